/*
 * Checks the proportions of the shipped figure drawings by reading each SVG twice. Measure takes
 * crown and chin from the path of the head as written in the file, and the soles from a rasterized
 * copy of the whole figure. Both tests work on its three numbers: one divides the full height by
 * the head, the other compares full heights between figures.
 */
using System.Text.RegularExpressions;
using Engine.Rendering;
using Game.Tests.Support;
using SkiaSharp;
using static Game.Scenes.Art;

namespace Game.Tests.Art;

/// <summary>The stage's figures measured on their own drawings: the head against the height from the crown to the soles.</summary>
public sealed partial class FigureProportionTests
{
    public static TheoryData<string> Figures => [Kiriha.AssetPath, Yukimaru.AssetPath, YukimaruBlanket.AssetPath, WalkerIdle.AssetPath];

    [Theory]
    [MemberData(nameof(Figures))]
    public void Each_figure_stands_six_and_a_half_to_seven_heads_tall(string asset)
    {
        var (crown, chin, soles) = Measure(asset);

        var heads = (soles - crown) / (chin - crown);

        Assert.InRange(heads, 6.5, 7.0);
    }

    [Fact]
    public void She_stands_a_little_shorter_than_him_and_taller_than_the_classmate()
    {
        double Height(string asset)
        {
            var (crown, _, soles) = Measure(asset);
            return soles - crown;
        }

        var (her, him, classmate) = (Height(Kiriha.AssetPath), Height(WalkerIdle.AssetPath), Height(Yukimaru.AssetPath));

        // Both upper bounds stay below 1, so equal heights fail too: a figure of 600 beside him
        // allows her 540 to 597.
        Assert.InRange(her, him * 0.9, him * 0.995);
        Assert.InRange(classmate, her * 0.95, her * 0.995);
    }

    // The crown and the chin from the head's own outline, the soles from the lowest row the picture covers.
    private static (double Crown, double Chin, double Soles) Measure(string asset)
    {
        var file = Path.Combine(RepositoryAssets.Folder, asset);
        var svg = File.ReadAllText(file);
        var outline = HeadOutline().Match(svg);
        Assert.True(outline.Success, $"{asset} names no head outline");
        using var head = SKPath.ParseSvgPathData(outline.Groups[1].Value);
        // TightBounds follows the curve itself, where plain bounds would also take in control
        // points lying outside the outline.
        var bounds = head.TightBounds;

        // Rasterizing at the viewBox size makes one pixel one design unit, so a pixel row can be
        // compared with the path's coordinates.
        var size = DesignSize().Match(svg);
        var (width, height) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
        using var rasterizer = new SpriteRasterizer();
        var image = rasterizer.Rasterize(asset, File.ReadAllBytes(file), width, height);
        var soles = Enumerable.Range(0, height).Last(row => Enumerable.Range(0, width).Any(x => image.Rgba[(((row * width) + x) * 4) + 3] > 128));
        // The last covered row is counted from its top, so adding one gives its lower edge: row
        // 689 puts the soles at 690.
        return (bounds.Top, bounds.Bottom, soles + 1);
    }

    [GeneratedRegex("<path id=\"head\" d=\"([^\"]+)\"")]
    private static partial Regex HeadOutline();

    [GeneratedRegex("viewBox=\"0 0 (\\d+) (\\d+)\"")]
    private static partial Regex DesignSize();
}
