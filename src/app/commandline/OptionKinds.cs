using System.Collections.Immutable;
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Fernhollow.App.CommandLine;

/// <summary>
/// The three kinds of option the command line has, declared to the parser: flags, options with one
/// value (the last given counts) and repeatable ones. Each value is read by our own check, so that
/// a refusal is our one line and not the parser's.
/// </summary>
internal static class OptionKinds
{
    public static Option<bool> Flag(string name, string help) =>
        new(name) { Description = help, Arity = ArgumentArity.Zero };

    public static Option<T> Valued<T>(string name, string value, string help, Func<string, T> read, T fallback) =>
        new(name)
        {
            Description = help,
            HelpName = value,
            DefaultValueFactory = _ => fallback,
            Arity = ArgumentArity.ZeroOrMore,

            // Every value given is checked: a bad one is refused even when a good one follows.
            CustomParser = result => Read(result, read) is [.., var last] ? last : fallback,
        };

    public static Option<ImmutableList<T>> Repeated<T>(string name, string value, string help, Func<string, T> read) =>
        new(name)
        {
            Description = help,
            HelpName = value,
            DefaultValueFactory = _ => [],
            Arity = ArgumentArity.ZeroOrMore,
            CustomParser = result => Read(result, read),
        };

    private static ImmutableList<T> Read<T>(ArgumentResult result, Func<string, T> read)
    {
        try
        {
            return [.. result.Tokens.Select(token => read(token.Value))];
        }
        catch (UsageException error)
        {
            result.AddError(error.Message);
            return [];
        }
    }
}
