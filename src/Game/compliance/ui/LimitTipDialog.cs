/*
 * Shows the kit's message dialog and acts on its answer. showLimitTipDialog decides whether an
 * open dialog may be replaced, has AAKCanvasLayout build a new one, and runs setup, where LayOut
 * turns the type and restriction into buttons, captions and keys. The shown dialog is kept in the
 * current run, which is how Current and forceClose find it. A press then goes to the listener, to
 * the core's exit, or to a real-name form whose result comes back to a callback here. Failed
 * registrations leave the dialog open for another try.
 */
using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.UI;
using Game.Compliance.Core;
using Game.Compliance.Net;
using Game.Compliance.Users;

namespace Game.Compliance.Ui;

/// <summary>
/// The kit's one message dialog, in five types that decide its buttons: first registration,
/// the play window, a payment limit, a login retry, and a plain notice. Dialogs that must be
/// answered are not replaced by a later one; notices are.
/// </summary>
public sealed class LimitTipDialog : BaseDialog
{
    /// <summary>
    /// Shown when the caller gives no title. The title property still holds the empty text, so
    /// passing it on to a new dialog gives this default again.
    /// </summary>
    public const string DefaultTitle = "健康游戏提示";
    public const string QuitCaption = "退出游戏";

    /// <summary>How long a dialog that ends play takes no key, so a key meant for the story behind it quits nothing unread.</summary>
    public const float KeysHeldSeconds = 1f;

    private static readonly Key[] _enter = [Key.Enter];
    private static readonly Key[] _escape = [Key.Escape];
    private static readonly GamepadButton[] _padA = [GamepadButton.A];
    private static readonly GamepadButton[] _padB = [GamepadButton.B];

    // What the player had typed when he went back from the real-name dialog; only while this dialog lives.
    private (string Name, string Number) _typed = (string.Empty, string.Empty);

    public Button bt_tip_confirm { get; internal set; } = null!;

    /// <summary>
    /// Also the lone button of a play-window notice, where it reads "我已了解" and only closes the
    /// dialog.
    /// </summary>
    public Button bt_tip_quit { get; internal set; } = null!;

    public Text tv_title { get; internal set; } = null!;

    public Text tv_content { get; internal set; } = null!;

    public GameObject ll_bubble_popup { get; internal set; } = null!;

    public Button ll_auth_switch { get; internal set; } = null!;

    public GameObject ll_auth_tip { get; internal set; } = null!;

    public string title { get; private set; } = string.Empty;

    public string content { get; private set; } = string.Empty;

    /// <summary>
    /// Matters only for TIME_LIMIT: 1 ends play and offers the account switch, 2 is a notice with
    /// the line about verified minors, and other values are a notice without it.
    /// </summary>
    public int restrictType { get; private set; }

    public e_DialogType dialogType { get; private set; }

    /// <summary>
    /// May be null. It is not told when a dialog is replaced, closed by forceClose, or left through
    /// a quit that ends the game.
    /// </summary>
    public IOnLimitDialogListener? onResultListener { get; private set; }

    /// <summary>
    /// Set by LayOut alone. When true, the quit button exits the game and Escape and B are not
    /// bound to it.
    /// </summary>
    public bool forceQuitOnDismiss { get; private set; }

    /// <summary>The limit dialog shown last, while it is alive.</summary>
    public static LimitTipDialog? Current => GameRun.Current.Find<LimitTipDialog>() is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// Null titles and texts become empty. A request that meets an open dialog which must be
    /// answered is dropped and its listener is never called: a payment notice gives way to a
    /// play-window dialog, but not the other way round.
    /// </summary>
    public static void showLimitTipDialog(e_DialogType dialogType, int restrictType, string? title, string? desc, IOnLimitDialogListener? listener)
    {
        var root = AAKRoot.GetInstance();
        if (Current is { } open && open.GameObject.ActiveSelf)
        {
            if (open.isForceShow())
            {
                return;
            }

            // Closed without a fade, so the old notice is gone before its successor is built.
            open.dismiss(withAnimation: false);
            GameRun.Current.Keep<LimitTipDialog>(null);
        }

        var dialog = AAKCanvasLayout.LimitDialog(root.m_LayerDialogView);
        dialog.GameObject.SetActive(true);
        // Setup comes before show so that texts, buttons and keys are in place when the fade-in
        // starts.
        dialog.setup(dialogType, restrictType, title ?? string.Empty, desc ?? string.Empty, listener);
        dialog.show();
        GameRun.Current.Keep(dialog);
        root.UpdateLayers();
    }

    /// <summary>
    /// Closes the dialog even if it must be answered. AntiAddictionPlatform.showDenyPopup relies on
    /// this: without it, an open registration dialog would make showLimitTipDialog drop the one
    /// that ends play.
    /// </summary>
    public static void forceClose()
    {
        Current?.dismiss(withAnimation: false);
        GameRun.Current.Keep<LimitTipDialog>(null);
        AAKRoot.GetInstance().UpdateLayers();
    }

    /// <summary>Takes no key for <see cref="KeysHeldSeconds"/> of real time; a finger's press still goes through.</summary>
    public void HoldKeys()
    {
        SetKeys(false);
        StartRoutine(KeysAfterHold());
    }

    /// <summary>
    /// Only plain notices and payment limits may be replaced; a new type counts as one that must be
    /// answered unless it is added here.
    /// </summary>
    public bool isForceShow() => dialogType is not (e_DialogType.DEFAULT or e_DialogType.PAYMENT_LIMIT);

    /// <summary>
    /// Must run once, after the layout has assigned the buttons; a second call would make each
    /// press run its handler twice.
    /// </summary>
    internal void Bind()
    {
        bt_tip_confirm.Clicked += OnConfirm;
        bt_tip_quit.Clicked += OnQuit;
        ll_auth_switch.Clicked += OpenSwitchAccount;
    }

    private void setup(e_DialogType type, int restrict, string dialogTitle, string desc, IOnLimitDialogListener? listener)
    {
        (dialogType, restrictType, title, content, onResultListener) = (type, restrict, dialogTitle, desc, listener);
        tv_title.Value = dialogTitle.Length == 0 ? DefaultTitle : dialogTitle;
        tv_content.Value = desc;
        ll_bubble_popup.SetActive(false);
        ll_auth_switch.GameObject.SetActive(false);
        LayOut();
    }

    /// <summary>
    /// Sets everything that depends on type and restriction. For TIME_LIMIT with 1 the confirm
    /// button is hidden, the quit button is centred and takes Enter and A, and the account switch
    /// appears. It can be run again on an open dialog.
    /// </summary>
    private void LayOut()
    {
        // A null caption means the type has no such button. The last arm is the login retry, and a
        // type without an arm of its own would fall into it as well.
        var (confirm, quit, tip, authSwitch) = (dialogType, restrictType) switch
        {
            (e_DialogType.DEFAULT, _) => ("确定", null, false, false),
            (e_DialogType.REAL_NAME_REGISTER, _) => ("开始实名认证", QuitCaption, true, false),
            (e_DialogType.TIME_LIMIT, 1) => (null, QuitCaption, false, true),
            (e_DialogType.TIME_LIMIT, _) => (null, "我已了解", restrictType == 2, false),
            (e_DialogType.PAYMENT_LIMIT, _) => ("关闭", QuitCaption, false, false),
            _ => ("重试", "退出", false, false),
        };
        // Must be settled before the keys below are bound, as they depend on it. A play-window
        // notice keeps the value it had, which is false on a new dialog.
        forceQuitOnDismiss = (dialogType, restrictType) switch
        {
            (e_DialogType.REAL_NAME_REGISTER, _) or (e_DialogType.TIME_LIMIT, 1) => true,
            (e_DialogType.TIME_LIMIT, _) => forceQuitOnDismiss,
            _ => false,
        };
        Show(bt_tip_confirm, confirm);
        Show(bt_tip_quit, quit);
        ll_auth_tip.SetActive(tip);
        ll_auth_switch.GameObject.SetActive(authSwitch);
        CentreLoneButton();

        // Enter and A press the lone button or the confirm; Esc and B leave only where leaving ends no game.
        var lone = confirm is null;
        var quitBinding = bt_tip_quit.GetComponent<KeyBinding>()!;
        // A payment limit's quit button gets Escape only, a lone notice button gets Enter and
        // Escape, and the registration dialog's quit button gets no key, so it has to be pressed
        // by pointer.
        quitBinding.Keys = [.. lone ? _enter : [], .. forceQuitOnDismiss ? [] : _escape];
        quitBinding.GamepadButtons = [.. lone ? _padA : [], .. forceQuitOnDismiss ? [] : _padB];
        var confirmBinding = bt_tip_confirm.GetComponent<KeyBinding>()!;
        // With no quit button, Escape and B also confirm, so a plain notice closes with either
        // key.
        confirmBinding.Keys = quit is null ? [Key.Enter, Key.Escape] : _enter;
        confirmBinding.GamepadButtons = quit is null ? [GamepadButton.A, GamepadButton.B] : _padA;
    }

    private IEnumerator KeysAfterHold()
    {
        // Waits in real time, so a paused or slowed game does not lengthen the hold.
        yield return new WaitForSecondsRealtime(KeysHeldSeconds);
        SetKeys(true);
    }

    /// <summary>
    /// Switches the bindings off and on without touching their key lists, so LayOut's choice
    /// survives the hold. The account switch is left out because it has no keys.
    /// </summary>
    private void SetKeys(bool taken)
    {
        foreach (var button in new[] { bt_tip_confirm, bt_tip_quit })
        {
            button.GetComponent<KeyBinding>()!.Enabled = taken;
        }
    }

    private static void Show(Button button, string? caption)
    {
        button.GameObject.SetActive(caption is not null);
        if (caption is not null)
        {
            KitUi.SetCaption(button, caption);
        }
    }

    /// <summary>
    /// Reads which buttons are active, so it must follow both Show calls. Two buttons go to 30 and
    /// 290, a single one to 160.
    /// </summary>
    private void CentreLoneButton()
    {
        var (confirm, quit) = (bt_tip_confirm.GetComponent<UiRect>()!, bt_tip_quit.GetComponent<UiRect>()!);
        var both = bt_tip_confirm.GameObject.ActiveSelf && bt_tip_quit.GameObject.ActiveSelf;
        confirm.Position = confirm.Position with { X = both ? AAKCanvasLayout.RightButtonX : AAKCanvasLayout.CentreButtonX };
        quit.Position = quit.Position with { X = both ? AAKCanvasLayout.LeftButtonX : AAKCanvasLayout.CentreButtonX };
    }

    private void OnConfirm()
    {
        if (dialogType == e_DialogType.REAL_NAME_REGISTER)
        {
            var (type, restrict, dialogTitle, desc, listener) = (dialogType, restrictType, title, content, onResultListener);
            RealNameDialog? opened = null;
            // This dialog stays open beneath the form. Going back stores the typed text and asks
            // for the same dialog again: while this one is still up, that request is dropped and
            // the stored text remains; if it has been closed, a new one opens with empty fields.
            opened = RealNameDialog.openRealNameDialog(
                e_DialogStrictType.Cancelable,
                new RealNameCallbackListener(FirstRegistrationResult),
                new BackPressListener(() =>
                {
                    // The lambda reads the variable when it runs, not when it is created, so it
                    // must not be called before openRealNameDialog has returned.
                    _typed = (opened!.et_name.Value, opened.et_identify.Value);
                    showLimitTipDialog(type, restrict, dialogTitle, desc, listener);
                }));

            // Back from the form to read this notice again, the player finds what he had typed.
            (opened.et_name.Value, opened.et_identify.Value) = _typed;
            return;
        }

        onResultListener?.onPositiveButtonClicked();
        if (dialogType == e_DialogType.TIME_LIMIT && restrictType == 1)
        {
            AntiAddictionCore.getInstance().handleExit();
        }

        dismiss(withAnimation: true);
    }

    /// <summary>
    /// A quit that ends the game goes straight to the core, without telling the listener or
    /// dismissing the dialog. Otherwise the listener hears of it first and the dialog then fades
    /// out.
    /// </summary>
    private void OnQuit()
    {
        if (forceQuitOnDismiss)
        {
            AntiAddictionCore.getInstance().handleExit();
            return;
        }

        onResultListener?.onNegativeButtonClicked();
        dismiss(withAnimation: true);
    }

    /// <summary>
    /// Null data means no answer came, which gets the network message. A refusal shows the server's
    /// own message, or a hint to check the number if that is empty.
    /// </summary>
    private void FirstRegistrationResult(bool isok, RegisterResponseData? data)
    {
        if (!isok || data is null)
        {
            AAKRoot.showToast(data is null ? "无法完成实名认证，请确认网络情况并稍后重试。" : string.IsNullOrEmpty(data.getMsg()) ? "无法完成实名认证，请检查证件号。" : data.getMsg()!);
            return;
        }

        var core = AntiAddictionCore.getInstance();
        var name = UserService.AccountName(TypeOf(data));
        core.saveUserInfo();
        core.syncServerTime(data.getSrvTime());
        core.resetUserInfo(data.getToken() ?? string.Empty, data.getAccountType(), data.getAge());
        // The toast comes before the listener on purpose of order: if the listener leads to
        // AAKRoot.ByeBye, a toast already up keeps the canvas alive until it ends, whereas without
        // one the canvas is destroyed at once.
        AAKRoot.showToast("实名认证成功，当前帐号为" + name);
        onResultListener?.onPositiveButtonClicked();
        // Does nothing if the listener has already caused this dialog to be closed or destroyed.
        dismiss(withAnimation: true);
    }

    /// <summary>
    /// No back listener is passed, so nothing typed in this form is carried over to a later one.
    /// </summary>
    private void OpenSwitchAccount() =>
        RealNameDialog.openRealNameDialog(e_DialogStrictType.ByApi, new RealNameCallbackListener(SwitchAccountResult));

    /// <summary>
    /// Only an adult gets past the dialog, and the listener is not called in any case. Any other
    /// accepted account is stored, but the dialog that ends play stays up.
    /// </summary>
    private void SwitchAccountResult(bool isok, RegisterResponseData? data)
    {
        if (!isok || data is null)
        {
            AAKRoot.showToast(data is null ? "无法完成实名认证，请确认网络情况并稍后重试。" : string.IsNullOrEmpty(data.getMsg()) ? "无法完成实名认证，请稍后重试。" : data.getMsg()!);
            return;
        }

        var type = TypeOf(data);
        AntiAddictionCore.getInstance().resetUserInfo(data.getToken() ?? string.Empty, data.getAccountType(), data.getAge());
        // Both tests must hold: an answer with the adult type but an age of 17 keeps the dialog
        // open.
        if (type == AntiAddictionKit.USER_TYPE_ADULT && data.getAge() >= 18)
        {
            AAKRoot.showToast("实名认证成功，\n当前帐号为" + UserService.AccountName(type));
            dismiss(withAnimation: true);
            return;
        }

        AAKRoot.showToast("实名认证成功。");
        LayOut();
    }

    /// <summary>
    /// An account type of 0 is replaced by one worked out from the age, so type 0 with age 20 gives
    /// getUserTypeByAge(20); any other type is returned unchanged.
    /// </summary>
    private static int TypeOf(RegisterResponseData data) =>
        data.getAccountType() == 0 ? UserService.getUserTypeByAge(data.getAge()) : data.getAccountType();
}
