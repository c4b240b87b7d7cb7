using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

/// <summary>
/// Walking residents in play with every room full go round the furniture: a walker's body never
/// reaches into a piece, nor into the room before an armchair where its sitter's legs go, save the
/// piece it gets up out of until it is clear of it. A body there is drawn through the piece, or
/// behind a seat's high back with its legs hidden, as if sitting in it while it walks.
/// </summary>
public sealed class WalkersBesidePiecesTests
{
    private const double Seconds = 10 * 60;

    // A sitter's thighs and feet reach this far ahead of the place its armchair puts it at.
    private const float Legroom = 0.6f;

    // Farther than any walker goes in a frame.
    private const float PutDown = 0.2f;

    // A walker sliding along a side may rest on it by the rounding of its steps.
    private const float Hair = 0.02f;

    public static TheoryData<string, int> Games => FullHomes.Games;

    [Theory]
    [MemberData(nameof(Games))]
    public void NoWalkerReachesIntoAPiece(string kind, int seed)
    {
        var (game, residents) = FullHomes.Full(kind, seed);
        var agents = residents.Select(r => r.Get<WalkingAgent>()!).ToList();
        var leaving = residents.Select(_ => new HashSet<string>()).ToList();
        var walked = new bool[residents.Count];
        var was = residents.Select(FullHomes.Flat).ToArray();
        var deepest = (Depth: 0f, What: "");
        while (game.Clock.Time < Seconds)
        {
            game.Frame();
            var pieces = Pieces(game);
            for (var i = 0; i < residents.Count; i++)
            {
                if (!agents[i].IsEnabled)
                {
                    walked[i] = false;
                    was[i] = FullHomes.Flat(residents[i]);
                    continue;
                }

                var at = FullHomes.Flat(residents[i]);

                // Moved farther than a step: put down by a seat rule or the step after a play.
                var putDown = !walked[i] || Vector2.Distance(was[i], at) > PutDown;
                was[i] = at;
                foreach (var (name, print) in pieces)
                {
                    var depth = print.Reach(at, ResidentBody.Radius);
                    if (depth <= Hair)
                    {
                        leaving[i].Remove(name);
                    }
                    else if (putDown)
                    {
                        // Set down inside: it is getting up out of the piece it used.
                        leaving[i].Add(name);
                    }
                    else if (!leaving[i].Contains(name) && depth > deepest.Depth)
                    {
                        deepest = (depth, $"{residents[i].Name} at {at} reaches {depth:0.00} into {name} at {game.Clock.Time:0.00} s");
                    }
                }

                walked[i] = true;
            }
        }

        Assert.True(deepest.Depth <= Hair, deepest.What);
    }

    /// <summary>The footprint of every shown piece's boxes, and before every armchair the room its sitter's legs take.</summary>
    private static List<(string Name, Footprint Print)> Pieces(GameHarness game)
    {
        var pieces = new List<(string, Footprint)>();
        foreach (var box in game.Shown<BoxVolume>())
        {
            var piece = box.Owner;
            if (!box.BlocksWalking || piece.Parent?.Name == "Walls")
            {
                continue;
            }

            var name = $"{piece.Parent?.Parent?.Name} {piece.Name}";
            var first = piece.Get<BoxVolume>() == box;
            pieces.Add((first ? name : $"{name}'s second box", Footprint.Of(box.ToWorld())));
            if (first && piece.Tag is FurnitureTags.Armchair or GrandMan.ArmchairTag)
            {
                pieces.Add(($"{name}'s legroom", Legs(piece, box.Size.X / 2f)));
            }
        }

        return pieces;
    }

    private static Footprint Legs(SceneObject armchair, float halfWidth)
    {
        var ahead = Vector2.Normalize(Footprint.Flat(armchair.Forward));
        return new Footprint(Footprint.Flat(armchair.Position) + (ahead * Legroom / 2f), new Vector2(ahead.Y, -ahead.X), new Vector2(halfWidth, Legroom / 2f));
    }
}
