using Fernhollow.Platform.Scene;

namespace Fernhollow.Sound;

/// <summary>
/// The classic game's purchases and openings, heard. Each purchase pays through the balance, whose
/// notice marks the frame for a look at the prices and what the rooms hold; the win panel is
/// watched every frame, as showing it costs nothing. A bought room's fanfare stands for its first
/// resident too.
/// </summary>
internal sealed class ClassicCues(GameController controller, ResidentSounds life) : SceneBehaviour, IFrameStep
{
    private bool changed;
    private int happy;
    private int furniturePrice;
    private int residentPrice;
    private int roomIndex;
    private int pieces;
    private int residents;
    private bool winShown;

    public void OnFrame()
    {
        var win = controller._uiManager.winPanel.ActiveSelf;
        if (win && !winShown)
        {
            Cue.Play(Stage, GameSounds.Win);
        }

        winShown = win;
        if (changed)
        {
            changed = false;
            Look();
        }
    }

    protected override void OnFirstActive()
    {
        Baseline();
        winShown = controller._uiManager.winPanel.ActiveSelf;
        controller.ChangeBalance.Subscribe(BalanceChanged);
    }

    protected override void OnDisabled() => controller.ChangeBalance.Unsubscribe(BalanceChanged);

    private void BalanceChanged(int balance) => changed = true;

    private void Look()
    {
        if (controller.CurrentRoomIndex != roomIndex)
        {
            Cue.Play(Stage, GameSounds.Room);
            Baseline();
            return;
        }

        var nowHappy = Stage.Settings.ReadInt(GameController.HappyKey, 0);
        if (nowHappy != happy)
        {
            Cue.Play(Stage, GameSounds.BuyHappy, Cue.Step(nowHappy % 6));
        }

        Priced(controller.GetInterierPrice(), ref furniturePrice, GameSounds.BuyFurniture, GameController.InterierCountKey);
        Priced(controller.GetOldmanPrice(), ref residentPrice, GameSounds.BuyResident, GameController.OldmanCountKey);
        var nowPieces = CurrentRoom.openedInteractiveObject;
        var nowResidents = CountResidents();
        if (nowPieces > pieces)
        {
            Cue.Play(Stage, GameSounds.Piece);
        }

        if (nowResidents > residents)
        {
            Cue.Play(Stage, GameSounds.Arrival);
        }

        happy = nowHappy;
        pieces = nowPieces;
        residents = nowResidents;
    }

    private global::Room CurrentRoom => controller.roomObjects[controller.CurrentRoomIndex].Get<global::Room>()!;

    /// <summary>A price that moved is a purchase; its step toward the next opening is the saved count, 0 just after one.</summary>
    private void Priced(int now, ref int seen, int sound, string stepKey)
    {
        if (now != seen)
        {
            var step = Stage.Settings.ReadInt(stepKey, 0);
            Cue.Play(Stage, sound, Cue.Step(step == 0 ? 6 : step - 1));
        }

        seen = now;
    }

    /// <summary>Residents in both rooms; each is tracked for its sounds the first time it is counted.</summary>
    private int CountResidents()
    {
        var count = 0;
        foreach (var room in controller.roomObjects)
        {
            for (var i = 0; i < room.ChildCount; i++)
            {
                var child = room.GetChild(i);
                if (child.Get<GrandMan>() is not null)
                {
                    count++;
                    life.Track(child);
                }
            }
        }

        return count;
    }

    private void Baseline()
    {
        roomIndex = controller.CurrentRoomIndex;
        happy = Stage.Settings.ReadInt(GameController.HappyKey, 0);
        furniturePrice = controller.GetInterierPrice();
        residentPrice = controller.GetOldmanPrice();
        pieces = CurrentRoom.openedInteractiveObject;
        residents = CountResidents();
    }
}
