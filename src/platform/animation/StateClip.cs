namespace Fernhollow.Platform.Animation;

/// <summary>A named state of one layer, playing a clip of a length in seconds.</summary>
internal readonly record struct StateClip(string Name, float Length, bool Looping, int Layer)
{
    /// <summary>Seconds played as a fraction of the clip: looping clips wrap, others hold at 1.</summary>
    public float Normalised(float seconds)
    {
        if (Length <= 0f)
        {
            return 1f;
        }

        var share = seconds / Length;
        return Looping ? share - MathF.Floor(share) : MathF.Min(share, 1f);
    }
}
