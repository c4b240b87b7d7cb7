using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Scenes;

/// <summary>
/// Keeps the classic home's open rooms whole in the window, whatever its shape and the view's size:
/// a view wider than the open rooms sits in their middle, a narrower one stays within them. The
/// camera keeps its own pose, glide, drag and stored size; only the view's middle is moved, and in a
/// window too narrow for the open rooms at that size the view is drawn wider, never narrower.
/// While the plot for sale stands beside them, the view takes in as much of it as the open rooms
/// leave room for: all of it where it fits, else the part by the open rooms, which then keep to the
/// window's far side, so the plot reads as the neighbour it will be and its plate stands in view.
/// </summary>
internal sealed class ClassicFraming : SceneBehaviour, IFrameStep
{
    // The open rooms' outer walls stand this far inside the window's edges when the view is widened for them.
    private const float Margin = 0.4f;

    private ViewCamera view = null!;

    /// <summary>The room objects, each standing <see cref="ClassicHome.FromMiddle"/> from its room's middle.</summary>
    public IReadOnlyList<SceneObject> Rooms { get; init; } = [];

    /// <summary>The plot for sale, whose first child stands at the unsold room's middle.</summary>
    public SceneObject? Plot { get; set; }

    public void OnFrame()
    {
        float left = float.MaxValue, right = float.MinValue;
        for (var i = 0; i < Rooms.Count; i++)
        {
            if (Rooms[i].ActiveSelf)
            {
                var middle = Rooms[i].Position.X - ClassicHome.FromMiddle.X;
                left = MathF.Min(left, middle - RoomShape.HalfWidth);
                right = MathF.Max(right, middle + RoomShape.HalfWidth);
            }
        }

        if (left > right)
        {
            view.Shift = Vector3.Zero;
            view.Widening = 1f;
            return;
        }

        // The stored size was chosen for a 16:9 window; a 4:3 one at that size would cut both outer walls.
        var aspect = view.ViewportSize.X / view.ViewportSize.Y;
        view.Widening = MathF.Max(1f, (((right - left) / 2f) + Margin) / (view.OrthographicSize * aspect));
        var half = view.ShownSize * aspect;
        var x = Owner.Position.X;
        var framed = right - left <= 2f * half ? Neighboured(left, right, half) : Math.Clamp(x, left + half, right - half);
        view.Shift = new Vector3(framed - x, 0f, 0f);
    }

    // The middle of a view wide enough for the open rooms, taking in what it can of the plot on their left.
    private float Neighboured(float left, float right, float half)
    {
        if (Plot is not { ActiveSelf: true })
        {
            return (left + right) / 2f;
        }

        var plotLeft = Plot.GetChild(0).Position.X - RoomShape.HalfWidth;
        return right - plotLeft + (2f * Margin) <= 2f * half
            ? (plotLeft + right) / 2f
            : Math.Clamp(right + Margin - half, right - half, left + half);
    }

    protected override void OnFirstActive() => view = Owner.Get<ViewCamera>()!;
}
