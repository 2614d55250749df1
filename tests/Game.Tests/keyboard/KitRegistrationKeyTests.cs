/*
 * Drives a registration by keyboard alone, from the tip dialog through the real-name form to the
 * login answer. The confirm counter, the answers list and the count of open dialogs together show
 * whether one Enter acted on more than one dialog.
 */
using Engine.Input;
using Game.Compliance.Core;
using Game.Compliance.Net;
using Game.Compliance.Ui;
using Game.Tests.Compliance;

namespace Game.Tests.Keyboard;

public sealed class KitRegistrationKeyTests : IDisposable
{
    private readonly KitGame _kit = new();
    private readonly List<LoginResponseData> _answers = [];

    public KitRegistrationKeyTests() => _kit.Clock.SetLocal(new DateTime(2026, 12, 25, 20, 30, 0));

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void The_Enter_that_submits_a_registration_reaches_the_real_name_dialog_alone_and_leaves_none_open()
    {
        _kit.InitKit();
        AntiAddictionKit.login(new SrvLoginListener(_answers.Add, _ => { }));
        _kit.Step();

        var confirms = 0;
        // Counted from before the first Enter, so a later Enter that reached this button again
        // would make it 2.
        LimitTipDialog.Current!.bt_tip_confirm.Clicked += () => confirms++;
        _kit.Key(Key.Enter);
        Assert.Equal(1, OpenRealNameDialogs());
        _kit.Type("李明远");
        _kit.Key(Key.Tab);
        _kit.Type(IdentityNumbers.Born(1990, 5, 17));
        _kit.Key(Key.Enter);
        _kit.StepUntil(() => _answers.Count > 0, "the login answer");
        _kit.Step();

        Assert.Single(_answers);
        Assert.Equal(1, confirms);
        Assert.Equal(0, OpenRealNameDialogs());
        Assert.Single(_kit.Server.Fcm.Requests, request => request.Contains("register", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// A search can still return dialogs that are closing or destroyed, so those are left out.
    /// </summary>
    private int OpenRealNameDialogs() => _kit.Runtime.Scenes.FindObjectsOfType<RealNameDialog>().Count(dialog => !dialog.IsDestroyed && !dialog.IsDismissing);
}
