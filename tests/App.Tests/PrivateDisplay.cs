using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// An X server of a test's own. Keys sent with xdotool go to the focused window, which on the
/// shared display may be another test's game.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    public PrivateDisplay()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started (apt-get install xvfb).");
        var number = _server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb named no display.");
        Name = ":" + number.Trim();
    }

    /// <summary>The DISPLAY value that reaches it.</summary>
    public string Name { get; }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
