namespace Fernhollow.App.CommandLine;

/// <summary>A <c>--click ACTION@SECONDS</c>: press and release the named HUD control at that game time.</summary>
public sealed record ScriptedClick(string Action, double Seconds)
{
    public static ScriptedClick Parse(string text)
    {
        var (action, seconds) = GameTimeMark.Split("--click", "ACTION", text);
        return new ScriptedClick(action, seconds);
    }
}
