namespace Fernhollow.Platform.Audio;

/// <summary>The colour of a tone: how much of which partials sound over the fundamental.</summary>
public enum Timbre
{
    /// <summary>The fundamental alone: soft, round.</summary>
    Sine,

    /// <summary>Odd partials falling fast: a mellow reed or a flute.</summary>
    Triangle,

    /// <summary>A bright, slightly inharmonic partial over the fundamental: a music box's tine.</summary>
    Tine,

    /// <summary>A few harmonics falling off gently: a soft piano or an electric keyboard.</summary>
    Keys,
}
