using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Effects;

/// <summary>A light that shines from its object's position over <see cref="Range"/> units; a range of 0 or less is off.</summary>
public sealed class Lamp : SceneBehaviour
{
    public Rgba Colour { get; set; } = new(255, 244, 214);

    public float Range { get; set; }

    public bool IsOn => Range > 0f;
}
