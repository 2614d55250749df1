/*
 * Inspects an unpacked package and returns its faults as sentences, which Release.Seal joins into
 * the failure that stops a package from getting its final name. Problems first compares the
 * top-level entries, because later paths are built on them. It then checks what the systems share
 * and hands over to CheckLinux, CheckWindows or CheckBundle. They all append to one list, so a
 * single run can report several faults. Files are only read, and a missing one is reported by
 * Require before anything tries to open it.
 */
using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;
using Game.Framework.Startup;

namespace Packager;

/// <summary>
/// Checks an unpacked package as a player's system would find it: the one folder (or bundle) it
/// unpacks to, the game's executable as that system runs it, the archive, the native libraries,
/// the icon where the system looks for it, the README and the licences, and no debug files.
/// </summary>
internal static class PackageCheck
{
    /// <summary>
    /// Compared with the type ids in the executable's resource table; 14 is Windows' RT_GROUP_ICON,
    /// the entry that ties an icon's images together.
    /// </summary>
    private const ushort _iconGroupResource = 14;

    /// <summary>
    /// The first four of the eight bytes that open a PNG file; PngSize compares just these.
    /// </summary>
    private static readonly byte[] _pngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    /// <summary>
    /// Problems indexes this by the edition's kind, so a new kind without an entry here throws
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<EditionKind, string[]> _libraries = new()
    {
        [EditionKind.Linux] = ["libraylib.so", "libSkiaSharp.so", "libHarfBuzzSharp.so"],
        [EditionKind.Windows] = ["raylib.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll"],
        [EditionKind.MacOS] = ["libraylib.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib"],
    };

    /// <summary>What the unpacked package in <paramref name="root"/> lacks or holds wrongly; empty when it is whole.</summary>
    public static IReadOnlyList<string> Problems(Edition edition, string version, string root)
    {
        var problems = new List<string>();
        // Sorted because the file system promises no order and SequenceEqual compares by position;
        // the expected names must therefore be in ordinal order too.
        var top = Directory.EnumerateFileSystemEntries(root).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        string[] expected = edition.Kind == EditionKind.MacOS ? [EditionLayout.Bundle, "README.txt"] : [edition.Name];
        // The match is exact, so a stray extra entry fails as surely as a missing one. Going on
        // would only add a missing file for each path below the wrong folder.
        if (!top.SequenceEqual(expected))
        {
            problems.Add($"it unpacks to {string.Join(", ", top)} instead of {string.Join(", ", expected)}");
            return problems;
        }

        // On macOS the program sits in the bundle's Contents/MacOS, the licences in
        // Contents/Resources and the README beside the bundle; elsewhere one folder holds all
        // three.
        var program = edition.Kind == EditionKind.MacOS ? Path.Combine(root, EditionLayout.Bundle, "Contents", "MacOS") : Path.Combine(root, edition.Name);
        var documents = edition.Kind == EditionKind.MacOS ? root : program;
        var licences = edition.Kind == EditionKind.MacOS ? Path.Combine(root, EditionLayout.Bundle, "Contents", "Resources", EditionLayout.Licences) : Path.Combine(program, EditionLayout.Licences);
        Require(problems, Path.Combine(documents, "README.txt"), "the players' README");
        // The folder is tested first because enumerating a missing one throws. One .txt file is
        // enough to pass.
        if (!Directory.Exists(licences) || !Directory.EnumerateFiles(licences, "*.txt").Any())
        {
            problems.Add("the faces' licences are missing");
        }

        Require(problems, Path.Combine(program, "Qingdeng.pak"), "the archive Qingdeng.pak");
        foreach (var library in _libraries[edition.Kind])
        {
            Require(problems, Path.Combine(program, library), $"the native library {library}");
        }

        // Searches from the root rather than the program folder, so debug files elsewhere in a
        // bundle are found too. The extensions are the ones ShippedFiles holds back.
        problems.AddRange(Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is ".pdb" or ".dbg")
            .Select(file => $"it holds the debug file {Path.GetRelativePath(root, file)}"));

        switch (edition.Kind)
        {
            case EditionKind.Linux:
                CheckLinux(problems, program);
                break;
            case EditionKind.Windows:
                CheckWindows(problems, Path.Combine(program, EditionLayout.Executable + ".exe"));
                break;
            default:
                CheckBundle(problems, edition, version, Path.Combine(root, EditionLayout.Bundle, "Contents"));
                break;
        }

        return problems;
    }

    /// <summary>The bytes of every file below <paramref name="root"/>.</summary>
    public static long UnpackedSize(string root) =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);

    private static void CheckLinux(List<string> problems, string folder)
    {
        // The format and mode are read only once the file is known to exist, so a missing
        // executable gives one problem and no exception.
        var executable = Path.Combine(folder, EditionLayout.Executable);
        if (Require(problems, executable, "the executable Qingdeng"))
        {
            if (!Binaries.IsElf(executable))
            {
                problems.Add("Qingdeng is not a Linux executable");
            }

            RequireExecutable(problems, executable);
        }

        var entry = Path.Combine(folder, EditionLayout.DesktopEntry);
        if (Require(problems, entry, "the desktop entry"))
        {
            var lines = File.ReadAllLines(entry);
            // Lines are compared whole and case-sensitively, so an Exec line with an added
            // argument counts as lacking. Their order is not checked.
            foreach (var line in new[] { "[Desktop Entry]", "Type=Application", $"Exec={EditionLayout.Executable}", $"Icon={EditionLayout.IconName}" })
            {
                if (!lines.Contains(line))
                {
                    problems.Add($"the desktop entry lacks \"{line}\"");
                }
            }
        }

        foreach (var size in IconSet.LinuxSizes)
        {
            var icon = Path.Combine(folder, EditionLayout.ThemeIcon(size));
            // PngSize gives null for a file that is no PNG, and null differs from any pair, so a
            // wrong format and a wrong size share one message.
            if (Require(problems, icon, $"the {size} × {size} icon") && PngSize(icon) != (size, size))
            {
                problems.Add($"{EditionLayout.ThemeIcon(size)} is not a {size} × {size} PNG");
            }
        }
    }

    private static void CheckWindows(List<string> problems, string executable)
    {
        if (!Require(problems, executable, "the executable Qingdeng.exe"))
        {
            return;
        }

        // The reader owns the stream and closes it when disposed.
        using var reader = new PEReader(File.OpenRead(executable));
        var header = reader.PEHeaders.PEHeader;
        // PEHeader is null for a file with a COFF header but no optional header, and both checks
        // below read from it.
        if (header is null)
        {
            problems.Add("Qingdeng.exe is not a Windows executable");
            return;
        }

        if (header.Subsystem != Subsystem.WindowsGui)
        {
            problems.Add($"Qingdeng.exe opens a console window (subsystem {header.Subsystem})");
        }

        if (!HasResource(reader, header.ResourceTableDirectory.RelativeVirtualAddress, _iconGroupResource))
        {
            problems.Add("Qingdeng.exe carries no icon");
        }
    }

    /// <summary>
    /// Info.plist comes first because it names the icon file; without it the remaining bundle
    /// checks are skipped.
    /// </summary>
    private static void CheckBundle(List<string> problems, Edition edition, string version, string contents)
    {
        var plistPath = Path.Combine(contents, "Info.plist");
        if (!Require(problems, plistPath, "Info.plist"))
        {
            return;
        }

        var plist = PlistStrings(plistPath);
        foreach (var (key, value) in new[] { ("CFBundleIdentifier", GameConsts.DefaultBundleId), ("CFBundleShortVersionString", version), ("CFBundleExecutable", EditionLayout.Executable) })
        {
            // An absent key yields null, which differs from the wanted value and prints as an
            // empty string.
            if (plist.GetValueOrDefault(key) != value)
            {
                problems.Add($"Info.plist's {key} is \"{plist.GetValueOrDefault(key)}\", not \"{value}\"");
            }
        }

        // Path.Combine throws on null, so a plist without an icon key gets a placeholder name,
        // which the existence test below then reports.
        var icon = Path.Combine(contents, "Resources", plist.GetValueOrDefault("CFBundleIconFile") ?? "(none)");
        if (!File.Exists(icon) || !File.ReadAllBytes(icon).AsSpan().StartsWith("icns"u8))
        {
            problems.Add("the bundle's icon named in Info.plist is missing or not an icon file");
        }

        var folder = Path.Combine(contents, "MacOS");
        var executable = Path.Combine(folder, EditionLayout.Executable);
        if (!Require(problems, executable, "the executable Qingdeng"))
        {
            return;
        }

        RequireExecutable(problems, executable);
        // A runtime ending in "arm64", such as osx-arm64, needs Arm64 code and any other needs
        // X64. One matching entry is enough, so a binary with code for several processors passes.
        var processor = edition.Runtime.EndsWith("arm64", StringComparison.Ordinal) ? Binaries.Arm64 : Binaries.X64;
        if (!Binaries.MachO(executable).Any(code => code.Processor == processor))
        {
            problems.Add($"Qingdeng holds no code for {edition.Title}");
        }

        // Apple Silicon runs no unsigned code: there every executable and library carries at least an ad-hoc signature.
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Only Arm64 code is held to a signature; unsigned code for another processor adds no
            // problem here.
            if (Binaries.MachO(file).Any(code => code.Processor == Binaries.Arm64 && !code.Signed))
            {
                problems.Add($"{Path.GetFileName(file)} is not signed");
            }
        }
    }

    /// <summary>
    /// Returns whether the file exists, so callers can skip checks that would have to open it. A
    /// directory of that name counts as missing.
    /// </summary>
    private static bool Require(List<string> problems, string path, string what)
    {
        if (File.Exists(path))
        {
            return true;
        }

        problems.Add($"{what} is missing");
        return false;
    }

    private static void RequireExecutable(List<string> problems, string path)
    {
        // Unix modes cannot be read on Windows, where GetUnixFileMode throws, so the test is left
        // out there. Elsewhere the owner's execute bit must have survived packing and unpacking.
        if (!OperatingSystem.IsWindows() && !File.GetUnixFileMode(path).HasFlag(UnixFileMode.UserExecute))
        {
            problems.Add($"{Path.GetFileName(path)} is not executable once unpacked");
        }
    }

    private static (int Width, int Height)? PngSize(string path)
    {
        // A PNG has 8 signature bytes, then the header chunk's 4-byte length and 4-byte type, so
        // the width starts at byte 16 and the height at 20, both big-endian. Reading them takes 24
        // bytes; shorter files give null.
        var head = File.ReadAllBytes(path);
        return head.Length >= 24 && head.AsSpan().StartsWith(_pngSignature)
            ? (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)))
            : null;
    }

    // The resource table's first level lists the resources' types.
    private static bool HasResource(PEReader reader, int tableAddress, ushort type)
    {
        // An address of zero means that the executable has no resource table.
        if (tableAddress == 0)
        {
            return false;
        }

        var table = reader.GetSectionData(tableAddress).GetContent();
        var named = BinaryPrimitives.ReadUInt16LittleEndian(table.AsSpan()[12..]);
        var numbered = BinaryPrimitives.ReadUInt16LittleEndian(table.AsSpan()[14..]);
        // The table has a 16-byte header followed by 8-byte entries, the named ones before the
        // numbered ones. Named entries hold no id and are skipped: with 1 named and 3 numbered, i
        // runs from 1 to 3 and ids are read at bytes 24, 32 and 40.
        return Enumerable.Range(named, numbered).Any(i => BinaryPrimitives.ReadUInt32LittleEndian(table.AsSpan()[(16 + (8 * i))..]) == type);
    }

    private static Dictionary<string, string> PlistStrings(string path)
    {
        var entries = XDocument.Load(path).Root?.Element("dict")?.Elements().ToArray() ?? [];
        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        // A plist's dict lists keys and values as siblings, so each key is paired with the element
        // after it. Values that are not strings are left out, and a repeated key keeps its last
        // value.
        for (var i = 0; i + 1 < entries.Length; i++)
        {
            if (entries[i].Name == "key" && entries[i + 1].Name == "string")
            {
                strings[entries[i].Value] = entries[i + 1].Value;
            }
        }

        return strings;
    }
}
