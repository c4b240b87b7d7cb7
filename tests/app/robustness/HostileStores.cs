using System.Globalization;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// A seeded generator of store files that a start may find: random bytes, a real file cut at every
/// length and edited at random, random states of out-of-range values, and the families of
/// <see cref="HostileValues"/> and <see cref="HostileShapes"/>. The same seed and real file give the
/// same cases.
/// </summary>
internal static class HostileStores
{
    /// <summary>Values that play never makes, beside a few that it does.</summary>
    public static readonly int[] Ints = [int.MinValue, -1_000_000, -1, 0, 1, 2, 3, 5, 6, 7, 100, 1_000_000, int.MaxValue - 1, int.MaxValue];

    public static readonly float[] Floats = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, -float.MaxValue, float.Epsilon, -0f, 0f, 6.75f];

    public static IReadOnlyList<StoreCase> Generate(int seed, StoreFile real)
    {
        var random = new Random(seed);
        return
        [
            .. Truncations(real),
            .. RandomBytes(random, 120),
            .. Edits(random, real, 120),
            .. RandomStates(random, 100),
            .. Leftovers(random),
            .. HostileValues.All(),
            .. HostileShapes.All(),
        ];
    }

    /// <summary>A sound state of random keys, each either game's, a room's beyond the home or neither's, with values from the pools above.</summary>
    public static StoreFile RandomState(Random random, params (string Key, int Value)[] also)
    {
        var keys = HostileValues.IntKeys.Concat(["room6Interactives", "room7Characters", "happy"]).Where(_ => random.Next(3) == 0);
        var ints = keys.Select(k => (k, Ints[random.Next(Ints.Length)])).Concat(also);
        var floats = ClassicState.FloatKeys.Where(_ => random.Next(2) == 0).Select(k => (k, Floats[random.Next(Floats.Length)]));
        return StoreText.Sound(ints, floats);
    }

    // Only the whole file and the file without its last line break are sound.
    private static IEnumerable<StoreCase> Truncations(StoreFile real)
    {
        for (var length = 0; length <= real.Content.Length; length++)
        {
            var sound = length >= real.Content.Length - 1;
            yield return new(Named("the real file cut at", length), new(real.Content[..length], sound ? StoreVerdict.Sound : StoreVerdict.Damaged, sound ? real.Values : null));
        }
    }

    // A first byte that cannot open a JSON object, so that the rest may be anything.
    private static IEnumerable<StoreCase> RandomBytes(Random random, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var bytes = new byte[random.Next(1, 2049)];
            random.NextBytes(bytes);
            while (bytes[0] is (byte)'{' or (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r' or 0xEF)
            {
                bytes[0] = (byte)random.Next(256);
            }

            yield return new(Named("random bytes", i), new(bytes, StoreVerdict.Damaged));
        }
    }

    private static IEnumerable<StoreCase> Edits(Random random, StoreFile real, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var bytes = real.Content.ToList();
            for (var edit = random.Next(1, 5); edit > 0; edit--)
            {
                var at = random.Next(bytes.Count);
                switch (random.Next(3))
                {
                    case 0:
                        bytes[at] = (byte)random.Next(256);
                        break;
                    case 1:
                        bytes.RemoveAt(at);
                        break;
                    default:
                        bytes.Insert(at, (byte)random.Next(256));
                        break;
                }
            }

            yield return new(Named("the real file edited", i), new([.. bytes], StoreVerdict.Either));
        }
    }

    private static IEnumerable<StoreCase> RandomStates(Random random, int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return new(Named("random state", i), RandomState(random));
        }
    }

    // What a save cut short, and damage, can leave beside the file; a kept key tells which one was loaded.
    private static IEnumerable<StoreCase> Leftovers(Random random)
    {
        var torn = StoreFile.Damaged("""{ "format": 1, "ints": { "balan""");
        var newer = StoreFile.Newer("""{ "format": 2, "ints": { "balance": 5 } }""");
        StoreFile?[] backups = [null, RandomState(random, ("leftover", 2)), torn, newer];
        foreach (var main in new[] { torn, newer })
        {
            foreach (var backup in backups)
            {
                yield return new($"main {main.Verdict}, backup {backup?.Verdict.ToString() ?? "missing"}", main, backup);
            }
        }

        foreach (var temp in new[] { null, RandomState(random, ("leftover", 1)), torn })
        {
            foreach (var backup in backups)
            {
                yield return new($"main missing, temporary {temp?.Verdict.ToString() ?? "missing"}, backup {backup?.Verdict.ToString() ?? "missing"}", null, backup, temp);
            }
        }
    }

    private static string Named(string family, int index) => string.Create(CultureInfo.InvariantCulture, $"{family} {index}");
}
