using System.Buffers.Binary;
using Packager;

namespace App.Tests;

/// <summary>
/// The release packages' own check, on editions laid out from a publish folder of stand-ins, packed
/// and unpacked for real: a whole one passes, and each fault a player would meet is named.
/// </summary>
public sealed class PackageTests : IDisposable
{
    private static readonly Lazy<IconSet> _icons = new(() => IconSet.Draw(Path.Combine(Repository, "assets", "art", "icon", "qingdeng.svg")));

    private readonly string _work = Directory.CreateTempSubdirectory("qingdeng-package-test-").FullName;

    private static string Repository => Path.GetDirectoryName(AppProcess.SolutionFile)!;

    private const int _linux = 0;
    private const int _macArm = 2;

    private static string LinuxFolder => Edition.All(Release.Version)[_linux].Name;

    public void Dispose() => Directory.Delete(_work, recursive: true);

    /// <summary>A fault put into the laid-out edition before it is packed, and what the check must say.</summary>
    public sealed record Fault(string Name, int EditionIndex, Action<string> Damage, string Problem)
    {
        internal Edition Edition => Edition.All(Release.Version)[EditionIndex];

        public override string ToString() => Name;
    }

    public static TheoryData<Fault> Faults =>
    [
        new("the executable is no program", _linux, laid => File.WriteAllText(Path.Combine(laid, LinuxFolder, "Qingdeng"), "#!"), "Qingdeng is not a Linux executable; Qingdeng is not executable once unpacked"),
        new("the archive is missing", _linux, laid => File.Delete(Path.Combine(laid, LinuxFolder, "Qingdeng.pak")), "the archive Qingdeng.pak is missing"),
        new("a native library is missing", _linux, laid => File.Delete(Path.Combine(laid, LinuxFolder, "libSkiaSharp.so")), "the native library libSkiaSharp.so is missing"),
        new("an icon of the wrong size", _linux, laid => File.Copy(Path.Combine(laid, LinuxFolder, EditionLayout.ThemeIcon(16)), Path.Combine(laid, LinuxFolder, EditionLayout.ThemeIcon(48)), true), "is not a 48 × 48 PNG"),
        new("a desktop entry without its command", _linux, laid => File.WriteAllText(Path.Combine(laid, LinuxFolder, EditionLayout.DesktopEntry), "[Desktop Entry]\nType=Application\nIcon=qingdeng\n"), "the desktop entry lacks \"Exec=Qingdeng\""),
        new("a debug file", _linux, laid => File.WriteAllText(Path.Combine(laid, LinuxFolder, "libSkiaSharp.pdb"), "x"), $"it holds the debug file {LinuxFolder}/libSkiaSharp.pdb"),
        new("a second folder", _linux, laid => Directory.CreateDirectory(Path.Combine(laid, "stray")), "it unpacks to"),
        new("no README", _macArm, laid => File.Delete(Path.Combine(laid, "README.txt")), "it unpacks to Qingdeng.app instead of Qingdeng.app, README.txt"),
        new("an unsigned library for Apple Silicon", _macArm, laid => File.WriteAllBytes(Path.Combine(laid, "Qingdeng.app", "Contents", "MacOS", "libraylib.dylib"), MachO(Binaries.Arm64, signed: false)), "libraylib.dylib is not signed"),
        new("an executable for Intel only", _macArm, laid => File.WriteAllBytes(Path.Combine(laid, "Qingdeng.app", "Contents", "MacOS", "Qingdeng"), MachO(Binaries.X64, signed: true)), "Qingdeng holds no code for macOS arm64"),
        new("another version in Info.plist", _macArm, laid => Replace(Path.Combine(laid, "Qingdeng.app", "Contents", "Info.plist"), $"<string>{Release.Version}</string>", "<string>0.9</string>"), "CFBundleShortVersionString is \"0.9\""),
        new("no bundle icon", _macArm, laid => File.Delete(Path.Combine(laid, "Qingdeng.app", "Contents", "Resources", "Qingdeng.icns")), "the bundle's icon named in Info.plist is missing"),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_whole_edition_passes_its_check_and_leaves_out_the_debug_files_and_the_services_host(int index)
    {
        var edition = Edition.All(Release.Version)[index];

        var line = Release.Seal(edition, Lay(edition), _work, Path.Combine(_work, "check"));

        Assert.Contains($"{edition.Title}: {Path.Combine(_work, edition.ArchiveName)}", line, StringComparison.Ordinal);
        Assert.Equal([edition.ArchiveName], Directory.EnumerateFiles(_work).Select(Path.GetFileName));
        var unpacked = Path.Combine(_work, "check", "unpacked");
        Assert.DoesNotContain(Directory.EnumerateFiles(unpacked, "*", SearchOption.AllDirectories), f => Path.GetFileName(f) is "Qingdeng.dbg" or "DevServer");
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_named_and_no_package_is_left_under_its_final_name_or_a_working_one(Fault fault)
    {
        var laid = Lay(fault.Edition);
        fault.Damage(laid);

        var failure = Assert.Throws<PackageFailure>(() => Release.Seal(fault.Edition, laid, _work, Path.Combine(_work, "check")));

        Assert.Contains(fault.Problem, failure.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFiles(_work));
    }

    [Fact]
    public void A_package_folder_that_cannot_be_written_stops_the_command_before_anything_is_built()
    {
        File.WriteAllText(Path.Combine(_work, "a file"), "x");
        var folder = Path.Combine(_work, "a file", "packages");
        var output = new StringWriter();

        var failure = Assert.Throws<PackageFailure>(() => new Release(Repository, folder, output).Make(Edition.All(Release.Version)));

        Assert.StartsWith($"the package folder '{folder}' cannot be written (", failure.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', failure.Message);
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void A_missing_toolchain_piece_is_named_with_what_it_does_and_where_to_get_it()
    {
        var bin = Directory.CreateDirectory(Path.Combine(_work, "bin")).FullName;
        File.WriteAllText(Path.Combine(bin, "clang"), string.Empty);

        Assert.Equal("hb-subset is missing: it cuts the faces when the assets are packed; install Debian's libharfbuzz-bin.",
            Assert.Throws<PackageFailure>(() => Toolchain.Check(bin)).Message);
        Assert.StartsWith("clang is missing", Assert.Throws<PackageFailure>(() => Toolchain.Check(Path.Combine(_work, "none"))).Message, StringComparison.Ordinal);
    }

    // The edition laid out as the command lays it, from a publish folder of stand-ins for the build's files.
    private string Lay(Edition edition)
    {
        var publish = Directory.CreateDirectory(Path.Combine(_work, "publish")).FullName;
        var mac = edition.Kind == EditionKind.MacOS;
        var native = mac ? MachO(edition.Runtime.EndsWith("arm64", StringComparison.Ordinal) ? Binaries.Arm64 : Binaries.X64, signed: true) : "\u007FELF\u0002\u0001\u0001"u8.ToArray();
        File.WriteAllBytes(Path.Combine(publish, "Qingdeng"), native);
        foreach (var library in new[] { "raylib", "SkiaSharp", "HarfBuzzSharp" })
        {
            File.WriteAllBytes(Path.Combine(publish, (library == "raylib" ? "libraylib" : "lib" + library) + (mac ? ".dylib" : ".so")), native);
        }

        foreach (var other in new[] { "Qingdeng.pak", "Qingdeng.dbg", "DevServer", "Game.dll", "Game.pdb" })
        {
            File.WriteAllText(Path.Combine(publish, other), other);
        }

        var laid = Path.Combine(_work, "laid");
        new EditionLayout(Release.Version, _icons.Value, "README", Path.Combine(Repository, "assets", "fonts")).Lay(edition, publish, laid);
        return laid;
    }

    // A 64-bit Mach-O header with one load command: a code signature's, or a segment's.
    private static byte[] MachO(uint processor, bool signed)
    {
        var image = new byte[48];
        BinaryPrimitives.WriteUInt32LittleEndian(image, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(4), processor);
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(12), 2);
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(16), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(20), 16);
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(32), signed ? 0x1Du : 0x19u);
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(36), 16);
        return image;
    }

    private static void Replace(string path, string from, string to) =>
        File.WriteAllText(path, File.ReadAllText(path).Replace(from, to, StringComparison.Ordinal));
}
