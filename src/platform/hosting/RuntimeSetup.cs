using System.Numerics;
using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Platform.Hosting;

/// <summary>What differs between the hosts that run the game: the store, the randomness, the log, the screen.</summary>
public sealed class RuntimeSetup
{
    public required ISettingsStore Settings { get; init; }

    public IRandomSource Random { get; init; } = new SeededRandom(1);

    public required IDebugLog Log { get; init; }

    public IAnalyticsClient? Analytics { get; init; }

    /// <summary>Export, import and snapshots of the progress, where the store is a file.</summary>
    public IProgressCarry? Carry { get; init; }

    /// <summary>The player's options, apart from the progress.</summary>
    public ISettingsStore Preferences { get; init; } = new StoredSettings();

    /// <summary>Figures kept over every home played, apart from the progress.</summary>
    public ISettingsStore Statistics { get; init; } = new StoredSettings();

    public WindowRequests Window { get; init; } = new();

    public ISoundOutput? Sound { get; init; }

    public IButtonFeedback? Buttons { get; init; }

    /// <summary>Tests run strict: a fault inside a behaviour step is thrown instead of logged.</summary>
    public bool Strict { get; init; }

    /// <summary>The screen that the pointer's presses land on until a window reports its own size.</summary>
    public Vector2 ScreenSize { get; init; } = ViewCamera.DefaultViewportSize;

    /// <summary>The services that settle each frame, in order, after the frame's scene load.</summary>
    public IReadOnlyList<IEndOfFrame> EndOfFrame { get; init; } = [];
}
