using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Services;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>Every seat plays the same body state; the hands type where a keyboard or a laid place is before them, and else rest in the lap.</summary>
public sealed class SeatedHandsTests
{
    public static TheoryData<ModelKind?, BodyPose> Seats => new()
    {
        { ModelKind.ComputerDesk, BodyPose.Type },
        { ModelKind.DiningChair, BodyPose.Type },
        { ModelKind.Bench, BodyPose.Sit },
        { ModelKind.ToiletCubicle, BodyPose.Sit },
        { null, BodyPose.Type },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void TheHandsTypeOnlyWhereSomethingIsBeforeThem(ModelKind? seat, BodyPose shown)
    {
        var sitting = ResidentBody.Poses.Of(new LayerPose(AnimationStates.BaseLayer, AnimationNames.Pc, 0f, null, 0f, 0f, 2f), seat);

        Assert.Equal(shown, sitting.Main);
    }

    /// <summary>In play, a resident seated on a bench rests its hands, and one at a desk types.</summary>
    [Fact]
    public void InPlayABenchSitterRestsItsHandsAndADeskSitterTypes()
    {
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default), random: new SeededRandom(1));
        var residents = game.Shown<Character>().Select(r => r.Owner).ToList();
        var seen = new HashSet<(ModelKind?, BodyPose)>();

        while (game.Clock.Time < 300 && seen.Count < 2)
        {
            game.Frame();
            foreach (var resident in residents)
            {
                var figure = resident.Get<Figure>()!;
                var layer = resident.GetChild(0).Get<AnimationStates>()!.GetPose();
                if (layer.Current == AnimationNames.Pc && !layer.IsFading && figure.Seat is ModelKind.Bench or ModelKind.ComputerDesk)
                {
                    seen.Add((figure.Seat, figure.Poses.Of(layer, figure.Seat).Main));
                }
            }
        }

        Assert.Equal([(ModelKind.ComputerDesk, BodyPose.Type), (ModelKind.Bench, BodyPose.Sit)], seen.OrderBy(s => s.Item1));
    }
}
