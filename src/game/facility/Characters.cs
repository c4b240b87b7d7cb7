namespace Fernhollow;

/// <summary>A room's residents; a resident shown for the first time starts looking for targets on its own.</summary>
public sealed class Characters() : UnlockGroup("room{0}Characters")
{
    public int startCharactersOpened;

    protected override int StartOpened => startCharactersOpened;
}
