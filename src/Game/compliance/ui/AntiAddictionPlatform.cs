using Game.Compliance.Core;
using Game.Compliance.Rules;
using Game.Framework.Events;

namespace Game.Compliance.Ui;

/// <summary>What the countdown shows: the count-time tip, the countdown label and the dialog that ends play.</summary>
public static class AntiAddictionPlatform
{
    public const int SHOW_COUNT_TIME_POP = 100105;
    public const int DISMISS_COUNT_TIME_POP = 100106;
    public const int CHANGE_COUNT_TIME_POP = 100107;
    public const int DISMISS_COUNT_TIME_POP_SIMPLE = 100108;
    public const int SHOW_DENY_POPUP = 100109;
    public const string TipTitle = "温馨提醒";

    /// <summary>Set once the player answered the login message: only then does the countdown label show.</summary>
    public static bool inGameplay => GameRun.Current.Compliance.InGameplay;

    public static void SetLoginComplete(bool b) => GameRun.Current.Compliance.InGameplay = b;

    public static void showCountTimePop(int seconds)
    {
        FrameworkLog.Warning("[AntiAddictionKit]showCountTimePop seconds = " + seconds);
        if (AntiAddictionCore.getInstance().getCurrentUser() is not { } user)
        {
            return;
        }

        var root = AAKRoot.GetInstance();
        if (seconds <= 0)
        {
            GameRun.Current.Compliance.CurrentTimerTime = seconds;
            root.dismissCountTimePop();
            return;
        }

        root.updatePopupTip(TipTitle, TipText(user.accountType, seconds));
        if (CommonConfig.getInstance().enablePopupTips)
        {
            root.popupTipAnimate();
        }
    }

    /// <summary>The tip for <paramref name="seconds"/> left: the minutes rounded up while more than a minute is left.</summary>
    public static string TipText(int accountType, int seconds)
    {
        var config = CommonConfig.getInstance();
        if (accountType <= 0)
        {
            return "您尚未登记实名认证信息，需要登记实名信息后才可进行游戏。";
        }

        return seconds > 60
            ? config.strictRemainMessage.Replace("#分钟#", (((seconds - 1) / 60) + 1) + "分钟", StringComparison.Ordinal)
            : config.strictLimitMessage;
    }

    public static void updateCountDownTips(int seconds) => AAKRoot.updateCountDownTips(inGameplay ? seconds : 0);

    public static void dismissCountTimePop() => AAKRoot.GetInstance().dismissCountTimePop();

    public static void dismissCountTimePopSimple() => AAKRoot.GetInstance().dismissCountTimePop();

    /// <summary>Play is over: a verified player may quit or switch account, an unverified one may only register or quit; both end the game.</summary>
    public static void showDenyPopup()
    {
        LimitTipDialog.forceClose();
        dismissCountTimePop();
        var core = AntiAddictionCore.getInstance();
        if (core.getCurrentUser() is not { } user)
        {
            return;
        }

        var config = CommonConfig.getInstance();
        var exit = new OnLimitDialogListener(core.handleExit, core.handleExit);
        if (user.accountType > 0)
        {
            LimitTipDialog.showLimitTipDialog(e_DialogType.TIME_LIMIT, 1, config.mentionTitle, config.mentionMessage + config.strictLimitMessage + "\n" + CommonConfig.PlayWindowLine, exit);
        }
        else
        {
            LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, 1, config.mentionTitle, config.unidentifyMessage, exit);
        }

        // It comes over the story while the player may be pressing through it.
        LimitTipDialog.Current?.HoldKeys();
    }
}
