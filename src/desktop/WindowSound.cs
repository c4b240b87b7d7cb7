using Fernhollow.Platform.Audio;

namespace Fernhollow.Desktop;

/// <summary>
/// The window's sound over its run: the bank renders on other processors while the window opens,
/// the device opens after the first frame is shown (so neither delays it), and where no device
/// plays the game goes on silently, saying so once.
/// </summary>
internal sealed class WindowSound(SoundCounter? counter) : IDisposable
{
    private readonly Task<float[][]>? rendering = counter is null ? null : Task.Run(counter.Bank.RenderAll);
    private RaylibSound? heard;

    public void Open()
    {
        if (counter is null || rendering is null)
        {
            return;
        }

        heard = RaylibSound.Open(counter, rendering.Result);
        if (heard is null)
        {
            Console.Error.WriteLine("fernhollow: no audio device could be opened; playing on without sound.");
            return;
        }

        counter.Heard = heard;
        if (counter.Loop >= 0)
        {
            heard.PlayLoop(counter.Loop);
        }
    }

    public void Update(float seconds) => heard?.Update(seconds);

    public void Dispose()
    {
        if (counter is not null)
        {
            counter.Heard = null;
        }

        heard?.Dispose();
    }
}
