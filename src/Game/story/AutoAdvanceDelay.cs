using Game.Frontend;

namespace Game.Story;

/// <summary>How long auto mode lets a finished line stand before it presses on: longer for a longer line, scaled by the auto-advance setting.</summary>
public static class AutoAdvanceDelay
{
    public const float BaseSeconds = 1.2f;
    public const float SecondsPerLetter = 0.06f;

    public static float For(int letters) => (BaseSeconds + (SecondsPerLetter * letters)) * PlayerSettings.Current.AutoDelayScale;
}
