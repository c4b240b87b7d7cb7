using System.Numerics;
using Fernhollow.Platform.Maths;

namespace Fernhollow.Scenes;

/// <summary>
/// The furniture kinds of the home, each with the tag the residents' contact rules know it by and the
/// model it is drawn as, its front on the side where its user stands or sits. The
/// axes are authored for those rules: a resident is turned along one axis of the piece and set off
/// from its origin along another, so each kind is turned here to seat the resident facing the right
/// way, on the room side of the piece. Sizes are in the piece's own axes (right, up, forward).
/// </summary>
public static class Furniture
{
    // How far an armchair's box reaches past its seat's front, over its sitter's feet; a resident who gets up stands clear of it.
    private const float SeatLegroom = 0.25f;

    /// <summary>The resident lies along the bed facing −right and gets up 1.2 toward −forward, so forward points at the wall.</summary>
    public static PiecePlan Bed(string name, WallSpot wall) =>
        Upright(name, FurnitureTags.Bed, ModelKind.Bed, wall.Out(0.6f), -wall.Normal, new Vector3(2f, 0.6f, 1.2f));

    /// <summary>The resident stays as it came, looking out.</summary>
    public static PiecePlan Window(string name, WallSpot wall) =>
        Upright(name, FurnitureTags.Window, wall.Normal.Z == 0f ? ModelKind.SideWindow : ModelKind.Window, wall.Out(0.15f), wall.Normal, new Vector3(1.6f, 2.4f, 0.3f)) with { CastsShadow = false };

    /// <summary>The resident stands one unit out along forward, facing the doors, which its bool opens.</summary>
    public static PiecePlan Wardrobe(string name, WallSpot wall) =>
        Upright(name, FurnitureTags.Wardrobe, ModelKind.Wardrobe, wall.Out(0.35f), wall.Normal, new Vector3(1.4f, 2f, 0.7f)) with { Controller = PieceAnimations.Wardrobe, OpenState = AnimationNames.Open };

    public static PiecePlan WaterCooler(string name, WallSpot wall) =>
        Upright(name, FurnitureTags.WaterCooler, ModelKind.WaterCooler, wall.Out(0.25f), wall.Normal, new Vector3(0.5f, 1.3f, 0.5f));

    /// <summary>The resident turns along right, so right points into the wall.</summary>
    public static PiecePlan Sink(string name, WallSpot wall) =>
        RightInto(name, FurnitureTags.Sink, ModelKind.Washbasin, wall.Out(0.25f), -wall.Normal, new Vector3(0.5f, 1f, 0.7f));

    /// <summary>The resident sits facing −right, out of the cabin's open side.</summary>
    public static PiecePlan ToiletCabin(string name, WallSpot wall) =>
        RightInto(name, FurnitureTags.ToiletCabin, ModelKind.ToiletCubicle, wall.Out(0.6f), -wall.Normal, new Vector3(1.2f, 2f, 1.2f));

    /// <summary>The resident stands two units out along −right, facing the door along right.</summary>
    public static PiecePlan Fridge(string name, WallSpot wall) =>
        RightInto(name, FurnitureTags.Fridge, ModelKind.Fridge, wall.Out(0.35f), -wall.Normal, new Vector3(0.7f, 1.9f, 0.9f)) with { Controller = PieceAnimations.Fridge, OpenOnceState = AnimationNames.FridgeOpen };

    /// <summary>The resident dances one unit out along forward, facing the jukebox.</summary>
    public static PiecePlan Jukebox(string name, WallSpot wall) =>
        Upright(name, FurnitureTags.Jukebox, ModelKind.Jukebox, wall.Out(0.3f), wall.Normal, new Vector3(0.8f, 1.5f, 0.6f));

    /// <summary>
    /// The resident sits facing forward, toward the television, and gets up 1.05 along it. The
    /// television stands 2.1 ahead and is part of the piece, so that nobody walks through it. The
    /// seat's box reaches a quarter over the floor ahead, where its sitter's feet rest: a walker
    /// between seat and set passes clear of them, and far enough behind the seat's high back that
    /// the view sees its legs, not a walker hidden to the hips as if it sat there.
    /// </summary>
    public static PiecePlan Armchair(string name, Vector3 position, Vector3 towardTelevision) =>
        Upright(name, FurnitureTags.Armchair, ModelKind.Armchair, position, towardTelevision, new Vector3(0.9f, 1f, 0.9f + SeatLegroom)) with
        {
            BoxCentre = new Vector3(0f, 0.5f, SeatLegroom / 2f),
            SecondBox = (new Vector3(0f, 0.64f, 2.12f), new Vector3(1.1f, 1.28f, 0.5f)),
        };

    /// <summary>The resident sits facing −right, so right points away from the table.</summary>
    public static PiecePlan DiningChair(string name, Vector3 position, Vector3 towardTable) =>
        RightInto(name, FurnitureTags.DiningChair, ModelKind.DiningChair, position, -towardTable, new Vector3(0.5f, 0.9f, 0.5f));

    /// <summary>
    /// The resident faces −up, toward the screen, a quarter unit out along up: the desk lies on its
    /// back, up pointing out of the screen into the room and forward pointing at the ceiling. Its lamp stands
    /// at the desk's end away from the view, so that it never stands before its typist.
    /// </summary>
    public static PiecePlan Computer(string name, WallSpot wall) => OnItsBack(name, FurnitureTags.Computer, ModelKind.ComputerDesk, wall.Out(0.75f), wall.Normal, new Vector3(0f, -0.375f, 0.4f), new Vector3(1.4f, 0.75f, 0.8f)) with
    {
        LampAt = new Vector3(Vector3.Cross(wall.Normal, Vector3.UnitY).Z < 0f ? -0.45f : 0.45f, -0.52f, 0.78f),
    };

    /// <summary>
    /// The resident sits facing up, into the room: the bench lies on its back like a desk. Its seat
    /// rule sets the sitter 0.15 out along up, and it steps off from there when it gets up, so its
    /// footprint ends 0.15 past the sitter; the bench is drawn from just behind its origin, for the
    /// sitter to rest against its back, and stands that much clear of the wall.
    /// </summary>
    public static PiecePlan Bench(string name, WallSpot wall) =>
        OnItsBack(name, FurnitureTags.Bench, ModelKind.Bench, wall.Out(0.3f), wall.Normal, new Vector3(0f, 0f, 0.25f), new Vector3(1.6f, 0.6f, 0.5f));

    private static PiecePlan Upright(string name, string tag, ModelKind model, Vector3 position, Vector3 forward, Vector3 size) =>
        new(name, tag, model, position, Rotations.Facing(forward), new Vector3(0f, size.Y / 2f, 0f), size);

    /// <summary>Standing upright with its right axis along <paramref name="right"/>; its user is on the −right side.</summary>
    private static PiecePlan RightInto(string name, string tag, ModelKind model, Vector3 position, Vector3 right, Vector3 size) =>
        Upright(name, tag, model, position, Vector3.Cross(right, Vector3.UnitY), size) with { Front = -Vector3.UnitX };

    /// <summary>Up along the room side <paramref name="facing"/>, forward toward the ceiling; its user is on the up side.</summary>
    private static PiecePlan OnItsBack(string name, string tag, ModelKind model, Vector3 position, Vector3 facing, Vector3 boxCentre, Vector3 size)
    {
        var right = Vector3.Cross(facing, Vector3.UnitY);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            facing.X, facing.Y, facing.Z, 0f,
            0f, 1f, 0f, 0f,
            0f, 0f, 0f, 1f);
        return new PiecePlan(name, tag, model, position, Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis)), boxCentre, size) { Front = Vector3.UnitY };
    }
}
