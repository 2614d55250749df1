namespace SoundSynth;

/// <summary>Every clip the scenes play, by the path they ask for under the sound folder.</summary>
public static class Catalogue
{
    // Loops keep to 22 kHz: they are long, and mostly dark.
    public const int MusicRate = 22050;
    public const int EffectRate = 44100;

    public static IReadOnlyList<Clip> Clips { get; } =
    [
        new("title.wav", true, HerTheme.Title),
        new("Meeting.wav", true, HerTheme.Meeting),
        new("akaifuusen.wav", true, HerTheme.RedBalloon),
        new("mati.wav", true, StoryMusic.Town),
        new("kokoro_kizu.wav", true, StoryMusic.Wound),
        new("Trace.wav", true, StoryMusic.Trace),
        new("Dice.wav", true, StoryMusic.Dice),
        new("Lost_Chair.wav", true, StoryMusic.LostChair),
        new("Room.wav", true, HouseAmbience.Room),
        new("ClockSecond_Hand01_1L.wav", true, HouseAmbience.Clock),
        new("sakka.wav", true, HouseAmbience.Shed),
        new("Hashiru.wav", true, HouseAmbience.Running),
        new("select/slot01.wav", true, HerTheme.Slot),
        .. Enumerable.Range(2, 9).Select(slot => new Clip($"select/slot{slot:00}.wav", true, () => SlotTracks.Other(slot))),
        new("Koe.wav", false, StoryEffects.Voice),
        new("voice011.wav", false, StoryEffects.Call),
        new("voice023_c.wav", false, StoryEffects.Laugh),
        new("Nyusyu.wav", false, StoryEffects.Item),
        new("Suspicion.wav", false, StoryEffects.Sting),
        new("door00.wav", false, StoryEffects.DoorOpen),
        new("door01.wav", false, StoryEffects.DoorShut),
        new("Door06.wav", false, StoryEffects.Rattle),
        new("SE15.wav", false, StoryEffects.Spatter),
        new("CallOto.wav", false, StoryEffects.Phone),
    ];
}
