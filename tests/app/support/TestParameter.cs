using System.Globalization;

namespace Fernhollow.App.Tests.Support;

/// <summary>A size of a long test that a script may raise through the environment; the default run keeps the short one.</summary>
internal static class TestParameter
{
    public static int Int(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
