using System.Text;
using Engine.Rendering;
using SkiaSharp;

namespace Engine.Tests.Rendering;

public sealed class SpriteRasterizerTests : IDisposable
{
    // Left half red, right half transparent.
    private const string _halfRed = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="5" height="10" fill="#ff0000"/></svg>""";

    private readonly SpriteRasterizer _rasterizer = new();

    [Theory]
    [InlineData(16, 16)]
    [InlineData(200, 40)]
    public void An_svg_is_drawn_at_the_size_asked_for(int width, int height)
    {
        var image = _rasterizer.Rasterize("art/half.svg", Encoding.UTF8.GetBytes(_halfRed), width, height)!;

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(image, 1, height / 2));
        Assert.Equal(0, Pixel(image, width - 2, height / 2)[3]);
    }

    [Fact]
    public void A_png_is_decoded_at_its_own_size_with_straight_alpha()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(0, 0, 255, 128));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        var image = _rasterizer.Rasterize("art/blue.png", png.ToArray(), 64, 64)!;

        Assert.Equal((3, 2), (image.Width, image.Height));
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, Pixel(image, 2, 1));
    }

    [Theory]
    [InlineData("art/broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect")]
    [InlineData("art/empty.svg", "")]
    [InlineData("art/broken.png", "not a png at all")]
    public void A_corrupt_file_gives_no_image(string path, string content)
    {
        Assert.Null(_rasterizer.Rasterize(path, Encoding.UTF8.GetBytes(content), 32, 32));
    }

    public void Dispose() => _rasterizer.Dispose();

    private static byte[] Pixel(SpriteImage image, int x, int y) => image.Rgba.AsSpan(((y * image.Width) + x) * 4, 4).ToArray();
}
