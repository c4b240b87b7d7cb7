using Fernhollow.Platform.Services;

namespace Fernhollow.StoreChurn;

/// <summary>Passes notices to the test that runs this process, one per line.</summary>
internal sealed class ConsoleNotices : IPlayerNotices
{
    public void Post(string line) => Console.WriteLine("notice: " + line);
}
