using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// Marks its object as a resident the drawing side draws as a posed figure: the pose each of its
/// body's states shows, and its look, drawn from its name (a copy renamed after it is made looks
/// like itself, not like its template).
/// </summary>
public sealed class Figure : SceneBehaviour
{
    private string? lookedName;
    private ResidentLook look;

    /// <summary>The pose of each body state; shared between residents, as it is only read.</summary>
    public FigurePoses Poses { get; init; } = FigurePoses.Empty;

    /// <summary>The model of the piece a seat rule last put it at, which says what its hands hold there.</summary>
    public ModelKind? Seat { get; set; }

    public ResidentLook Look
    {
        get
        {
            if (!ReferenceEquals(lookedName, Owner.Name))
            {
                lookedName = Owner.Name;
                look = ResidentLook.For(lookedName);
            }

            return look;
        }
    }
}
