using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;
using Engine.Timing;
using Engine.UI;
using Game.Framework.Events;

namespace Game.Compliance.Ui;

/// <summary>
/// The kit's interface root "AAKCanvas", over every scene and kept across them: the shadow, the
/// layers for dialogs, alerts and toasts, the waiting overlay, the count-time tip and the
/// countdown label. While a dialog or the waiting overlay is up, the canvas takes every press.
/// </summary>
public sealed class AAKRoot : Behaviour
{
    public const string ObjectName = "AAKCanvas";

    public GameObject m_ShadowLayer { get; internal set; } = null!;

    public GameObject m_ProgressWaitLayer { get; internal set; } = null!;

    public GameObject m_LayerDialogView { get; internal set; } = null!;

    public GameObject m_LayerAlertView { get; internal set; } = null!;

    public GameObject m_LayerToastView { get; internal set; } = null!;

    public PopCountTimeTipView m_PopCountTimeTipView { get; internal set; } = null!;

    /// <summary>Said goodbye to while a toast was up: it shows only its toasts and goes with the last of them.</summary>
    public bool IsLeaving { get; private set; }

    public Text m_LabelCountDown { get; internal set; } = null!;

    public static AAKRoot GetInstance()
    {
        var run = GameRun.Current;
        if (run.Find<AAKRoot>() is { IsDestroyed: false } live)
        {
            return live;
        }

        var runtime = GameRuntime.Current;
        if (runtime.Scenes.FindObjectsOfType<AAKRoot>().FirstOrDefault(r => !r.IsLeaving) is { } found)
        {
            runtime.Scenes.DontDestroyOnLoad(found.GameObject);
            run.Keep(found);
            return found;
        }

        var built = AAKCanvasLayout.Build(runtime);
        run.Keep(built);
        return built;
    }

    public static void showToast(string text) => GetInstance().showToastView(text);

    public static void updateCountDownTips(int secondsLeft) => GetInstance().UpdateCountDownLabel(secondsLeft);

    public void showProgressLayer(bool b)
    {
        if (b)
        {
            FrameworkLog.Warning("showProgressLayer");
        }

        m_ProgressWaitLayer.SetActive(b);
        UpdateModal();
    }

    public ToastView showToastView(string text)
    {
        var toast = AAKCanvasLayout.Toast(m_LayerToastView);
        toast.setup(text);
        toast.show();
        return toast;
    }

    public AlertDialog showAlertDialog(string title, string message, string bt1, string bt2, Action? onPositiveClicked, Action? onNegativeClicked)
    {
        var alert = AAKCanvasLayout.Alert(m_LayerAlertView);
        alert.setup(title, message, bt1, bt2, onPositiveClicked, onNegativeClicked);
        alert.show();
        return alert;
    }

    public void updatePopupTip(string title, string desc)
    {
        // Activating the tip leaves its opacity alone. After Hide that is 0, so the new text stays
        // unseen until popupTipAnimate runs.
        m_PopCountTimeTipView.GameObject.SetActive(true);
        if (desc.Length == 0)
        {
            m_PopCountTimeTipView.Hide();
            return;
        }

        m_PopCountTimeTipView.m_title.Value = title + " : " + desc;
    }

    public void popupTipAnimate() => m_PopCountTimeTipView.Animate();

    public void dismissCountTimePop() => m_PopCountTimeTipView.Hide();

    /// <summary>
    /// UpdateLayers looks only at direct children of this layer, so a dialog parented elsewhere
    /// does not raise the shadow.
    /// </summary>
    public void AddView(BaseDialog dialog) => dialog.GameObject.Transform.SetParent(m_LayerDialogView.Transform);

    /// <summary>The shadow is up while any dialog of the dialog layer is up and not on its way out.</summary>
    public void UpdateLayers()
    {
        var open = m_LayerDialogView.Transform.Children.Any(c => c.GameObject is { ActiveSelf: true, IsDestroyed: false } d && d.GetComponent<BaseDialog>() is { IsDismissing: false });
        if (open)
        {
            ShadowOn();
        }
        else
        {
            ShadowOff();
        }

        TopDialogTakesPresses();
    }

    public void ShadowOn()
    {
        m_ShadowLayer.SetActive(true);
        UpdateModal();
    }

    public void ShadowOff()
    {
        m_ShadowLayer.SetActive(false);
        UpdateModal();
    }

    /// <summary>
    /// Leaves the game to the player. A toast said at that moment (the 实名认证成功 of a
    /// registration that lets an adult play) stays its time: the rest goes at once, the canvas
    /// with its last toast; the next <see cref="GetInstance"/> makes a new root meanwhile.
    /// </summary>
    public void ByeBye()
    {
        GameRun.Current.Keep<AAKRoot>(null);
        IsLeaving = true;
        if (!ToastsUp())
        {
            Runtime.Scenes.DestroyImmediate(GameObject);
            return;
        }

        foreach (var dialog in Dialogs(m_LayerDialogView).Concat(Dialogs(m_LayerAlertView)).ToList())
        {
            Runtime.Scenes.DestroyImmediate(dialog.GameObject);
        }

        m_PopCountTimeTipView.Hide();
        m_LabelCountDown.GameObject.SetActive(false);
        m_ProgressWaitLayer.SetActive(false);
        ShadowOff();
    }

    /// <summary>Tweens a group's opacity to <paramref name="target"/> over unscaled time, then calls <paramref name="done"/>.</summary>
    internal Routine? Fade(CanvasGroup group, float target, float seconds, Action done)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            group.Alpha = target;
            done();
            return null;
        }

        return StartRoutine(FadeRoutine(Runtime.Time, group, target, seconds, done));
    }

    internal void UpdateCountDownLabel(int secondsLeft)
    {
        FrameworkLog.Info("updateCountDownTips:" + secondsLeft);
        var label = m_LabelCountDown.GameObject;
        if (secondsLeft <= 0)
        {
            label.SetActive(false);
            return;
        }

        label.SetActive(true);
        // Up to 120 the seconds are shown as they are; above that, whole minutes rounded down, so
        // 121 and 179 both read "2分钟".
        m_LabelCountDown.Value = "距防沉迷下线还剩:" + (secondsLeft <= 120 ? secondsLeft + "秒" : (secondsLeft / 60) + "分钟");
    }

    protected override void Update()
    {
        if (IsLeaving && !ToastsUp())
        {
            Runtime.Scenes.DestroyImmediate(GameObject);
        }
    }

    private bool ToastsUp() => m_LayerToastView.Transform.Children.Any(c => c.GameObject is { IsDestroyed: false });

    private static IEnumerator FadeRoutine(GameTime time, CanvasGroup group, float target, float seconds, Action done)
    {
        var start = group.Alpha;
        for (var elapsed = 0f; elapsed < seconds;)
        {
            yield return null;
            elapsed += time.UnscaledDeltaTime;
            group.Alpha = start + ((target - start) * Math.Min(elapsed / seconds, 1f));
        }

        group.Alpha = target;
        done();
    }

    // A dialog opened over another (the real-name dialog over the tip that opened it, an alert over
    // either) is the only one a key or a finger reaches: Enter on the top one must not press the
    // button bound to it below as well.
    private void TopDialogTakesPresses()
    {
        var dialogs = Dialogs(m_LayerDialogView).Concat(Dialogs(m_LayerAlertView)).ToList();
        var top = dialogs.LastOrDefault(dialog => dialog.IsUp);
        foreach (var dialog in dialogs)
        {
            dialog.m_CanvasGroup.Interactable = dialog == top;
        }
    }

    private static IEnumerable<BaseDialog> Dialogs(GameObject layer) =>
        layer.Transform.Children.Select(c => c.GameObject).Where(o => o is { ActiveSelf: true, IsDestroyed: false }).Select(o => o.GetComponent<BaseDialog>()).OfType<BaseDialog>();

    /// <summary>
    /// Modal is not computed on reading, so each change to the shadow or the waiting overlay has to
    /// be followed by this call. Either one alone is enough to keep it set.
    /// </summary>
    private void UpdateModal() => GetComponent<Canvas>()!.Modal = m_ShadowLayer.ActiveSelf || m_ProgressWaitLayer.ActiveSelf;
}
