namespace Fernhollow.Platform.Settings;

/// <summary>A top-level member of the file that this game does not know, kept as its JSON text.</summary>
internal sealed record RawMember(string Name, string Json);
