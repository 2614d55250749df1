using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace App;

/// <summary>
/// What the game prints reads the same on every system: UTF-8 whatever the console's or the
/// locale's code page (the Chinese lines would print as "?"), and on Windows in the console it
/// was started from, which the windowed executable does not open for itself.
/// </summary>
internal static partial class ConsoleOutput
{
    private const uint _parentProcess = unchecked((uint)-1);
    private const int _standardOutput = -11;

    public static void Prepare()
    {
        if (OperatingSystem.IsWindows())
        {
            AttachToStartingConsole();
        }

        try
        {
            Console.OutputEncoding = new UTF8Encoding(false);
        }
        catch (IOException)
        {
            // No console at all (started from the desktop): nothing is shown, nothing to encode.
        }
    }

    // Output sent to a file or a pipe already has its handles; only a console must be joined.
    [SupportedOSPlatform("windows")]
    private static void AttachToStartingConsole()
    {
        var handle = GetStdHandle(_standardOutput);
        if (handle == 0 || handle == -1)
        {
            AttachConsole(_parentProcess);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
