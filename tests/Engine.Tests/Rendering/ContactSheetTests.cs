/*
 * Writes a small asset folder, runs ContactSheet.Write over it and inspects the PNG files and
 * failures that come out. One run covers a room, an interface plate, a broken picture and a file
 * that is no picture. Fill colours then serve as markers for which pictures reached which
 * overview.
 */
using Engine.Assets;
using Engine.Rendering;
using SkiaSharp;

namespace Engine.Tests.Rendering;

public sealed class ContactSheetTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Every_picture_is_written_at_its_design_size_with_an_overview_of_all_and_of_each_group_and_the_broken_ones_are_listed()
    {
        Write("art/rooms/hall.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="170" height="100"><rect width="170" height="100" fill="#224"/><circle cx="40" cy="50" r="20" fill="#fc6"/></svg>""");
        Write("art/ui/plate.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="220" height="54" viewBox="0 0 110 27"><rect width="110" height="27" rx="4" fill="#335"/></svg>""");
        Write("art/ui/broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect");
        Write("art/README.md", "not a picture");
        var output = _folder.File("sheet");

        // The group takes what lies under "ui", relative to the "art" root passed below.
        var ui = new ContactSheetGroup("interface", ["ui"]);

        var failures = ContactSheet.Write(new FolderAssetSource(_folder.File("assets")), "art", output, null, [ui]);

        // Exactly one failure is expected: the broken picture is reported without stopping the
        // others, and the README is skipped without counting as a failure.
        var (path, reason) = Assert.Single(failures);
        Assert.Equal("art/ui/broken.svg", path);
        Assert.Contains("does not parse", reason, StringComparison.Ordinal);
        Assert.Equal((170, 100), SizeOf(Path.Combine(output, "rooms", "hall.png")));
        // The size follows the width and height attributes, not the 110 by 27 viewBox.
        Assert.Equal((220, 54), SizeOf(Path.Combine(output, "ui", "plate.png")));
        Assert.False(File.Exists(Path.Combine(output, "README.png")));
        using var overview = SKBitmap.Decode(Path.Combine(output, ContactSheet.OverviewName));
        // This is #fc6, the circle in the hall, so the overview of all must include the room; the
        // group's overview must lack it.
        Assert.Contains(new SKColor(255, 204, 102), overview.Pixels);
        using var group = SKBitmap.Decode(Path.Combine(output, ui.OverviewName));
        Assert.Contains(new SKColor(51, 51, 85), group.Pixels);
        Assert.DoesNotContain(new SKColor(255, 204, 102), group.Pixels);
    }

    public void Dispose() => _folder.Dispose();

    private void Write(string path, string content)
    {
        // Asset paths carry subfolders, which have to exist before the file can be written.
        var file = Path.Combine(_folder.File("assets"), path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
    }

    private static (int, int) SizeOf(string png)
    {
        using var image = SKBitmap.Decode(png);
        return (image.Width, image.Height);
    }
}
