using System.Text;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// One generated file: its bytes, its verdict, and for a sound file every key it holds, as the dump
/// spells it (<c>int	5</c>, <c>float	NaN</c>).
/// </summary>
internal sealed record StoreFile(byte[] Content, StoreVerdict Verdict, IReadOnlyDictionary<string, string>? Values = null)
{
    public static StoreFile Damaged(string text) => new(Encoding.UTF8.GetBytes(text), StoreVerdict.Damaged);

    public static StoreFile Newer(string text) => new(Encoding.UTF8.GetBytes(text), StoreVerdict.Newer);

    public static StoreFile Sound(string text, IReadOnlyDictionary<string, string> values) => new(Encoding.UTF8.GetBytes(text), StoreVerdict.Sound, values);
}
