using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>A room's furniture; each opening spawns a copy of <see cref="buyingEffect"/> where the piece stands.</summary>
public sealed class Interactives() : UnlockGroup("room{0}Interactives")
{
    public int startInteractivesOpened;

    /// <summary>A free template tree; the copy is not tracked, so the template carries what removes it.</summary>
    public SceneObject? buyingEffect;

    protected override int StartOpened => startInteractivesOpened;

    protected override void OnMemberOpened(SceneObject member)
    {
        if (buyingEffect is not null)
        {
            Stage.Spawn(buyingEffect, member.Position, Quaternion.Identity);
        }
    }
}
