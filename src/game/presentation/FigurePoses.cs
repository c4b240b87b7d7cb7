using Fernhollow.Platform.Animation;

namespace Fernhollow;

/// <summary>
/// Body states with the pose each shows, declared together, so that a state is added to a body and
/// given its pose in one place; a state none declares stands.
/// </summary>
public sealed class FigurePoses
{
    public static readonly FigurePoses Empty = new([]);

    private readonly Dictionary<string, BodyPose> poses;
    private readonly (string State, float Length, BodyPose Pose)[] states;

    public FigurePoses(params (string State, float Length, BodyPose Pose)[] states)
    {
        this.states = states;
        poses = new Dictionary<string, BodyPose>(states.Length, StringComparer.Ordinal);
        foreach (var (state, _, pose) in states)
        {
            poses[state] = pose;
        }
    }

    public BodyPose Of(string? state) => state is not null && poses.TryGetValue(state, out var pose) ? pose : BodyPose.Stand;

    /// <summary>
    /// The poses a layer of the body shows. A fade between lying and not lying shows the pose it heads
    /// for at once: a resident is put into bed before it lies down and steps out before it gets up,
    /// so half lying it would hang in the air beside the bed.
    /// </summary>
    public PoseMix Of(in LayerPose layer, ModelKind? seat = null)
    {
        var current = At(Of(layer.Current), seat);
        if (!layer.IsFading)
        {
            return new PoseMix(current, layer.CurrentSeconds, current, 0f, 0f);
        }

        var next = At(Of(layer.Next), seat);
        var blend = (current == BodyPose.Sleep) != (next == BodyPose.Sleep) ? 1f : layer.Blend;
        return new PoseMix(current, layer.CurrentSeconds, next, layer.NextSeconds, blend);
    }

    /// <summary>One state plays at every seat; the hands type only where a keyboard or a laid place is before them.</summary>
    private static BodyPose At(BodyPose pose, ModelKind? seat) =>
        pose == BodyPose.Type && seat is not (null or ModelKind.ComputerDesk or ModelKind.DiningChair) ? BodyPose.Sit : pose;

    /// <summary>A fresh set of the body's states, in the order declared.</summary>
    public AnimationStates States()
    {
        var body = new AnimationStates();
        foreach (var (state, length, _) in states)
        {
            body.AddState(state, length);
        }

        return body;
    }
}
