using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Ui;

/// <summary>The filled background of a widget rectangle: a panel, a button face, a slider track.</summary>
public sealed class UiPanel : SceneBehaviour
{
    public Rgba Fill { get; set; } = new(255, 248, 236);

    /// <summary>0 gives square corners, 1 fully round ends.</summary>
    public float Roundness { get; set; } = 0.3f;

    /// <summary>
    /// Shown only for a moment, over everything: what keeps clear of the panels keeps its place under
    /// this one rather than jump aside each time it comes and goes.
    /// </summary>
    public bool Passing { get; set; }
}
