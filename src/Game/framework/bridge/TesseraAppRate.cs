using Game.Framework.Events;

namespace Game.Framework.Bridge;

/// <summary>The rating prompt. No platform shows a rating dialog; the prompt is only logged.</summary>
public static class TesseraAppRate
{
    public static void Init() => GameRun.Current.Framework.IsPCEditor = !AppPlatform.IsPhone;

    public static void ShowRateApp()
    {
        if (GameRun.Current.Framework.IsPCEditor)
        {
            FrameworkLog.Info("[TesseraAppRate]ShowRateApp: no rating prompt on this platform");
            return;
        }

        FrameworkLog.Warning("Show RateApp");
    }
}
