/*
 * Checks the default settings path for each system, with the platform, the environment and the
 * home folder passed in so that the machine running the test has no influence.
 */
using System.Runtime.InteropServices;
using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Settings;

public sealed class DefaultPathTests
{
    [Theory]
    [InlineData("LINUX", "/xdg", null, "/xdg/fernhollow")]
    [InlineData("LINUX", null, null, "/home/p/.config/fernhollow")]
    [InlineData("LINUX", "", null, "/home/p/.config/fernhollow")]
    [InlineData("LINUX", "relative/cfg", null, "/home/p/.config/fernhollow")]
    [InlineData("FREEBSD", "/xdg", null, "/xdg/fernhollow")]
    [InlineData("WINDOWS", "/xdg", "/roaming", "/roaming/Fernhollow")]
    [InlineData("WINDOWS", null, null, "/home/p/AppData/Roaming/Fernhollow")]
    [InlineData("OSX", "/xdg", null, "/home/p/Library/Application Support/Fernhollow")]
    public void TheFolderFollowsTheConventionOfTheSystem(string platform, string? xdg, string? appData, string folder)
    {
        // Holds just the two variables the cases set; asking for another one would throw. An XDG
        // value that is null, empty or relative falls back to .config under the home folder.
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["APPDATA"] = appData };

        var path = SettingsFile.DefaultPath(OSPlatform.Create(platform), name => environment[name], "/home/p");

        // Separators are evened out so that the same expected text holds on a Windows host.
        Assert.Equal(folder + "/settings.json", path.Replace('\\', '/'));
    }
}
