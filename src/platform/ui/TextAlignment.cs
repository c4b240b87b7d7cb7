namespace Fernhollow.Platform.Ui;

/// <summary>Where a text sits across its rectangle; it is always centred top to bottom.</summary>
public enum TextAlignment
{
    Left,
    Centre,
    Right,
}
