/*
 * Prepares a settings store so that a home starts fully open, and counts the residents that a
 * stage then shows. Write belongs before the scene is loaded and CountResidents after, as
 * FacilityBench does.
 */
using System.Globalization;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;

namespace Fernhollow.Bench;

/// <summary>A store with every room, piece and resident of a home open, and a count of the residents a stage shows.</summary>
internal static class OpenHome
{
    public static void Write(ISettingsStore store, HomePlan home)
    {
        store.WriteInt("roomsOpened", home.Rooms.Count);
        for (var i = 0; i < home.Rooms.Count; i++)
        {
            // Keys carry the room's index from zero, and the invariant culture keeps their digits
            // the same on every machine.
            store.WriteInt(string.Create(CultureInfo.InvariantCulture, $"room{i}Interactives"), home.Rooms[i].Pieces.Count);
            store.WriteInt(string.Create(CultureInfo.InvariantCulture, $"room{i}Characters"), home.Rooms[i].Residents.Count);
        }
    }

    public static int CountResidents(Stage stage)
    {
        var count = 0;
        foreach (var root in stage.Roots)
        {
            count += Count(root);
        }

        return count;

        static int Count(SceneObject node)
        {
            // An inactive resident is not counted, but the walk still goes on to its children.
            var here = node.ActiveInScene && node.Get<Character>() is not null ? 1 : 0;
            foreach (var child in node.Children)
            {
                here += Count(child);
            }

            return here;
        }
    }
}
