namespace Fernhollow.Scenes;

/// <summary>
/// What a dialog says, its heading and the lines under it, and its buttons: in a row, one under
/// another, or in a grid of <paramref name="Grid"/> columns. A dialog whose lines are set when it
/// shows asks for the width they need; one with more than lines brings a body of its own.
/// <paramref name="Focus"/> names the choice the keys start on, where it is not the first: a
/// question whose first answer cannot be undone starts on the safe one.
/// </summary>
internal sealed record DialogPlan(string Heading, string[] Lines, DialogChoice[] Choices, bool Column = false, float Width = 0f, int Grid = 0, DialogBody? Body = null, string? Focus = null);
