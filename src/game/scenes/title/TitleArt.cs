using Fernhollow.Platform.Scene;

namespace Fernhollow.Scenes;

/// <summary>
/// Marks the title's logo: a widget whose area the window draws as the game's wordmark on its plaque,
/// with the home's emblem at its left end. The drawing is the window's; the scene only says where.
/// </summary>
public sealed class TitleArt : SceneBehaviour
{
    /// <summary>The name the wordmark spells.</summary>
    public string Name { get; init; } = "Fernhollow";

    /// <summary>The letters of the name drawn in the fern's green; the rest in the home's brown.</summary>
    public int GreenLetters { get; init; } = 4;
}
