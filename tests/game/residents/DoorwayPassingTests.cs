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

    // Moving across the wall's line faster than this counts as going through the doorway.
    private const float Through = 0.1f;

    public static TheoryData<string, int> Games => FullHomes.Games;

    /// <summary>
    /// How long a game's doorway may hold three or more and two going opposite ways through it.
    /// A third stepping in behind two on their way through is gone in a moment; in the full
    /// facility, where every walk between far rooms goes through the middle doorways, a crowd
    /// round one may press a walker in for longer, or keep the one given the turn from reaching
    /// it until another that has waited too long goes in all the same.
    /// </summary>
    private static (double Crowded, double HeadOn) Limits(string kind) => kind == "classic" ? (1, 1.2) : (2.5, 2.5);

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
        var (most, passing) = Limits(kind);
        Assert.True(crowd.Seconds <= most, $"three or more in a doorway for {crowd.Seconds:0.00} s: {crowd.What}");
        Assert.True(meeting.Seconds <= passing, $"two head on in a doorway for {meeting.Seconds:0.00} s: {meeting.What}");
    }

    private static string Names(List<SceneObject> residents, List<int> inside) => string.Join(", ", inside.Select(i => residents[i].Name));
}
