namespace Fernhollow.App.Tests.Window;

/// <summary>Window tests start displays and native windows; they run one at a time.</summary>
[CollectionDefinition(nameof(WindowCollection), DisableParallelization = true)]
public sealed class WindowCollection;
