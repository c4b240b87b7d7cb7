namespace Fernhollow.Platform.Audio;

/// <summary>
/// The game's sounds by name, each with the recipe that renders it. Names are known at once;
/// rendering waits until a host that hears them asks, so a headless run never pays for it.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Samples a second of every buffer: mono, from -1 to 1.</summary>
    public const int SampleRate = 44100;

    private readonly List<(string Name, SoundKind Kind, Func<float[]> Render)> sounds = [];

    public int Count => sounds.Count;

    /// <summary>Adds a sound and returns its index.</summary>
    public int Add(string name, SoundKind kind, Func<float[]> render)
    {
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"The sound '{name}' is in the bank already.", nameof(name));
        }

        sounds.Add((name, kind, render));
        return sounds.Count - 1;
    }

    public string NameOf(int sound) => sounds[sound].Name;

    public SoundKind KindOf(int sound) => sounds[sound].Kind;

    public int IndexOf(string name) => sounds.FindIndex(s => s.Name == name);

    public float[] Render(int sound) => sounds[sound].Render();

    /// <summary>Every buffer, rendered side by side on the machine's processors.</summary>
    public float[][] RenderAll()
    {
        var buffers = new float[Count][];
        Parallel.For(0, Count, i => buffers[i] = Render(i));
        return buffers;
    }
}
