using Game.Compliance.Core;
using Game.Compliance.Net;

namespace Game.Tests.Framework;

/// <summary>A compliance kit that answers every login at once, as success or failure, and notes its calls.</summary>
internal sealed class FakeKit(List<string> calls, bool letsPlay = true) : IAntiAddictionKit
{
    public IAntiAddictionCallback? Callback { get; private set; }

    public void DeleteData() => calls.Add("delete data");

    public void init(string bundleId, IAntiAddictionCallback? protectCallBack)
    {
        calls.Add("kit init " + bundleId);
        Callback = protectCallBack;
    }

    public void login(ISrvLoginListener loginListener)
    {
        calls.Add("login");
        if (letsPlay)
        {
            loginListener.onResponse(new LoginResponseData("token", true, 4, 18, 0));
        }
        else
        {
            loginListener.onFail("refused");
        }
    }
}
