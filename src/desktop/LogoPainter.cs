using System.Numerics;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The title's logo, drawn from shapes: a round badge with the home on its mound under a curling fern
/// frond, and beside it the name set letter by letter, each a little turned and lifted as if laid by
/// hand, on a paper plaque with a honey rim. Measures are of the logo as authored, 780 × 176.
/// </summary>
internal sealed class LogoPainter(TextFont font)
{
    private const float LetterSize = 84f;
    private const int Leaflets = 9;

    private static readonly Vector2 Badge = new(92f, 92f);
    private static readonly Vector2 WordMiddle = new(470f, 70f);

    private static readonly Color Shadow = new(74, 52, 40, 64);
    private static readonly Color Rim = new(214, 150, 70, 255);
    private static readonly Color Paper = new(250, 238, 218, 255);
    private static readonly Color Cream = new(255, 248, 236, 255);
    private static readonly Color Sky = new(196, 222, 206, 255);
    private static readonly Color Mound = new(132, 172, 110, 255);
    private static readonly Color Roof = new(214, 116, 100, 255);
    private static readonly Color Chimney = new(176, 100, 90, 255);
    private static readonly Color Door = new(150, 100, 70, 255);
    private static readonly Color Lit = new(246, 196, 100, 255);
    private static readonly Color Frond = new(70, 124, 80, 255);
    private static readonly Color Stem = new(56, 100, 64, 255);
    private static readonly Color Fern = new(66, 120, 76, 255);
    private static readonly Color Bark = new(96, 62, 44, 255);

    private Vector2 origin;
    private float scale;

    public void Draw(TitleArt art, ScreenRect area, float unit)
    {
        origin = area.Min;
        scale = unit;
        Plaque();
        Emblem();
        Word(art.Name, art.GreenLetters);
    }

    private Vector2 At(float x, float y) => origin + (new Vector2(x, y) * scale);

    private Vector2 At(Vector2 local) => origin + (local * scale);

    private void Plaque()
    {
        Rounded(96f, 30f, 676f, 136f, Shadow);
        Rounded(92f, 20f, 684f, 140f, Rim);
        Rounded(98f, 26f, 672f, 128f, Paper);
    }

    private void Rounded(float x, float y, float width, float height, Color colour)
    {
        DrawSubmissions.Add();
        var corner = At(x, y);
        Raylib.DrawRectangleRounded(new Rectangle(corner, new Vector2(width, height) * scale), 0.45f, 10, colour);
    }

    private void Emblem()
    {
        Disc(Badge + new Vector2(0f, 6f), 86f, Shadow);
        Disc(Badge, 86f, Rim);
        Disc(Badge, 80f, Cream);
        Disc(Badge, 72f, Sky);
        DrawSubmissions.Add();
        var mound = At(Badge + new Vector2(0f, 56f));
        Raylib.DrawEllipse((int)mound.X, (int)mound.Y, 50f * scale, 20f * scale, Mound);

        // The home: its walls, roof and chimney, a door under a round head, and two lit windows.
        Box(-30f, -4f, 60f, 46f, Cream);
        Box(14f, -36f, 10f, 22f, Chimney);
        Triangle(Badge + new Vector2(-40f, -2f), Badge + new Vector2(40f, -2f), Badge + new Vector2(0f, -42f), Roof);
        Box(-8f, 18f, 16f, 24f, Door);
        Disc(Badge + new Vector2(0f, 18f), 8f, Door);
        Box(-24f, 6f, 12f, 12f, Lit);
        Box(12f, 6f, 12f, 12f, Lit);
        FernFrond();
    }

    /// <summary>A frond rising from the mound and curling over the roof, its leaflets pairing off and shrinking toward the tip.</summary>
    private void FernFrond()
    {
        var from = Badge + new Vector2(-50f, 46f);
        var bend = Badge + new Vector2(-74f, -34f);
        var to = Badge + new Vector2(-4f, -62f);
        DrawSubmissions.Add();
        Raylib.DrawSplineSegmentBezierQuadratic(At(from), At(bend), At(to), 3.5f * scale, Stem);
        for (var i = 0; i < Leaflets; i++)
        {
            var t = 0.1f + (0.85f * i / (Leaflets - 1));
            var point = Bezier(from, bend, to, t);
            var along = Vector2.Normalize(Bezier(from, bend, to, t + 0.02f) - point);
            var outward = new Vector2(-along.Y, along.X);
            var length = 16f * (1f - (0.7f * t));
            for (var side = -1f; side <= 1f; side += 2f)
            {
                var tip = point + (((outward * side) + (along * 0.7f)) * length);
                Triangle(point - (along * 3f), point + (along * 3f), tip, Frond);
            }
        }
    }

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t) =>
        ((1f - t) * (1f - t) * a) + (2f * (1f - t) * t * b) + (t * t * c);

    private void Disc(Vector2 centre, float radius, Color colour)
    {
        DrawSubmissions.Add();
        Raylib.DrawCircleV(At(centre), radius * scale, colour);
    }

    private void Box(float x, float y, float width, float height, Color colour)
    {
        DrawSubmissions.Add();
        Raylib.DrawRectangleV(At(Badge + new Vector2(x, y)), new Vector2(width, height) * scale, colour);
    }

    // The renderer fills a triangle only with its corners in one turning; either is taken here.
    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        var (p, q, r) = (At(a), At(b), At(c));
        var turning = ((q.X - p.X) * (r.Y - p.Y)) - ((q.Y - p.Y) * (r.X - p.X));
        DrawSubmissions.Add();
        if (turning > 0f)
        {
            Raylib.DrawTriangle(p, r, q, colour);
        }
        else
        {
            Raylib.DrawTriangle(p, q, r, colour);
        }
    }

    /// <summary>The name letter by letter about its middle, each turned and lifted a little, over its shadow.</summary>
    private void Word(string name, int green)
    {
        var size = LetterSize * scale;
        var width = 0f;
        for (var i = 0; i < name.Length; i++)
        {
            width += font.Measure(name.AsSpan(i, 1), size).X;
        }

        var x = At(WordMiddle).X - (width / 2);
        var y = At(WordMiddle).Y;
        for (var i = 0; i < name.Length; i++)
        {
            var letter = name.AsSpan(i, 1);
            var advance = font.Measure(letter, size).X;
            var middle = new Vector2(x + (advance / 2), y - (3f * scale * MathF.Sin((i * 1.3f) + 0.5f)));
            var degrees = 3.5f * MathF.Sin((i * 2.1f) + 0.4f);
            DrawSubmissions.Add();
            font.DrawTurned(letter, middle + (new Vector2(2.5f, 4f) * scale), size, degrees, Shadow);
            DrawSubmissions.Add();
            font.DrawTurned(letter, middle, size, degrees, i < green ? Fern : Bark);
            x += advance;
        }
    }
}
