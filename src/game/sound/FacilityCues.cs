using Fernhollow.Platform.Scene;

namespace Fernhollow.Sound;

/// <summary>
/// The facility's purchases and openings, heard. Every purchase moves its ladder's count, and
/// openings follow only purchases, so a frame that sees a count move plays its sound: a purchase's
/// pitch climbs with its step toward the next opening. A room's own members show with it, under
/// its fanfare, without sounds of their own.
/// </summary>
internal sealed class FacilityCues(GameManager manager, ResidentSounds life) : SceneBehaviour, IFrameStep
{
    private Room[] rooms = [];
    private PurchaseLadder happy = null!;
    private OpeningLadder furniture = null!;
    private OpeningLadder residents = null!;
    private int happyCount;
    private int furnitureCount;
    private int residentCount;
    private int roomsOpened;
    private int[] pieces = [];
    private int[] members = [];

    public void OnFrame()
    {
        Heard(happy, ref happyCount, GameSounds.BuyHappy, happy.GetCount() % 6);
        Heard(furniture, ref furnitureCount, GameSounds.BuyFurniture, furniture.GetProgress() - 1);
        Heard(residents, ref residentCount, GameSounds.BuyResident, residents.GetProgress() - 1);
        var opened = manager.rooms.GetOpened();
        if (opened > roomsOpened)
        {
            Cue.Play(Stage, GameSounds.Room);
            Baseline(opened);
            return;
        }

        for (var i = 0; i < opened; i++)
        {
            Opened(rooms[i].GetInteractivesOpened(), ref pieces[i], GameSounds.Piece);
            Opened(rooms[i].GetCharactersOpened(), ref members[i], GameSounds.Arrival);
        }
    }

    protected override void OnCreated()
    {
        var parent = manager.rooms.Owner;
        rooms = new Room[parent.ChildCount];
        pieces = new int[rooms.Length];
        members = new int[rooms.Length];
        for (var i = 0; i < rooms.Length; i++)
        {
            rooms[i] = parent.GetChild(i).Get<Room>()!;
            var group = rooms[i].charactersParent;
            for (var r = 0; r < group.ChildCount; r++)
            {
                life.Track(group.GetChild(r));
            }
        }

        happy = manager.Owner.Get<BuyHappy>()!;
        furniture = manager.Owner.Get<BuyInteractive>()!;
        residents = manager.Owner.Get<BuyCharacter>()!;
        happyCount = happy.GetCount();
        furnitureCount = furniture.GetCount();
        residentCount = residents.GetCount();
        Baseline(manager.rooms.GetOpened());
    }

    /// <summary>A step from 0 at the purchase after an opening; the opening purchase itself rings highest.</summary>
    private void Heard(PurchaseLadder ladder, ref int seen, int sound, int step)
    {
        var count = ladder.GetCount();
        if (count == seen)
        {
            return;
        }

        seen = count;
        Cue.Play(Stage, sound, Cue.Step(step < 0 ? 6 : step));
    }

    private void Opened(int now, ref int seen, int sound)
    {
        if (now > seen)
        {
            Cue.Play(Stage, sound);
        }

        seen = now;
    }

    private void Baseline(int opened)
    {
        roomsOpened = opened;
        for (var i = 0; i < opened; i++)
        {
            pieces[i] = rooms[i].GetInteractivesOpened();
            members[i] = rooms[i].GetCharactersOpened();
        }
    }
}
