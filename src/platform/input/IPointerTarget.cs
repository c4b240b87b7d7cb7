using System.Numerics;

namespace Fernhollow.Platform.Input;

/// <summary>A behaviour that the pointer can press, such as a HUD button.</summary>
public interface IPointerTarget
{
    /// <summary>Higher layers lie on top and take the press first.</summary>
    int PointerLayer { get; }

    bool Contains(Vector2 screenPoint, Vector2 screenSize);

    void OnPointerPressed();

    /// <summary>The press that this target took ends; <paramref name="over"/> tells whether the pointer is still on it.</summary>
    void OnPointerReleased(bool over);
}
