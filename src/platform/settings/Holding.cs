namespace Fernhollow.Platform.Settings;

/// <summary>Who holds a store's name that could not be taken.</summary>
internal enum Holding
{
    /// <summary>A running game of this user, this process's own store included.</summary>
    AnotherGame,

    /// <summary>A process of another user, which proves nothing.</summary>
    Stranger,

    /// <summary>No one for long: the name is on its way out, or in.</summary>
    Passing,
}
