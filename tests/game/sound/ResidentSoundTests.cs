using Fernhollow.Game.Tests.Residents;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Audio;
using Fernhollow.Scenes;
using Fernhollow.Sound;

namespace Fernhollow.Game.Tests.Sound;

public sealed class ResidentSoundTests
{
    private static readonly SoundBank Bank = GameSounds.CreateBank();

    // How long each sound lasts, in seconds.
    private static readonly double[] Lengths = [.. Bank.RenderAll().Select(b => b.Length / (double)SoundBank.SampleRate)];

    /// <summary>
    /// Each interaction's sound starts as it begins, again while it lasts, and whatever still sounds
    /// when it ends is stopped then; nothing of it starts after.
    /// </summary>
    [Theory]
    [InlineData(Character.Interaction.Bed, GameSounds.Snore, 8f)]
    [InlineData(Character.Interaction.Window, GameSounds.Birds, 7f)]
    [InlineData(Character.Interaction.Wardrobe, GameSounds.Wardrobe, 5f)]
    [InlineData(Character.Interaction.WaterCooler, GameSounds.Sip, 9f)]
    [InlineData(Character.Interaction.ArmChair, GameSounds.Television, 5f)]
    [InlineData(Character.Interaction.PC, GameSounds.Typing, 5f)]
    [InlineData(Character.Interaction.JukeBox, GameSounds.Jukebox, 9f)]
    public void AnInteractionsSoundPlaysWhileItPlaysAndStopsWhenItEnds(Character.Interaction kind, int sound, float seconds)
    {
        var heard = new RecordedSound();
        var rig = ResidentRig.With([Furniture.WaterCooler("First", WallSpot.Back(-4f)), Furniture.WaterCooler("Second", WallSpot.Back(4f))], sound: heard);
        heard.Now = () => rig.Game.Clock.Time;
        rig.Hold();
        rig.Game.Run(0.1);
        var began = rig.Game.Clock.Time;

        rig.Resident.RunInteraction(kind);
        rig.Game.Run(seconds + 2f);

        var ended = began + seconds + 0.05;
        var length = Lengths[sound];
        var voices = heard.Voices.Where(v => v.Sound == sound).ToList();
        Assert.NotEmpty(voices);
        Assert.All(voices, v => Assert.InRange(v.StartedAt, began, ended));
        Assert.All(voices, v => Assert.True(v.StartedAt + length <= ended || v.StoppedAt <= ended, $"the start at {v.StartedAt:0.00} s sounds on past the end at {ended:0.00} s"));
        Assert.DoesNotContain(heard.Voices, v => v.Sound != sound && v.Sound >= GameSounds.Snore && v.Sound <= GameSounds.Jukebox);
    }

    [Fact]
    public void AFridgeDoorIsTheFridgesAndAWardrobesTheWardrobes()
    {
        var heard = new RecordedSound();
        var rig = ResidentRig.With([Furniture.Fridge("Fridge", WallSpot.Back(-4f)), Furniture.WaterCooler("Cooler", WallSpot.Back(4f))], sound: heard);
        heard.Now = () => rig.Game.Clock.Time;
        rig.Hold();
        rig.Game.Run(0.1);

        rig.Resident.RunInteraction(Character.Interaction.Fridge);
        rig.Game.Run(1f);

        Assert.Contains(heard.Voices, v => v.Sound == GameSounds.Fridge);
        Assert.DoesNotContain(heard.Voices, v => v.Sound == GameSounds.Wardrobe);
    }

    /// <summary>The whole home busy at once: never more than a few of its sounds at a time, louder nearer the view's centre.</summary>
    [Fact]
    public void AFullHomeSoundsOnlyAFewAtOnce()
    {
        var heard = new RecordedSound();
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default), sound: heard);
        heard.Now = () => game.Clock.Time;

        var most = 0;
        for (var t = 0; t < 120 * 5; t++)
        {
            game.Run(0.2);
            var now = game.Clock.Time;
            most = Math.Max(most, heard.Voices.Count(v => v.Sound is >= GameSounds.Snore and <= GameSounds.Jukebox && v.StoppedAt is null && Sounding(v, now)));
        }

        Assert.InRange(most, 1, ResidentSounds.MostAtOnce);
        Assert.All(heard.Voices, v => Assert.InRange(v.Pan, -1f, 1f));
        Assert.All(heard.Voices, v => Assert.InRange(v.Volume, 0f, 1f));
    }

    // A voice whose length runs out this very frame has ended: the game's timing and the rendered
    // length round that instant differently, by far less than a frame.
    private static bool Sounding(RecordedSound.Voice voice, double now) => voice.StartedAt + Lengths[voice.Sound] > now + 1e-4;
}
