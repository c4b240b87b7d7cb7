/*
 * Checks how a SeatRule poses a resident at a piece, and how a SeatingTable finds rules by tag.
 * The theory builds one rule per named case, applies it to fresh objects and compares rotation and
 * position separately.
 */
using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Game.Tests.Residents;

public sealed class SeatingTableTests
{
    /// <summary>
    /// Away from the origin and, below, turned, so that a pose left alone can be told from one
    /// reset to zero.
    /// </summary>
    private static readonly Vector3 Stood = new(4f, 0f, -3f);
    private static readonly Quaternion Turned = Rotations.FromEulerDegrees(new Vector3(0f, 30f, 0f));

    public static TheoryData<string, string> Cases() => new()
    {
        { "nothing", "stays" },
        { "facing", "stays" },
        { "placed", "at piece" },
        { "placed with offset", "piece + 0.5 up" },
        { "offset without placement", "stays" },
    };

    /// <summary>The piece stands turned about its up axis and lifted, so that each of its axes shows in the result.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ARuleTurnsOnlyWithAFacingAndMovesOnlyWhenPlacedByThePiecesOwnAxes(string rule, string expected)
    {
        var piece = new SceneObject("piece") { Position = new Vector3(1f, 2f, 3f), Rotation = Rotations.FromEulerDegrees(new Vector3(0f, 90f, 0f)) };
        var resident = new SceneObject("resident") { Position = Stood, Rotation = Turned };
        var seat = new SeatRule<Character.Interaction>("Tag", Character.Interaction.Bed);
        // A name without an arm here falls through to the bare rule, as "nothing" does on purpose;
        // the expected switch below likewise falls back to Stood.
        seat = rule switch
        {
            "facing" => seat with { Facing = new(SeatAxis.Right, -1f) },
            "placed" => seat with { Placed = true },
            "placed with offset" => seat with { Placed = true, Offset = new(SeatAxis.Up, 0.5f) },
            "offset without placement" => seat with { Offset = new(SeatAxis.Up, 0.5f) },
            _ => seat,
        };

        seat.Seat(resident, piece);

        // Placing alone must not turn the resident, so both placed cases still expect Turned.
        Assert.Equal(seat.Facing is null ? Turned : Rotations.Facing(-piece.Right), resident.Rotation);
        // A turn about the up axis leaves Up vertical, so the offset case expects (1, 2.5, 3) from
        // a piece at (1, 2, 3).
        Assert.Equal(expected switch
        {
            "at piece" => piece.Position,
            "piece + 0.5 up" => piece.Position + (0.5f * piece.Up),
            _ => Stood,
        }, resident.Position);
    }

    [Fact]
    public void ATagFindsItsOwnRuleAnUnknownOneNoneAndATableRefusesATagTwice()
    {
        var bed = new SeatRule<Character.Interaction>(FurnitureTags.Bed, Character.Interaction.Bed);
        var table = new SeatingTable<Character.Interaction>(bed, new(FurnitureTags.Window, Character.Interaction.Window));

        Assert.True(table.TryFind(FurnitureTags.Bed, out var found));
        Assert.Same(bed, found);
        // The lookup is case-sensitive: the same tag in capitals finds nothing.
        Assert.False(table.TryFind(FurnitureTags.Bed.ToUpperInvariant(), out _));
        // The copy keeps the tag and changes the interaction, so a repeated tag alone must make
        // the constructor throw.
        Assert.Throws<ArgumentException>(() => new SeatingTable<Character.Interaction>(bed, bed with { Interaction = Character.Interaction.PC }));
    }
}
