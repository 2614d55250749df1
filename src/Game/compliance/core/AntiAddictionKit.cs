using Game.Compliance.Net;

namespace Game.Compliance.Core;

/// <summary>The game's one way into the play-time compliance kit.</summary>
public static class AntiAddictionKit
{
    /// <summary>The installed kit; a stand-in that logs until the kit is installed.</summary>
    public static IAntiAddictionKit Implementation { get => GameRun.Current.Services.AntiAddictionKit; set => GameRun.Current.Services.AntiAddictionKit = value; }

    public static void DeleteData() => Implementation.DeleteData();

    public static void init(string bundleId, IAntiAddictionCallback? protectCallBack) => Implementation.init(bundleId, protectCallBack);

    public static void login(ISrvLoginListener loginListener) => Implementation.login(loginListener);
}
