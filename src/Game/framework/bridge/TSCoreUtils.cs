using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Game.Framework.Events;

namespace Game.Framework.Bridge;

/// <summary>
/// The framework's calls to the platform: packaged text, the game configuration, device and
/// application facts, alerts, sharing, links, reminders and quitting. Failures of the platform side become
/// empty text, "unknown" or false, except where the caller must know.
/// </summary>
public static class TSCoreUtils
{
    public const string GameConfFileName = "GameConf.json";

    private const string _unknown = "unknown";

    /// <summary>The platform that answers: the one the host gave the run.</summary>
    public static INativeCore Native { get => GameRun.Current.Service<INativeCore>(); set => GameRun.Current.Keep(value); }

    /// <summary>The packaged game configuration, read afresh each call; the defaults when it is missing or not JSON.</summary>
    public static GameConf GetGameConf()
    {
        var text = ReadTextFileFromAssets(GameConfFileName);
        try
        {
            return FrameworkUtils.JsonDeserialize(text, FrameworkJson.Default.GameConf) ?? new GameConf();
        }
        catch (JsonException exception)
        {
            FrameworkLog.Warning($"[TSCoreUtils]{GameConfFileName} is not valid: {exception.Message}");
            return new GameConf();
        }
    }

    public static string ReadTextFileFromAssets(string fileName) => Try("readTextFileFromAssets " + fileName, () => Native.ReadTextFileFromAssets(fileName), string.Empty);

    public static string GetDeviceCRC() => Try("getDeviceCRC", Native.GetDeviceCRC, _unknown);

    public static string GetAppName() => Try("getAppName", Native.GetAppName, _unknown);

    public static string GetAppVersion() => Try("getAppVersion", Native.GetAppVersion, _unknown);

    public static string EncodeBase64(string value) => Try("encodeBase64", () => Native.EncodeBase64(value), string.Empty);

    public static string DecodeBase64(string value) => Try("decodeBase64", () => Native.DecodeBase64(value), string.Empty);

    public static void SocialShare(string? title, string desc, string url, string imagePath) =>
        Native.OpenShareDialog(ShareText(title, desc, url), imagePath);

    public static string ShareText(string? title, string desc, string url) =>
        string.IsNullOrEmpty(title) ? $"{desc} {url}" : $"【{title}】\n{desc} {url}";

    public static void ShowAlertDialog(string title, string desc) => Try("showAlertDialog", () =>
    {
        Native.ShowAlertDialog(title, desc);
        return true;
    }, false);

    public static void ExecApplicationQuit() => Native.ExecApplicationQuit();

    public static bool JoinQQGroup() => Try("joinQQGroup", Native.JoinQQGroup, false);

    public static void BroadcastCommand(int code, string command) => Native.BroadcastCommand(code, command);

    public static bool IsAppOnDevice(string packageName) => Native.IsAppOnDevice(packageName);

    public static string GetDeviceModel() => Try("getDeviceModel", Native.GetDeviceModel, _unknown);

    public static void OpenURL(string url) => Native.OpenURL(url);

    public static void RegisterLocalNotification(string title, string message, TimeSpan delay) =>
        Native.RegisterLocalNotification(title, message, delay);

    // MD5 is the checksum the publisher's services compare, not a protection of anything.
#pragma warning disable CA5351
    public static string GetMD5Hash(string msg) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(msg))).PadLeft(32, '0');
#pragma warning restore CA5351

    public static bool isChineseUser()
    {
        var culture = CultureInfo.CurrentUICulture;
        return culture.Name is "zh-CN" or "zh-SG" || culture.Name.StartsWith("zh-Hans", StringComparison.Ordinal);
    }

    private static T Try<T>(string operation, Func<T> call, T fallback)
    {
        try
        {
            return call();
        }
        catch (Exception exception)
        {
            FrameworkLog.Warning($"[TSCoreUtils]{operation} failed: {exception.Message}");
            return fallback;
        }
    }
}
