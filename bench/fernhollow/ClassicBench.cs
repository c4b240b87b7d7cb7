using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;

namespace Fernhollow.Bench;

/// <summary>The classic game won: both rooms whole, all five residents going about them, income every two seconds.</summary>
internal static class ClassicBench
{
    // A minute of play first, so that every resident has walked, sat and asked again.
    private const int WarmupFrames = 3_600;
    private const int MeasuredFrames = 36_000;

    public static BenchResult SecondRoomFull()
    {
        var store = new StoredSettings();
        foreach (var (key, value) in new[]
        {
            ("currentRoomIndex", 1), ("finish", 1), ("openedInteractiveObject", 6), ("InterierIsFinish", 1), ("OldmanIsFinish", 1),
            ("OldmanMaxRoom1", 1), ("OldmanMaxRoom2", 1), ("oldmanCountRoom1", 2), ("oldmanCountRoom2", 3), ("balanceHowManyAdd", 100),
        })
        {
            store.WriteInt(key, value);
        }

        var runtime = BenchGame.Load(ClassicScene.Definition, store, store);
        return FrameSamples.Result("classic second room full: 5 residents, 17 pieces (per frame)", FrameSamples.Measure(runtime, WarmupFrames, MeasuredFrames), "median ≤ 250 µs, 0 bytes/frame");
    }
}
