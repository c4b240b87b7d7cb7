namespace Fernhollow.App.CommandLine;

/// <summary>One option of the command line: its name, its value's placeholder (null for a flag), its help and its effect.</summary>
internal sealed record CommandOption(string Name, string? Value, string Help, Func<Options, string, Options> Apply);
