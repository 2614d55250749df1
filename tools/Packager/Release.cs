using System.Formats.Tar;
using System.Globalization;
using System.IO.Compression;
using System.Reflection;
using Game.Scenes;

namespace Packager;

/// <summary>
/// Makes the release packages into a folder: each edition published, laid out, archived under a
/// hidden working name, unpacked again and checked, and only then given its final name.
/// </summary>
internal sealed class Release(string repository, string packageFolder, TextWriter output)
{
    /// <summary>The game's version, as the build stamps it.</summary>
    public static string Version =>
        typeof(Release).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];

    public void Make(IReadOnlyList<Edition> editions)
    {
        Toolchain.Check(Environment.GetEnvironmentVariable("PATH"));
        var folder = PrepareFolder(packageFolder);
        var work = Directory.CreateTempSubdirectory("qingdeng-package-").FullName;
        try
        {
            var icons = IconSet.Draw(Path.Combine(repository, "assets", Art.AppIcon.AssetPath));
            var icon = Path.Combine(work, "Qingdeng.ico");
            File.WriteAllBytes(icon, icons.Ico());
            var layout = new EditionLayout(Version, icons, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "README.txt")), Path.Combine(repository, "assets", "fonts"));
            foreach (var edition in editions)
            {
                Make(edition, layout, Path.Combine(work, edition.Runtime), edition.Kind == EditionKind.Windows ? icon : null, folder);
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private void Make(Edition edition, EditionLayout layout, string work, string? icon, string folder)
    {
        var publish = Path.Combine(work, "publish");
        Publisher.Publish(repository, edition, publish, icon);
        var laid = Path.Combine(work, "package");
        layout.Lay(edition, publish, laid);
        output.WriteLine(Seal(edition, laid, folder, work));
    }

    /// <summary>
    /// Archives the laid-out edition under a hidden working name, unpacks it again and checks it,
    /// and only then gives it its final name; a package that fails its check is removed. The line
    /// to print: its size packed and unpacked.
    /// </summary>
    public static string Seal(Edition edition, string laid, string folder, string work)
    {
        var final = Path.Combine(folder, edition.ArchiveName);
        var partial = Path.Combine(folder, $".{edition.ArchiveName}.partial");
        try
        {
            if (edition.Kind == EditionKind.Linux)
            {
                ArchiveWriter.TarGz(laid, partial);
            }
            else
            {
                ArchiveWriter.Zip(laid, partial);
            }

            var unpacked = Path.Combine(work, "unpacked");
            Unpack(partial, unpacked);
            var problems = PackageCheck.Problems(edition, Version, unpacked);
            if (problems.Count > 0)
            {
                throw new PackageFailure($"{edition.ArchiveName} does not hold what it must: {string.Join("; ", problems)}.");
            }

            File.Move(partial, final, overwrite: true);
            return string.Create(CultureInfo.InvariantCulture,
                $"{edition.Title}: {final}, {Megabytes(new FileInfo(final).Length)} MB, {Megabytes(PackageCheck.UnpackedSize(unpacked))} MB unpacked, checked");
        }
        finally
        {
            File.Delete(partial);
        }
    }

    /// <summary>Unpacks an archive the way a player's tools do, keeping the files' modes.</summary>
    public static void Unpack(string archive, string folder)
    {
        Directory.CreateDirectory(folder);
        if (archive.Contains(".zip", StringComparison.Ordinal))
        {
            ZipFile.ExtractToDirectory(archive, folder);
            return;
        }

        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        TarFile.ExtractToDirectory(gzip, folder, overwriteFiles: false);
    }

    // Made and written to before anything is built, so a folder that cannot take the packages stops the command at once.
    private static string PrepareFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(full);
            using (new FileStream(Path.Combine(full, ".write-check"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PackageFailure($"the package folder '{full}' cannot be written ({exception.Message})");
        }

        return full;
    }

    private static string Megabytes(long bytes) => (bytes / 1e6).ToString("F1", CultureInfo.InvariantCulture);
}
