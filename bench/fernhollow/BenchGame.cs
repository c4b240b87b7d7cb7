using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;
using Fernhollow.Sound;

namespace Fernhollow.Bench;

/// <summary>One scene loaded in the game's runtime, with a seeded random and a silent log.</summary>
internal static class BenchGame
{
    public static Runtime Load(SceneDefinition scene, ISettingsStore settings, params IEndOfFrame[] endOfFrame) => Load(scene, settings, null, endOfFrame);

    /// <summary>With <paramref name="sound"/>, the scene sounds as in play: its music, its cues and its buttons' answers.</summary>
    public static Runtime Load(SceneDefinition scene, ISettingsStore settings, ISoundOutput? sound, params IEndOfFrame[] endOfFrame)
    {
        var runtime = new Runtime(new SceneCatalog().Add(scene), new RuntimeSetup
        {
            Settings = settings,
            Log = new TextWriterDebugLog(TextWriter.Null),
            EndOfFrame = endOfFrame,
            Sound = sound,
            Buttons = sound is null ? null : new ButtonSounds(),
        });
        if (sound is not null)
        {
            runtime.Director.Started += Soundscape.AttachTo;
        }

        runtime.Load(scene.Name);
        return runtime;
    }
}
