namespace Game.Story.Checking;

/// <summary>What the script checker found wrong with a row.</summary>
public enum FindingKind
{
    /// <summary>A control column holds a value that is none of its words.</summary>
    UnknownWord,

    /// <summary>A jump, step or room move points outside the table.</summary>
    JumpOutsideTable,

    /// <summary>No path from a start row reaches the row.</summary>
    Unreachable,

    /// <summary>A row the game reads by number is missing or empty where it is read.</summary>
    FixedRowMissing,

    /// <summary>A room row shows a text box, so a tap would carry the story past the room.</summary>
    RoomRowWithTextBox,

    /// <summary>A room row names no music: entered by a doorway that stops the music, the room is silent.</summary>
    SilentRoom,

    /// <summary>A find or doorway lands elsewhere than the house map expects.</summary>
    MisplacedTarget,

    /// <summary>The scene after a find does not return to its room.</summary>
    SceneReturn,

    /// <summary>An ending has a path that never reaches a "Title" row.</summary>
    EndingWithoutTitle,

    /// <summary>An answer of a choice leads outside the table or onto an empty row.</summary>
    ChoiceLeadsNowhere,

    /// <summary>A text takes more lines than its box holds, with the game's font and line breaking.</summary>
    TextDoesNotFit,

    /// <summary>A line of a text starts inside a word where a break between words would fit.</summary>
    WordCut,

    /// <summary>A timed row turns its page before its text can be revealed and read.</summary>
    NoTimeToRead,

    /// <summary>A full-screen picture is shown under the centred text box, which hides it.</summary>
    PictureCovered,

    /// <summary>A text row shows over a black screen and is not on the list of dark rows.</summary>
    NoBackdrop,

    /// <summary>The list of dark rows names a row that is no dark text row.</summary>
    DarkRowListed,

    /// <summary>A jump word that asks for an interstitial lands inside a scene rather than at its end.</summary>
    AdInsideAScene,

    /// <summary>An "EndGame" row is not a quiet row of its own after the ending's card.</summary>
    AdOverAnEnding,

    /// <summary>A text the player reads has no translation in a language, so it shows in Chinese there.</summary>
    TranslationMissing,

    /// <summary>A translation was made from another text than its cell holds now, so the cell shows in Chinese.</summary>
    TranslationStale,

    /// <summary>A translation's file cannot be read, so its language plays in Chinese.</summary>
    TranslationDamaged,
}
