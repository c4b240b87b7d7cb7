namespace Fernhollow;

/// <summary>What a resident wears over its body.</summary>
public enum Outfit
{
    /// <summary>A jumper and trousers.</summary>
    Jumper,

    /// <summary>An open cardigan over a shirt, and trousers.</summary>
    Cardigan,

    /// <summary>A dress to below the knee.</summary>
    Dress,
}
