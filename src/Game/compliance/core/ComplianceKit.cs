/*
 * Passes the game's calls to AntiAddictionCore and UserService. init does its real work once per
 * run, guarded by the IsInitialized flag in the run's compliance state; a later call renews the
 * bundle id but does not hand its callback to the core.
 */
using Game.Compliance.Rules;
using Game.Compliance.Users;
using Game.Framework.Events;

namespace Game.Compliance.Core;

/// <summary>The play-time compliance kit itself, as the facade reaches it: start, login and wiping the stored players.</summary>
public sealed class ComplianceKit : IAntiAddictionKit
{
    public void DeleteData()
    {
        try
        {
            UserService.clearLocalUsers();
        }
        catch (InvalidDataException exception)
        {
            FrameworkLog.Error("[AntiAddictionKit]stored players not deleted: " + exception.Message);
        }
    }

    public void init(string bundleId, IAntiAddictionCallback? protectCallBack)
    {
        CommonConfig.bundleId = bundleId;
        if (protectCallBack is null)
        {
            FrameworkLog.Warning("[AntiAddictionKit]AntiAddictionKit init fail, protectCallBack null");
        }

        var state = GameRun.Current.Compliance;
        if (state.IsInitialized)
        {
            return;
        }

        AAKLifecycle.Create(GameRuntime.Current);
        AntiAddictionCore.getInstance().init(protectCallBack);
        // Set last, so a start that raises leaves the flag false and the next init tries again.
        state.IsInitialized = true;
    }

    public void login(Net.ISrvLoginListener loginListener) => AntiAddictionCore.getInstance().login(loginListener);
}
