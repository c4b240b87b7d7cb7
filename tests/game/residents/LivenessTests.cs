/*
 * Plays the fully opened home frame by frame and judges it twice: after each frame for claims on
 * furniture and bodies inside solids, and after the last for how often things happened. One Watch
 * per resident gathers start times during the run, while a PlayReport attached before the loop
 * supplies the completed counts. The Solid footprints are taken once, before the loop, so they
 * stand for the boxes as they were then.
 */
using System.Globalization;
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Reporting;
using Fernhollow.Scenes;
using Xunit.Abstractions;

namespace Fernhollow.Game.Tests.Residents;

/// <summary>The shipped home with every room, piece and resident open, lived in for half an hour of game time.</summary>
public sealed class LivenessTests(ITestOutputHelper output)
{
    private const double Seconds = 30 * 60;

    // A resident that starts no interaction for this long has stopped living its cycle.
    private const double LongestPause = 180;

    [Fact]
    public void EveryResidentKeepsUsingTheFurnitureAndNoneStandsInAWallOrAPieceItIsNotSeatedAt()
    {
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default));
        var report = new PlayReport();
        PlayReporters.AttachTo(game.Stage, report);
        var manager = game.The<GameManager>();
        var residents = game.Shown<Character>().Select(r => new Watch(r)).ToList();
        var solids = game.Shown<BoxVolume>().Where(b => b.BlocksWalking).Select(Solid.Of).ToList();
        var ids = residents.Select(w => w.Resident.InstanceId).ToHashSet();
        var holders = new HashSet<int>();

        while (game.Clock.Time < Seconds)
        {
            game.Frame();
            // The set covers a single frame; kept longer, a resident's rightful entry from the
            // frame before would count as its second.
            holders.Clear();
            foreach (var entry in manager.Interactives)
            {
                // An idCharacter of 0 passes as unheld. Add returns false for an id already met
                // this frame, so entries holding 7, 0 and 7 fail at the third even when 7 is a
                // resident.
                if (entry.idCharacter != 0 && !(ids.Contains(entry.idCharacter) && holders.Add(entry.idCharacter)))
                {
                    Assert.Fail($"{entry.idCharacter} holds a second entry or is no resident, at {game.Clock.Time:0.00} s");
                }
            }

            foreach (var watch in residents)
            {
                watch.Step(game.Clock.Time, solids);
            }
        }

        var lines = Lines(report);
        // Written before the assertions, so that the figures are there to read when one of them
        // fails.
        output.WriteLine(string.Join('\n', lines.Select(l => string.Join('\t', l))));
        foreach (var watch in residents)
        {
            var pause = watch.LongestPause(Seconds);
            output.WriteLine($"{watch.Name}: {watch.Starts.Count} interactions begun, longest pause {pause:0.0} s");
            Assert.True(pause <= LongestPause, $"{watch.Name} began no interaction for {pause:0.0} s");
            // 1800 / 60 asks for at least 30 completions. Single also fails the test when the
            // report has no row, or two, under the watch's Name.
            Assert.True(int.Parse(lines.Single(l => l[0] == "resident" && l[1] == watch.Name)[2], CultureInfo.InvariantCulture) >= Seconds / 60, $"{watch.Name} completed fewer than one a minute");
        }

        var kinds = lines.Where(l => l[0] == "interaction").ToDictionary(l => l[1], l => int.Parse(l[2], CultureInfo.InvariantCulture));
        // Skip(1) leaves out the enum's lowest value. A kind listed with a count of zero passes
        // here and is caught by the next check.
        Assert.Equal(Enum.GetNames<Character.Interaction>().Skip(1).Order(StringComparer.Ordinal), kinds.Keys.Order(StringComparer.Ordinal));
        Assert.All(kinds, k => Assert.True(k.Value > 0, $"{k.Key} never happened"));
    }

    private static List<string[]> Lines(PlayReport report)
    {
        var writer = new StringWriter();
        report.WriteTo(writer);
        return [.. writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')).Where(f => f[0] is "resident" or "interaction")];
    }

    /// <summary>A wall, piece or decor that blocks walking, its footprint a little shrunk so that a body at its face is not inside.</summary>
    private sealed record Solid(SceneObject Owner, Footprint Print, Vector2 Min, Vector2 Max)
    {
        public static Solid Of(BoxVolume box)
        {
            var print = Footprint.Of(box.ToWorld());
            var (min, max) = print.Bounds(0f);
            // The half sizes stop at zero, so a half of 0.01 becomes 0 and not -0.01. Min and Max
            // keep the bounds of the unshrunk print, as a coarse test that Holds makes first.
            return new Solid(box.Owner, new Footprint(print.Centre, print.AxisU, Vector2.Max(print.Half - new Vector2(0.02f), Vector2.Zero)), min, max);
        }

        public bool Holds(Vector2 spot) => spot.X >= Min.X && spot.X <= Max.X && spot.Y >= Min.Y && spot.Y <= Max.Y && Print.Contains(spot);
    }

    /// <summary>
    /// Follows one resident. The contact rules seat a resident in its bed, armchair, bench, chair or
    /// cabin; from then until its body has stepped clear of that piece it may stand inside it, and
    /// nowhere else inside anything.
    /// </summary>
    private sealed class Watch(Character resident)
    {
        private bool busy;
        /// <summary>
        /// Held by owner, not by box, so a piece with several boxes is excused as a whole. It
        /// outlasts the interaction and is dropped once the body is clear.
        /// </summary>
        private SceneObject? seat;

        public Character Resident => resident;

        public string Name { get; } = $"{resident.Owner.Parent!.Parent!.Name}/{resident.Owner.Name}";

        public List<double> Starts { get; } = [];

        public void Step(double time, List<Solid> solids)
        {
            var spot = Footprint.Flat(resident.Owner.Position);
            // Counts the change from idle to busy, so one long interaction gives one start. A
            // resident inside no solid at that moment gets a null seat and no excuse.
            if (resident.IsInteractible && !busy)
            {
                Starts.Add(time);
                seat = solids.FirstOrDefault(s => s.Holds(spot))?.Owner;
            }

            busy = resident.IsInteractible;
            var clearOfSeat = true;
            foreach (var solid in solids)
            {
                if (solid.Holds(spot) && solid.Owner != seat)
                {
                    Assert.Fail($"{Name} stands inside {solid.Owner.Name} at {spot}, {time:0.00} s");
                }

                // One box of the seat nearer than the body's radius is enough to keep the excuse.
                // With no seat this stays true.
                clearOfSeat &= solid.Owner != seat || solid.Print.Distance(spot) >= ResidentBody.Radius;
            }

            if (clearOfSeat)
            {
                seat = null;
            }
        }

        /// <summary>
        /// Measures from start to start, with the run's two ends as outer marks. Starts at 10 and
        /// 100 with an end of 1800 give gaps of 10, 90 and 1700, so 1700; no starts give 1800.
        /// </summary>
        public double LongestPause(double end) => Starts.Prepend(0).Append(end).Zip(Starts.Append(end), (a, b) => b - a).Max();
    }
}
