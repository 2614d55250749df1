/*
 * Builds the kit's canvas and its pop-ups in code, at fixed positions and sizes.
 * AAKRoot.GetInstance calls Build when it finds no root to reuse, and later pop-ups are made under
 * one of that root's layers. Each builder creates a box, adds the component that drives it and
 * fills that component's fields with widgets from KitUi. Texts that vary start empty and are
 * written by the component's own setup. Dialogs, alerts, toasts and the count-time tip start at
 * zero opacity, so nothing is seen until the component fades itself in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.Compliance.Ui;

/// <summary>
/// The layout of the kit's interface root "AAKCanvas" and of its four templates (limit dialog,
/// real-name dialog, alert, toast), each built anew where a copy of the template is asked for.
/// </summary>
public static class AAKCanvasLayout
{
    public const int SortOrder = 800;
    /// <summary>
    /// The button columns fit a 560-wide panel and 240-wide buttons: 30 to 270 and 290 to 530 leave
    /// margins of 30 and a gap of 20. A lone button is centred at (560 - 240) / 2 = 160. Change
    /// these together with the panel or button width.
    /// </summary>
    public const float LeftButtonX = 30;
    public const float RightButtonX = 290;
    public const float CentreButtonX = 160;

    private const float _panelX = 40;
    private const float _panelWidth = 560;
    private const float _countDownWidth = 300;
    private static readonly Color _waitingBand = new(0.12f, 0.13f, 0.15f, 1f);
    /// <summary>
    /// One array serves several bindings, so give a binding a new array, as LimitTipDialog.LayOut
    /// does, rather than editing an element here.
    /// </summary>
    private static readonly Key[] _confirmKeys = [Key.Enter];
    private static readonly GamepadButton[] _confirmPads = [GamepadButton.A];
    private static readonly Key[] _leaveKeys = [Key.Escape];
    private static readonly GamepadButton[] _leavePads = [GamepadButton.B];

    /// <summary>
    /// Returns a root with all its layers assigned but does not register it; the caller keeps it in
    /// the current run. The layers are created from back to front, so a dialog lies over the
    /// shadow, an alert over a dialog, and a toast over the waiting overlay.
    /// </summary>
    public static AAKRoot Build(Runtime runtime)
    {
        var canvas = runtime.CreateObject(AAKRoot.ObjectName);
        runtime.Scenes.DontDestroyOnLoad(canvas);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        canvas.AddComponent(new UiRect { Size = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) });
        var root = canvas.AddComponent<AAKRoot>();

        // The shadow takes the presses meant for the scene behind an open dialog.
        root.m_ShadowLayer = KitUi.Box(canvas, "ShadowLayer", 0, 0, Canvas.DesignWidth, Canvas.DesignHeight, KitUi.Dim, takesPresses: true);
        root.m_LayerDialogView = KitUi.Box(canvas, "LayerDialogView", 0, 0, Canvas.DesignWidth, Canvas.DesignHeight);
        root.m_LayerAlertView = KitUi.Box(canvas, "LayerAlertView", 0, 0, Canvas.DesignWidth, Canvas.DesignHeight);
        root.m_ProgressWaitLayer = Waiting(canvas, "ProgressWaitLayer", 0, 0, Canvas.DesignWidth, Canvas.DesignHeight);
        root.m_LayerToastView = KitUi.Box(canvas, "LayerToastView", 0, 0, Canvas.DesignWidth, Canvas.DesignHeight);
        root.m_PopCountTimeTipView = CountTimeTip(canvas);
        // Under the story's top bar and between its side buttons, where it hides no control of any screen.
        root.m_LabelCountDown = KitUi.Label(canvas, "LabelCountDown", (Canvas.DesignWidth - _countDownWidth) / 2, 100, _countDownWidth, 36, string.Empty, 22, TextAlign.MiddleCenter, KitUi.Card);
        // The backing image sits on the label's own object, so hiding the label hides both. With
        // RaycastTarget off, a press on it reaches what lies behind.
        root.m_LabelCountDown.GameObject.AddComponent(new Image { Color = KitUi.Dim, RaycastTarget = false });
        root.m_LabelCountDown.GameObject.SetActive(false);
        // These calls only hide the objects. Canvas.Modal is worked out later, when the root's
        // ShadowOn, ShadowOff or showProgressLayer runs.
        root.m_ShadowLayer.SetActive(false);
        root.m_ProgressWaitLayer.SetActive(false);
        root.m_PopCountTimeTipView.GameObject.SetActive(false);
        return root;
    }

    /// <summary>A copy of the limit dialog template under <paramref name="layer"/>, named by its copy number.</summary>
    public static LimitTipDialog LimitDialog(GameObject layer)
    {
        var dialog = Panel(layer, "LimitTipDialog_", 300, 540).AddComponent<LimitTipDialog>();
        var panel = dialog.GameObject;
        dialog.tv_title = KitUi.Label(panel, "tv_title", 30, 26, 500, 50, string.Empty, 32, TextAlign.MiddleCenter);
        dialog.tv_content = KitUi.Label(panel, "tv_content", 36, 96, 488, 270, string.Empty, 24);
        // The notice and the switch button below share one spot (36, 372, 488 by 50), which works
        // because LimitTipDialog.LayOut shows at most one of them.
        dialog.ll_auth_tip = KitUi.Label(panel, "ll_auth_tip", 36, 372, 488, 50, "已认证的未成年账号将受到游戏时长与消费限制。", 20, TextAlign.MiddleLeft, KitUi.Muted).GameObject;
        // The empty key lists mean that no key or gamepad button switches the account, only a
        // press on the button.
        dialog.ll_auth_switch = KitUi.Button(panel, "ll_auth_switch", 36, 372, 488, 50, "切换账号", KitUi.Card, KitUi.Accent, [], []);
        dialog.ll_bubble_popup = KitUi.Label(panel, "ll_bubble_popup", 300, 330, 230, 40, "切换至已认证的账号", 18, TextAlign.MiddleCenter, KitUi.Muted).GameObject;
        // The captions and keys given to these two buttons are placeholders until LayOut rewrites
        // them for the dialog's type.
        dialog.bt_tip_quit = KitUi.Button(panel, "bt_tip_quit", LeftButtonX, 446, 240, 70, LimitTipDialog.QuitCaption, KitUi.Quiet, KitUi.Ink, _leaveKeys, _leavePads);
        dialog.bt_tip_confirm = KitUi.Button(panel, "bt_tip_confirm", RightButtonX, 446, 240, 70, "确定", KitUi.Accent, KitUi.Card, _confirmKeys, _confirmPads);
        // Bind subscribes to the buttons' Clicked events, so it must follow the assignments above;
        // before them the fields are still null.
        dialog.Bind();
        return dialog;
    }

    /// <summary>
    /// The form for a name and an identity number. Texts are filled in by the dialog itself, and
    /// the waiting layer is created last so that it covers the fields and buttons while an answer
    /// is pending.
    /// </summary>
    public static RealNameDialog RealName(GameObject layer)
    {
        var dialog = Panel(layer, "RealNameDialog_", 220, 700).AddComponent<RealNameDialog>();
        var panel = dialog.GameObject;
        dialog.tv_title = KitUi.Label(panel, "tv_title", 90, 24, 380, 50, "实名认证", 32, TextAlign.MiddleCenter);
        dialog.tv_tip = KitUi.Label(panel, "tv_tip", 36, 90, 488, 170, string.Empty, 20, TextAlign.UpperLeft, KitUi.Muted);
        KitUi.Label(panel, "NameCaption", 36, 270, 488, 34, "真实姓名", 22);
        dialog.et_name = KitUi.Field(panel, "et_name", 36, 306, 488, 64, "请输入真实姓名");
        KitUi.Label(panel, "IdentifyCaption", 36, 384, 488, 34, "身份证号", 22);
        dialog.et_identify = KitUi.Field(panel, "et_identify", 36, 420, 488, 64, "请输入18位身份证号");

        // A number is 18 characters; a slip of the finger past them would only earn the name's toast.
        dialog.et_identify.CharacterLimit = 18;
        dialog.tv_status = KitUi.Label(panel, "tv_status", 36, 492, 488, 76, string.Empty, 20, TextAlign.UpperLeft, KitUi.Warning);
        dialog.bt_sumbit = KitUi.Button(panel, "bt_sumbit", CentreButtonX, 590, 240, 70, "提交", KitUi.Accent, KitUi.Card, _confirmKeys, _confirmPads);
        dialog.bt_close = KitUi.Button(panel, "bt_close", 480, 20, 60, 60, "×", KitUi.Card, KitUi.Muted, _leaveKeys, _leavePads);
        dialog.bt_back = KitUi.Button(panel, "bt_back", 20, 20, 90, 60, "返回", KitUi.Card, KitUi.Accent, _leaveKeys, _leavePads);
        // Three unseen buttons turn Tab and the arrow keys into Clicked events, so the dialog can
        // handle them like any other button.
        dialog.bt_next_field = KeyOnly(panel, "bt_next_field", Key.Tab);

        // The arrows move between the fields as on a form, never the focus to a button behind the typing.
        dialog.bt_field_below = KeyOnly(panel, "bt_field_below", Key.Down);
        dialog.bt_field_above = KeyOnly(panel, "bt_field_above", Key.Up);
        dialog.m_waitLayer = Waiting(panel, "m_waitLayer", 0, 0, _panelWidth, 700);
        dialog.Bind();
        return dialog;
    }

    /// <summary>
    /// Unlike the two dialogs there is no Bind here: AlertDialog.setup attaches the handlers, and
    /// must run once per alert or each press would act twice.
    /// </summary>
    public static AlertDialog Alert(GameObject layer)
    {
        var alert = Panel(layer, "AlertDialog", 420, 320).AddComponent<AlertDialog>();
        var panel = alert.GameObject;
        alert.tv_title = KitUi.Label(panel, "tv_title", 30, 20, 500, 50, string.Empty, 30, TextAlign.MiddleCenter);
        alert.tv_message = KitUi.Label(panel, "tv_message", 36, 80, 488, 120, string.Empty, 24, TextAlign.MiddleCenter);
        alert.bt_cancel = KitUi.Button(panel, "bt_cancel", LeftButtonX, 220, 240, 70, "取消", KitUi.Quiet, KitUi.Ink, _leaveKeys, _leavePads);
        alert.bt_confirm = KitUi.Button(panel, "bt_confirm", RightButtonX, 220, 240, 70, "确定", KitUi.Accent, KitUi.Card, _confirmKeys, _confirmPads);
        // Stays inactive until show() activates it, so it does not count as an open dialog while
        // setup is still writing its texts.
        panel.SetActive(false);
        return alert;
    }

    /// <summary>
    /// A toast's box is no raycast target, so the player can press through it. A new one is built
    /// for each message, and AAKRoot counts the layer's living children to know whether a toast is
    /// still up.
    /// </summary>
    public static ToastView Toast(GameObject layer)
    {
        var box = KitUi.Box(layer, "ToastView", 80, 930, 480, 80, new Color(0.12f, 0.13f, 0.15f, 0.9f));
        box.AddComponent<CanvasGroup>().Alpha = 0f;
        var toast = box.AddComponent<ToastView>();
        toast.tv_title = KitUi.Label(box, "tv_title", 16, 0, 448, 80, string.Empty, 22, TextAlign.MiddleCenter, KitUi.Card);
        return toast;
    }

    /// <summary>
    /// Makes the card under a dialog or alert. A prefix ending in an underscore gets the next
    /// number of a counter shared by both dialog kinds: with Copies at 4, "RealNameDialog_" becomes
    /// "RealNameDialog_5". A prefix without one is used as it is and leaves the counter alone.
    /// </summary>
    private static GameObject Panel(GameObject layer, string prefix, float y, float height)
    {
        var panel = KitUi.Box(layer, prefix, _panelX, y, _panelWidth, height, KitUi.Card, takesPresses: true);
        panel.Name = prefix.EndsWith('_') ? prefix + ++GameRun.Current.Compliance.Copies : prefix;
        // BaseDialog skips a fade whose target equals the current opacity, so starting at 0 is
        // what makes the fade-in run.
        panel.AddComponent<CanvasGroup>().Alpha = 0f;
        return panel;
    }

    /// <summary>
    /// The box has no size and no image, so a pointer has nothing to hit; only the bound key can
    /// press it.
    /// </summary>
    private static Button KeyOnly(GameObject panel, string name, Key key)
    {
        var box = KitUi.Box(panel, name, 0, 0, 0, 0);
        box.AddComponent(new KeyBinding { Keys = [key] });
        return box.AddComponent<Button>();
    }

    /// <summary>
    /// A dimmed layer that takes the presses meant for whatever it covers. The band is placed from
    /// the height: for h = 700 it runs from 290 to 430.
    /// </summary>
    private static GameObject Waiting(GameObject parent, string name, float x, float y, float w, float h)
    {
        var layer = KitUi.Box(parent, name, x, y, w, h, KitUi.Dim, takesPresses: true);

        // On a band of its own: over the real-name dialog the fields' text would run through it.
        var band = KitUi.Box(layer, "Band", 0, (h / 2) - 60, w, 140, _waitingBand);
        KitUi.Label(band, "Caption", 0, 10, w, 60, "请稍候…", 28, TextAlign.MiddleCenter, KitUi.Card);
        var line = KitUi.Label(band, "WaitingLine", 0, 80, w, 40, string.Empty, 22, TextAlign.MiddleCenter, KitUi.Card);
        layer.AddComponent(new WaitingLine { Line = line });
        return layer;
    }

    /// <summary>
    /// Unlike the dialogs, the tip is built once with the root and reused; its text is replaced by
    /// AAKRoot.updatePopupTip.
    /// </summary>
    private static PopCountTimeTipView CountTimeTip(GameObject canvas)
    {
        var box = KitUi.Box(canvas, "PopCountTimeTipView", 30, 60, 580, 130, new Color(1f, 0.97f, 0.88f, 0.97f), takesPresses: true);
        var tip = box.AddComponent<PopCountTimeTipView>();
        // Unseen and letting presses through until it fades in.
        tip.m_CanvasGroup = box.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        tip.m_title = KitUi.Label(box, "m_title", 20, 12, 540, 106, string.Empty, 22);
        // The whole box is the button, so a press anywhere on the visible tip hides it.
        box.AddComponent<Button>().Clicked += tip.Hide;
        return tip;
    }
}
