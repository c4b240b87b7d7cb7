namespace Fernhollow;

/// <summary>A room's residents; a resident shown for the first time starts looking for targets on its own.</summary>
public sealed class Characters() : UnlockGroup(KeyFormat)
{
    /// <summary>The key of a room's count, the room's place among the rooms filled in.</summary>
    public const string KeyFormat = "room{0}Characters";

    public int startCharactersOpened;

    protected override int StartOpened => startCharactersOpened;
}
