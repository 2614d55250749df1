using System.Diagnostics;
using Engine.Desktop;
using Engine.Logging;

namespace Game.Desktop;

/// <summary>
/// Opens outside links with the operating system's opener (<paramref name="opener"/>). The address
/// goes to the opener as one argument and never through a shell, and only web and mail addresses
/// are let through.
/// </summary>
public sealed class LinkOpener(Log log, string opener, Action<ProcessStartInfo> start)
{
    private static readonly string[] _allowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>An opener that starts the system's own opener program.</summary>
    public LinkOpener(Log log)
        : this(log, SystemConventions.Current.LinkOpener, info => Process.Start(info)?.Dispose())
    {
    }

    /// <summary>Opens <paramref name="address"/>; false (with a log line) when it was refused or the opener failed.</summary>
    public bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !_allowedSchemes.Contains(uri.Scheme))
        {
            log.Warning($"[LinkOpener] Refused \"{address}\": not an absolute http(s) or mailto address.");
            return false;
        }

        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            start(info);
            return true;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"[LinkOpener] Could not open \"{uri.AbsoluteUri}\": {exception.Message}");
            return false;
        }
    }
}
