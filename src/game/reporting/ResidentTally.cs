using Fernhollow.Platform.Scene;

namespace Fernhollow.Reporting;

/// <summary>
/// What the residents did, for the <see cref="PlayReport"/>: how many interactions each resident
/// completed, as <c>resident	NAME	N</c>, and how many of each kind, as <c>interaction	KIND	N</c>.
/// A reporting run puts it on the object named "GameManager" of either game, listening to the
/// manager's resident notice; a resident heard of the first time has its line and its kinds theirs. Residents of both games that
/// name a kind alike add to one count. A facility resident is named <c>ROOM/NAME</c> like its
/// opening, any other by its object's name; names are made once, so counting allocates nothing.
/// </summary>
public sealed class ResidentTally(PlayReport report) : SceneBehaviour
{
    public const string ResidentSection = "resident";
    public const string InteractionSection = "interaction";

    private readonly Dictionary<SceneObject, string> names = [];

    /// <summary>A resident is about, or finished an interaction.</summary>
    public void Heard(ResidentNotice notice)
    {
        if (!names.ContainsKey(notice.Resident))
        {
            Shown(notice.Resident);
            foreach (var kind in notice.Kinds)
            {
                Expect(kind);
            }
        }

        if (notice.Completed is { } done)
        {
            report.Count(ResidentSection, NameOf(notice.Resident));
            report.Count(InteractionSection, done);
        }
    }

    /// <summary>The resident shows: it has its line from now on, at 0 until it completes one.</summary>
    public void Shown(SceneObject resident) => report.Declare(ResidentSection, NameOf(resident));

    /// <summary>The kind can happen here: it has its line, at 0 until it does.</summary>
    public void Expect(string kind) => report.Declare(InteractionSection, kind);

    private string NameOf(SceneObject resident)
    {
        if (!names.TryGetValue(resident, out var name))
        {
            name = resident.Parent is { } group && group.Parent?.Get<Room>() is { } room && room.charactersParent == group
                ? $"{room.Owner.Name}/{resident.Name}"
                : resident.Name;
            names.Add(resident, name);
        }

        return name;
    }
}
