namespace Fernhollow.Platform.Physics;

/// <summary>
/// A behaviour told about the touches of its object: as a moving body, or as an object that
/// bodies touch. Handlers run after each physics step, once that step's contacts are known.
/// </summary>
public interface IContactHandler
{
    /// <summary>
    /// The steps below this handler has a body for, read when it joins its object's handlers: a
    /// touch that goes on need not be told to a handler that does nothing with it.
    /// </summary>
    ContactSteps Steps => ContactSteps.Begin | ContactSteps.Continue | ContactSteps.End;

    /// <summary>The first step in which the two touch.</summary>
    void OnContactBegin(in Contact contact);

    /// <summary>Each later step in which they still touch.</summary>
    void OnContactContinue(in Contact contact)
    {
    }

    /// <summary>The first step in which they no longer touch, or one of them is hidden or destroyed.</summary>
    void OnContactEnd(in Contact contact)
    {
    }
}
