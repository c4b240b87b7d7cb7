/*
 * Builds the sound bank and fixes the number by which the rest of the game asks for a sound.
 * CreateBank hands each sound's name, kind and render method to the private Add, which checks the
 * index the bank gives back against the constant. A mismatch throws, so a bank that is returned
 * agrees with the constants.
 */
using Fernhollow.Platform.Audio;

namespace Fernhollow.Sound;

/// <summary>
/// Every sound of the game, by its index in the bank that <see cref="CreateBank"/> makes, and the
/// name the report counts it by. All are made in code at start-up; no sample comes from a file.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// These values follow the order of the calls in CreateBank, so a new sound needs its constant
    /// and its call at the same position.
    /// </summary>
    public const int BuyHappy = 0;
    public const int BuyFurniture = 1;
    public const int BuyResident = 2;
    public const int Room = 3;
    public const int Refused = 4;
    public const int Piece = 5;
    public const int Arrival = 6;
    public const int Win = 7;
    public const int Click = 8;
    public const int Reset = 9;
    public const int Snore = 10;
    public const int Birds = 11;
    public const int Wardrobe = 12;
    public const int Sip = 13;
    public const int Television = 14;
    public const int Typing = 15;
    public const int Fridge = 16;
    public const int Jukebox = 17;
    public const int TitleMusic = 18;
    public const int FacilityMusic = 19;
    public const int ClassicMusic = 20;

    public static SoundBank CreateBank()
    {
        var bank = new SoundBank();
        Add(bank, BuyHappy, "buy-happy", SoundKind.Effect, FeedbackSounds.BuyHappy);
        Add(bank, BuyFurniture, "buy-furniture", SoundKind.Effect, FeedbackSounds.BuyFurniture);
        Add(bank, BuyResident, "buy-resident", SoundKind.Effect, FeedbackSounds.BuyResident);
        Add(bank, Room, "room-fanfare", SoundKind.Effect, FeedbackSounds.RoomFanfare);
        Add(bank, Refused, "refused", SoundKind.Effect, FeedbackSounds.Refused);
        Add(bank, Piece, "piece-opens", SoundKind.Effect, FeedbackSounds.PieceOpens);
        Add(bank, Arrival, "resident-arrives", SoundKind.Effect, FeedbackSounds.ResidentArrives);
        Add(bank, Win, "win-fanfare", SoundKind.Effect, FeedbackSounds.WinFanfare);
        Add(bank, Click, "click", SoundKind.Effect, FeedbackSounds.Click);
        Add(bank, Reset, "reset", SoundKind.Effect, FeedbackSounds.Reset);
        // ResidentSounds repeats the lengths of these resident sounds to know when a voice has
        // ended. Snore renders 2.4 seconds and is held there as 2.4; the jukebox renders 0.3 × 8 +
        // 0.4 = 2.8. Change both together, or its count of sounding voices goes wrong.
        Add(bank, Snore, "snore", SoundKind.Effect, LifeSounds.Snore);
        Add(bank, Birds, "birds", SoundKind.Effect, LifeSounds.Birds);
        Add(bank, Wardrobe, "wardrobe-door", SoundKind.Effect, LifeSounds.WardrobeDoor);
        Add(bank, Sip, "sip", SoundKind.Effect, LifeSounds.Sip);
        Add(bank, Television, "tv-murmur", SoundKind.Effect, LifeSounds.TelevisionMurmur);
        Add(bank, Typing, "keyboard", SoundKind.Effect, LifeSounds.Keyboard);
        Add(bank, Fridge, "fridge-door", SoundKind.Effect, LifeSounds.FridgeDoor);
        Add(bank, Jukebox, "jukebox", SoundKind.Effect, LifeSounds.JukeboxTune);
        // Music is registered as a loop because MusicLoops wraps each note's ring into the start.
        Add(bank, TitleMusic, "music-title", SoundKind.Loop, MusicLoops.Title);
        Add(bank, FacilityMusic, "music-facility", SoundKind.Loop, MusicLoops.Facility);
        Add(bank, ClassicMusic, "music-classic", SoundKind.Loop, MusicLoops.Classic);
        return bank;
    }

    private static void Add(SoundBank bank, int index, string name, SoundKind kind, Func<float[]> render)
    {
        // The fourth call, for example, must get 3 back, since Room is 3.
        if (bank.Add(name, kind, render) != index)
        {
            throw new InvalidOperationException($"The sound '{name}' is out of its place in the bank.");
        }
    }
}
