using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

/// <summary>
/// Where residents come to rest, in play with every room full: never in a doorway or by its posts,
/// where they stand in the way and are drawn over the frame, and never inside one another.
/// </summary>
public sealed class RestingPlacesTests
{
    private const double Seconds = 10 * 60;

    // Still for longer than this is at rest: a walker held up a moment in a crowd is not.
    private const double Moment = 1.5;

    // Bodies at rest may overlap this little, as two walkers pressed together for a moment do.
    private const float LittleOverlap = 0.1f;

    public static TheoryData<string, int> Games => FullHomes.Games;

    [Theory]
    [MemberData(nameof(Games))]
    public void NoResidentRestsInADoorwayOrInsideAnother(string kind, int seed)
    {
        var (game, residents) = FullHomes.Full(kind, seed);
        var doorways = FullHomes.Doorways(game);
        var still = residents.ToDictionary(r => r, r => (At: FullHomes.Flat(r), Since: 0.0));

        while (game.Clock.Time < Seconds)
        {
            game.Frame();
            var time = game.Clock.Time;
            var resting = new List<SceneObject>();
            foreach (var resident in residents)
            {
                var at = FullHomes.Flat(resident);
                var (was, since) = still[resident];
                if (Vector2.Distance(was, at) > 0.02f)
                {
                    still[resident] = (at, time);
                    continue;
                }

                if (time - since <= Moment)
                {
                    continue;
                }

                resting.Add(resident);
                var doorway = doorways.FirstOrDefault(d => d.Reaches(at, ResidentBody.Radius));
                Assert.True(doorway is null, $"{resident.Name} rests at {at} in the doorway {doorway} at {time:0.0} s");
            }

            for (var i = 0; i < resting.Count; i++)
            {
                for (var j = i + 1; j < resting.Count; j++)
                {
                    var apart = Vector2.Distance(FullHomes.Flat(resting[i]), FullHomes.Flat(resting[j]));
                    Assert.True(apart >= (2f * ResidentBody.Radius) - LittleOverlap, $"{resting[i].Name} and {resting[j].Name} rest {apart:0.00} apart at {FullHomes.Flat(resting[i])}, {time:0.0} s");
                }
            }
        }
    }
}
