using Game.Frontend;
using Game.Languages;

namespace Game.Story;

/// <summary>How long auto mode lets a finished line stand before it presses on: longer for a longer line (its letters read at the language's pace), scaled by the auto-advance setting.</summary>
public static class AutoAdvanceDelay
{
    public const float BaseSeconds = 1.2f;
    public const float SecondsPerLetter = 0.06f;

    public static float For(int letters) =>
        (BaseSeconds + (SecondsPerLetter * letters / Translations.Current.Language.LettersPerChineseLetter)) * PlayerSettings.Current.AutoDelayScale;
}
