/*
 * Forwards the game's calls along two routes. DeleteData, init and login go to the installed
 * Implementation, while the current user, the foreign flag and payment checks go straight to
 * AntiAddictionCore, so installing another kit does not redirect those. onPause and onResume reach
 * the countdown service directly.
 */
using Game.Compliance.Net;
using Game.Compliance.Users;

namespace Game.Compliance.Core;

/// <summary>The game's one way into the play-time compliance kit.</summary>
public static class AntiAddictionKit
{
    /// <summary>
    /// The order carries meaning: the core compares with &lt;= and &gt;, so minors must stay
    /// between unknown and adult, and setUser refuses values outside 0 to 4.
    /// </summary>
    public const int USER_TYPE_UNKNOWN = 0;
    public const int USER_TYPE_CHILD = 1;
    public const int USER_TYPE_TEEN = 2;
    public const int USER_TYPE_YOUNG = 3;
    public const int USER_TYPE_ADULT = 4;
    public const int CALLBACK_CODE_LOGIN_SUCCESS = 500;
    public const int CALLBACK_CODE_SWITCH_ACCOUNT = 1000;
    public const int CALLBACK_CODE_TIME_LIMIT = 1030;
    public const int CALLBACK_CODE_USER_TYPE_CHANGED = 1500;
    public const int CALLBACK_CODE_AAK_WINDOW_SHOWN = 2000;
    public const int CALLBACK_CODE_AAK_WINDOW_DISMISS = 2500;
    /// <summary>
    /// In the core, 1 brings up the refusal dialog and 2 starts the countdown for players who are
    /// not adults.
    /// </summary>
    public const int USER_RESTRICT_TYPE_NO_LIMIT = 0;
    public const int USER_RESTRICT_TYPE_DENY = 1;
    public const int USER_RESTRICT_TYPE_LIMIT = 2;
    /// <summary>
    /// The payment listener gets a failure for 1 and 2, and a response for 0 and 3.
    /// </summary>
    public const int PAYMENT_RESTRICT_TYPE_NO_LIMIT = 0;
    public const int PAYMENT_RESTRICT_TYPE_SINGLE = 1;
    public const int PAYMENT_RESTRICT_TYPE_MONTH = 2;
    public const int PAYMENT_RESTRICT_TYPE_LIMIT = 3;
    public const string DEBUG_LOG_TAG = "AntiAddictionKit";

    /// <summary>The installed kit: the real one unless a test installs another.</summary>
    public static IAntiAddictionKit Implementation { get => GameRun.Current.Service<IAntiAddictionKit>(); set => GameRun.Current.Keep(value); }

    public static void DeleteData() => Implementation.DeleteData();

    public static void init(string bundleId, IAntiAddictionCallback? protectCallBack) => Implementation.init(bundleId, protectCallBack);

    public static UserData? getCurrentUser() => AntiAddictionCore.getInstance().getCurrentUser();

    public static void setForeign(bool isForeign) => AntiAddictionCore.getInstance().setForeign(isForeign);

    public static void login(ISrvLoginListener loginListener) => Implementation.login(loginListener);

    public static void checkPayLimit(int num, ISrvCheckPayListener? listener) => AntiAddictionCore.getInstance().checkPayLimit(num, listener);

    public static void onResume()
    {
        // Until the kit is marked initialized, background changes leave the countdown alone.
        if (GameRun.Current.Compliance.IsInitialized)
        {
            Countdown.CountTimeService.Instance.onResume();
        }
    }

    public static void onPause()
    {
        if (GameRun.Current.Compliance.IsInitialized)
        {
            Countdown.CountTimeService.Instance.onPause();
        }
    }
}
