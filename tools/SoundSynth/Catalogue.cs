namespace SoundSynth;

/// <summary>Every clip the scenes play, by the path they ask for under the sound folder.</summary>
public static class Catalogue
{
    public const int SampleRate = 44100;

    /// <summary>Two channels, for the cues written with width: rain all round, a room's reverb, a box played across the room.</summary>
    public const int Stereo = 2;

    public static IReadOnlyList<Clip> Clips { get; } =
    [
        new("title.qoa", true, HerTheme.Title),
        new("Meeting.qoa", true, HerTheme.Meeting),
        new("akaifuusen.qoa", true, HerTheme.RedBalloon),
        new("mati.qoa", true, StoryMusic.Town),
        new("kokoro_kizu.qoa", true, StoryMusic.Wound),
        new("Trace.qoa", true, StoryMusic.Trace),
        new("Dice.qoa", true, StoryMusic.Dice),
        new("Lost_Chair.qoa", true, StoryMusic.LostChair),
        new("Room.qoa", true, HouseAmbience.Room),
        new("ClockSecond_Hand01_1L.qoa", true, HouseAmbience.Clock),
        new("sakka.qoa", true, HouseAmbience.Shed),
        new("Hashiru.qoa", true, HouseAmbience.Running),
        new("select/slot01.qoa", true, HerTheme.Slot),
        .. Enumerable.Range(2, 9).Select(slot => new Clip($"select/slot{slot:00}.qoa", true, () => SlotTracks.Other(slot))),
        new("Koe.qoa", false, StoryEffects.Voice),
        new("voice011.qoa", false, StoryEffects.Call),
        new("voice023_c.qoa", false, StoryEffects.Laugh),
        new("Nyusyu.qoa", false, StoryEffects.Item),
        new("Suspicion.qoa", false, StoryEffects.Sting),
        new("door00.qoa", false, StoryEffects.DoorOpen),
        new("door01.qoa", false, StoryEffects.DoorShut),
        new("Door06.qoa", false, StoryEffects.Rattle),
        new("SE15.qoa", false, StoryEffects.Spatter),
        new("CallOto.qoa", false, StoryEffects.Phone),
    ];
}
