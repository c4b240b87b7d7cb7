namespace Fernhollow.Scenes;

/// <summary>
/// What a dialog says, its heading and the lines under it, and its buttons: in a row, or one under
/// another. A dialog whose lines are set when it shows asks for the width they need.
/// </summary>
internal sealed record DialogPlan(string Heading, string[] Lines, DialogChoice[] Choices, bool Column = false, float Width = 0f);
