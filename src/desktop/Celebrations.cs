using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Shows what the scene's cheers tell, each once by its number: a payment rises over the balance, a
/// purchase presses its button and sends coins to the balance, an opening bursts and glows where the
/// new piece or resident stands, a purchase toward a piece marks where it will stand, a new room's lights come on with a shower of sparks, a won game
/// rains confetti and a milestone sprinkles some. Everything lives in fixed pools, so a frame allocates nothing.
/// </summary>
internal sealed class Celebrations
{
    private const float PressSeconds = 0.22f;
    private const float OpeningSeconds = 1.6f;
    private const float RoomSeconds = 3.2f;
    private const int MilestoneConfetti = 60;
    private const float FigureGap = 10f;

    private readonly TextFont font;
    private readonly ScreenBits bits;
    private readonly ProgressMarks marks;
    private Cheers? source;
    private readonly Sparkles sparkles;
    private long seen;
    private SceneObject? pressed;
    private float pressAge = PressSeconds;
    private Vector2 framedFor;

    public Celebrations(TextFont font, SoftPools pools)
    {
        this.font = font;
        sparkles = new Sparkles(pools);
        bits = new ScreenBits(font);
        marks = new ProgressMarks(font);
    }

    /// <summary>How far the button is pressed in, 0 to 1.</summary>
    public float PressOf(SceneObject button) =>
        ReferenceEquals(button, pressed) && pressAge < PressSeconds ? 1f - (pressAge / PressSeconds) : 0f;

    /// <summary>Takes the new cheers and moves everything on by the frame's time.</summary>
    public void Update(Stage stage, Vector2 screen, float seconds)
    {
        var cheers = stage.FindMainCamera()?.Owner.Get<Cheers>();
        if (!ReferenceEquals(cheers, source))
        {
            // A new scene starts from its own cheers; nothing of the last one carries over.
            source = cheers;
            seen = cheers?.Count ?? 0;
            sparkles.Clear();
            bits.Clear();
            marks.Clear();
        }

        if (cheers is not null)
        {
            for (seen = Math.Max(seen, cheers.Count - Cheers.Capacity); seen < cheers.Count; seen++)
            {
                Take(cheers[seen], cheers, screen);
            }
        }

        if (screen != framedFor)
        {
            framedFor = screen;
            if (cheers is not null)
            {
                bits.Reframe(BesideFigure(cheers.Balance, screen), AreaOf(cheers.Balance, screen));
            }
        }

        pressAge += seconds;
        sparkles.Step(seconds);
        bits.Step(seconds);
        marks.Step(seconds);
    }

    /// <summary>Lights the new piece, resident or room while its glow lasts.</summary>
    public void Light(LampLights lamps) => sparkles.Light(lamps, flicker: !Motion.Reduced);

    public void Draw3D(Camera3D camera)
    {
        Raylib.BeginMode3D(camera);
        sparkles.Draw();
        Raylib.EndMode3D();
    }

    public void DrawOverlay(Vector2 screen) => bits.Draw(Unit(screen));

    /// <summary>The marks of purchases toward pieces, over the world and its plates, under the HUD.</summary>
    public void DrawMarks(Camera3D camera, Vector2 screen, ReadOnlySpan<ResidentPainter.Standing> residents) => marks.Draw(camera, screen, residents);

    /// <summary>The reference screen's unit at this size, as the widgets are scaled.</summary>
    internal static float Unit(Vector2 screen) => MathF.Min(screen.X / Widgets.Reference.X, screen.Y / Widgets.Reference.Y);

    private static Vector2 CentreOf(SceneObject? widget, Vector2 screen, float rise = 0f) =>
        widget?.Get<UiRect>() is { } rect ? rect.ScreenRectFor(screen).Centre - new Vector2(0f, rise) : new Vector2(160f, 60f);

    // The middle of the room's floor, wherever the room's own object stands.
    private static Vector3 FloorCentre(SceneObject room) =>
        FloorOf(room) is { } floor ? floor.Owner.TransformPoint(floor.Centre) : room.Position;

    // A room is a root of the scene, or a child of the object that holds the rooms in order.
    private static SceneObject RoomOf(SceneObject piece)
    {
        var room = piece;
        while (room.Parent is { } parent && parent.Get<Rooms>() is null)
        {
            room = parent;
        }

        return room;
    }

    // A room is called as its plate names it: the classic first room's object is named only "Room".
    private static string PlateOf(SceneObject room) => room.Get<WorldLabel>()?.Text ?? room.Name;

    private static WalkableFloor? FloorOf(SceneObject node)
    {
        if (node.Get<WalkableFloor>() is { } floor)
        {
            return floor;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (FloorOf(node.GetChild(i)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Just right of the balance's figure as it reads now, a gap clear of its last digit at every width;
    /// the figure is the first text on the balance's widget.
    /// </summary>
    private Vector2 BesideFigure(SceneObject? balance, Vector2 screen)
    {
        for (var i = 0; balance is not null && i < balance.ChildCount; i++)
        {
            if (balance.GetChild(i).Get<UiText>() is { } figure)
            {
                var area = figure.Owner.Get<UiRect>()!.ScreenRectFor(screen);
                return new Vector2(TextPlace.Of(font, figure, screen).Right + (FigureGap * Unit(screen)), area.Centre.Y);
            }
        }

        return new Vector2(320f, 60f);
    }

    private static ScreenRect AreaOf(SceneObject? widget, Vector2 screen) =>
        widget?.Get<UiRect>() is { } rect ? rect.ScreenRectFor(screen) : new ScreenRect(new Vector2(160f, 60f), Vector2.Zero);

    private void Take(in Cheer cheer, Cheers cheers, Vector2 screen)
    {
        switch (cheer.Kind)
        {
            case CheerKind.Income:
                bits.Earned(cheer.Amount, BesideFigure(cheers.Balance, screen), AreaOf(cheers.Balance, screen));
                break;
            case CheerKind.Purchase:
                pressed = cheer.Subject;
                pressAge = 0f;
                bits.Coins(CentreOf(cheer.Subject, screen), AreaOf(cheers.Balance, screen), Motion.Thin(12));
                break;
            case CheerKind.Opening when cheer.Subject is { } member:
                sparkles.Burst(member.Position, Motion.Thin(36), 1.1f, OpeningSeconds, lights: false);
                break;
            case CheerKind.Progress when cheer.Subject is { } piece:
                marks.Add(piece.Position, piece.Name, PlateOf(RoomOf(piece)), cheer.Amount, cheer.Needed);
                break;
            case CheerKind.RoomOpened or CheerKind.Celebration when cheer.Subject is { } room:
                sparkles.Burst(FloorCentre(room), Motion.Thin(80), 8f, RoomSeconds, lights: true);
                break;
            case CheerKind.Won:
                bits.ConfettiOver(screen, Motion.Thin(220));
                break;
            case CheerKind.Milestone:
                bits.ConfettiOver(screen, Motion.Thin(MilestoneConfetti));
                break;
        }
    }
}
