using Fernhollow.Platform.Settings;

namespace Fernhollow.App.Hosting;

/// <summary>The files a game plays on: its progress, and beside it the player's preferences and the all-time figures.</summary>
internal sealed record PlayStores(StoredSettings Progress, StoredSettings Preferences, StoredSettings Statistics);
