namespace Fernhollow.Platform.Physics;

/// <summary>The steps of <see cref="IContactHandler"/> that a handler has its own body for.</summary>
[Flags]
public enum ContactSteps
{
    Begin = 1,
    Continue = 2,
    End = 4,
}
