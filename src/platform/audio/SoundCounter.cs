namespace Fernhollow.Platform.Audio;

/// <summary>
/// The output the game talks to in every run: it counts each sound's starts, for the report and
/// the tests, and passes them on to the host's output once one is heard. Without one (headless, no
/// device) it hands out handles of its own.
/// </summary>
public sealed class SoundCounter(SoundBank bank) : ISoundOutput
{
    private readonly int[] starts = new int[bank.Count];
    private int nextHandle;

    public SoundBank Bank => bank;

    public SoundLevels Levels { get; } = new();

    /// <summary>The host's output, where sounds are heard; null until one opens.</summary>
    public ISoundOutput? Heard { get; set; }

    /// <summary>The loop playing now, -1 before the first.</summary>
    public int Loop { get; private set; } = -1;

    public int Starts(int sound) => starts[sound];

    public int Start(int sound, float volume, float pan, float pitch)
    {
        starts[sound]++;
        return Heard?.Start(sound, volume, pan, pitch) ?? nextHandle++;
    }

    public void Stop(int voice) => Heard?.Stop(voice);

    public void PlayLoop(int loop)
    {
        if (loop == Loop)
        {
            return;
        }

        starts[loop]++;
        Loop = loop;
        Heard?.PlayLoop(loop);
    }
}
