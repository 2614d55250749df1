using Engine.Rendering;
using SkiaSharp;

namespace Game.Story;

/// <summary>A save's picture: the game's part of the screen as it was drawn (without the bars beside it), small, as PNG.</summary>
public static class SaveThumbnail
{
    public const int Width = 108;
    public const int Height = 192;

    /// <summary>The PNG of <paramref name="screen"/>, a whole window's frame; null without one (nothing is drawn headless).</summary>
    public static byte[]? From(SKBitmap? screen)
    {
        if (screen is null)
        {
            return null;
        }

        var game = Letterbox.Fit(screen.Width, screen.Height).ScreenRect;
        using var small = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(small))
        using (var image = SKImage.FromBitmap(screen))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(image, SKRect.Create(game.X, game.Y, game.Width, game.Height), SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        using var png = small.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
