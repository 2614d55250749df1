using Engine.Input;
using Engine.UI;
using Game.Compliance.Ui;
using Game.Framework.Prefs;
using Game.Framework.Startup;

namespace Game.Tests.Compliance;

/// <summary>The kit as a player in mainland China meets it: from the select hub's start-up, through registration, back to the hub.</summary>
public sealed class SelectHubComplianceTests : IDisposable
{
    private readonly KitGame _kit = new("CN");

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_new_player_registers_at_the_first_start_and_the_launch_is_counted()
    {
        _kit.Load(SceneNames.First);
        _kit.RunUntil(() => LimitTipDialog.Current is not null, withinSeconds: 10);

        Assert.Equal(e_DialogType.REAL_NAME_REGISTER, LimitTipDialog.Current!.dialogType);
        Assert.Equal(0, XVaultPrefs.GetInt(LumoraRec.StartTimesKey, 0));
        _kit.Finger.Press("bt_tip_confirm");
        _kit.Type("陈思远");
        _kit.Key(Key.Tab);
        _kit.Type(IdentityNumbers.Born(1998, 8, 8));
        _kit.Finger.Press("bt_sumbit");
        _kit.StepUntil(() => GameRun.Current.Find<AAKRoot>() is null, "the kit letting the player play");

        // The kit has let the adult play, and still says so: the toast fades in over the hub, then the kit's canvas goes with it.
        Assert.Equal(["实名认证成功，当前帐号为成年人用户"], _kit.Toasts());
        _kit.RunUntil(() => Toast()?.m_CanvasGroup.Alpha == 1f, withinSeconds: 1);
        Assert.True(Toast()!.GameObject.ActiveInHierarchy);
        Assert.False(_kit.Runtime.Scenes.FindObjectOfType<AAKRoot>()!.GetComponent<Canvas>()!.Modal);
        _kit.RunUntil(() => _kit.Logged("app start times1"), withinSeconds: 5);
        _kit.RunUntil(() => _kit.Runtime.Scenes.FindObjectOfType<AAKRoot>() is null, withinSeconds: ToastView.ShownSeconds + 1);

        Assert.Empty(_kit.Toasts());
        Assert.Equal(SceneNames.SelectGame, _kit.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1, XVaultPrefs.GetInt(LumoraRec.StartTimesKey, 0));
        Assert.True(_kit.Logged("app start times1"));
    }

    private ToastView? Toast() => _kit.Runtime.Scenes.FindObjectOfType<ToastView>();
}
