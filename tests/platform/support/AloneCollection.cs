namespace Fernhollow.Platform.Tests.Support;

/// <summary>
/// Tests that count the bytes their thread allocates run with no other test in the process: with
/// other tests running beside them, one in a dozen runs of the suite counted a few kilobytes in a
/// frame loop that allocates nothing alone, though the same frames played the same way each time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "alone in the process";
}
