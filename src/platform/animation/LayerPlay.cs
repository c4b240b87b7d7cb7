namespace Fernhollow.Platform.Animation;

/// <summary>What one layer plays now: its state, and the state it fades to, if any, with the fade's progress.</summary>
internal struct LayerPlay
{
    public LayerPlay(string name)
    {
        Name = name;
        Current = -1;
        Next = -1;
    }

    public string Name;
    public int Current;
    public float CurrentSeconds;
    public int Next;
    public float NextSeconds;
    public float FadeSeconds;
    public float FadeLength;

    public readonly float Blend => Next < 0 ? 0f : Math.Clamp(FadeSeconds / FadeLength, 0f, 1f);

    /// <summary>The state the layer is heading for: the one it fades to, else the one it plays.</summary>
    public readonly int Heading => Next >= 0 ? Next : Current;
}
