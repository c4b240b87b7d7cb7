using System.Globalization;
using System.Numerics;
using Fernhollow.Platform.Ui;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The celebrations drawn over the HUD, from fixed pools: payments rising as "+$N" beside the
/// balance, starting at the point given and kept inside the balance's panel, coins flying from a bought button into the balance, where
/// they vanish rather than cover its figure, and confetti over a won game.
/// A payment's text is made once per amount and kept, as a steady income pays the same each second.
/// </summary>
internal sealed class ScreenBits(TextFont font)
{
    private const int FloaterCapacity = 8;
    private const int BitCapacity = 384;
    private const float FloatSeconds = PaymentRise.Seconds;
    // Deep enough to read on the panel's cream at the smallest window.
    private static readonly Color Money = new(50, 116, 56, 255);
    private static readonly Color Coin = new(246, 196, 70, 255);
    private static readonly Color CoinRim = new(196, 140, 40, 255);
    private static readonly Color[] Confetti = [new(242, 178, 84, 255), new(142, 178, 132, 255), new(222, 126, 110, 255), new(112, 146, 176, 255), new(160, 120, 168, 255), new(255, 248, 236, 255)];

    private readonly Floater[] floaters = new Floater[FloaterCapacity];
    private readonly Bit[] bits = new Bit[BitCapacity];
    private readonly string[] amountTexts = new string[4];
    private readonly int[] amounts = new int[4];
    private int nextAmount;
    private int live;
    private ScreenRect into;
    private Noise noise = new(0x2545F491u);

    public void Earned(int amount, Vector2 over, ScreenRect panel)
    {
        // A free slot, else the oldest payment gives way.
        var slot = 0;
        for (var i = 0; i < FloaterCapacity; i++)
        {
            if (floaters[i].Text is null || floaters[i].Age >= FloatSeconds)
            {
                slot = i;
                break;
            }

            if (floaters[i].Age > floaters[slot].Age)
            {
                slot = i;
            }
        }

        floaters[slot] = new Floater(TextOf(amount), over, panel, 0f);
    }

    /// <summary>After the window changes size, the payments still rising move to the balance's panel as it now stands.</summary>
    public void Reframe(Vector2 over, ScreenRect panel)
    {
        for (var i = 0; i < FloaterCapacity; i++)
        {
            floaters[i] = floaters[i] with { Over = over, Panel = panel };
        }
    }

    public void Coins(Vector2 from, ScreenRect balance, int count)
    {
        into = balance;
        var to = balance.Centre;
        for (var i = 0; i < count && live < BitCapacity; i++)
        {
            var lift = new Vector2((Next() - 0.5f) * 160f, -90f - (Next() * 120f));
            bits[live++] = new Bit(from, to, lift, -i * 0.04f, 0.75f, 0f, Coin, true);
        }
    }

    public void ConfettiOver(Vector2 screen, int count)
    {
        for (var i = 0; i < count && live < BitCapacity; i++)
        {
            var start = new Vector2(Next() * screen.X, -20f - (Next() * screen.Y * 0.5f));
            var drift = new Vector2((Next() - 0.5f) * 120f, 120f + (Next() * 160f));
            bits[live++] = new Bit(start, start, drift, -Next() * 0.8f, 4.5f, Next() * MathF.Tau, Confetti[i % Confetti.Length], false);
        }
    }

    public void Step(float seconds)
    {
        for (var i = 0; i < FloaterCapacity; i++)
        {
            floaters[i].Age += seconds;
        }

        for (var i = live - 1; i >= 0; i--)
        {
            ref var bit = ref bits[i];
            bit.Age += seconds;
            if (bit.Age >= bit.Life)
            {
                bit = bits[--live];
            }
        }
    }

    public void Draw(float unit)
    {
        for (var i = 0; i < live; i++)
        {
            DrawBit(bits[i], unit, into);
        }

        for (var i = 0; i < FloaterCapacity; i++)
        {
            ref readonly var f = ref floaters[i];
            if (f.Text is null || f.Age >= FloatSeconds)
            {
                continue;
            }

            var rise = new PaymentRise(f.Panel, unit);
            var size = 26f * unit;
            size *= rise.ScaleFor(f.Over, font.Measure(f.Text, size));
            var at = rise.TopLeft(f.Over, font.Measure(f.Text, size), f.Age);
            var opacity = PaymentRise.Opacity(f.Age);
            DrawSubmissions.Add();
            font.Draw(f.Text, at + new Vector2(unit, unit), size, Colours.Faded(new Color(255, 255, 255, 255), opacity * 0.8f));
            DrawSubmissions.Add();
            font.Draw(f.Text, at, size, Colours.Faded(Money, opacity));
        }
    }

    public void Clear()
    {
        live = 0;
        Array.Clear(floaters);
    }

    private static void DrawBit(in Bit bit, float unit, ScreenRect balance)
    {
        if (bit.Age < 0f)
        {
            return;
        }

        var t = bit.Age / bit.Life;
        DrawSubmissions.Add();
        if (bit.Coin)
        {
            // Up and out first, then home to the balance along a curve.
            var eased = t * t * (3f - (2f * t));
            var arc = 4f * t * (1f - t);
            var at = Vector2.Lerp(bit.From, bit.To, eased) + (bit.Drift * arc * unit);
            var r = (7f - (2.5f * t)) * unit;
            if (balance.Contains(at))
            {
                return;
            }

            Raylib.DrawCircleV(at, r + unit, CoinRim);
            Raylib.DrawCircleV(at, r, Coin);
            return;
        }

        var fall = bit.From + (bit.Drift * bit.Age * unit) + new Vector2(MathF.Sin((bit.Age * 3f) + bit.Spin) * 18f * unit, 0f);
        var turn = (bit.Spin + (bit.Age * 4f)) * (180f / MathF.PI);
        var width = 9f * unit * MathF.Abs(MathF.Cos((bit.Age * 5f) + bit.Spin));
        var opacity = t < 0.85f ? 1f : (1f - t) / 0.15f;
        Raylib.DrawRectanglePro(new Rectangle(fall.X, fall.Y, width + unit, 5f * unit), new Vector2(width / 2f, 2.5f * unit), turn, Colours.Faded(bit.Colour, opacity));
    }

    // The few latest amounts are kept as text, so a steady income makes no new string each second.
    private string TextOf(int amount)
    {
        for (var i = 0; i < amounts.Length; i++)
        {
            if (amountTexts[i] is not null && amounts[i] == amount)
            {
                return amountTexts[i];
            }
        }

        var slot = nextAmount++ % amounts.Length;
        amounts[slot] = amount;
        amountTexts[slot] = string.Create(CultureInfo.InvariantCulture, $"+${amount}");
        return amountTexts[slot];
    }

    private float Next() => noise.Next();

    private record struct Floater(string? Text, Vector2 Over, ScreenRect Panel, float Age);

    private record struct Bit(Vector2 From, Vector2 To, Vector2 Drift, float Age, float Life, float Spin, Color Colour, bool Coin);
}
