namespace Game.Framework.Bridge;

/// <summary>Which platform the framework runs on, as the framework's platform checks ask it.</summary>
public static class AppPlatform
{
    public static bool IsPhone => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <summary>The start of a per-installation identifier.</summary>
    public static string UserIdPrefix => OperatingSystem.IsIOS() ? "ios" : OperatingSystem.IsAndroid() ? "android" : "player";

    /// <summary>The platform name sent to the publisher's services.</summary>
    public static string RuntimePlatformCode =>
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "osx" : OperatingSystem.IsLinux() ? "linux" : "desktop";
}
