namespace Game.Framework.Bridge;

/// <summary>
/// The platform side of <see cref="TSCoreUtils"/>: what the phone's utility class answered,
/// and the engine's device facts, URL opener and local notifications the screens use.
/// A call may fail; <see cref="TSCoreUtils"/> turns failures into its fallbacks.
/// </summary>
public interface INativeCore
{
    string ReadTextFileFromAssets(string fileName);

    string GetDeviceCRC();

    string GetAppName();

    string GetAppVersion();

    string EncodeBase64(string value);

    string DecodeBase64(string value);

    void OpenShareDialog(string text, string imagePath);

    void ShowAlertDialog(string title, string desc);

    void ExecApplicationQuit();

    bool JoinQQGroup();

    void BroadcastCommand(int code, string command);

    bool IsAppOnDevice(string packageName);

    string GetDeviceModel();

    void OpenURL(string url);

    void RegisterLocalNotification(string title, string message, TimeSpan delay);
}
