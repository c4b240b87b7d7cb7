using System.Globalization;
using System.Numerics;
using Fernhollow.Scenes;

namespace Fernhollow.Bench;

/// <summary>
/// The authored home's six rooms laid out again and again in one row, furniture as authored, and a
/// thousand residents (or as many as asked for) shared out over the rooms: each room's own residents
/// first, then guests along its front. There are more pieces than residents, so everyone can hold a
/// target at once.
/// </summary>
internal static class StressHome
{
    public const int Copies = 30;
    public const int Residents = 1000;

    // Guests stand in a row near the open front, clear of the authored residents and the doorways.
    private const float GuestRowZ = -3.3f;
    private const float FirstGuestX = -4f;
    private const float GuestSpacing = 1.6f;

    public static HomePlan Plan(int residents = Residents)
    {
        var authored = HomePlan.Default.Rooms;
        var count = authored.Count * Copies;
        var rooms = new List<RoomPlan>(count);
        for (var i = 0; i < count; i++)
        {
            var model = authored[i % authored.Count];
            var share = (residents * (i + 1) / count) - (residents * i / count);
            var name = string.Create(CultureInfo.InvariantCulture, $"{model.Name} {(i / authored.Count) + 1}");
            rooms.Add(model with { Name = name, Residents = Share(model.Residents, share) });
        }

        return HomePlan.Default with { Rooms = rooms };
    }

    public static int CountPieces(HomePlan home) => home.Rooms.Sum(room => room.Pieces.Count);

    private static List<ResidentPlan> Share(IReadOnlyList<ResidentPlan> own, int count)
    {
        var residents = own.Take(count).ToList();
        for (var guest = 0; residents.Count < count; guest++)
        {
            var name = string.Create(CultureInfo.InvariantCulture, $"Guest {guest + 1}");
            residents.Add(new ResidentPlan(name, new Vector3(FirstGuestX + (guest * GuestSpacing), 0f, GuestRowZ)));
        }

        return residents;
    }
}
