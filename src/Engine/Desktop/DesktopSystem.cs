namespace Engine.Desktop;

/// <summary>The desktop systems the game ships for.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}
