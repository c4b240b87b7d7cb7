using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

/// <summary>
/// A floating text of the classic HUD: it rises 200 reference pixels a second and goes 0.8 seconds
/// after it first shows. A widget is placed by its rectangle, so rising moves the rectangle up the
/// screen (screen y grows downward).
/// </summary>
public sealed class SpeedBuffText : SceneBehaviour, IFrameStep
{
    public const float Seconds = 0.8f;
    public const float RiseSpeed = 200f;

    private UiRect rect = null!;

    public void OnFrame() => rect.Offset -= new Vector2(0f, RiseSpeed * Clock.FrameTime);

    protected override void OnCreated() => rect = Owner.Get<UiRect>()!;

    protected override void OnCopied(TemplateCopy copy) => rect = copy.Of(rect)!;

    protected override void OnFirstActive() => Stage.Destroy(Owner, Seconds);
}
