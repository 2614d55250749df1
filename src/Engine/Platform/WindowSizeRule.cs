using System.Drawing;

namespace Engine.Platform;

/// <summary>
/// Which remembered window sizes may be used: none below the window's minimum, none beyond what
/// a monitor shows (no monitor is known before the window opens, so the largest of any then).
/// Anything else opens the default size, fitted into the monitor.
/// </summary>
public static class WindowSizeRule
{
    public static readonly Size Default = new(540, 960);
    public static readonly Size Minimum = new(180, 320);

    /// <summary>Wider or taller than any monitor made: the X server fails on such windows.</summary>
    public static readonly Size Largest = new(8192, 8192);

    /// <summary>The size to use for <paramref name="wanted"/> on a monitor of <paramref name="monitor"/>; the problem, null when there is none.</summary>
    public static (Size Size, string? Problem) Check(Size wanted, Size monitor)
    {
        var limit = new Size(Math.Min(monitor.Width, Largest.Width), Math.Min(monitor.Height, Largest.Height));
        if (wanted.Width < Minimum.Width || wanted.Height < Minimum.Height)
        {
            return (Fit(limit), $"below the smallest window of {Minimum.Width} × {Minimum.Height}");
        }

        return wanted.Width > limit.Width || wanted.Height > limit.Height
            ? (Fit(limit), $"larger than the {limit.Width} × {limit.Height} that can be shown")
            : (wanted, null);
    }

    // The default keeps its shape when the monitor is smaller than it.
    private static Size Fit(Size limit)
    {
        var scale = Math.Min(1.0, Math.Min((double)limit.Width / Default.Width, (double)limit.Height / Default.Height));
        return new Size(Math.Max(Minimum.Width, (int)(Default.Width * scale)), Math.Max(Minimum.Height, (int)(Default.Height * scale)));
    }
}
