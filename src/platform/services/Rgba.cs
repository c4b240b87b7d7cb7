namespace Fernhollow.Platform.Services;

/// <summary>A colour as four bytes: red, green, blue and opacity.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255);
