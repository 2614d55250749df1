using System.IO.Hashing;
using System.Text;

namespace AssetPacker;

/// <summary>
/// Packs an assets folder into the game's archive: every file below "assets/", stored, in a fixed order,
/// except the engine's own "bin/" folder, with each face of <see cref="Faces"/> cut to the characters
/// of its texts and the word dictionary to their words (<see cref="Words"/>). A checksum of the sources
/// and of those cuts is kept beside the archive, so an unchanged folder is not packed again.
/// </summary>
public static class ArchivePacker
{
    /// <summary>Writes the archive unless the recorded checksum shows the same sources; true when it wrote.</summary>
    public static bool Pack(string assetsFolder, string archivePath)
    {
        var sources = Collect(assetsFolder);
        var cuts = FaceSubsetter.Plan(sources, assetsFolder, Faces.All);
        var words = WordCutter.Plan(sources, assetsFolder);
        var checksum = Checksum(sources, cuts, words);
        var checksumPath = ChecksumPath(archivePath);
        if (File.Exists(archivePath) && File.Exists(checksumPath) && File.ReadAllText(checksumPath) == checksum)
        {
            return false;
        }

        // The checksum is written last, so an interrupted pack is redone on the next build.
        var packed = WordCutter.Cut(FaceSubsetter.Cut(sources, cuts, archivePath + ".faces"), words, archivePath + ".words");
        var partial = archivePath + ".partial";
        using (var output = new FileStream(partial, FileMode.Create, FileAccess.Write))
        {
            StoredZipWriter.Write(output, packed);
        }

        File.Move(partial, archivePath, overwrite: true);
        File.WriteAllText(checksumPath, checksum);
        return true;
    }

    private static string ChecksumPath(string archivePath) => archivePath + ".checksum";

    /// <summary>The files to pack, in the archive's order: by path ignoring letter case.</summary>
    public static IReadOnlyList<PackSource> Collect(string assetsFolder)
    {
        var root = Path.GetFullPath(assetsFolder);
        var sources = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(relative => !relative.StartsWith("bin/", StringComparison.Ordinal))
            .Order(StringComparer.OrdinalIgnoreCase)
            .Select(relative => new PackSource("assets/" + relative, Path.Combine(root, relative)))
            .ToArray();
        for (var i = 1; i < sources.Length; i++)
        {
            if (string.Equals(sources[i - 1].EntryName, sources[i].EntryName, StringComparison.OrdinalIgnoreCase))
            {
                throw new InvalidOperationException($"'{sources[i - 1].EntryName}' and '{sources[i].EntryName}' differ only in letter case; the game could not tell them apart.");
            }
        }

        return sources;
    }

    /// <summary>
    /// A hash of the packer itself, of every source's name, length and contents, and of what each face is
    /// cut to and with, and of the cut dictionary. Contents rather than times: a checkout or a copy changes times without changing
    /// the archive, and hashing is cheap next to packing.
    /// </summary>
    private static string Checksum(IReadOnlyList<PackSource> sources, IReadOnlyList<FaceCut> cuts, WordCut? words)
    {
        var hash = new XxHash128();
        hash.Append(typeof(ArchivePacker).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        if (cuts.Count > 0)
        {
            hash.Append(Encoding.UTF8.GetBytes(FaceSubsetter.ToolVersion() + "\0"));
        }

        foreach (var cut in cuts)
        {
            hash.Append(Encoding.UTF8.GetBytes(cut.EntryName + "\0" + cut.Family + "\0" + cut.Characters + "\0"));
        }

        if (words is not null)
        {
            hash.Append(Encoding.UTF8.GetBytes(words.EntryName + "\0" + words.Text + "\0"));
        }

        Span<byte> length = stackalloc byte[sizeof(long)];
        foreach (var source in sources)
        {
            using var file = File.OpenRead(source.FilePath);
            hash.Append(Encoding.UTF8.GetBytes(source.EntryName + "\0"));
            BitConverter.TryWriteBytes(length, file.Length);
            hash.Append(length);
            hash.Append(file);
        }

        return Convert.ToHexString(hash.GetCurrentHash());
    }
}
