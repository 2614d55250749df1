using System.Reflection;
using System.Text;
using Game.Framework.Bridge;
using Game.Framework.Events;

namespace Game.Desktop;

/// <summary>
/// The desktop's answers to the framework's platform calls: packaged files from the game's
/// assets, a hash of the machine's id, the assembly's name and the version players see, an
/// in-game alert, the share text and picture path on the clipboard with a toast, links in the system's opener,
/// reminders through the desktop's notifications, and quitting by closing the window.
/// </summary>
public sealed class DesktopNativeCore(IClipboard clipboard) : INativeCore
{
    public const string CopiedToast = "已复制到剪贴板";
    public const string NotCopiedToast = "无法复制到剪贴板";
    public const string PictureSavedToast = "已复制到剪贴板，图片保存在 ";

    public DesktopNativeCore()
        : this(new SystemClipboard())
    {
    }

    public string ReadTextFileFromAssets(string fileName) => GameRuntime.Current.Assets.ReadAllText(fileName);

    public string GetDeviceCRC() => MachineIdentity.DeviceHash();

    public string GetAppName() => AppAssembly().GetName().Name ?? throw new InvalidOperationException("The game's assembly has no name.");

    public string GetAppVersion() => DeviceInfo.AppVersion;

    public string EncodeBase64(string value) => Convert.ToBase64String(Encoding.UTF8.GetBytes(value));

    public string DecodeBase64(string value) => Encoding.UTF8.GetString(Convert.FromBase64String(value));

    /// <summary>There is no share sheet: the text, and the saved picture's path when there is one, go to the clipboard, and a toast says where the picture is.</summary>
    public void OpenShareDialog(string text, string imagePath)
    {
        var withPicture = imagePath.Length > 0;
        var copied = clipboard.SetText(withPicture ? $"{text}\n{imagePath}" : text);
        if (!copied)
        {
            FrameworkLog.Warning("[TSCoreUtils]No clipboard took the share text");
        }

        Toast.Show(GameRuntime.Current, !copied ? NotCopiedToast : withPicture ? PictureSavedToast + imagePath : CopiedToast);
    }

    public void ShowAlertDialog(string title, string desc) => NativeAlertDialog.Show(GameRuntime.Current, title, desc);

    /// <summary>The host closes the window once the quit notifications went out.</summary>
    public void ExecApplicationQuit() => GameRuntime.Current.RequestQuit();

    public bool JoinQQGroup() => false;

    public void BroadcastCommand(int code, string command) => FrameworkLog.Info($"[TSCoreUtils]broadcastCommand {code} {command}");

    public bool IsAppOnDevice(string packageName) => false;

    public string GetDeviceModel() => DeviceInfo.Model;

    public void OpenURL(string url) => DesktopServices.Current.Opener.Open(url);

    public void RegisterLocalNotification(string title, string message, TimeSpan delay) =>
        DesktopServices.Current.Notifications.Register(title, message, delay);

    private static Assembly AppAssembly() => Assembly.GetEntryAssembly() ?? typeof(DesktopNativeCore).Assembly;
}
