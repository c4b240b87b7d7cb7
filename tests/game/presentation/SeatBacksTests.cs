using System.Numerics;
using Fernhollow.Game.Tests.Residents;
using Fernhollow.Platform.Animation;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>A seated resident sits back in its seat: its hips over the seat, its back against the seat's back.</summary>
public sealed class SeatBacksTests
{
    // A seated figure's back stands about this far behind its hips, so that from the seat's back its
    // hips lie no nearer than a slim figure's back and no further than a broad one's with a hand's breadth between.
    private const float Nearest = 0.08f;
    private const float Furthest = 0.22f;

    public static TheoryData<string, ModelKind[]> Homes => new()
    {
        { "facility", [ModelKind.Bench, ModelKind.Settee, ModelKind.ComputerDesk, ModelKind.DiningChair, ModelKind.ToiletCubicle] },
        { "classic", [ModelKind.Armchair, ModelKind.Settee, ModelKind.ComputerDesk] },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void EverySeatedResidentSitsBackInItsSeat(string kind, ModelKind[] seats)
    {
        var (game, residents) = FullHomes.Full(kind, 1);
        var pieces = game.Shown<Appearance>().Where(a => SeatShape.Of(a.Model) is not null).ToList();
        var satAt = new HashSet<ModelKind>();

        while (game.Clock.Time < 300 && satAt.Count < seats.Length)
        {
            game.Frame();
            foreach (var resident in residents)
            {
                var figure = resident.Get<Figure>()!;
                var layer = resident.GetChild(0).Get<AnimationStates>()!.GetPose();
                if (layer.IsFading || figure.Poses.Of(layer, figure.Seat).Main is not (BodyPose.Sit or BodyPose.Type or BodyPose.Watch))
                {
                    continue;
                }

                var seat = pieces.Where(a => a.Model == figure.Seat).MinBy(a => Vector3.Distance(a.Owner.Position, resident.Position))!;
                var shape = SeatShape.Of(seat.Model)!.Value;
                var front = Vector3.Transform(seat.Front, seat.Owner.Rotation) with { Y = 0f };
                var hips = Vector3.Dot(resident.Position - seat.Owner.Position, Vector3.Normalize(front));
                var fromBack = (hips - shape.Back) * shape.Toward;
                var at = $"{resident.Name} at {seat.Model} {seat.Owner.Name}, {game.Clock.Time:0.00} s";
                Assert.True(fromBack <= (shape.Edge - shape.Back) * shape.Toward, $"{at} sits off the seat's edge, {fromBack:0.00} from its back");
                Assert.InRange(fromBack, Nearest, Furthest);
                satAt.Add(seat.Model);
            }
        }

        Assert.Equal(seats.Order(), satAt.Order());
    }
}
