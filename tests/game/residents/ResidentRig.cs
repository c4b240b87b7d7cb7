using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

/// <summary>
/// A facility of one room with the given pieces and residents in a row near the front, all shown
/// unless said otherwise. Draws of 0, unless others are given, hand each request the first free
/// piece in child order.
/// </summary>
internal sealed class ResidentRig
{
    private ResidentRig(GameHarness game)
    {
        Game = game;
        Manager = game.The<GameManager>();
        Residents = [.. game.The<Rooms>().Owner.GetChild(0).Get<Room>()!.charactersParent.Children.Select(r => r.Get<Character>()!)];
    }

    public GameHarness Game { get; }

    public GameManager Manager { get; }

    public IReadOnlyList<Character> Residents { get; }

    public Character Resident => Residents[0];

    public WalkingAgent Agent => Resident.Owner.Get<WalkingAgent>()!;

    /// <summary>The state the first resident's body plays or fades to.</summary>
    public string BodyState => StateOf(Resident);

    public static string StateOf(Character resident) =>
        resident.Owner.GetChild(0).Get<AnimationStates>()!.GetPose() is var pose && pose.Next is { } next ? next : pose.Current!;

    public static ResidentRig With(
        IReadOnlyList<PiecePlan> pieces,
        int residents = 1,
        int shown = int.MaxValue,
        int residentsShown = int.MaxValue,
        int[]? draws = null,
        Action<Stage>? authored = null,
        RoomPlan? next = null,
        ISoundOutput? sound = null)
    {
        var room = new RoomPlan(
            "Room",
            pieces,
            [],
            [.. Enumerable.Range(0, residents).Select(i => new ResidentPlan($"Resident {i}", new Vector3(-2f + i, 0f, -2.5f)))]);
        var tuning = FacilityTuning.Default with { StartPiecesOpened = Math.Min(shown, pieces.Count), StartResidentsOpened = Math.Min(residentsShown, residents) };
        var home = new HomePlan(next is null ? [room] : [room, next], TestHomes.Room("Living room", 0, 0));
        return new ResidentRig(GameHarness.Facility(tuning, home, random: new ScriptedRandom(draws ?? [0]), authored: authored, sound: sound));
    }

    public SceneObject Piece(int index) => Game.The<Rooms>().Owner.GetChild(0).Get<Room>()!.interactivesParent.GetChild(index);

    /// <summary>Holds the resident where the test puts it: its agent keeps its path but takes no step.</summary>
    public void Hold(Character? resident = null) => (resident ?? Resident).Owner.Get<WalkingAgent>()!.Stop();

    /// <summary>Puts the resident facing the room's back wall with its body a hair from the front face of the piece's first box.</summary>
    public Vector3 TouchFront(SceneObject piece, Character? resident = null)
    {
        var box = Footprint.Of(piece.Get<BoxVolume>()!.ToWorld());
        var (min, _) = box.Bounds(0f);
        var spot = new Vector3(piece.Position.X, 0f, min.Y - ResidentBody.Radius + 0.02f);
        var owner = (resident ?? Resident).Owner;
        owner.Position = spot;
        owner.Rotation = Quaternion.Identity;
        return spot;
    }
}
