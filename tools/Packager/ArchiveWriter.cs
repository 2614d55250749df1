/*
 * Packs a laid-out folder as .tar.gz or .zip, with entry names relative to the root. Both formats
 * take files in ordinal path order and their permissions from the first bytes, not from the disk.
 * The archive must lie outside the root, or it would be listed among its own contents.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Packager;

/// <summary>
/// Writes a folder's contents as the archive a player unpacks: native executables and libraries
/// with the executable bit, everything else readable, owned by nobody in particular.
/// </summary>
internal static class ArchiveWriter
{
    private const UnixFileMode _executable = (UnixFileMode)0b111_101_101;
    private const UnixFileMode _readable = (UnixFileMode)0b110_100_100;
    private const int _regularFile = 0x8000;

    public static void TarGz(string root, string archive)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        // A parent's path is a prefix of its children's, so ordinal order writes it before them.
        // Empty folders survive here, but not in the zip.
        foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, Relative(root, folder) + "/") { Mode = _executable });
        }

        foreach (var path in Files(root))
        {
            using var data = File.OpenRead(path);
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, Relative(root, path)) { Mode = ModeOf(path), DataStream = data });
        }
    }

    public static void Zip(string root, string archive)
    {
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var path in Files(root))
        {
            var entry = zip.CreateEntry(Relative(root, path), CompressionLevel.SmallestSize);
            // The Unix mode sits in the upper 16 bits: an executable is 0x8000 | 0x1ED = 0x81ED,
            // stored as 0x81ED0000.
            entry.ExternalAttributes = (_regularFile | (int)ModeOf(path)) << 16;
            using var data = File.OpenRead(path);
            using var stream = entry.Open();
            data.CopyTo(stream);
        }
    }

    private static IEnumerable<string> Files(string root) =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    /// <summary>
    /// Only ELF and Mach-O count as native, so scripts and Windows programs get the readable mode.
    /// </summary>
    private static UnixFileMode ModeOf(string path) => Binaries.IsNative(path) ? _executable : _readable;

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
