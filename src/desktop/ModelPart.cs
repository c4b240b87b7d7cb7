using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// One box of a furniture model in the model's frame (+Z toward its user, +Y up). A moving part
/// (a door) swings about its hinge by the piece's open amount; a part with a role changes with use.
/// </summary>
internal readonly record struct ModelPart(Vector3 Centre, Vector3 Size, Color Colour, Vector3 Hinge = default, float SwingDegrees = 0f, PartRole Role = PartRole.Plain)
{
    public bool Swings => SwingDegrees != 0f;
}
