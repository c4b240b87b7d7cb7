namespace Fernhollow.Platform.Tests.Support;

/// <summary>A probe whose kind is declared to be created before the others.</summary>
internal sealed class EarlyProbe : Probe
{
    protected internal override int CreationOrder => -10;
}
