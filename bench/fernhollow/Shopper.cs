using Fernhollow.Platform.Scene;

namespace Fernhollow.Bench;

/// <summary>Buys happiness every frame while told to, as a player's click would, so that every such frame changes the store.</summary>
internal sealed class Shopper : SceneBehaviour, IFrameStep
{
    private GameManager manager = null!;

    public bool Buying { get; set; }

    public void OnFrame()
    {
        if (Buying)
        {
            manager.OnBuyHappy();
        }
    }

    protected override void OnCreated() => manager = Stage.FindByName("GameManager")!.Get<GameManager>()!;
}
