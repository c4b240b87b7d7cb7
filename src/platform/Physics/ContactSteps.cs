namespace Fernhollow.Platform.Physics;

/// <summary>The steps of <see cref="IContactHandler"/> that a kind of handler has its own body for.</summary>
[Flags]
internal enum ContactSteps
{
    Begin = 1,
    Continue = 2,
    End = 4,
}
