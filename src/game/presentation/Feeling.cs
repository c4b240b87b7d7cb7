namespace Fernhollow;

/// <summary>What the little bubble over a resident shows, if anything.</summary>
public enum Feeling
{
    None,
    Heart,
    Sleepy,
    Music,
}
