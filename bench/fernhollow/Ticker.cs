using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Bench;

/// <summary>A behaviour with a little work each frame and a routine that never ends.</summary>
internal sealed class Ticker : SceneBehaviour, IFrameStep
{
    public float Accumulated { get; private set; }

    public void OnFrame() => Accumulated += Clock.FrameTime;

    protected override void OnFirstActive() => StartRoutine(Pulse());

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.For(0.5f);
            Owner.LocalScale = Owner.LocalScale.X > 1 ? System.Numerics.Vector3.One : new System.Numerics.Vector3(1.1f);
            yield return Wait.Frame;
        }
    }
}
