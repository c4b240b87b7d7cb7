namespace Fernhollow.App.Tests.Robustness;

/// <summary>What the store must make of one generated file, by the rules of docs/stored-settings.md.</summary>
internal enum StoreVerdict
{
    Sound,
    Damaged,

    /// <summary>A later format: left as it is, and the game runs without saving.</summary>
    Newer,

    /// <summary>A random edit of a sound file, which may or may not have broken it.</summary>
    Either,
}
