using System.Numerics;
using Fernhollow.Platform.Scene;

/// <summary>The classic game's residents as they come: spawned into their room and counted toward its cap.</summary>
public sealed partial class GameController
{
    /// <summary>Counts a spawn in a room; the spawn that brings the room to its cap finishes it.</summary>
    private int CountSpawn(int count, int cap, string maxKey, string countKey)
    {
        if (count >= cap - 1)
        {
            Settings.WriteInt(OldmanFinishedKey, 1);
            Settings.WriteInt(maxKey, 1);
            _uiManager.DisableBuyOldmanButton();
        }

        count++;
        Settings.WriteInt(countKey, count);
        return count;
    }

    /// <summary>Residents of the first room appear at its spawn point, of the second at the other; any other index at the origin.</summary>
    private SceneObject SpawnOldman(int indexRoom)
    {
        var (at, parent) = indexRoom switch
        {
            0 => (spawnPoint.Position, roomObjects[0]),
            1 => (spawnPoint2.Position, roomObjects[1]),
            _ => (Vector3.Zero, (SceneObject?)null),
        };
        var resident = Stage.Spawn(oldmanTemplate, at, Quaternion.Identity, parent);

        // Each resident gets a name of its own, by which the window dresses it and a report can tell it apart.
        resident.Name = $"{oldmanTemplate.Name} {++spawned}";
        return resident;
    }
}
