/*
 * Renders each picture of an asset folder once and uses the result twice: for a PNG of its own and
 * for the overview grids. Write drives it all: Render turns one asset into an image, and
 * WriteOverview lays out first the whole list, then the part each group holds. The images stay in
 * memory until the last overview is written, so no picture is rasterized again. A picture that
 * cannot be read, rendered or written is reported in the result and left out of the grids, while a
 * failure in writing an overview reaches the caller.
 */
using Engine.Assets;
using Engine.Files;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>
/// Every picture below a folder of the assets written as PNG at its design size, plus one
/// overview image of them all with their names and one of each group, so the art can be
/// reviewed at a glance.
/// </summary>
public static class ContactSheet
{
    public const string OverviewName = "contact-sheet.png";

    /// <summary>
    /// Pixels. A grid step is 232 across (cell and gap) and 266 down (cell, label strip and gap);
    /// the cell's width also limits the label's.
    /// </summary>
    private const int _cell = 220;
    private const int _label = 34;
    private const int _gap = 12;
    private const int _columns = 6;
    private static readonly SKColor _background = new(40, 40, 46);
    private static readonly SKColor _labelColor = new(230, 230, 230);

    /// <summary>Writes the sheet into <paramref name="output"/>; returns each picture that failed with the reason.</summary>
    public static IReadOnlyList<(string Path, string Reason)> Write(IAssetSource assets, string folder, string output, byte[]? labelFont, IReadOnlyList<ContactSheetGroup> groups)
    {
        var failures = new List<(string, string)>();
        var rendered = new List<(string Path, SKImage Image)>();
        using var rasterizer = new SpriteRasterizer();
        foreach (var path in Pictures(assets, folder))
        {
            try
            {
                var image = Render(rasterizer, assets, path);
                // Subfolders are kept: "art/ui/button.svg" below "art" becomes "ui/button.png" in
                // the output.
                var file = Path.Combine(output, Path.ChangeExtension(Path.GetRelativePath(folder, path), ".png"));
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
                {
                    LinkSafeFile.WriteAllBytes(file, png.AsSpan());
                }

                rendered.Add((path, image));
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                failures.Add((path, exception.Message));
            }
        }

        // Needed when no picture was written, as the loop creates folders only for pictures it has
        // rendered.
        Directory.CreateDirectory(output);
        WriteOverview(rendered, Path.Combine(output, OverviewName), labelFont);
        foreach (var group in groups)
        {
            WriteOverview(rendered.Where(picture => group.Holds(folder, picture.Path)).ToList(), Path.Combine(output, group.OverviewName), labelFont);
        }
        // Only now: the group overviews draw from these same images.
        foreach (var (_, image) in rendered)
        {
            image.Dispose();
        }

        return failures;
    }

    /// <summary>The SVG and PNG files below the folder, sorted.</summary>
    public static IReadOnlyList<string> Pictures(IAssetSource assets, string folder) =>
        assets.List(folder).Where(path => SpriteRasterizer.IsSvg(path) || path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)).ToList();

    private static SKImage Render(SpriteRasterizer rasterizer, IAssetSource assets, string path)
    {
        byte[] data;
        using (var stream = assets.Open(path))
        using (var copy = new MemoryStream())
        {
            stream.CopyTo(copy);
            data = copy.ToArray();
        }

        var (width, height) = rasterizer.DesignSize(path, data);
        var image = rasterizer.Rasterize(path, data, width, height);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // A null here becomes an exception that Write catches, so it costs one picture and not the
        // run.
        return SKImage.FromPixelCopy(info, image.Rgba) ?? throw new InvalidDataException("its pixels could not be copied into an image");
    }

    private static void WriteOverview(List<(string Path, SKImage Image)> rendered, string file, byte[]? labelFont)
    {
        // No pictures still give one empty cell, so the image has a valid size. Eight give 6
        // columns and (8 + 5) / 6 = 2 rows, 1404 × 544 pixels.
        var columns = Math.Clamp(rendered.Count, 1, _columns);
        var rows = Math.Max(1, (rendered.Count + columns - 1) / columns);
        var info = new SKImageInfo(_gap + (columns * (_cell + _gap)), _gap + (rows * (_cell + _label + _gap)));
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(_background);
        using var typeface = labelFont is null ? SKTypeface.Default : SKTypeface.FromData(SKData.CreateCopy(labelFont));
        using var font = new SKFont(typeface, 15);
        using var ink = new SKPaint { Color = _labelColor, IsAntialias = true };
        using var sampling = new SKPaint();
        for (var i = 0; i < rendered.Count; i++)
        {
            var (path, image) = rendered[i];
            var left = _gap + (i % columns * (_cell + _gap));
            var top = _gap + (i / columns * (_cell + _label + _gap));
            // The smaller ratio fits both sides, and small pictures are enlarged: 110 × 55 is
            // scaled by 2 to 220 × 110, then centred 55 below the cell's top.
            var scale = MathF.Min((float)_cell / image.Width, (float)_cell / image.Height);
            var (w, h) = (image.Width * scale, image.Height * scale);
            var dest = SKRect.Create(left + ((_cell - w) / 2), top + ((_cell - h) / 2), w, h);
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
            canvas.DrawText(Fit(Path.GetFileNameWithoutExtension(path), font), left, top + _cell + 22, SKTextAlign.Left, font, ink);
        }

        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        LinkSafeFile.WriteAllBytes(file, png.AsSpan());
    }

    private static string Fit(string name, SKFont font)
    {
        // The first pass swaps two letters for the ellipsis, later ones drop the ellipsis and one
        // letter: "button", "butt…", "but…". At four characters it stops, even if the name is
        // still too wide.
        while (name.Length > 4 && font.MeasureText(name) > _cell)
        {
            name = name[..^2] + "…";
        }

        return name;
    }
}
