namespace Fernhollow.Platform.Animation;

/// <summary>A named value that transitions test; a bool is held as 1 or 0.</summary>
public readonly record struct AnimationParameter(string Name, bool IsBool, float Value);
