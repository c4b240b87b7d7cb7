using System.Globalization;

namespace Fernhollow.Platform.Settings;

/// <summary>One stored key with its kind and value.</summary>
public readonly struct StoredSetting
{
    // Both kinds live in the same 32 bits so that a float is compared by its bits: NaN equals
    // itself and -0 differs from 0, as they do in the file.
    private readonly int bits;

    private StoredSetting(string key, SettingKind kind, int bits)
    {
        Key = key;
        Kind = kind;
        this.bits = bits;
    }

    public string Key { get; }

    public SettingKind Kind { get; }

    /// <summary>The value of an int setting; 0 for a float one.</summary>
    public int IntValue => Kind == SettingKind.Int ? bits : 0;

    /// <summary>The value of a float setting; 0 for an int one.</summary>
    public float FloatValue => Kind == SettingKind.Float ? BitConverter.Int32BitsToSingle(bits) : 0f;

    public override string ToString() => Kind == SettingKind.Int
        ? string.Create(CultureInfo.InvariantCulture, $"{Key} (int) = {IntValue}")
        : string.Create(CultureInfo.InvariantCulture, $"{Key} (float) = {FloatValue:R}");

    internal static StoredSetting OfInt(string key, int value) => new(key, SettingKind.Int, value);

    internal static StoredSetting OfFloat(string key, float value) =>
        new(key, SettingKind.Float, BitConverter.SingleToInt32Bits(value));

    internal bool SameAs(StoredSetting other) => Kind == other.Kind && bits == other.bits;
}
