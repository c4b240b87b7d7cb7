namespace Fernhollow;

/// <summary>A resident whose interactions a <see cref="PlayRoutine{TInteraction}"/> plays.</summary>
internal interface IPlaysInteractions<TInteraction>
    where TInteraction : struct, Enum
{
    /// <summary>The body's state and the furniture's start; returns how long the play waits.</summary>
    float BeginPlay(InteractionPlay<TInteraction> play);

    /// <summary>After the wait: the step away, the furniture's end, the notice, and the next request.</summary>
    void EndPlay(InteractionPlay<TInteraction> play);
}
