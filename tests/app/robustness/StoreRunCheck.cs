/*
 * Checks a finished run against the expectation derived from its case, stopping at the first
 * broken rule with an exception that the calling test turns into a failure line. Verify goes from
 * the outside in: exit code and error output, then the files set aside, then the reported play,
 * and last the store read back from disk. Loaded and dumped values are compared as text with a
 * type prefix, such as "int", a tab and "5", which IntOf and AssertPlayed take apart.
 */
using System.Globalization;
using Fernhollow.App.Hosting;
using Fernhollow.App.Tests.Support;
using Fernhollow.Platform.Settings;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// Holds one start of either game on a generated case to the rules: it ends well, tells the player
/// once what it set aside and keeps those files as they were, plays the state it should by the
/// game's rules, shows sane values, keeps every key it does not own, and leaves on disk what it reported.
/// </summary>
internal static class StoreRunCheck
{
    /// <summary>
    /// The snapshot in laid must be taken after the case's files are written and before the start,
    /// or the comparison for a run that may not save means nothing.
    /// </summary>
    public static void Verify(StoreGame game, StoreCase files, StoreExpectation expected, string storePath, (int ExitCode, string Out, string Error) run, IReadOnlyDictionary<string, byte[]> laid)
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Error}");
        Assert.True(ErrorLines.Faults(run.Error).Count == 0, run.Error);
        var notices = ErrorLines.Notices(run.Error);
        Assert.True(notices.Count == (expected.Told ? 1 : 0), $"expected {(expected.Told ? "one notice" : "no notice")}:\n{run.Error}");
        // Both calls read the first notice, which the count above guarantees: StoreExpectation
        // sets a file aside only where the player is told. If both files are moved, that one
        // notice must name both.
        AssertAside(storePath, files.Main, expected.MainAside, notices);
        AssertAside(storePath + ".bak", files.Backup, expected.BackupAside, notices);
        if (!expected.Saves)
        {
            // Nothing is written: the files are as they were laid, but for a damaged one set aside.
            var left = laid.Where(f => !(expected.MainAside && f.Key == Path.GetFileName(storePath))).ToDictionary(StringComparer.Ordinal);
            Assert.Equal(left, Snapshot(storePath).Where(f => !f.Key.Contains(".damaged-", StringComparison.Ordinal)).ToDictionary(StringComparer.Ordinal));
        }

        var output = new RunOutput(run.Out);
        // With no file to load, the empty dictionary makes the check expect the default balance
        // and no foreign keys.
        AssertPlayed(game, expected.Loaded?.Values ?? new Dictionary<string, string>(), output);
        if (expected.Saves)
        {
            Assert.Equal(output.Dump, OnDisk(storePath));
        }
    }

    /// <summary>The files beside the store, lock aside, by name.</summary>
    public static Dictionary<string, byte[]> Snapshot(string storePath) => Directory.EnumerateFiles(Path.GetDirectoryName(storePath)!)
        .Where(p => !p.EndsWith(".lock", StringComparison.Ordinal))
        .ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes, StringComparer.Ordinal);

    private static void AssertAside(string path, StoreFile? file, bool aside, IReadOnlyList<string> notices)
    {
        // The pattern for settings.json does not match a moved settings.json.bak, whose name goes
        // on with ".bak" before ".damaged-", so each file is counted apart.
        var moved = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*");
        Assert.Equal(aside ? 1 : 0, moved.Length);
        if (aside)
        {
            Assert.Equal(file!.Content, File.ReadAllBytes(moved[0]));
            Assert.Contains(moved[0], notices[0], StringComparison.Ordinal);
        }
    }

    private static void AssertPlayed(StoreGame game, IReadOnlyDictionary<string, string> loaded, RunOutput output)
    {
        var restored = IntOf(loaded, game.BalanceKey) ?? game.BalanceDefault;
        // A negative balance from the file may stay but not sink further: restored -1000 gives a
        // floor of -1000, restored 7 a floor of 0.
        var floor = Math.Min(restored, 0);
        var balance = IntOf(output.Dump, game.BalanceKey) ?? throw new Xunit.Sdk.XunitException($"the dump has no int {game.BalanceKey}");
        // The sum is made in long so that it cannot wrap. For a balance stopped at int.MaxValue,
        // it holds only if "earned" counts just what was really added.
        Assert.Equal(restored + (long)output.Figure("earned") - (long)output.Figure("spent"), balance);
        Assert.InRange(balance, floor, int.MaxValue);
        foreach (var minute in output.Lines("minute"))
        {
            Assert.InRange(int.Parse(minute[2], CultureInfo.InvariantCulture), floor, int.MaxValue);
            Assert.InRange(int.Parse(minute[3], CultureInfo.InvariantCulture), 0, int.MaxValue);
        }

        // The first field is the line's kind and is skipped. Parsing alone would not do, since
        // "NaN" parses as a float.
        Assert.All(Assert.Single(output.Lines("camera"))[1..], c => Assert.True(float.IsFinite(float.Parse(c, CultureInfo.InvariantCulture)), c));
        game.AssertShown(output);

        // Spellings are compared, type included, so the other game's NaN must come back as NaN and
        // an int may not return as a float.
        foreach (var (key, value) in loaded.Where(e => !game.Owned.Contains(e.Key)))
        {
            Assert.True(output.Dump.TryGetValue(key, out var kept) && kept == value, $"'{key}' was {value}, and is now {kept ?? "gone"}");
        }

        // Only new or changed entries are judged. A count of 1000000 that the game loaded and left
        // alone passes, but once rewritten it must lie in the game's range.
        foreach (var (key, value) in output.Dump.Where(e => !loaded.TryGetValue(e.Key, out var before) || before != e.Value))
        {
            Assert.True(game.Owned.Contains(key), $"the game wrote '{key}', which it does not own");
            if (value.StartsWith("int\t", StringComparison.Ordinal))
            {
                var (least, most) = game.Range(key);
                Assert.InRange(int.Parse(value.AsSpan(4), CultureInfo.InvariantCulture), least, most);
            }
            else
            {
                // The prefix "float" and its tab take six characters, against four for an int. A
                // NaN from the file may remain, but the game may not write one of its own.
                Assert.True(float.IsFinite(float.Parse(value.AsSpan(6), CultureInfo.InvariantCulture)), $"the game wrote '{key}' as {value}");
            }
        }
    }

    /// <summary>
    /// A key held as a float counts as absent: "float", a tab and "5.5" gives null, so the restored
    /// balance falls back to the default, while a final balance of that kind fails the check.
    /// </summary>
    private static int? IntOf(IReadOnlyDictionary<string, string> values, string key) =>
        values.TryGetValue(key, out var value) && value.StartsWith("int\t", StringComparison.Ordinal) ? int.Parse(value.AsSpan(4), CultureInfo.InvariantCulture) : null;

    // What the next start would find, in the dump's spelling.
    private static IReadOnlyDictionary<string, string> OnDisk(string storePath)
    {
        using var notices = new StringWriter();
        using var dump = new StringWriter();
        using (var store = SettingsFile.Open(storePath, new ConsoleNotices(notices)))
        {
            SettingsDump.Write(store, dump);
        }

        // A notice here would mean that the run left files which the next start has to repair or
        // report.
        Assert.True(notices.ToString().Length == 0, notices.ToString());
        return new RunOutput(dump.ToString()).Dump;
    }
}
