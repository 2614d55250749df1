/*
 * Breaks the asset archive in a private copy of the build, runs the game there as a separate
 * process, and judges it by exit code and printed text. The constructor copies the build into the
 * data folder of the AppProcess and points that process at the copy, so the archive in the build
 * itself stays whole. A test first spoils the archive through Damage or its file mode, then links
 * an assets folder where the case wants one, and only then starts the game. Disposing the
 * AppProcess deletes the copy along with the data folder.
 */
using System.IO.Compression;
using Engine.Assets;

namespace App.Tests;

/// <summary>
/// The game installed afresh (a copy of the build) with its asset archive damaged: it says what is
/// wrong with the archive, reads the assets folder where there is one, and otherwise exits 1 saying
/// to reinstall.
/// </summary>
public sealed class ArchiveStartupTests : IDisposable
{
    private readonly AppProcess _app = new();
    private readonly string _install;

    public ArchiveStartupTests()
    {
        // Two levels deep, so that LinkAssetsFolder can put "assets" in "install", above the
        // program's own folder.
        _install = Path.Combine(_app.DataPath, "install", "game");
        var built = Path.GetDirectoryName(AppProcess.AppAssembly)!;
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders of the build in place in the copy.
            var copy = Path.Combine(_install, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        // Without this the process would start the undamaged build.
        _app.Assembly = Path.Combine(_install, Path.GetFileName(AppProcess.AppAssembly));
    }

    private string Archive => Path.Combine(_install, "Qingdeng.pak");

    /// <summary>
    /// Each row holds the damage, whether an assets folder is linked, the exit code and a part of
    /// the output. The first value must match a case of Damage word for word; "missing" has none
    /// there, because deleting the archive is all it needs.
    /// </summary>
    public static TheoryData<string, bool, int, string> Cases => new()
    {
        { "garbage", false, 1, "(SignatureConstant: it has no end record: it is no archive, or it was cut short), and there is no assets folder to read instead. Reinstall the game." },
        { "garbage", true, 0, "(SignatureConstant: it has no end record: it is no archive, or it was cut short); reading the assets folder" },
        { "two names differing in case", false, 1, "(Paths duplicate! assets/A.TXT: two of its entries have the same name), and there is no assets folder" },
        { "one name twice", true, 0, "(Paths duplicate! assets/a.txt: two of its entries have the same name); reading the assets folder" },
        { "missing", false, 1, "neither the archive" },
        { "a folder", false, 1, "cannot be read (it is a folder)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_archive_is_named_and_the_assets_folder_read_instead_or_reinstalling_asked_for(string damage, bool folder, int exitCode, string message)
    {
        Damage(damage);
        if (folder)
        {
            LinkAssetsFolder();
        }

        var (code, output) = _app.Run("--headless", "--frames", "3", "--data-dir", Path.Combine(_app.DataPath, "data"));

        Assert.True(exitCode == code, $"{damage}: exit code {code}\n{output}");
        Assert.Contains(message, output, StringComparison.Ordinal);
        // Fails on a printed stack trace, a line such as "   at Some.Method(", even when the exit
        // code and message are right.
        Assert.DoesNotMatch(@"(?m)^\s+at \S+\(", output);
    }

    [Fact]
    public void A_damaged_font_in_an_otherwise_good_archive_draws_boxes_in_the_window_and_never_crashes_it()
    {
        Damage("a font that is no font");

        var (code, output) = _app.Run("--frames", "60", "--data-dir", Path.Combine(_app.DataPath, "data"));

        Assert.True(code == 0, output);
        Assert.Contains("is missing or not a font file; text is drawn as boxes", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_script_check_without_a_readable_archive_exits_2_as_its_help_says()
    {
        Damage("garbage");

        // No assets folder is linked here, so the garbage archive leaves nothing to read.
        var (code, output) = _app.Run("--check-script");

        Assert.True(code == 2, output);
        Assert.Contains("Reinstall the game.", output, StringComparison.Ordinal);
    }

    [PermissionTheory]
    [InlineData(false, 1, "(permission denied), and there is no assets folder to read instead. Reinstall the game.")]
    [InlineData(true, 0, "(permission denied); reading the assets folder")]
    public void An_archive_the_player_cannot_read_is_named_and_the_assets_folder_read_instead_or_reinstalling_asked_for(bool folder, int exitCode, string message)
    {
        // The archive stays intact and only loses its mode bits, which is why the run below goes
        // through RunAsOtherUser: root would read it regardless.
        AppProcess.SetMode(Archive, UnixFileMode.None);
        if (folder)
        {
            LinkAssetsFolder();
        }

        var (code, output) = _app.RunAsOtherUser("--headless", "--frames", "3", "--data-dir", Path.Combine(_app.DataPath, "data"));

        Assert.True(exitCode == code, output);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    public void Dispose() => _app.Dispose();

    private void Damage(string damage)
    {
        // Comes first for every kind: creating a zip or a folder fails where a file of that name
        // exists.
        File.Delete(Archive);
        switch (damage)
        {
            case "garbage":
                // The same bytes each run: 0, 31, 62 and so on, wrapping at 256 (the tenth is 279
                // - 256 = 23). Neighbours always differ by 31, so the zip end signature 50 4B 05
                // 06 cannot turn up by chance.
                File.WriteAllBytes(Archive, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 31))]);
                break;
            case "two names differing in case":
                Packed("assets/a.txt", "assets/A.TXT");
                break;
            case "one name twice":
                Packed("assets/a.txt", "assets/a.txt");
                break;
            case "a folder":
                Directory.CreateDirectory(Archive);
                break;
            case "a font that is no font":
                RepackedWithBrokenFonts();
                break;
        }
    }

    // The repository's assets folder stands where a developer's checkout has it: above the program.
    private void LinkAssetsFolder() =>
        Directory.CreateSymbolicLink(Path.Combine(_app.DataPath, "install", "assets"), FolderAssetSource.FindAbove(AppContext.BaseDirectory, "fonts")!);

    // The packed archive entry by entry, stored as the packer stores them, every font's bytes replaced by others of its size.
    private void RepackedWithBrokenFonts()
    {
        // Read from the build, since Damage has already deleted the copy's archive.
        var original = Path.Combine(Path.GetDirectoryName(AppProcess.AppAssembly)!, "Qingdeng.pak");
        using var source = ZipFile.OpenRead(original);
        using var zip = ZipFile.Open(Archive, ZipArchiveMode.Create);
        foreach (var entry in source.Entries)
        {
            // Disposed at the end of each pass, as an archive being created allows one open entry
            // at a time.
            using var copy = zip.CreateEntry(entry.FullName, CompressionLevel.NoCompression).Open();
            if (entry.FullName.EndsWith(".ttf", StringComparison.Ordinal))
            {
                // Starts 0, 7, 14, 21, which is no TrueType header (0, 1, 0, 0).
                copy.Write(Enumerable.Range(0, (int)entry.Length).Select(i => (byte)(i * 7)).ToArray());
            }
            else
            {
                using var bytes = entry.Open();
                bytes.CopyTo(copy);
            }
        }
    }

    private void Packed(params string[] names)
    {
        // The zip's directory is written on dispose, so the archive is complete once this method
        // returns.
        using var zip = ZipFile.Open(Archive, ZipArchiveMode.Create);
        foreach (var name in names)
        {
            using var entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
            entry.WriteByte((byte)'x');
        }
    }
}
