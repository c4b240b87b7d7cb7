/*
 * Builds a fixed list of store cases without any random choice, each a file paired with the
 * verdict a start must reach on it. The private families are lazy iterators that All chains, and
 * HostileStores.Generate puts them after its random cases. Wrong types and bad format numbers are
 * marked damaged, higher formats newer, and whatever goes through StoreText.Sound is sound; from
 * that verdict StoreExpectation derives what a run should load, tell and save. The key lists come
 * from the two games' state classes, so a key added there gets its cases here.
 */
using System.Globalization;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// Store files with hostile values for the keys of both games: the wrong type for each key, counts,
/// rooms and balances far out of what play makes, non-finite and huge floats for the classic game's
/// camera size and walking speed, and every kind of format number.
/// </summary>
internal static class HostileValues
{
    /// <summary>Every int key of either game.</summary>
    public static readonly IReadOnlyList<string> IntKeys = [.. FacilityState.Keys, .. ClassicState.IntKeys];

    private static readonly IReadOnlyList<string> ClassicFloats = ClassicState.FloatKeys;

    private static readonly string[] Balances = ["balance", GameController.BalanceKey];

    /// <summary>
    /// Raw JSON text, so the inner quotes make a string. 2147483648 and -2147483649 lie one beyond
    /// each end of int, and 1e3 is a whole number that must still be refused for its spelling.
    /// </summary>
    private static readonly string[] NotInts = ["\"5\"", "true", "null", "[]", "{}", "1.5", "1e3", "2147483648", "-2147483649", "\"NaN\""];

    /// <summary>
    /// 1e39 is past float.MaxValue, about 3.4e38, yet fits a double; 1e400 fits neither. Narrowing
    /// them unchecked would give infinities, where these cases expect damage.
    /// </summary>
    private static readonly string[] NotFloats = ["\"5\"", "true", "null", "[]", "{}", "1e39", "-1e39", "1e400", "\"nan\"", "\"+Infinity\""];

    private static readonly int[] OutOfPlay = [-1, -1000, int.MinValue, int.MaxValue, int.MaxValue - 1, 1_000_000];

    private static readonly float[] IntsAsFloats = [5.5f, float.NaN, float.PositiveInfinity, float.MaxValue];

    /// <summary>
    /// The order sets each case's index, and the executable's sample picks by index, so moving or
    /// adding cases changes which ones it runs.
    /// </summary>
    public static IEnumerable<StoreCase> All() => WrongTypes().Concat(OtherSection()).Concat(OutOfRange()).Concat(NonFinite()).Concat(Formats());

    private static IEnumerable<StoreCase> WrongTypes()
    {
        foreach (var key in IntKeys)
        {
            // A balance key stands alone, while another key gets a good balance of 7 beside it;
            // otherwise "balance" would occur twice in one object.
            foreach (var value in NotInts)
            {
                (string, string)[] entries = Balances.Contains(key) ? [(key, value)] : [("balance", "7"), (key, value)];
                yield return new($"{key} = {value}", StoreFile.Damaged(StoreText.Text(entries)));
            }
        }

        foreach (var key in ClassicFloats)
        {
            foreach (var value in NotFloats)
            {
                yield return new($"{key} = {value}", StoreFile.Damaged(StoreText.Text([("balance", "7")], [(key, value)])));
            }
        }
    }

    // A sound file, whose reader of ints sees no value for the key.
    private static IEnumerable<StoreCase> OtherSection()
    {
        // The key sits among the floats, which is legal, so the file stays sound. StoreRunCheck
        // then finds no int under it, and for a balance key expects the game's default.
        foreach (var key in IntKeys)
        {
            foreach (var value in IntsAsFloats)
            {
                yield return new($"{key} as the float {value}", StoreText.Sound([], [(key, value)]));
            }
        }

        foreach (var key in ClassicFloats)
        {
            yield return new($"{key} as an int", StoreText.Sound([(key, int.MinValue)]));
        }
    }

    // Every count and room far out of range, half of them with the money to buy at once.
    private static IEnumerable<StoreCase> OutOfRange()
    {
        // The balance keys are left out because a rich file adds both of them itself, and would
        // then hold one twice.
        var keys = IntKeys.Where(k => !Balances.Contains(k)).Concat(["room6Interactives", "room6Characters", "room7Interactives", "room99Characters"]);
        var n = 0;
        foreach (var key in keys)
        {
            foreach (var value in OutOfPlay)
            {
                // The counter runs on across keys, but OutOfPlay has six values, so the same ones
                // are rich for each key: -1, int.MinValue and int.MaxValue - 1. With an odd number
                // of values the choice would alternate from key to key.
                var rich = n++ % 2 == 0;
                yield return new($"{key} = {value}{(rich ? ", rich" : "")}", StoreText.Sound([(key, value), .. rich ? Balances.Select(b => (b, int.MaxValue)) : []]));
            }
        }

        foreach (var balance in new[] { int.MinValue, -1, int.MaxValue - 1, int.MaxValue })
        {
            yield return new(string.Create(CultureInfo.InvariantCulture, $"balance = {balance}"), StoreText.Sound([("balance", balance), ("room0Characters", 3), ("buyHappyCount", 1_000_000)]));
            yield return new(string.Create(CultureInfo.InvariantCulture, $"balanceCurrent = {balance}"), StoreText.Sound([(GameController.BalanceKey, balance), (GameController.HappyKey, 1_000_000), (GameController.RoomIndexKey, 1)]));
        }
    }

    private static IEnumerable<StoreCase> NonFinite()
    {
        foreach (var key in ClassicFloats)
        {
            foreach (var value in HostileStores.Floats.Concat([1e38f, -1e-38f]))
            {
                yield return new(string.Create(CultureInfo.InvariantCulture, $"{key} = {value:R}"), StoreText.Sound([("balance", 100)], [(key, value)]));
            }
        }

        // Here and in the next case the int keys also go among the floats, so neither game finds
        // an int to restore; the two after them keep each kind in its own section.
        yield return new("every key NaN", StoreText.Sound([], IntKeys.Concat(ClassicFloats).Select(k => (k, float.NaN))));
        yield return new("every key infinite", StoreText.Sound([], IntKeys.Concat(ClassicFloats).Select(k => (k, float.NegativeInfinity))));
        yield return new("every key at the top", StoreText.Sound(IntKeys.Select(k => (k, int.MaxValue)), ClassicFloats.Select(k => (k, float.MaxValue))));
        yield return new("every key at the bottom", StoreText.Sound(IntKeys.Select(k => (k, int.MinValue)), ClassicFloats.Select(k => (k, -float.MaxValue))));
    }

    private static IEnumerable<StoreCase> Formats()
    {
        foreach (var format in new[] { "2", "99999", "2147483647" })
        {
            yield return new($"format {format}", StoreFile.Newer($$"""{ "format": {{format}}, "ints": { "balance": 5 } }"""));
        }

        // The body is good throughout, so the format alone decides. 2147483648 is one past int and
        // counts as damage, not as newer, and 1.0 and 1e0 are refused although they equal 1.
        foreach (var format in new[] { "0", "-1", "2147483648", "1.0", "1e0", "\"1\"", "null", "true", "1e400", "[]" })
        {
            yield return new($"format {format}", StoreFile.Damaged($$"""{ "format": {{format}}, "ints": { "balance": 5 } }"""));
        }

        yield return new("no format", StoreFile.Damaged("""{ "ints": { "balance": 5 } }"""));
    }
}
