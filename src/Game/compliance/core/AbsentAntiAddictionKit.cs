using Game.Compliance.Net;
using Game.Framework.Events;

namespace Game.Compliance.Core;

/// <summary>
/// Stands in while no compliance kit is installed. It logs and never answers a login: letting
/// the player through unchecked is not its call, and a failure would report a fault that did
/// not happen.
/// </summary>
public sealed class AbsentAntiAddictionKit : IAntiAddictionKit
{
    public const string NotInstalled = "[AntiAddictionKit]no compliance kit is installed";

    public void DeleteData() => FrameworkLog.Warning(NotInstalled + ": DeleteData");

    public void init(string bundleId, IAntiAddictionCallback? protectCallBack) => FrameworkLog.Warning(NotInstalled + ": init " + bundleId);

    public void login(ISrvLoginListener loginListener) => FrameworkLog.Warning(NotInstalled + ": login has no answer");
}
