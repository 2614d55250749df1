/*
 * Runs one real-name registration from form to answer. openRealNameDialog builds the dialog,
 * stores its listeners and shows it, and Bind ties the buttons to Submit, Close and the focus
 * moves. Submit checks the input locally, raises the wait layer and posts; the reply arrives in
 * Answered or Failed, which both end the wait before telling the listener. An accepted
 * registration dismisses the dialog, while a refusal or a failed request leaves it open for
 * another try.
 */
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.UI;
using Game.Compliance.Net;
using Game.Compliance.Rules;
using Game.Framework.Events;

namespace Game.Compliance.Ui;

/// <summary>
/// Takes the player's legal name and identity number, checks them and sends them to the
/// compliance server; the answer goes to the listener. Tab, Down and Up move between the two fields,
/// Enter submits. The name and number are never logged or stored.
/// </summary>
public sealed partial class RealNameDialog : BaseDialog
{
    public const string Tip = "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》，游戏用户账号需要实名注册和登录，请登记实名认证信息。";
    public const string InvalidName = "请输入有效姓名";

    // Beside the toasts the rules give, a line on the dialog itself says what went wrong and what to do; the fields keep what was typed.
    public const string NameHelp = "姓名须是身份证上的中文姓名，两个字以上。";
    public const string NumberHelp = "身份证号码不正确（可能有一位输错了），请核对后再提交。";
    public const string UnreachableHelp = "连不上实名认证服务器。请检查网络连接，然后再点「提交」；已填写的内容都还在。";

    public Button bt_sumbit { get; internal set; } = null!;

    public Button bt_close { get; internal set; } = null!;

    public Button bt_back { get; internal set; } = null!;

    public Button bt_next_field { get; internal set; } = null!;

    public Button bt_field_below { get; internal set; } = null!;

    public Button bt_field_above { get; internal set; } = null!;

    public Text tv_title { get; internal set; } = null!;

    public Text tv_tip { get; internal set; } = null!;

    /// <summary>The line under the fields that says why the last submit did not go through.</summary>
    public Text tv_status { get; internal set; } = null!;

    public TextInput et_name { get; internal set; } = null!;

    public TextInput et_identify { get; internal set; } = null!;

    public GameObject m_waitLayer { get; internal set; } = null!;

    public IRealNameCallbackListener? onResultListener { get; private set; }

    public IBackPressListener? backPressListener { get; private set; }

    public e_DialogStrictType strict { get; private set; }

    /// <summary>The real-name dialog opened last, while it is alive.</summary>
    public static RealNameDialog? Current => GameRun.Current.Find<RealNameDialog>() is { IsDestroyed: false } live ? live : null;

    public static RealNameDialog openRealNameDialog(e_DialogStrictType strict, IRealNameCallbackListener listener) => openRealNameDialog(strict, listener, null);

    public static RealNameDialog openRealNameDialog(e_DialogStrictType strict, IRealNameCallbackListener listener, IBackPressListener? backPressListener)
    {
        var dialog = AAKCanvasLayout.RealName(AAKRoot.GetInstance().m_LayerDialogView);
        dialog.GameObject.SetActive(true);
        (dialog.strict, dialog.onResultListener, dialog.backPressListener) = (strict, listener, backPressListener);
        // setup reads strict and backPressListener to choose the visible buttons, so both must be
        // assigned before it runs.
        dialog.setup();
        dialog.show();
        // Must come before Keep: until then Current still finds the earlier dialog, and afterwards
        // it would find the new one and dismiss that.
        if (Current is { } earlier && earlier.GameObject.ActiveSelf)
        {
            earlier.dismiss(withAnimation: false);
        }

        GameRun.Current.Keep(dialog);
        return dialog;
    }

    /// <summary>A name of two or more characters, each a common Chinese character or the middle dot.</summary>
    public static bool IsValidName(string name) => name.Length >= 2 && !NotNameCharacter().IsMatch(name);

    internal void Bind()
    {
        bt_sumbit.Clicked += Submit;
        bt_back.Clicked += () =>
        {
            backPressListener?.onBack();
            dismiss(withAnimation: true);
        };
        bt_close.Clicked += Close;
        // The right side is read before either field changes, so focus swaps: (true, false)
        // becomes (false, true). With neither field focused, the name field gets it.
        bt_next_field.Clicked += () => (et_name.IsFocused, et_identify.IsFocused) = (!et_name.IsFocused, et_name.IsFocused);
        bt_field_below.Clicked += () => (et_name.IsFocused, et_identify.IsFocused) = (false, true);
        bt_field_above.Clicked += () => (et_name.IsFocused, et_identify.IsFocused) = (true, false);
    }

    private void setup()
    {
        m_waitLayer.SetActive(false);
        bt_back.GameObject.SetActive(backPressListener is not null);
        // Back and close never show together. NotCancelable without a back listener shows neither,
        // so the player can leave only by registering.
        bt_close.GameObject.SetActive(strict != e_DialogStrictType.NotCancelable && backPressListener is null);
        tv_tip.Value = Tip;
        tv_status.Value = string.Empty;
        et_name.IsFocused = true;
    }

    private void Close()
    {
        // Only ForceRealName asks for confirmation. The other modes report (false, null) and leave
        // at once, the same pair Failed sends; a confirmed refusal carries error data instead.
        if (strict != e_DialogStrictType.ForceRealName)
        {
            onResultListener?.OnCallback(false, null);
            dismiss(withAnimation: true);
            return;
        }

        // The last function is empty, so declining the confirmation keeps this dialog open and
        // tells the listener nothing.
        AAKRoot.GetInstance().showAlertDialog(string.Empty, "确定不进行实名登记吗？", "不登记", string.Empty, () =>
        {
            onResultListener?.OnCallback(false, RegisterResponseData.createErrorData("用户已取消"));
            dismiss(withAnimation: true);
        }, static () => { });
    }

    private void Submit()
    {
        // Trimmed first, because a space at either end would match NotNameCharacter and reject a
        // good name.
        var name = et_name.Value.Trim();
        var number = et_identify.Value.Trim();
        if (!IsValidName(name) || !UnitUtils.checkIdentify(number))
        {
            AAKRoot.showToast(InvalidName);
            // When both fields are wrong the name's help wins, and the number's help appears once
            // the name passes.
            tv_status.Value = IsValidName(name) ? NumberHelp : NameHelp;
            return;
        }

        tv_status.Value = string.Empty;
        m_waitLayer.SetActive(true);
        // Stays off until StopWaiting, so another click cannot post a second request while one is
        // pending.
        bt_sumbit.Interactable = false;
        var config = CommonConfig.getInstance();
        // The number goes before the name; both are strings, so swapping them would still compile.
        HttpService.postHttpRegister(number, name, CommonConfig.bundleId, new SrvRegisterListener(Answered, Failed), new SrvMessageListener(config.updateFromMaps));
    }

    private void Answered(RegisterResponseData data)
    {
        StopWaiting();
        if (data.isIsok())
        {
            FrameworkLog.Info("postHttpRegister isok");
            onResultListener?.OnCallback(true, data);
            dismiss(withAnimation: true);
            return;
        }

        // A malformed answer is told apart only in the log; the listener gets it as it gets a
        // refusal, with false and the data.
        FrameworkLog.Info(data.Malformed ? "postHttpRegister: the answer is malformed (it holds no isok)" : "postHttpRegister not valid id");
        onResultListener?.OnCallback(false, data);
    }

    private void Failed(string message)
    {
        StopWaiting();
        // The reply can come after the dialog is gone. Its text is then left alone, but the
        // listener is still told.
        if (!IsDestroyed)
        {
            tv_status.Value = UnreachableHelp;
        }

        FrameworkLog.Error("RealNameDialog: postHttpRegister :" + message);
        onResultListener?.OnCallback(false, null);
    }

    private void StopWaiting()
    {
        if (IsDestroyed)
        {
            return;
        }

        m_waitLayer.SetActive(false);
        bt_sumbit.Interactable = true;
    }

    /// <summary>
    /// Matches a single disallowed character, so IsValidName wants no match: "李a" is long enough
    /// but fails on "a", "李明" passes, and "李" fails on length alone.
    /// </summary>
    [GeneratedRegex("[^\u4e00-\u9fa5·]")]
    private static partial Regex NotNameCharacter();
}
