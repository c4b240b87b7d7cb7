using Fernhollow.Platform.Scene;

/// <summary>A resident copied from the template holds the copy's own body, agent and effects, not the template's.</summary>
public sealed partial class GrandMan
{
    protected override void OnCopied(TemplateCopy copy)
    {
        _rigidbody = copy.Of(_rigidbody);
        speedEffect = copy.Of(speedEffect);
        target = copy.Of(target);
        lastTraget = copy.Of(lastTraget);
        wardrobe = copy.Of(wardrobe);
        agent = copy.Of(agent)!;
        gameManager = copy.Of(gameManager)!;
        _oldManAnimator = copy.Of(_oldManAnimator)!;
        _moneyEffect = copy.Of(_moneyEffect)!;
    }
}
