using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// A short line at the top of the HUD that tells of an opening, "The Lounge is open", for a few
/// seconds; openings that come together follow one another. Its widgets are made with the first.
/// Quick purchases open things faster than lines can be read, and a line about what happened ten
/// purchases ago tells the player nothing: so a room's opening shows at once, at most one line of
/// each kind waits, the latest, and a line that others wait behind shows for a shorter while.
/// A second one under it tells of milestones, each in its turn: there are few, and each is news.
/// While the first shows nothing, the second takes its place at the top, clear of the room's back
/// wall, whose pictures and window a lower line would cover in a wide window.
/// </summary>
public sealed class Banner : SceneBehaviour, IFrameStep
{
    public const float ShowSeconds = 3f;

    /// <summary>How long a line shows while another waits behind it: long enough to read.</summary>
    public const float BusySeconds = 1.5f;

    private const float FontSize = 24f;
    private const float Height = 52f;
    private const float Padding = 24f;

    /// <summary>Between the balance's panel on the left and the reset control on the right, on the reference screen.</summary>
    private const float MostWidth = 560f;

    private readonly List<(BannerKind Kind, string Line)> waiting = new(3);
    private BannerKind showingKind;
    private SceneObject canvas = null!;
    private string name = "Banner";
    private float top;
    private int row;
    private Banner? above;
    private Rgba fill;
    private SceneObject? panel;
    private UiText text = null!;
    private float shownFor;

    /// <summary>What the banner says now; null when it shows nothing.</summary>
    public string? Showing => panel is { ActiveSelf: true } ? text.Text : null;

    /// <summary>Whether a line shows or waits.</summary>
    public bool Busy => Showing is not null || waiting.Count > 0;

    public SceneObject? Panel => panel;

    public static Banner Build(SceneObject canvas, string name = "Banner", int row = 0, Rgba? fill = null)
    {
        var banner = canvas.Add<Banner>();
        banner.canvas = canvas;
        banner.name = name;
        // A banner under the openings' sits one row lower.
        banner.row = row;
        banner.top = 16f + (row * (Height + 8f));
        banner.fill = fill ?? Palette.Cream;
        return banner;
    }

    public void Say(string line, BannerKind kind)
    {
        if (kind == BannerKind.Milestone)
        {
            waiting.Add((kind, line));
            return;
        }

        waiting.RemoveAll(w => w.Kind == kind);
        if (kind != BannerKind.Room)
        {
            waiting.Add((kind, line));
            return;
        }

        // The room just bought is the news the player waits for: it cuts a lesser line short.
        waiting.Insert(0, (kind, line));
        if (Showing is not null && showingKind != BannerKind.Room)
        {
            shownFor = ShowSeconds;
        }
    }

    public void OnFrame()
    {
        if (Showing is not null)
        {
            panel!.Get<UiRect>()!.Offset = new Vector2(0f, TopNow());
            shownFor += Clock.FrameTime;
            if (shownFor < (waiting.Count > 0 ? BusySeconds : ShowSeconds))
            {
                return;
            }

            panel!.SetActive(false);
        }

        if (waiting.Count > 0)
        {
            var (kind, next) = waiting[0];
            waiting.RemoveAt(0);
            showingKind = kind;
            Show(next);
        }
    }

    private void Show(string line)
    {
        if (panel is null)
        {
            panel = Widgets.Panel(canvas, name, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(200f, Height), fill);
            panel.Get<UiPanel>()!.Roundness = 0.5f;
            text = Widgets.Text(panel, name + "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, Height), "", FontSize);
        }

        // A long line gets smaller letters rather than reach the balance or the reset control.
        var letters = Tooltips.WidthOf(line, FontSize);
        text.FontSize = FontSize * MathF.Min(1f, (MostWidth - (2 * Padding)) / letters);
        var width = MathF.Min(letters, MostWidth - (2 * Padding)) + (2 * Padding);
        panel.Get<UiRect>()!.Size = new Vector2(width, Height);
        text.Owner.Get<UiRect>()!.Size = new Vector2(width - Padding, Height);
        text.Text = line;
        shownFor = 0f;
        panel.Get<UiRect>()!.Offset = new Vector2(0f, TopNow());
        panel.SetActive(true);
    }

    // The top row's place while the banner of the row above shows nothing, else its own row's.
    private float TopNow()
    {
        if (row == 0)
        {
            return top;
        }

        if (above is null)
        {
            foreach (var behaviour in canvas.Behaviours)
            {
                if (behaviour is Banner { row: 0 } first)
                {
                    above = first;
                }
            }
        }

        return above is { Showing: null } ? above.top : top;
    }
}
