using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Viewing;

namespace Fernhollow;

/// <summary>
/// Zooms the facility view with the wheel, about the point under the pointer, and shows the whole
/// home at a press of O and goes back at the next. The drag box was authored for the standard size:
/// at any other size it keeps the view's edges as far out as they reach at the standard size, so a
/// closer view may pan further and a wider one less, and a view wider than the home stands at its middle.
/// Nowhere does a drag take the view past the home's ends by more than a strip of lawn.
/// The home was framed for a 16:9 window; in a narrower one every size is widened to show as much of
/// the home across, so that the open rooms and the plot beside them read at any window's shape.
/// Wider than the standard size, the box reaches toward the front.
/// The whole-home view frames the open rooms and the plot for sale: in one row, or where that shows them larger,
/// in two, the view drawn a second time in the window's lower band with the row's second half in it.
/// </summary>
public sealed class ViewZoom : SceneBehaviour, IFrameStep
{
    /// <summary>Each notch of the wheel shows this share of the view before it.</summary>
    public const float NotchFactor = 0.9f;

    private const float OverviewSeconds = 0.35f;

    // Half the widest view's width for the home's whole length: a strip of lawn a fortieth of the window wide at each end.
    private const float WidestShare = 0.525f;

    // Past the standard size the box reaches toward the home's front by this share of the view's growth, and the
    // overview stands at that reach: the whole home high in the window over its gardens, not under bare lawn behind it.
    private const float FrontLift = 0.55f;

    // Panned to either end, the view shows at most this share of its width as lawn past the home's end.
    private const float EndLawn = 0.025f;

    /// <summary>The size the drag box was authored for.</summary>
    public float standardSize;

    /// <summary>The closest view: about a third of a room across, where the furniture still reads whole.</summary>
    public float minSize;

    /// <summary>The home's left and right ends along x.</summary>
    public float homeLeft;
    public float homeRight;

    /// <summary>How far apart the rooms stand along x, and how far a row of them reaches above and below its floors' middles, in view units.</summary>
    public float roomPitch;
    public float rowAbove;
    public float rowBelow;

    /// <summary>How many rooms from the home's left end the whole-home view frames; unset, all of them.</summary>
    public Func<int>? shownRooms;

    private CameraMovement panning = null!;
    private ViewCamera view = null!;
    private Vector3 authoredMin;
    private Vector3 authoredMax;
    private Vector3 returnPosition;
    private float returnSize;
    private float easeFromSize;
    private RoutineHandle move;
    private bool gliding;

    // How far the lower band has come in, from none to all; and where the view was last framed, so that a room's glide that moves it ends the whole-home view.
    private float split;
    private Vector3 framedAt;

    // Where the view stood along x when no drag held it: a glide may leave it past the drag box's ends,
    // and a press that does not move must leave it there.
    private float held;

    // The widening the view's size was last set for; the sizes as authored are for a window of the reference's shape.
    private float widened = 1f;

    /// <summary>True from O until the next O, a wheel turn or a room's glide ends it.</summary>
    public bool InOverview { get; private set; }

    /// <summary>The widest view: the whole home across the window with a little room on each side, never closer than the standard size.</summary>
    public float MaxSize => MathF.Max(ShapedStandardSize, (homeRight - homeLeft) * WidestShare / Aspect);

    /// <summary>The standard size for the window's shape: authored for the reference's, widened for a narrower window.</summary>
    public float ShapedStandardSize => standardSize * Widening;

    private float MinSize => minSize * Widening;

    private float Aspect => view.ViewportSize.X / view.ViewportSize.Y;

    // A narrow window shows the home as wide as a window of the reference's shape would: a 4:3 window
    // at the authored size would cut the common room and the plot for sale from the opening view.
    private float Widening => MathF.Max(1f, ViewCamera.DefaultViewportSize.X / ViewCamera.DefaultViewportSize.Y / Aspect);

    /// <summary>The drag box for a view of the given size; the authored one at the standard size.</summary>
    public (Vector3 Min, Vector3 Max) BoundsAt(float size)
    {
        var wider = ShapedStandardSize - size;
        var depthPerView = MathF.Abs(Vector3.Transform(Vector3.UnitY, Owner.Rotation).Z);
        var grow = new Vector3(wider * Aspect, 0f, depthPerView > 0f ? wider / depthPerView : 0f);
        var min = authoredMin - grow;
        var max = authoredMax + grow;
        var middle = (min + max) / 2;

        // Past the standard size and near the widest view, the box narrows across twice as fast as the view
        // widens, to nothing at the widest: the view zoomed all the way out stands at the home's middle, as the overview does.
        var across = size <= ShapedStandardSize ? (max.X - min.X) / 2 : MathF.Min((max.X - min.X) / 2, 2f * (MaxSize - size) * Aspect);
        (min.X, max.X) = (middle.X - across, middle.X + across);

        // Nor does a drag to either end carry the home's last room in from the window's edge.
        var inset = size * Aspect * (1f - (2f * EndLawn));
        var (first, last) = (homeLeft + inset, homeRight - inset);
        (min.X, max.X) = first <= last ? (MathF.Max(min.X, first), MathF.Min(max.X, last)) : ((first + last) / 2, (first + last) / 2);
        var lift = new Vector3(0f, 0f, size > ShapedStandardSize && depthPerView > 0f ? FrontLift * (size - ShapedStandardSize) / depthPerView : 0f);
        return (Vector3.Min(min, middle) - lift, Vector3.Max(max, middle));
    }

    public void OnFrame()
    {
        KeepWidth();
        var input = Stage.Input;
        if (!Stage.Services.Session.Paused)
        {
            if (input.WheelTurn != 0f)
            {
                Zoom(input.WheelTurn, input.PointerPosition);
            }

            if (input.WasKeyPressed(Key.O))
            {
                ToggleOverview();
            }
        }

        if (InOverview && !gliding)
        {
            if (Owner.Position != framedAt)
            {
                InOverview = false;
                Split(0f);
            }
            else
            {
                // Kept framed as the window changes shape or a room opens.
                var (position, rows) = Framed();
                Place(position, rows.Size, 1f, rows);
            }
        }

        Follow(view.OrthographicSize);
    }

    /// <summary>Zooms by the notches (in positive) about the screen point, then keeps the view inside the new box.</summary>
    public void Zoom(float notches, Vector2 about)
    {
        StopRoutine(move);
        gliding = false;
        InOverview = false;
        var before = GroundUnder(about);
        Split(0f);
        view.OrthographicSize = Scalars.Clamp(view.OrthographicSize * MathF.Pow(NotchFactor, notches), MinSize, MaxSize);
        var position = Owner.Position + (before - GroundUnder(about));
        var (min, max) = BoundsAt(view.OrthographicSize);
        Owner.Position = Vector3.Clamp(position, min, max);
        Follow(view.OrthographicSize);
    }

    public void ToggleOverview()
    {
        StopRoutine(move);
        if (!InOverview)
        {
            returnPosition = Owner.Position;
            returnSize = view.OrthographicSize;
        }

        InOverview = !InOverview;
        move = StartRoutine(Ease(InOverview));
    }

    /// <summary>Where the whole-home view stands and how it lays the rooms out, for the window's shape now.</summary>
    private (Vector3 Position, OverviewRows Rows) Framed()
    {
        var rooms = shownRooms?.Invoke() ?? (int)MathF.Round((homeRight - homeLeft) / roomPitch);
        var rows = OverviewRows.For(Math.Max(rooms, 1), roomPitch, Aspect, rowAbove, rowBelow, ShapedStandardSize);
        var up = Vector3.Transform(Vector3.UnitY, Owner.Rotation);
        var x = homeLeft + (rows.PerRow * roomPitch / 2f);
        return (new Vector3(x, authoredMin.Y, ((authoredMin.Z + authoredMax.Z) / 2f) - (rows.UpperRow / up.Z)), rows);
    }

    private void Place(Vector3 position, float size, float lower, OverviewRows rows)
    {
        Owner.Position = position;
        view.OrthographicSize = size;
        framedAt = position;
        Split(rows.Rows == 2 ? lower : 0f, rows);
    }

    /// <summary>
    /// Brings the lower band in by the given share: it rises from the window's foot with the row's second half
    /// in it, each room under the upper row's, which it reaches at the whole share.
    /// </summary>
    private void Split(float lower, OverviewRows rows = default)
    {
        split = lower;
        if (lower <= 0f)
        {
            view.LowerBandTop = float.PositiveInfinity;
            view.LowerShift = Vector3.Zero;
            return;
        }

        var height = view.ViewportSize.Y;
        var top = float.Lerp(height, rows.LowerTop(height), lower);
        var up = Vector3.Transform(Vector3.UnitY, Owner.Rotation);
        var sunk = (top - rows.LowerTop(height)) * view.WorldUnitsPerPixel;
        view.LowerBandTop = top;
        view.LowerFrom = homeLeft + (rows.PerRow * roomPitch);
        view.LowerShift = new Vector3(rows.PerRow * roomPitch, 0f, (rows.RowStep + sunk) / up.Z);
    }

    protected override void OnCreated()
    {
        panning = Owner.Get<CameraMovement>()!;
        view = Owner.Get<ViewCamera>()!;
        authoredMin = new Vector3(panning.xMin, panning.yMin, panning.zMin);
        authoredMax = new Vector3(panning.xMax, panning.yMax, panning.zMax);
    }

    /// <summary>
    /// The floor's point under a pixel. The view's height is locked, so the zoom keeps the floor under
    /// the pointer, moving the view along the floor, rather than a point of the view's own plane.
    /// </summary>
    public Vector3 GroundUnder(Vector2 pixel)
    {
        var onPlane = view.ScreenToWorld(pixel);
        var forward = Vector3.Transform(Vector3.UnitZ, Owner.Rotation);
        return forward.Y == 0f ? onPlane : onPlane - (forward * (onPlane.Y / forward.Y));
    }

    /// <summary>As the window's shape changes, the view's size changes with its widening, so the view keeps its width across the home.</summary>
    private void KeepWidth()
    {
        var widening = Widening;
        if (widening != widened)
        {
            // A glide under way ends at its size for the new shape, not at the one it set out for.
            view.OrthographicSize *= widening / widened;
            returnSize *= widening / widened;
            easeFromSize *= widening / widened;
            widened = widening;
        }
    }

    private void Follow(float size)
    {
        // The whole-home view holds still under a drag or a pan key: it frames the home, and there is nothing to move to.
        var (min, max) = InOverview ? (Owner.Position, Owner.Position) : BoundsAt(size);
        if (!panning.Drag)
        {
            held = Owner.Position.X;
        }

        (panning.xMin, panning.yMin, panning.zMin) = (MathF.Min(min.X, held), min.Y, min.Z);
        (panning.xMax, panning.yMax, panning.zMax) = (MathF.Max(max.X, held), max.Y, max.Z);
    }

    /// <summary>
    /// Eases size and place together over a fixed time, into the whole-home view or back to where the view stood
    /// before it, the lower band coming in or going with them. A room's glide that starts meanwhile moves the
    /// same camera; once this ends, that glide carries on to its own target.
    /// </summary>
    private IEnumerator<Wait> Ease(bool into)
    {
        gliding = true;
        var (fromPosition, fromSplit) = (Owner.Position, split);
        easeFromSize = view.OrthographicSize;
        for (var t = 0f; ; t += Clock.FrameTime)
        {
            var s = MathF.Min(t / OverviewSeconds, 1f);
            s = s * s * (3f - (2f * s));
            var (position, rows) = Framed();
            var (to, size) = into ? (position, rows.Size) : (returnPosition, returnSize);
            Place(Vector3.Lerp(fromPosition, to, s), float.Lerp(easeFromSize, size, s), float.Lerp(fromSplit, into ? 1f : 0f, s), rows);
            if (t >= OverviewSeconds)
            {
                break;
            }

            yield return Wait.Frame;
        }

        gliding = false;
    }
}
