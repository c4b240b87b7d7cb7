/*
 * Starts the music chosen by the stage's name, then adds the sound behaviours to the objects of
 * whichever game the stage holds; without a sound service it does nothing.
 */
using Fernhollow.Platform.Scene;

namespace Fernhollow.Sound;

/// <summary>Puts on a started stage what it sounds like: its music, and what listens for sounds in either game.</summary>
public static class Soundscape
{
    public static void AttachTo(Stage stage)
    {
        if (stage.Services.Sound is not { } sound)
        {
            return;
        }

        sound.PlayLoop(stage.Name switch
        {
            "facility" or "prototypes" => GameSounds.FacilityMusic,
            "classic" => GameSounds.ClassicMusic,
            _ => GameSounds.TitleMusic,
        });
        // The music is already playing here, so a stage without a manager still has it.
        if (stage.FindByName("GameManager")?.Get<GameManager>() is not { } manager)
        {
            return;
        }

        // Made first because both cue behaviours below take it.
        var life = manager.Owner.Add(new ResidentSounds());
        if (manager.HasEconomy)
        {
            manager.Owner.Add(new FacilityCues(manager, life));
        }

        if (stage.FindByTag(GameController.Tag)?.Get<GameController>() is { } controller)
        {
            controller.Owner.Add(new ClassicCues(controller, life));
        }
    }
}
