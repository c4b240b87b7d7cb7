namespace Fernhollow.Platform.Audio;

/// <summary>
/// Where the game's sounds go: a host that hears them mixes the bank's buffers; a headless run only
/// counts. Sounds are the bank's indices. Nothing here may block or allocate: a frame can start many.
/// </summary>
public interface ISoundOutput
{
    /// <summary>
    /// Starts a sound once; <paramref name="pan"/> from -1 (left) to 1 (right), <paramref name="pitch"/>
    /// 1 as made. The handle stops it early; -1 where no voice was free.
    /// </summary>
    int Start(int sound, float volume, float pan, float pitch);

    /// <summary>Stops the voice of a handle; a handle that has ended or was taken over is ignored.</summary>
    void Stop(int voice);

    /// <summary>Fades to the loop <paramref name="loop"/> from whatever loop plays now; the same loop goes on untouched.</summary>
    void PlayLoop(int loop);
}
