using Fernhollow.Platform.Audio;

namespace Fernhollow.Game.Tests.Sound;

/// <summary>An output that keeps every start and stop with the game time it came at.</summary>
internal sealed class RecordedSound : ISoundOutput
{
    /// <summary>The game time, once there is a game to read it from.</summary>
    public Func<double> Now { get; set; } = () => 0;

    public List<Voice> Voices { get; } = [];

    public List<int> Loops { get; } = [];

    public int Start(int sound, float volume, float pan, float pitch)
    {
        Voices.Add(new Voice(sound, volume, pan, Now()));
        return Voices.Count - 1;
    }

    public void Stop(int voice) => Voices[voice].StoppedAt ??= Now();

    public void PlayLoop(int loop) => Loops.Add(loop);

    internal sealed record Voice(int Sound, float Volume, float Pan, double StartedAt)
    {
        public double? StoppedAt { get; set; }
    }
}
