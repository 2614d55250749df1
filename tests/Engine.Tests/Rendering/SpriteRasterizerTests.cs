/*
 * Checks that SpriteRasterizer turns SVG and PNG bytes into RGBA pixels with straight alpha. An
 * SVG is drawn at the size asked for, while a PNG keeps its own. Small hand-written pictures have
 * known colours at known places, which the tests read through Pixel. Files that cannot or must not
 * be drawn have to raise InvalidDataException with a reason in the message.
 */
using System.Text;
using Engine.Rendering;
using SkiaSharp;

namespace Engine.Tests.Rendering;

public sealed class SpriteRasterizerTests : IDisposable
{
    // Left half red, right half transparent, over a blue bottom quarter.
    private const string _halfRed = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="5" height="7.5" fill="#ff0000"/><rect y="7.5" width="10" height="2.5" fill="#0000ff"/></svg>""";

    // Soft edges and a gradient: anti-aliasing is where a renderer could differ between runs.
    private const string _soft = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="30" viewBox="0 0 40 30">
          <defs><radialGradient id="g"><stop offset="0" stop-color="#fd8"/><stop offset="1" stop-color="#123" stop-opacity="0"/></radialGradient></defs>
          <circle cx="17.3" cy="12.7" r="11.1" fill="url(#g)"/><path d="M2 28 Q20 1 38 27" stroke="#eee" stroke-width="1.3" fill="none"/>
        </svg>
        """;

    private readonly SpriteRasterizer _rasterizer = new();

    /// <summary>
    /// The viewBox is square, so 200 by 40 and 600 by 1000 also show that the picture is stretched
    /// to fill the size and not fitted inside it.
    /// </summary>
    [Theory]
    [InlineData(16, 16)]
    [InlineData(200, 40)]
    [InlineData(600, 1000)]
    public void An_svg_is_drawn_at_the_size_asked_for(int width, int height)
    {
        var image = _rasterizer.Rasterize("art/half.svg", Encoding.UTF8.GetBytes(_halfRed), width, height);

        Assert.Equal((width, height), (image.Width, image.Height));
        // Both rows lie above the blue part, which starts at 0.75 of the height.
        foreach (var y in new[] { 0, height / 2 })
        {
            Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(image, 1, y));
            Assert.Equal(0, Pixel(image, width - 2, y)[3]);
        }

        Assert.Equal(new byte[] { 0, 0, 255, 255 }, Pixel(image, width - 2, height - 1));
    }

    [Theory]
    [InlineData(16, 16)]
    [InlineData(1024, 1024)]
    public void A_see_through_colour_comes_out_with_straight_alpha_in_small_and_banded_pictures(int width, int height)
    {
        var glass = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#ff8000" fill-opacity="0.5"/></svg>""";

        var image = _rasterizer.Rasterize("art/glass.svg", Encoding.UTF8.GetBytes(glass), width, height);

        // Top, middle and bottom rows are sampled so that a large picture is checked along its
        // whole height.
        foreach (var y in new[] { 0, height / 2, height - 1 })
        {
            var pixel = Pixel(image, width / 2, y);
            Assert.InRange(pixel[3], 127, 128);
            // Half opacity gives an alpha of 127 or 128. Red must still be 255; with premultiplied
            // colour it would be about 128.
            Assert.Equal(255, pixel[0]);
            Assert.InRange(pixel[1], 127, 129);
            Assert.Equal(0, pixel[2]);
        }
    }

    [Theory]
    [InlineData(333, 250)]
    [InlineData(720, 1280)]
    public void The_same_file_at_the_same_size_gives_the_same_pixels_every_time(int width, int height)
    {
        using var other = new SpriteRasterizer();
        var data = Encoding.UTF8.GetBytes(_soft);

        var first = _rasterizer.Rasterize("art/soft.svg", data, width, height);
        var again = _rasterizer.Rasterize("art/soft.svg", data, width, height);
        var fresh = other.Rasterize("art/soft.svg", data, width, height);

        // Makes sure the picture really has partial values, without which the comparisons below
        // would prove little.
        Assert.Contains(first.Rgba, b => b is > 0 and < 255);
        Assert.Equal(first.Rgba, again.Rgba);
        // A second rasterizer shows that the result does not depend on state built up in the
        // first.
        Assert.Equal(first.Rgba, fresh.Rgba);
    }

    [Fact]
    public void The_design_size_is_the_svg_own_size_or_the_png_pixels()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        // The SVG size comes from its width and height attributes; the PNG size is that of the
        // bitmap encoded above.
        Assert.Equal((40, 30), _rasterizer.DesignSize("art/soft.svg", Encoding.UTF8.GetBytes(_soft)));
        Assert.Equal((3, 2), _rasterizer.DesignSize("art/blue.png", png.ToArray()));
    }

    [Fact]
    public void A_png_is_decoded_at_its_own_size_with_straight_alpha()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(0, 0, 255, 128));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        var image = _rasterizer.Rasterize("art/blue.png", png.ToArray(), 64, 64);

        // The 64 by 64 asked for does not apply to a PNG.
        Assert.Equal((3, 2), (image.Width, image.Height));
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, Pixel(image, 2, 1));
    }

    /// <summary>
    /// The cases cover markup that does not parse, bytes that are no PNG, an oversized design
    /// width, a document type with nested entities, and a link to a file outside the picture. A
    /// link within the picture, such as the gradient reference in the soft one, is accepted.
    /// </summary>
    [Theory]
    [InlineData("art/broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect", "does not parse")]
    [InlineData("art/empty.svg", "", "does not parse")]
    [InlineData("art/broken.png", "not a png at all", "neither an SVG nor a readable PNG")]
    [InlineData("art/huge.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1000000\" height=\"20\"><rect width=\"5\" height=\"5\"/></svg>", "absurd size")]
    [InlineData("art/entities.svg", "<?xml version=\"1.0\"?><!DOCTYPE svg [<!ENTITY a \"aaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;\">]><svg xmlns=\"http://www.w3.org/2000/svg\" width=\"9\" height=\"9\"><text>&b;</text></svg>", "does not parse")]
    [InlineData("art/outside.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"9\" height=\"9\"><image xlink:href=\"file:///etc/hostname\" width=\"9\" height=\"9\"/></svg>", "links to 'file:///etc/hostname'")]
    public void A_bad_file_is_refused_with_the_reason(string path, string content, string reason)
    {
        var refused = Assert.Throws<InvalidDataException>(() => _rasterizer.Rasterize(path, Encoding.UTF8.GetBytes(content), 32, 32));

        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_png_that_declares_absurd_dimensions_is_refused_before_its_pixels_are_decoded()
    {
        // One pixel past the limit on one side and a single pixel on the other, so the limit
        // applies to each side and not to the area.
        using var bitmap = new SKBitmap(new SKImageInfo(SpriteRasterizer.MaxDesignSide + 1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        var refused = Assert.Throws<InvalidDataException>(() => _rasterizer.Rasterize("art/wide.png", png.ToArray(), 0, 0));

        Assert.Contains("absurd size", refused.Message, StringComparison.Ordinal);
    }

    public void Dispose() => _rasterizer.Dispose();

    /// <summary>
    /// Rows are packed without padding, four bytes per pixel: in a 3 by 2 image, pixel (2, 1)
    /// starts at (1 * 3 + 2) * 4 = 20.
    /// </summary>
    private static byte[] Pixel(SpriteImage image, int x, int y) => image.Rgba.AsSpan(((y * image.Width) + x) * 4, 4).ToArray();
}
