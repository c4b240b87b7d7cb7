using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Platform.Scene;

/// <summary>
/// Everything a stage draws on from outside: time, storage, randomness, input and logs. They
/// outlive a stage, so a scene reload keeps the clock running and the store open.
/// </summary>
public sealed class StageServices
{
    public required FrameClock Clock { get; init; }

    public required ISettingsStore Settings { get; init; }

    public required IRandomSource Random { get; init; }

    public InputState Input { get; init; } = new();

    public required IDebugLog Log { get; init; }

    /// <summary>This frame's developer overlay lines; the frame loop clears them as a frame begins.</summary>
    public DebugLineCollector DebugLines { get; init; } = new();

    public IAnalyticsClient? Analytics { get; init; }

    public Session Session { get; init; } = new();

    /// <summary>Export and import of the whole progress; null where the game has no store of files.</summary>
    public IProgressCarry? Carry { get; init; }

    /// <summary>The player's options, kept apart from the progress: a reset leaves them.</summary>
    public ISettingsStore Preferences { get; init; } = new StoredSettings();

    /// <summary>Figures kept over every home played, apart from the progress: a reset leaves them.</summary>
    public ISettingsStore Statistics { get; init; } = new StoredSettings();

    /// <summary>What the game asks of its window; a headless host reads none of it.</summary>
    public WindowRequests Window { get; init; } = new();

    /// <summary>Where sounds go; null where the game is built without them.</summary>
    public ISoundOutput? Sound { get; init; }

    /// <summary>The player's master, music and effects levels and the mute, for an options screen to set; null without sound.</summary>
    public SoundLevels? SoundLevels { get; init; }

    /// <summary>What answers every button's clicks and refused presses, beside its own listeners.</summary>
    public IButtonFeedback? Buttons { get; init; }

    /// <summary>
    /// Tests run strict: a fault inside a behaviour step is thrown. In play it is logged, the step
    /// is skipped, and the game goes on.
    /// </summary>
    public bool Strict { get; init; }
}
