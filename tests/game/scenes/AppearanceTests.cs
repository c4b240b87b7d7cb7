using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>
/// The drawing side draws a box or a model only for an object that declares its appearance, so a
/// scene that builds a volume and forgets to say how it looks would leave a hole in the view.
/// </summary>
public sealed class AppearanceTests
{
    public static TheoryData<string> SceneNames => [.. GameScenes.CreateCatalog().Scenes.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryBoxOfEverySceneDeclaresHowItIsDrawnShownOrHidden(string sceneName)
    {
        var objects = Everything(Build(sceneName)).ToList();

        Assert.All(objects.Where(o => o.Get<BoxVolume>() is not null), o => Assert.True(o.Get<Appearance>() is not null, $"'{o.Name}' has a box volume and no appearance"));
        Assert.All(
            objects.Where(o => o.Get<Appearance>() is { Model: ModelKind.Box or ModelKind.Plot or ModelKind.Wall or ModelKind.LowWall }),
            o => Assert.True(o.Get<BoxVolume>() is not null, $"'{o.Name}' is drawn as its box volume and has none"));
    }

    [Fact]
    public void EveryPieceWearsAFurnitureModelAndAClassicPieceTheModelOfTheFacilityPieceItResembles()
    {
        var facility = Everything(Build(FacilityScene.Name)).Where(o => o.Tag.Length > 0 && o.Get<BoxVolume>() is not null).ToList();
        var classic = Everything(Build(ClassicScene.Name)).Where(o => ClassicFurniture.Twins.ContainsKey(o.Tag)).ToList();
        // A room may dress a kind in a look of its own (a tea urn for a water cooler); a classic piece wears one its facility kind wears.
        var looksByTag = facility.GroupBy(o => o.Tag).ToDictionary(g => g.Key, g => g.Select(Look).ToHashSet());

        Assert.All(facility, o => Assert.NotEqual(ModelKind.Box, o.Get<Appearance>()!.Model));
        Assert.All(facility, o => Assert.NotEqual(ModelKind.Plot, o.Get<Appearance>()!.Model));
        Assert.NotEmpty(classic);
        Assert.All(classic, o => Assert.Contains(Look(o), looksByTag[ClassicFurniture.Twins[o.Tag]]));
    }

    /// <summary>A door drawn open in a state its piece never plays would never open; on the strict stage an unknown state throws.</summary>
    [Theory]
    [InlineData(FacilityScene.Name)]
    [InlineData(ClassicScene.Name)]
    [InlineData(PrototypesScene.Name)]
    public void EveryModelWithDoorsNamesStatesItsPiecePlays(string sceneName)
    {
        var doors = Everything(Build(sceneName)).Where(o => o.Get<Appearance>() is { Model: ModelKind.Wardrobe or ModelKind.Fridge }).ToList();

        Assert.NotEmpty(doors);
        foreach (var piece in doors)
        {
            var look = piece.Get<Appearance>()!;
            var states = piece.Get<AnimationStates>();
            var named = new[] { look.OpenState, look.OpenOnceState }.OfType<string>().ToList();
            Assert.NotNull(states);
            Assert.NotEmpty(named);
            foreach (var state in named)
            {
                states.FadeTo(state, 0f);
                Assert.Equal(state, states.GetPose().Next ?? states.GetPose().Current);
            }
        }
    }

    private static (ModelKind Model, System.Numerics.Vector3 Front, bool CastsShadow) Look(SceneObject piece)
    {
        var appearance = piece.Get<Appearance>()!;
        return (appearance.Model, appearance.Front, appearance.CastsShadow);
    }

    private static Stage Build(string sceneName) =>
        new GameHarness(sceneName, GameScenes.CreateCatalog().Find(sceneName)!.Build).Stage;

    private static IEnumerable<SceneObject> Everything(Stage stage) => stage.Roots.SelectMany(Below);

    private static IEnumerable<SceneObject> Below(SceneObject node) => node.Children.SelectMany(Below).Prepend(node);
}
