using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// The "no" of a locked button pressed: it shakes sideways a few times, dying away, and comes back
/// to where it stood. One shakes at a time; a new one puts the last back first.
/// </summary>
internal sealed class ButtonShake
{
    public const float Seconds = 0.35f;

    private const float Reach = 7f;
    private const float Swings = 4f;

    private UiRect? shaking;
    private Vector2 home;
    private float left;

    public bool IsShaking => shaking is not null;

    public void Start(SceneObject button)
    {
        Stop();
        shaking = button.Get<UiRect>();
        home = shaking?.Offset ?? Vector2.Zero;
        left = Seconds;
    }

    public void Step(float frameTime)
    {
        if (shaking is null)
        {
            return;
        }

        left -= frameTime;
        if (left <= 0f)
        {
            Stop();
            return;
        }

        var done = 1f - (left / Seconds);
        shaking.Offset = home + new Vector2(Reach * (1f - done) * MathF.Sin(done * Swings * 2f * MathF.PI), 0f);
    }

    public void Stop()
    {
        if (shaking is not null)
        {
            shaking.Offset = home;
        }

        shaking = null;
    }
}
