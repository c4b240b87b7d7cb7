namespace Fernhollow.Desktop;

/// <summary>No window could be opened; the message is the one line the player sees.</summary>
internal sealed class WindowUnavailableException(string message) : Exception(message);
