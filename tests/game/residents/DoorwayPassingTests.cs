using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;
using Xunit.Abstractions;

namespace Fernhollow.Game.Tests.Residents;

/// <summary>
/// Residents pass through the doorways between full rooms one way at a time: two meeting head on
/// do not push at each other in the opening, one waits outside it for the other, and no crowd
/// gathers in a doorway.
/// </summary>
public sealed class DoorwayPassingTests(ITestOutputHelper output)
{
    private const double Seconds = 6 * 60;

    // A third resident stepping into a doorway behind two others on their way through is gone in a moment.
    private const double Crowded = 1;

    // Two walkers may pass in a doorway as one comes in after a squeeze or a fresh way; no longer.
    private const double HeadOn = 0.5;

    // Moving across the wall's line faster than this counts as going through the doorway.
    private const float Through = 0.1f;

    public static TheoryData<string, int> Games => FullHomes.Games;

    [Theory]
    [MemberData(nameof(Games))]
    public void NoCrowdGathersInADoorwayAndNoTwoMeetHeadOnInOne(string kind, int seed)
    {
        var (game, residents) = FullHomes.Full(kind, seed);
        var doorways = FullHomes.Doorways(game);
        var crowded = new double[doorways.Count];
        var headOn = new double[doorways.Count];
        var crowd = (Seconds: 0.0, What: "");
        var meeting = (Seconds: 0.0, What: "");
        var inside = new List<int>();
        var was = residents.Select(FullHomes.Flat).ToArray();
        var moved = new float[residents.Count];
        while (game.Clock.Time < Seconds)
        {
            game.Frame();
            var time = game.Clock.Time;
            for (var i = 0; i < residents.Count; i++)
            {
                var at = FullHomes.Flat(residents[i]);
                moved[i] = (at.X - was[i].X) / GameHarness.FrameTime;
                was[i] = at;
            }

            for (var d = 0; d < doorways.Count; d++)
            {
                inside.Clear();
                inside.AddRange(Enumerable.Range(0, residents.Count).Where(i => doorways[d].Reaches(FullHomes.Flat(residents[i]), ResidentBody.Radius)));
                crowded[d] = inside.Count >= 3 ? crowded[d] + GameHarness.FrameTime : 0;
                if (crowded[d] > crowd.Seconds)
                {
                    crowd = (crowded[d], $"{doorways[d].Name}: {Names(residents, inside)} at {time:0.0} s");
                }

                var ways = inside.Select(i => moved[i]).ToList();
                var met = ways.Any(x => x > Through) && ways.Any(x => x < -Through);
                headOn[d] = met ? headOn[d] + GameHarness.FrameTime : 0;
                if (headOn[d] > meeting.Seconds)
                {
                    meeting = (headOn[d], $"{doorways[d].Name}: {Names(residents, inside)} at {time:0.0} s");
                }
            }
        }

        output.WriteLine($"{kind} {seed}: three or more for {crowd.Seconds:0.00} s ({crowd.What}); head on for {meeting.Seconds:0.00} s ({meeting.What})");
        Assert.True(crowd.Seconds <= Crowded, $"three or more in a doorway for {crowd.Seconds:0.00} s: {crowd.What}");
        Assert.True(meeting.Seconds <= HeadOn, $"two head on in a doorway for {meeting.Seconds:0.00} s: {meeting.What}");
    }

    private static string Names(List<SceneObject> residents, List<int> inside) => string.Join(", ", inside.Select(i => residents[i].Name));
}
