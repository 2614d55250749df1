using Game.Compliance.Net;

namespace Game.Compliance.Core;

/// <summary>The compliance kit behind <see cref="AntiAddictionKit"/>; the kit installs itself there.</summary>
public interface IAntiAddictionKit
{
    void DeleteData();

    void init(string bundleId, IAntiAddictionCallback? protectCallBack);

    void login(ISrvLoginListener loginListener);
}
