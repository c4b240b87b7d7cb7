/*
 * Cuts the fenced block under the README's command line heading and compares it with the parser's
 * help text, so a change to one needs the same change to the other.
 */
using Fernhollow.App.CommandLine;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.CommandLine;

public sealed class ReadmeUsageTests
{
    [Fact]
    public void TheReadmesUsageBlockIsTheHelpTextExactly()
    {
        var readme = File.ReadAllText(Path.Combine(Executable.RepositoryRoot, "README.md")).ReplaceLineEndings("\n");
        var start = readme.IndexOf("## Command line\n\n```\n", StringComparison.Ordinal);
        Assert.True(start >= 0, "the README has no usage block under its command line heading");
        // Skips the opening fence's line, so the slice starts at the text.
        start = readme.IndexOf('\n', readme.IndexOf("```", start, StringComparison.Ordinal)) + 1;
        var end = readme.IndexOf("```", start, StringComparison.Ordinal);

        Assert.Equal(CommandLineParser.HelpText, readme[start..end]);
    }
}
