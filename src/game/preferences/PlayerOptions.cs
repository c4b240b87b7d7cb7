using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Preferences;

/// <summary>
/// The player's options, kept in the preferences apart from the progress, and what reads them: the
/// window (through its requests, the effects' reduced motion too), the sound's levels, the widgets'
/// scale, the camera's glides.
/// </summary>
public static class PlayerOptions
{
    /// <summary>The file of the preferences, beside the store of progress.</summary>
    public const string FileName = "preferences.json";

    public const string MasterVolumeKey = "masterVolume";
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const string FullscreenKey = "fullscreen";
    public const string WindowWidthKey = "windowWidth";
    public const string WindowHeightKey = "windowHeight";
    public const string UiScaleKey = "uiScale";
    public const string AntiAliasingKey = "antiAliasing";
    public const string FrameCapKey = "frameCap";
    public const string CameraFollowsKey = "cameraFollowsOpenings";
    public const string ReducedMotionKey = "reducedMotion";

    private const int DefaultUiScale = 100;

    /// <summary>The name of the window size's row.</summary>
    public const string WindowSizeName = "windowSize";

    /// <summary>The window sizes on offer, smallest first.</summary>
    internal static readonly (int Width, int Height)[] WindowSizes = [(800, 600), (1280, 720), (1600, 900), (1920, 1080)];
    private static readonly int[] UiScales = [80, 90, 100, 110, 120, 130, 140, 150];

    /// <summary>Every option, in the order the options screen shows them.</summary>
    public static IReadOnlyList<PlayerOption> All { get; } =
    [
        PlayerOption.Level(MasterVolumeKey, "Master volume", 0.8f),
        PlayerOption.Level(MusicVolumeKey, "Music volume", 0.6f),
        PlayerOption.Level(EffectsVolumeKey, "Effects volume", 0.8f),
        PlayerOption.Switch(FullscreenKey, "Fullscreen", on: false),
        PlayerOption.Pairs(WindowSizeName, "Window size", WindowWidthKey, WindowHeightKey, WindowSizes, [.. WindowSizes.Select(s => $"{s.Item1} x {s.Item2}")], 1),
        PlayerOption.Ints(UiScaleKey, "UI scale", UiScales, [.. UiScales.Select(s => $"{s} %")], DefaultUiScale),
        PlayerOption.AbsentOrInts(AntiAliasingKey, "Anti-aliasing", [0, 1], ["By renderer (next start)", "Off (next start)", "On (next start)"]),
        PlayerOption.Ints(FrameCapKey, "Frame cap", [30, 60, 0], ["30 a second", "60 a second", "Unlimited"], WindowRequests.DefaultFrameCap),
        PlayerOption.Switch(CameraFollowsKey, "Camera follows openings", on: true),
        PlayerOption.Switch(ReducedMotionKey, "Reduced motion", on: false),
    ];

    /// <summary>Writes every option not yet stored with its default, so that the file shows them all from the first start.</summary>
    public static void WriteDefaults(ISettingsStore preferences)
    {
        foreach (var option in All)
        {
            if (option.WritesDefault && !option.IsStored(preferences))
            {
                option.Choose(preferences, option.DefaultChoice);
            }
        }
    }

    /// <summary>Asks the window and the sound for what the preferences hold.</summary>
    public static void Apply(ISettingsStore preferences, WindowRequests window, SoundLevels? sound)
    {
        if (sound is not null)
        {
            sound.Master = preferences.ReadFloat(MasterVolumeKey, sound.Master);
            sound.Music = preferences.ReadFloat(MusicVolumeKey, sound.Music);
            sound.Effects = preferences.ReadFloat(EffectsVolumeKey, sound.Effects);
        }

        window.ReducedMotion = ReducedMotion(preferences);
        window.Fullscreen = preferences.ReadInt(FullscreenKey, 0) != 0;
        window.Resize(preferences.ReadInt(WindowWidthKey, WindowRequests.DefaultWidth), preferences.ReadInt(WindowHeightKey, WindowRequests.DefaultHeight));
        window.FrameCap = preferences.ReadInt(FrameCapKey, WindowRequests.DefaultFrameCap);
        window.AntiAliasing = preferences.Contains(AntiAliasingKey) ? preferences.ReadInt(AntiAliasingKey, 1) != 0 : null;
    }

    /// <summary>The widgets' scale, 0.8 to 1.5.</summary>
    public static float UiScale(ISettingsStore preferences) =>
        Math.Clamp(preferences.ReadInt(UiScaleKey, DefaultUiScale), UiScales[0], UiScales[^1]) / 100f;

    /// <summary>Whether the camera glides to where something opened.</summary>
    public static bool CameraFollowsOpenings(ISettingsStore preferences) => preferences.ReadInt(CameraFollowsKey, 1) != 0;

    /// <summary>Fewer sparks and pops.</summary>
    public static bool ReducedMotion(ISettingsStore preferences) => preferences.ReadInt(ReducedMotionKey, 0) != 0;
}
