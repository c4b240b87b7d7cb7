using Fernhollow.Platform.Settings;
using Fernhollow.StoreChurn;

// A stand-in for the game that the settings tests kill at random moments.
//   hold <path>   opens the store and keeps it open until killed.
//   churn <path>  changes the store every frame, as fast as it can, and prints
//                 "written N" once the state with counter N is on disk. A frame writes
//                 counter N, mirror -N and quarter (N % 4096) / 4 together, so a state read
//                 back whole has them agree.
//   carry <path>  as churn, and every frame also exports the progress to carried.json beside
//                 the store, keeps a snapshot, and every fourth frame imports carried.json back.
// All print "ready" once the store is open.
if (args is not [var mode and ("hold" or "churn" or "carry"), var path])
{
    Console.Error.WriteLine("usage: Fernhollow.StoreChurn hold|churn|carry <settings path>");
    return 2;
}

using var store = SettingsFile.Open(path, new ConsoleNotices());
if (mode == "hold")
{
    Console.WriteLine("ready");
    Thread.Sleep(Timeout.Infinite);
}

// Every frame changes the counter, so frame n is hand-off n and holds counter start + n.
var start = store.ReadInt("counter", 0);
store.Persister!.Written += handOff => Console.WriteLine($"written {start + handOff}");
Console.WriteLine("ready");
for (var frame = 1; ; frame++)
{
    var counter = start + frame;
    store.WriteInt("counter", counter);
    store.WriteInt("mirror", -counter);
    store.WriteFloat("quarter", counter % 4096 / 4f);

    // The file changes length from frame to frame, so a torn write could not pass for whole.
    var padding = "padding-" + (frame % 5);
    if (frame % 2 == 0)
    {
        store.WriteInt(padding, frame);
    }
    else
    {
        store.Remove(padding);
    }

    if (mode == "carry")
    {
        var carried = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "carried.json");
        store.Snapshot();
        if (store.Export(carried) is { } failed)
        {
            Console.WriteLine($"notice: {failed}");
        }

        if (frame % 4 == 0)
        {
            store.Take(CarriedProgress.Read(carried));
        }
    }

    store.EndFrame();
}
