using System.Globalization;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Ui;

/// <summary>
/// A line of text. Counters that change every frame go through <see cref="SetNumber"/>, which formats
/// into a reused buffer; the drawing side reads <see cref="Chars"/>, and a string is only built when
/// <see cref="Text"/> is read after a change.
/// </summary>
public sealed class UiText : SceneBehaviour
{
    // Digits and sign of the longest int.
    private const int NumberLength = 11;

    private char[] shown = new char[32];
    private char[] scratch = new char[32];
    private int shownLength;
    private string? text = "";

    /// <summary>Height of the letters in reference pixels.</summary>
    public float FontSize { get; set; } = 20f;

    public Rgba Colour { get; set; } = new(60, 44, 36);

    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;

    /// <summary>A short second line in smaller letters under the text, in the same rectangle, the two centred together; empty for none.</summary>
    public string Note { get; set; } = "";

    /// <summary>Height of the note's letters in reference pixels.</summary>
    public float NoteFontSize { get; set; } = 16f;

    protected internal override void OnCopied(TemplateCopy copy)
    {
        shown = [.. shown];
        scratch = [.. scratch];
    }

    public string Text
    {
        get => text ??= new string(shown, 0, shownLength);
        set => text = value;
    }

    /// <summary>What is shown, without building a string.</summary>
    public ReadOnlySpan<char> Chars => text is null ? shown.AsSpan(0, shownLength) : text.AsSpan();

    /// <summary>Shows prefix, value and suffix; showing the same again keeps the string already built.</summary>
    public void SetNumber(int value, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default)
    {
        var needed = prefix.Length + NumberLength + suffix.Length;
        if (scratch.Length < needed)
        {
            scratch = new char[needed * 2];
        }

        prefix.CopyTo(scratch);
        value.TryFormat(scratch.AsSpan(prefix.Length), out var digits, default, CultureInfo.InvariantCulture);
        var length = prefix.Length + digits;
        suffix.CopyTo(scratch.AsSpan(length));
        length += suffix.Length;
        if (scratch.AsSpan(0, length).SequenceEqual(Chars))
        {
            return;
        }

        (shown, scratch) = (scratch, shown);
        shownLength = length;
        text = null;
    }
}
