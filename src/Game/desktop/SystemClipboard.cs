/*
 * Tries the system's copy tools in their listed order and stops at the first that takes the text.
 * A tool that cannot be started, runs too long or exits with an error only moves the search on;
 * SetText returns false when none succeeds.
 */
using System.Diagnostics;
using System.Text;
using Engine.Desktop;

namespace Game.Desktop;

/// <summary>
/// The clipboard through the operating system's own copy tool, given the text on its input;
/// the tool is started directly, never through a shell.
/// </summary>
public sealed class SystemClipboard : IClipboard
{
    public bool SetText(string text)
    {
        foreach (var tool in SystemConventions.Current.ClipboardTools)
        {
            if (TryPipe(tool, text))
            {
                return true;
            }
        }

        return false;
    }

    private static bool TryPipe(string[] tool, string text)
    {
        // UTF8Encoding(false) writes no byte order mark, which could otherwise end up in the
        // copied text.
        var start = new ProcessStartInfo(tool[0])
        {
            RedirectStandardInput = true,
            UseShellExecute = false,
            StandardInputEncoding = SystemConventions.Current.System == DesktopSystem.Windows ? Encoding.Unicode : new UTF8Encoding(false),
        };
        foreach (var argument in tool[1..])
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }

            process.StandardInput.Write(text);
            // Closing the input marks its end; a tool that reads to the end would otherwise never
            // exit.
            process.StandardInput.Close();
            // The exit code is read only after an exit within two seconds, since reading it from a
            // running process throws.
            return process.WaitForExit(2000) && process.ExitCode == 0;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return false;
        }
    }
}
