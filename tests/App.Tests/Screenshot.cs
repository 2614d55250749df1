using SkiaSharp;

namespace App.Tests;

/// <summary>What a saved screenshot shows, read back from its file.</summary>
internal static class Screenshot
{
    /// <summary>The window's size in the picture and the distinct colours below the top bar, whose buttons alone would give a flat fill enough.</summary>
    public static ((int Width, int Height) Size, int Colours) Read(string path)
    {
        using var image = SKBitmap.Decode(path);
        var colours = new HashSet<uint>();
        for (var y = image.Height / 8; y < image.Height * 3 / 4; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                colours.Add((uint)image.GetPixel(x, y));
            }
        }

        return ((image.Width, image.Height), colours.Count);
    }
}
