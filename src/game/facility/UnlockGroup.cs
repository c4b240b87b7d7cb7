using System.Globalization;
using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// A room's furniture or residents: the ordered children of its furniture or resident parent. The
/// key names the room by the parent's place among the rooms, as in "room0Interactives".
/// </summary>
public abstract class UnlockGroup : OpenSequence
{
    private readonly string keyFormat;

    protected UnlockGroup(string keyFormat) => this.keyFormat = keyFormat;

    protected abstract int StartOpened { get; }

    protected override void OnCreated()
    {
        key = string.Format(CultureInfo.InvariantCulture, keyFormat, Owner.Parent?.SiblingIndex ?? 0);
        ReadOpened(StartOpened, fewest: 0);
        ShowOpened();
    }

    protected override void OpenMember(int index)
    {
        Show(index, true);
        Cheers.In(Stage)?.Opened(Owner.GetChild(index));
        OnMemberOpened(Owner.GetChild(index));
    }

    /// <summary>Runs after the member is shown and before the count is raised.</summary>
    protected virtual void OnMemberOpened(SceneObject member)
    {
    }

    protected override void Show(int index, bool state) => Owner.GetChild(index).SetActive(state);
}
