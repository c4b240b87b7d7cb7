namespace Fernhollow.App.Tests.Support;

/// <summary>Tests that run the facility inside the test process: one at a time, and beside no other test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessCollection
{
    public const string Name = "in-process facility";
}
