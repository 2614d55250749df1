using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine.Platform;

/// <summary>
/// Windows ends a session (logoff, shutdown, an update's restart) by sending each window
/// WM_ENDSESSION and ending the process as soon as the window has answered it: what the game keeps
/// must be saved within that answer, as Linux's SIGTERM lets it be saved before the process goes.
/// The window's procedure is wrapped to do so.
/// </summary>
[SupportedOSPlatform("windows")]
internal static unsafe partial class SessionEnd
{
    private const int _windowProcedure = -4;
    private const uint _endSession = 0x0016;

    private static nint _previous;
    private static Action? _ending;

    /// <summary>Runs <paramref name="ending"/> on the window's thread when the session ends, before the window answers.</summary>
    public static void Watch(nint window, Action ending)
    {
        _ending = ending;
        _previous = SetWindowLongPtrW(window, _windowProcedure, (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&Procedure);
    }

    [UnmanagedCallersOnly]
    private static nint Procedure(nint window, uint message, nint wParam, nint lParam)
    {
        // A zero wParam: the session goes on after all.
        if (message == _endSession && wParam != 0)
        {
            _ending?.Invoke();
        }

        return CallWindowProcW(_previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
