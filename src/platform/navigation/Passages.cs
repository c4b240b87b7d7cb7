using System.Numerics;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The stage's narrow passages, those that touch taken as one, and where a walker's way goes
/// through the next of them. Laid again only when the passages shown change.
/// </summary>
internal sealed class Passages(Stage stage)
{
    // Openings this near are one: the two walls' doorways between neighbouring rooms meet exactly.
    private const float Touching = 1e-3f;

    private readonly List<Passage> declared = [];
    private readonly List<Passage> shown = [];
    private readonly List<PassageZone> zones = [];
    private long seenVersion = -1;

    /// <summary>Changes whenever the zones are laid again, so that crossings found before are looked for afresh.</summary>
    public int Version { get; private set; }

    /// <summary>The walkways' own clock, in seconds of steps, for the order in which walkers asked for their turns.</summary>
    public double Now { get; private set; }

    public PassageZone this[int zone] => zones[zone];

    public void Register(Passage passage)
    {
        declared.Add(passage);
        seenVersion = -1;
    }

    /// <summary>A new step: the passages shown taken again if anything was shown or hidden, and each one's turns counted afresh.</summary>
    public void Step(float stepTime)
    {
        Now += stepTime;
        Refresh();
        foreach (var zone in zones)
        {
            zone.Turn();
        }
    }

    /// <summary>
    /// The first passage that the way from <paramref name="from"/> along the corners from
    /// <paramref name="first"/> goes through, but <paramref name="skip"/>; false when it goes through none.
    /// </summary>
    public bool Next(Vector2 from, List<Vector3> corners, int first, int skip, out PassageCrossing crossing)
    {
        Refresh();
        crossing = default;
        var length = WayLength.From(from, corners, first);
        var found = false;
        var soonest = float.MaxValue;
        for (var z = 0; z < zones.Count; z++)
        {
            if (z != skip && Through(zones[z], from, corners, first, out var cross, out var side, out var hold, out var exit) && cross < soonest)
            {
                soonest = cross;
                crossing = new PassageCrossing(z, side, length - hold, length - exit);
                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// Whether the way goes through the zone's opening, and if so how far along it that is, from
    /// which side, where it last came within the approach before and where it leaves it after.
    /// </summary>
    private static bool Through(PassageZone zone, Vector2 from, List<Vector3> corners, int first, out float cross, out int side, out float hold, out float exit)
    {
        var (min, max) = (zone.Min - zone.Reach, zone.Max + zone.Reach);
        cross = 0f;
        side = 0;
        hold = 0f;
        exit = 0f;
        var crossed = false;
        var along = 0f;
        var at = from;
        for (var k = first; k < corners.Count; k++)
        {
            var next = Footprint.Flat(corners[k]);
            var length = Vector2.Distance(at, next);
            var inApproach = Clip(min, max, at, next, out var t0, out var t1);
            if (crossed && (!inApproach || t0 > 0f))
            {
                exit = along;
                return true;
            }

            if (!crossed && inApproach && t0 > 0f)
            {
                hold = along + (t0 * length);
            }

            if (!crossed && inApproach && Clip(zone.Min, zone.Max, at, next, out var o0, out _))
            {
                crossed = true;
                cross = along + (o0 * length);
                side = (zone.Axis == 0 ? next.X - at.X : next.Y - at.Y) >= 0f ? 0 : 1;
            }

            if (crossed && t1 < 1f)
            {
                exit = along + (t1 * length);
                return true;
            }

            along += length;
            at = next;
        }

        exit = along;
        return crossed;
    }

    /// <summary>The part of the segment from <paramref name="p"/> to <paramref name="q"/> inside the box, as fractions of it; false when none is.</summary>
    private static bool Clip(Vector2 min, Vector2 max, Vector2 p, Vector2 q, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = 1f;
        for (var axis = 0; axis < 2; axis++)
        {
            var start = axis == 0 ? p.X : p.Y;
            var run = (axis == 0 ? q.X : q.Y) - start;
            var (low, high) = axis == 0 ? (min.X, max.X) : (min.Y, max.Y);
            if (MathF.Abs(run) < 1e-9f)
            {
                if (start < low || start > high)
                {
                    return false;
                }

                continue;
            }

            var a = (low - start) / run;
            var b = (high - start) / run;
            t0 = MathF.Max(t0, MathF.Min(a, b));
            t1 = MathF.Min(t1, MathF.Max(a, b));
            if (t0 > t1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Lays the zones again only when the passages shown are not the ones they were laid from.</summary>
    private void Refresh()
    {
        if (seenVersion == stage.ActivityVersion)
        {
            return;
        }

        seenVersion = stage.ActivityVersion;
        declared.RemoveAll(static p => p.State == LifecycleState.Destroyed);
        var same = true;
        var count = 0;
        foreach (var passage in declared)
        {
            if (passage.Owner.ActiveInScene)
            {
                same &= count < shown.Count && shown[count] == passage;
                count++;
            }
        }

        if (same && count == shown.Count)
        {
            return;
        }

        shown.Clear();
        shown.AddRange(declared.Where(static p => p.Owner.ActiveInScene));
        zones.Clear();
        foreach (var passage in shown)
        {
            var (min, max) = passage.Opening();
            var joined = zones.Find(z => z.Touches(min, max, Touching));
            if (joined is null)
            {
                zones.Add(new PassageZone(min, max, passage.Approach));
            }
            else
            {
                joined.Join(min, max, passage.Approach);
            }
        }

        Version++;
    }
}
