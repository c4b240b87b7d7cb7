/*
 * Reports how many pieces and residents a room has and how many are open, and passes each opening
 * on to the group on the matching parent. Totals are the parents' child counts, while open counts
 * come from the groups, which OnCreated must have looked up first.
 */
using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow;

/// <summary>One room of the home: its furniture and resident groups, its foundation and where the camera shows it.</summary>
public sealed class Room : SceneBehaviour
{
    public SceneObject interactivesParent = null!;
    public SceneObject charactersParent = null!;
    public SceneObject foundament = null!;
    public Vector3 pointForCamera;

    private Interactives interactives = null!;
    private Characters characters = null!;

    public void CameraFocus() => Stage.FindMainCamera()?.Owner.Get<CameraMovement>()?.CameraMoveToTarget(pointForCamera);

    /// <summary>Offered to bindings made in the scene.</summary>
    public void Beginning() => CameraFocus();

    /// <summary>
    /// Called whenever Rooms shows this room, at scene start as well as on opening, so it does not
    /// mean that the furniture is complete.
    /// </summary>
    public void Completion() => foundament.SetActive(false);

    public int GetInteractivesCount() => interactivesParent.ChildCount;

    public int GetInteractivesOpened() => interactives.GetOpened();

    public int GetCharactersCount() => charactersParent.ChildCount;

    public int GetCharactersOpened() => characters.GetOpened();

    public bool IsAvailableOpenInteractives() => interactives.IsAvailableOpen();

    public bool IsAvailableOpenCharacters() => characters.IsAvailableOpen();

    public void OpenInteractive() => interactives.Open();

    /// <summary>
    /// With 2 of 3 pieces open this is child 2; with all 3 open it is null, so GetChild is not
    /// asked past the end.
    /// </summary>
    public SceneObject? NextInteractive() =>
        GetInteractivesOpened() >= 0 && GetInteractivesOpened() < GetInteractivesCount() ? interactivesParent.GetChild(GetInteractivesOpened()) : null;

    public void OpenCharacter() => characters.Open();

    protected override void OnCreated()
    {
        interactives = interactivesParent.Get<Interactives>()!;
        characters = charactersParent.Get<Characters>()!;
    }
}
