namespace Fernhollow;

/// <summary>
/// Where a seat model's seat lies along the model's front (its +Z, toward its user), from the piece's
/// origin: the face of its back, which a seated figure's back rests against, and the seat's front
/// edge, under the knees; and how deep its back is behind that face. The drawing side stands each
/// seat model's back on this face.
/// </summary>
public readonly record struct SeatShape(float Back, float Edge, float BackDepth)
{
    /// <summary>Which way the seat faces along the model's front: +1 toward its user, −1 for a desk's chair, turned to the desk.</summary>
    public float Toward => MathF.Sign(Edge - Back);

    /// <summary>Where the model begins behind its seat: the back's far side.</summary>
    public float Rear => Back - (Toward * BackDepth);

    public static SeatShape? Of(ModelKind? model) => model switch
    {
        ModelKind.Bench => new(0.01f, 0.3f, 0.06f),
        ModelKind.Armchair or ModelKind.Settee => new(-0.19f, 0.425f, 0.24f),

        // Between where the two games seat a typist, 0.15 and 0.25 out from the desk's origin.
        ModelKind.ComputerDesk => new(0.36f, -0.025f, 0.06f),
        ModelKind.DiningChair => new(-0.175f, 0.225f, 0.05f),
        ModelKind.ToiletCubicle => new(-0.21f, 0.23f, 0.18f),
        _ => null,
    };
}
