namespace Fernhollow;

/// <summary>One of a piece of furniture's own axes, by which a seat rule turns and places a resident.</summary>
public enum SeatAxis
{
    Right = 0,
    Up = 1,
    Forward = 2,
}
