using Fernhollow.Platform.Services;

namespace Fernhollow.Scenes;

/// <summary>One button of a dialog; without an action of its own it dismisses the dialog.</summary>
internal sealed record DialogChoice(string Name, string Caption, Rgba Face, Action? OnClick = null);
