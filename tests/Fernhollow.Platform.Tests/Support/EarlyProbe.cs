using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Tests.Support;

/// <summary>A probe whose kind is declared to be created before the others.</summary>
[CreationOrder(-10)]
internal sealed class EarlyProbe : Probe
{
}
