/*
 * Runs login, registration, payment checks and the server time behind the kit's static entry
 * points. login picks the player by the token in storage, then either answers the listener or
 * opens a dialog whose confirm button calls login again, so it is re-entered until a player is
 * accepted. LoginAnswered stores the user, sets the time and starts the countdown, in that order.
 * currentUser and the stored token are the shared state: logout saves and clears the user, and
 * payments are judged by whoever is set. init has to run first, since logout does nothing before
 * it.
 */
using Game.Compliance.Countdown;
using Game.Compliance.Net;
using Game.Compliance.Rules;
using Game.Compliance.Storage;
using Game.Compliance.Ui;
using Game.Compliance.Users;
using Game.Framework.Events;

namespace Game.Compliance.Core;

/// <summary>
/// Every decision of the kit: who the player is (abroad, a stored adult, a stored minor asked
/// of the server, or a new player who must register), what the login message says, when the
/// countdown runs, and how payments are checked by age.
/// </summary>
public sealed class AntiAddictionCore
{
    /// <summary>The token players abroad get; no server issued it.</summary>
    public const string ForeignToken = "5f0c2a9e7b3d4c1a8e6f2b9d0a7c3e51";

    /// <summary>Logins answered with an account type outside 0 to 4 are tried again this many times, then the player chooses.</summary>
    public const int MaxAccountTypeRetries = 3;

    public const string PayQueryFailed = "账户信息查询失败， 无法进行支付";
    public const string KitUnusable = "防沉迷系统无法使用";

    /// <summary>Said beside the unreachable server's text: what the two buttons of the retry dialog do.</summary>
    public const string UnreachableHelp = "请检查网络连接，然后点「重试」；点「退出」将退出游戏。";

    private IAntiAddictionCallback? _protectCallBack;
    /// <summary>
    /// Counts refused account types across repeated calls of login, so it cannot be a local; an
    /// accepted user sets it back to 0.
    /// </summary>
    private int _accountTypeRetries;
    /// <summary>
    /// Set by init when the codeword check fails. While it holds a message, login and checkPayLimit
    /// fail at once with KitUnusable, before they look at a player.
    /// </summary>
    private string? _settingsFault;

    public bool inited { get; private set; }

    public bool isForeign { get; private set; }

    /// <summary>The server's time, seconds since 1970; 0 until set.</summary>
    public long m_SrvTime { get; private set; }

    private UserData? currentUser { get; set; }

    public static AntiAddictionCore getInstance() => GameRun.Current.Single(static () => new AntiAddictionCore(), static _ => true);

    public static string getBundleID() => CommonConfig.bundleId;

    public void init(IAntiAddictionCallback? protectCallBack)
    {
        FrameworkLog.Info("[AntiAddictionKit]AntiAddictionCore initialized");
        _protectCallBack = protectCallBack;
        // Set even when the codeword check below fails, because logout goes by it; the failed
        // check is remembered in _settingsFault instead.
        inited = true;
        try
        {
            SharedPreferences.CheckCodeword();
        }
        catch (InvalidDataException exception)
        {
            // Reading the stored players with a wrong codeword would wipe them; the kit stays off instead.
            _settingsFault = exception.Message;
            FrameworkLog.Error("[AntiAddictionKit]" + exception.Message);
        }

        if (!isChineseUser())
        {
            setForeign(true);
        }
    }

    public void setAntiAddictionCallback(IAntiAddictionCallback? callback) => _protectCallBack = callback;

    public static bool isChineseUser() => RegionDection.GetCurrentLocale() == RegionDection.ChinaRegion;

    public void setForeign(bool foreign)
    {
        isForeign = foreign;
        if (foreign)
        {
            CountTimeService.Instance.stop();
        }
    }

    public void login(ISrvLoginListener? loginListener)
    {
        if (_settingsFault is not null)
        {
            loginListener?.onFail(KitUnusable);
            return;
        }

        // Read before logout, which writes the current user's token over the stored one and would
        // otherwise decide which player this login is for.
        var lastToken = UserService.getLastestToken();
        LimitTipDialog.forceClose();
        AntiAddictionPlatform.dismissCountTimePop();
        CountTimeService.Instance.stop();
        if (currentUser is not null)
        {
            logout();
        }

        if (isForeign)
        {
            FrameworkLog.Warning("AnitiAddictionCore:海外用户跳过登录流程");
            HideProgress();
            // Nothing is stored and currentUser is left unset, so checkPayLimit later lets these
            // players through on isForeign alone.
            loginListener?.onResponse(new LoginResponseData(ForeignToken, true, AntiAddictionKit.USER_TYPE_ADULT, 18, 0));
            return;
        }

        var record = UserService.validateToken(lastToken) ? UserService.getUserData(lastToken) : null;
        // A player without a valid stored record, or stored with type 0, has to register. Below,
        // type 4 is accepted from the record alone, and types 1 to 3 are asked of the server.
        if (record is null || !UserService.validateToken(record.token) || record.accountType == AntiAddictionKit.USER_TYPE_UNKNOWN)
        {
            firstRegister(loginListener);
            return;
        }

        if (record.accountType > AntiAddictionKit.USER_TYPE_YOUNG)
        {
            HideProgress();
            // logout has cleared the user, so this loads the record again through setUser. The
            // stored age is kept, although the listener is handed 18.
            resetUserInfo(record.token, AntiAddictionKit.USER_TYPE_ADULT, record.age);
            CountTimeService.Instance.stop();
            loginListener?.onResponse(new LoginResponseData(record.token, true, AntiAddictionKit.USER_TYPE_ADULT, 18, 0));
            GameRun.Current.Find<AAKRoot>()?.ByeBye();
            return;
        }

        AAKRoot.GetInstance().showProgressLayer(true);
        // The token is captured with the callbacks, so the answer is applied to the player who was
        // asked about, even if the stored token changes meanwhile.
        HttpService.postHttpLogin(
            record.token,
            CommonConfig.bundleId,
            new SrvLoginListener(answer => LoginAnswered(record.token, answer, loginListener), _ => LoginFailed(loginListener)),
            new SrvMessageListener(CommonConfig.getInstance().updateFromMaps));
    }

    public void firstRegister(ISrvLoginListener? loginListener)
    {
        HideProgress();
        if (currentUser is not null)
        {
            logout();
        }

        FrameworkLog.Warning("AnitiAddictionCore:注册实名认证");
        LimitTipDialog.forceClose();
        var config = CommonConfig.getInstance();
        LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, 1, config.mentionTitle2, config.unidentifyMessage, new OnLimitDialogListener(
            () =>
            {
                // login finds the player by the stored token and clears the user in memory, so the
                // newly registered user has to be written to storage before it is called.
                UserService.setCurrentToken(currentUser?.token ?? string.Empty);
                saveUserInfo();
                login(loginListener);
            },
            handleExit));
    }

    public void showLoginMessage(int accountType, int age, int restrictType)
    {
        if (accountType >= AntiAddictionKit.USER_TYPE_ADULT)
        {
            return;
        }

        var config = CommonConfig.getInstance();
        var answered = new OnLimitDialogListener(() => AntiAddictionPlatform.SetLoginComplete(true), () => AntiAddictionPlatform.SetLoginComplete(true));
        if (accountType <= AntiAddictionKit.USER_TYPE_UNKNOWN)
        {
            LimitTipDialog.showLimitTipDialog(e_DialogType.REAL_NAME_REGISTER, restrictType, config.mentionTitle2, config.unidentifyMessage, answered);
            return;
        }

        var denied = restrictType == AntiAddictionKit.USER_RESTRICT_TYPE_DENY;
        var text = denied ? config.denyLoginMessage + "\n" + CommonConfig.PlayWindowLine : config.mentionMessage + config.strictLoginMessage;
        if (denied)
        {
            // The refusal stands alone: the registration that led to it leaves at once rather than fading out behind it.
            RealNameDialog.Current?.dismiss(withAnimation: false);
        }

        LimitTipDialog.showLimitTipDialog(e_DialogType.TIME_LIMIT, restrictType, config.mentionTitle2, text, answered);
        if (denied)
        {
            // Its lone 退出游戏 takes Enter, the key that has just submitted the registration.
            LimitTipDialog.Current?.HoldKeys();
        }
    }

    public void startCountDown(int restrictType)
    {
        // Only restriction 2 starts the clock. A teen in China logging in at 20:15 server time
        // gets 45 minutes plus one millisecond; with restriction 1 the same teen gets the refusal
        // dialog and no countdown. Outside the play window, start shows the deny popup instead of
        // counting.
        if (restrictType == AntiAddictionKit.USER_RESTRICT_TYPE_LIMIT && currentUser is { accountType: <= AntiAddictionKit.USER_TYPE_YOUNG })
        {
            CountTimeService.Instance.start(getServerTime());
        }
    }

    public void checkPayLimit(int num, ISrvCheckPayListener? listener)
    {
        if (_settingsFault is not null)
        {
            listener?.onFail(KitUnusable);
            return;
        }

        if (!isForeign && currentUser is null)
        {
            listener?.onFail(PayQueryFailed);
            AAKRoot.showToast(PayQueryFailed);
            return;
        }

        // Everything but type 4 is asked of the server, type 0 included.
        if (!isForeign && currentUser!.accountType != AntiAddictionKit.USER_TYPE_ADULT)
        {
            // Copied now, because the user may have logged out by the time the answer arrives and
            // its texts depend on the age.
            var age = currentUser.age;
            HttpService.postCheckPayment(currentUser.token, num, CommonConfig.bundleId, new SrvCheckPayListener(answer => PaymentAnswered(answer, age, listener), message => listener?.onFail(message)));
            return;
        }

        listener?.onResponse(new PayLimitResponseData { restrictType = AntiAddictionKit.PAYMENT_RESTRICT_TYPE_NO_LIMIT });
    }

    public void logout()
    {
        if (!inited)
        {
            return;
        }

        CountTimeService.Instance.stop();
        if (!isForeign && currentUser is not null)
        {
            // The token stays in storage, so the next login finds the same player; logging out
            // forgets the user in memory only.
            UserService.setCurrentToken(currentUser.token);
            UserService.saveUser(currentUser);
        }

        currentUser = null;
    }

    public void handleExit() => _protectCallBack?.onQuitGameProcess();

    /// <summary>
    /// Lets only code 500 through to the game; a message with code 1030, for example, is dropped
    /// here.
    /// </summary>
    public void handleMessage(int type, string msg)
    {
        if (type == AntiAddictionKit.CALLBACK_CODE_LOGIN_SUCCESS)
        {
            _protectCallBack?.onAntiAddictionResult(type, msg);
        }
    }

    /// <summary>
    /// A server time of 0 or below falls back to the device clock, cut to whole seconds:
    /// 1700000000999 ms gives 1700000000.
    /// </summary>
    public void syncServerTime(long srvTime) => m_SrvTime = srvTime > 0 ? srvTime : JavaDate.GetSystemCurrentTimeMillis() / 1000;

    /// <summary>
    /// Gives the time of the last sync, not a running clock; without a sync, the first call fixes
    /// the device time and later calls repeat it.
    /// </summary>
    public long getServerTime()
    {
        if (m_SrvTime <= 0)
        {
            m_SrvTime = JavaDate.GetSystemCurrentTimeMillis() / 1000;
        }

        return m_SrvTime;
    }

    public UserData? getCurrentUser() => currentUser;

    /// <summary>Makes or updates the current user; a bad token or a type outside 0 to 4 is refused and leaves none.</summary>
    public void setUser(string userToken, int userType)
    {
        if (!UserService.validateToken(userToken) || userType is < 0 or > 4)
        {
            FrameworkLog.Error("AntiAddictionKit用户类型非法");
            currentUser = null;
            return;
        }

        if (currentUser is not null)
        {
            currentUser.accountType = userType;
            return;
        }

        currentUser = UserService.getUserData(userToken) ?? new UserData { token = userToken };
        currentUser.accountType = userType;
    }

    public void resetUserInfo(string userToken, int accountType, int age)
    {
        // The type is checked only in setUser, so this branch takes the value as given. login
        // clears the user beforehand, which is why a refused type shows up as a null user
        // afterwards.
        if (currentUser is not null)
        {
            (currentUser.age, currentUser.token, currentUser.accountType) = (age, userToken, accountType);
        }
        else
        {
            setUser(userToken, accountType);
            if (currentUser is not null)
            {
                currentUser.age = age;
            }
        }

        // Writes nothing when setUser refused the user, so the token and record in storage survive
        // for another try.
        saveUserInfo();
    }

    public void saveUserInfo()
    {
        if (currentUser is null)
        {
            return;
        }

        UserService.setCurrentToken(currentUser.token);
        UserService.saveUser(currentUser);
    }

    private static void HideProgress() => GameRun.Current.Find<AAKRoot>()?.showProgressLayer(false);

    private void LoginAnswered(string token, LoginResponseData? answer, ISrvLoginListener? loginListener)
    {
        HideProgress();
        if (answer is null || !answer.isIsok())
        {
            FrameworkLog.Warning("AnitiAddictionCore:不能验证实名信息");
            LimitTipDialog.showLimitTipDialog(e_DialogType.LOGIN_RETRY, 1, "温馨提示", "无法验证实名信息", new OnLimitDialogListener(() => login(loginListener), null));
            return;
        }

        FrameworkLog.Warning("AnitiAddictionCore:尝试登陆");
        resetUserInfo(token, answer.getAccountType(), answer.getAge());
        // Must come before startCountDown, which counts from this time; otherwise it would start
        // from an older sync or the device clock.
        syncServerTime(answer.getSrvTime());
        saveUserInfo();
        if (currentUser is null)
        {
            RetryRefusedType(loginListener);
            return;
        }

        _accountTypeRetries = 0;
        UserService.setCurrentToken(token);
        LimitTipDialog.forceClose();
        showLoginMessage(answer.getAccountType(), 0, answer.getRestrictType());
        startCountDown(answer.getRestrictType());
        // A denied minor reaches onResponse too, so the listener has to look at the restriction in
        // the answer and not take the call as permission to play.
        loginListener?.onResponse(answer);
    }

    // The account type was refused: ask again a few times, then let the player retry or quit.
    private void RetryRefusedType(ISrvLoginListener? loginListener)
    {
        // The count goes 1, 2, 3 over three retries made without asking the player; the fourth
        // refused answer opens the dialog, and the count starts again at 0.
        if (_accountTypeRetries < MaxAccountTypeRetries)
        {
            _accountTypeRetries++;
            login(loginListener);
            return;
        }

        _accountTypeRetries = 0;
        LimitTipDialog.showLimitTipDialog(e_DialogType.LOGIN_RETRY, 1, "温馨提示", "无法验证实名信息", new OnLimitDialogListener(() => login(loginListener), handleExit));
    }

    private void LoginFailed(ISrvLoginListener? loginListener)
    {
        HideProgress();
        LimitTipDialog.showLimitTipDialog(e_DialogType.LOGIN_RETRY, 1, "温馨提示", "无法连接至账户服务器" + "\n" + UnreachableHelp, new OnLimitDialogListener(() => login(loginListener), handleExit));
    }

    private void PaymentAnswered(PayLimitResponseData answer, int age, ISrvCheckPayListener? listener)
    {
        var config = CommonConfig.getInstance();
        var restrict = answer.getRestrictType();
        var refused = new OnLimitDialogListener(() => listener?.onFail("restrictType:" + restrict), () => listener?.onFail("restrictType:" + restrict));
        switch (restrict)
        {
            case AntiAddictionKit.PAYMENT_RESTRICT_TYPE_NO_LIMIT:
                listener?.onResponse(answer);
                break;
            case AntiAddictionKit.PAYMENT_RESTRICT_TYPE_SINGLE or AntiAddictionKit.PAYMENT_RESTRICT_TYPE_MONTH:
                LimitTipDialog.forceClose();
                // Reached when the user's type is not adult though the age is 18 or more; the
                // texts by age below are for minors.
                if (age >= 18)
                {
                    LimitTipDialog.showLimitTipDialog(e_DialogType.PAYMENT_LIMIT, 1, config.mentionTitle, "当前游戏暂时无法充值。", refused);
                    break;
                }

                // The bands are under 8, 8 to 15, and 16 up. Age 15 with a single limit shows
                // mentionMessage and payLimitDay15; with a monthly limit it shows payLimitMonth15
                // alone. Under 8 both kinds use payLimitDay8, the monthly one without
                // mentionMessage.
                var text = restrict == AntiAddictionKit.PAYMENT_RESTRICT_TYPE_SINGLE
                    ? config.mentionMessage + "\n" + (age < 8 ? config.payLimitDay8 : age < 16 ? config.payLimitDay15 : config.payLimitDay17)
                    : age < 8 ? config.payLimitDay8 : age < 16 ? config.payLimitMonth15 : config.payLimitMonth17;
                LimitTipDialog.showLimitTipDialog(e_DialogType.PAYMENT_LIMIT, 1, config.mentionTitle2, text, refused);
                break;
            case AntiAddictionKit.PAYMENT_RESTRICT_TYPE_LIMIT:
                LimitTipDialog.forceClose();
                // This kind is a notice, not a refusal: either button answers onResponse, with a
                // new response on which only the restriction is set.
                var limits = new PayLimitResponseData { restrictType = AntiAddictionKit.PAYMENT_RESTRICT_TYPE_LIMIT };
                LimitTipDialog.showLimitTipDialog(
                    e_DialogType.DEFAULT,
                    2,
                    config.mentionTitle2,
                    config.mentionMessage + "\n" + config.payLimitDay8 + "\n" + config.payLimitDay15 + "\n" + config.payLimitDay17,
                    new OnLimitDialogListener(() => listener?.onResponse(limits), () => listener?.onResponse(limits)));
                break;
        }
    }
}
