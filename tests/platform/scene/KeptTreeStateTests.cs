/*
 * Checks that what an object keeps from its ancestors is not served stale once the tree changes.
 * Both theories build a three-level tree with Tree, read the bottom object, apply one named change
 * and read it again. The pose test judges the result against a second tree given the same change
 * with no earlier read, and the activity test against an expected flag. The change names are plain
 * strings that pick a switch arm, and the last name of each theory has no arm of its own but runs
 * the default one, so a misspelt name would run that arm too.
 */
using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Scene;

/// <summary>
/// An object keeps its world pose and whether it is active in the scene between reads. Each change
/// here is made after a read of the object at the bottom of a small tree, and must show in the next.
/// </summary>
public sealed class KeptTreeStateTests
{
    [Theory]
    [InlineData("top moved")]
    [InlineData("middle turned")]
    [InlineData("top scaled")]
    [InlineData("bottom moved")]
    [InlineData("bottom put under another")]
    [InlineData("bottom put at the roots")]
    [InlineData("middle put under another")]
    public void AWorldPoseReadBeforeAChangeAboveOrOnTheObjectIsReadAfreshAfterIt(string change)
    {
        var game = new Harness(_ => { });
        var (changed, _) = Tree(game.Stage, "changed");
        var (fresh, _) = Tree(game.Stage, "fresh");
        // The values are thrown away; the read itself is the point. It gives the object something
        // to keep, and without it neither tree would have been read and the comparison could not
        // show a stale pose.
        _ = (changed.Position, changed.Rotation, changed.WorldScale);

        Change(changed, change);
        Change(fresh, change);

        // The fresh tree was never read before its change, so it has nothing kept to go stale.
        Assert.Equal(fresh.Position, changed.Position);
        Assert.Equal(fresh.Rotation, changed.Rotation);
        Assert.Equal(fresh.WorldScale, changed.WorldScale);
        // All three components of the point are non-zero, so an error along any axis reaches the
        // result.
        Assert.Equal(fresh.TransformPoint(Vector3.One), changed.TransformPoint(Vector3.One));
    }

    [Theory]
    [InlineData("top hidden", false)]
    [InlineData("middle destroyed", false)]
    [InlineData("bottom put under a hidden one", false)]
    [InlineData("hidden top shown", true)]
    [InlineData("bottom taken from under a hidden one", true)]
    public void WhetherItIsActiveReadBeforeAChangeAboveIsReadAfreshAfterIt(string change, bool active)
    {
        var game = new Harness(_ => { });
        var (bottom, top) = Tree(game.Stage, "tree");
        var hidden = game.Stage.CreateObject("hidden");
        hidden.SetActive(false);
        // These two cases must start inactive for the change to make the bottom active, so the top
        // is hidden or the bottom moved away first. The other three start from the tree as built.
        if (change.StartsWith("hidden top", StringComparison.Ordinal))
        {
            top.SetActive(false);
        }
        else if (change.StartsWith("bottom taken", StringComparison.Ordinal))
        {
            bottom.SetParent(hidden);
        }

        // Proves that the change has something to flip, and is also the read that must not be
        // reused below. For "top hidden" the expected end is false, so the bottom must be active
        // here.
        Assert.Equal(!active, bottom.ActiveInScene);

        switch (change)
        {
            case "top hidden":
                top.SetActive(false);
                break;
            case "middle destroyed":
                game.Stage.Destroy(bottom.Parent!);
                break;
            case "bottom put under a hidden one":
                bottom.SetParent(hidden);
                break;
            case "hidden top shown":
                top.SetActive(true);
                break;
            default:
                // The bottom goes straight under the top, which was not hidden in this case, and
                // so becomes active without passing through the middle.
                bottom.SetParent(top);
                break;
        }

        Assert.Equal(active, bottom.ActiveInScene);
    }

    /// <summary>A top, moved, turned and scaled; a middle under it, the same; the bottom under that. Returns the bottom and the top.</summary>
    private static (SceneObject Bottom, SceneObject Top) Tree(Stage stage, string name)
    {
        var top = stage.CreateObject($"{name} top");
        top.LocalPosition = new Vector3(1f, 0.5f, -2f);
        top.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        top.LocalScale = new Vector3(2f, 1f, 1.5f);
        var middle = stage.CreateObject($"{name} middle", top);
        middle.LocalPosition = new Vector3(0.5f, 0f, 1f);
        // The middle is moved and turned only; its scale stays as created. Its turn sits below the
        // top's uneven scale, so the order in which poses are combined matters.
        middle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var bottom = stage.CreateObject($"{name} bottom", middle);
        bottom.LocalPosition = new Vector3(0f, 1f, 0.25f);
        bottom.LocalScale = new Vector3(0.5f);
        return (bottom, top);
    }

    private static void Change(SceneObject bottom, string change)
    {
        // Both ancestors are looked up before the switch, because the arms that call SetParent
        // change what Parent returns.
        var middle = bottom.Parent!;
        var top = middle.Parent!;
        // Made for each change, even those that do not use it, so that both trees go through the
        // same steps.
        var other = bottom.Stage!.CreateObject($"{top.Name} other");
        other.LocalPosition = new Vector3(-3f, 0f, 4f);
        other.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        switch (change)
        {
            case "top moved":
                top.LocalPosition += new Vector3(0.75f, 0f, -1f);
                break;
            case "middle turned":
                middle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.1f);
                break;
            case "top scaled":
                top.LocalScale = new Vector3(0.5f, 3f, 1f);
                break;
            case "bottom moved":
                bottom.LocalPosition = new Vector3(2f, 0f, 0f);
                break;
            case "bottom put under another":
                // The test compares two trees changed alike, so it does not settle whether
                // SetParent keeps the local or the world pose.
                bottom.SetParent(other);
                break;
            case "bottom put at the roots":
                bottom.SetParent(null);
                break;
            default:
                middle.SetParent(other);
                break;
        }
    }
}
