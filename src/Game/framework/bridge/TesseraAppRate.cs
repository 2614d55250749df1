using Game.Desktop;
using Game.Framework.Events;

namespace Game.Framework.Bridge;

/// <summary>The rating prompt. No platform shows a rating dialog; the prompt is only logged.</summary>
public static class TesseraAppRate
{
    private static bool _isPCEditor;

    public static void Init() => _isPCEditor = !DesktopPlatform.IsPhone;

    public static void ShowRateApp()
    {
        if (_isPCEditor)
        {
            FrameworkLog.Info("[TesseraAppRate]ShowRateApp: no rating prompt on this platform");
            return;
        }

        FrameworkLog.Warning("Show RateApp");
    }
}
