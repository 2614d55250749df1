/*
 * Holds fixed lookup tables from the words a script uses to the names the game uses, one table for
 * each kind of thing. They are filled once and exposed read-only, with no logic of their own. Keys
 * compare ordinally, so case, spaces and full-width digits must match exactly; a word that differs
 * in any of these is simply not found. The initialisers assign by key, so a word entered twice in
 * one table would keep its last value without an error.
 */
namespace Game.Story;

/// <summary>The stage vocabulary: which scene object each background, portrait and cue word shows.</summary>
public static class Stage
{
    /// <summary>Backgrounds that are a picture or card only (rooms, with their walker rules, are <see cref="WalkerPlacement"/>).</summary>
    public static readonly IReadOnlyDictionary<string, string> Pictures = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["BADEND1"] = "BADEND1",
        ["BADEND2"] = "BADEND2",
        ["TRUEEND1"] = "TRUEEND1",
        ["TRUEEND2"] = "TRUEEND2",
        ["追加CG１"] = "TsuikaCG1",
        ["追加CG２"] = "TsuikaCG2",
        ["追加CG３"] = "TsuikaCG3",
        ["ECG1"] = "EndCG1",
        ["ECG2"] = "EndCG2",
        ["ECG3"] = "EndCG3",
        ["ECG4"] = "EndCG4",
        ["ECG5"] = "EndCG5",
        ["ECG6"] = "EndCG6",
        ["ECG7"] = "EndCG7",
        ["CG1"] = "CG1",
        ["CG2"] = "CG2",
        ["CG3"] = "CG3",
    };

    /// <summary>Disclaimer cards; showing one hides the walking controls.</summary>
    public static readonly IReadOnlyDictionary<string, string> Cards = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["おことわり１"] = "Begin1",
        ["おことわり２"] = "Begin2",
        ["おことわり３"] = "Begin3",
    };

    /// <summary>
    /// Shares its RoomNames keys with WalkerPlacement.For, which decides separately whether a
    /// walker appears. Kotei and Closet have no case there and so get no walker at any entry point,
    /// while Kitchen gets one for entry 0 or 1 and none for 2. A room added here alone behaves like
    /// Kotei.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Rooms = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [RoomNames.Kitchen] = "Kitchen",
        [RoomNames.Living] = "Living",
        [RoomNames.Roka1] = "Roka1",
        [RoomNames.Roka2] = "Roka2",
        [RoomNames.Koya] = "Koya",
        [RoomNames.Garden] = "Garden",
        [RoomNames.Kotei] = "Kotei",
        [RoomNames.KirihaRoom] = "KirihaRoom",
        [RoomNames.Closet] = "Closet",
    };

    /// <summary>
    /// The prefix 日記 and the space after it are part of the key: にっこり gives Nikkori, but 日記 にっこり
    /// gives Diary10. The digits in the keys are full-width, so テレ1 typed with an ASCII digit finds
    /// nothing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Portraits = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["しょぼん"] = "Syobon",
        ["じと目"] = "Zitome",
        ["にっこり"] = "Nikkori",
        ["にらむ"] = "Niramu",
        ["びっくり"] = "Bikkuri",
        ["ぷんぷん"] = "Punpun",
        ["テレ１"] = "Tere1",
        ["テレ２"] = "Tere2",
        ["悲しみ"] = "Kanasimi",
        ["狂気"] = "Kyoki",
        ["白い目"] = "Siroime",
        ["目つぶり"] = "Metsuburi",
        ["真顔"] = "Magao",
        ["笑顔"] = "Egao",
        ["笑顔２"] = "Egao2",
        ["日記 ういんく"] = "Diary01",
        ["日記 うつろ１"] = "Diary02",
        ["日記 うつろ２"] = "Diary03",
        ["日記 うつろ３"] = "Diary04",
        ["日記 えがお"] = "Diary05",
        ["日記 えがお２"] = "Diary06",
        ["日記 しょぼん"] = "Diary07",
        ["日記 てへぺろ"] = "Diary08",
        ["日記 にこ２"] = "Diary09",
        ["日記 にっこり"] = "Diary10",
        ["日記 びっくり"] = "Diary11",
        ["日記 ふつう"] = "Diary12",
        ["日記 ぷんぷん"] = "Diary13",
        ["日記 むすっ"] = "Diary14",
        ["日記 めとじ"] = "Diary15",
        ["日記 やみ１"] = "Diary16",
        ["日記 やみ２"] = "Diary17",
        ["日記 やみ３"] = "Diary18",
    };

    /// <summary>
    /// Most words equal their value, but not all: Clock-Second_Hand01-1L loses its first hyphen and
    /// turns the second into an underscore, so a word can't stand in for the name without this
    /// lookup.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Music = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["mati"] = "mati",
        ["Lost_Chair"] = "Lost_Chair",
        ["Clock-Second_Hand01-1L"] = "ClockSecond_Hand01_1L",
        ["Room"] = "Room",
        ["Dice"] = "Dice",
        ["sakka"] = "sakka",
        ["Trace"] = "Trace",
        ["kokoro_kizu"] = "kokoro_kizu",
        ["akaifuusen"] = "akaifuusen",
        ["走る音"] = "Hashiru",
        ["Meeting"] = "Meeting",
    };

    /// <summary>
    /// Separate from Music, so a word listed in one is not found in the other.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Sounds = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Koe"] = "Koe",
        ["入手"] = "Nyusyu",
        ["door00"] = "door00",
        ["voice023_c"] = "voice023_c",
        ["voice011"] = "voice011",
        ["Suspicion"] = "Suspicion",
        ["door01"] = "door01",
        ["血しぶき"] = "SE15",
    };
}
