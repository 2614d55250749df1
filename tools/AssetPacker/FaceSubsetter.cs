using System.Diagnostics;
using System.Text;

namespace AssetPacker;

/// <summary>
/// Cuts the archive's faces down to the characters their texts use, with HarfBuzz's hb-subset
/// (Debian's libharfbuzz-bin; tools/font-toolchain.sh installs it). A face of every Chinese
/// character is megabytes; the few thousand a game draws are a fraction of that.
/// </summary>
public static class FaceSubsetter
{
    private const string _tool = "hb-subset";

    // The copyright and the licence's two names. The licence forbids a modified face to present a
    // reserved font name as its own: the cut is given a family of ours (FaceFamily).
    private const string _keptNames = "0,13,14";

    private static readonly UTF8Encoding _utf8 = new(false);

    /// <summary>The faces among the sources, each with the characters of its texts (texts below the assets folder's parent, the repository).</summary>
    public static IReadOnlyList<FaceCut> Plan(IReadOnlyList<PackSource> sources, string assetsFolder, IReadOnlyList<FaceSubset> faces)
    {
        var repository = Repository(assetsFolder);
        return faces
            .Select(face => (face, source: sources.FirstOrDefault(s => s.EntryName == "assets/" + face.Face)))
            .Where(pair => pair.source is not null)
            .Select(pair => new FaceCut(pair.source!.EntryName, pair.source.FilePath, pair.face.Family, Characters(pair.face, repository)))
            .ToArray();
    }

    /// <summary>The folder the assets folder is in.</summary>
    public static string Repository(string assetsFolder) => Path.GetDirectoryName(Path.GetFullPath(assetsFolder).TrimEnd(Path.DirectorySeparatorChar))!;

    /// <summary>Printable ASCII always, every character of the face's texts, and GB 2312's when it asks for them.</summary>
    public static string Characters(FaceSubset face, string repository)
    {
        var characters = new SortedSet<Rune>();
        for (var c = 0x20; c < 0x7F; c++)
        {
            characters.Add(new Rune(c));
        }

        foreach (var drawn in face.Texts.SelectMany(texts => texts.Read(repository)))
        {
            AddDrawn(characters, drawn);
        }

        if (face.CommonHanzi)
        {
            AddDrawn(characters, Gb2312.Characters);
        }

        var text = new StringBuilder();
        foreach (var rune in characters)
        {
            text.Append(rune.ToString());
        }

        return text.ToString();
    }

    /// <summary>The tool's own version line, so a new HarfBuzz cuts the faces again.</summary>
    public static string ToolVersion() => Run("--version").Split('\n')[0];

    /// <summary>Cuts each face into the folder and gives the sources with the cut faces in place of the whole ones.</summary>
    public static IReadOnlyList<PackSource> Cut(IReadOnlyList<PackSource> sources, IReadOnlyList<FaceCut> cuts, string folder)
    {
        Directory.CreateDirectory(folder);
        var replaced = new Dictionary<string, string>();
        foreach (var cut in cuts)
        {
            var output = Path.Combine(folder, Path.GetFileName(cut.FontPath));
            var characters = output + ".txt";
            File.WriteAllText(characters, cut.Characters, _utf8);
            Run($"--font-file=\"{cut.FontPath}\" --text-file=\"{characters}\" --output-file=\"{output}\" --name-IDs={_keptNames}");
            File.WriteAllBytes(output, FaceFamily.Name(File.ReadAllBytes(output), cut.Family));
            replaced[cut.EntryName] = output;
        }

        return sources.Select(s => replaced.TryGetValue(s.EntryName, out var cutFile) ? s with { FilePath = cutFile } : s).ToArray();
    }

    private static void AddDrawn(SortedSet<Rune> characters, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && rune != Rune.ReplacementChar)
            {
                characters.Add(rune);
            }
        }
    }

    private static string Run(string arguments)
    {
        Process process;
        try
        {
            process = Process.Start(new ProcessStartInfo(_tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException($"{_tool} cuts the faces to the characters the game draws and could not be started ({exception.Message}); install Debian's libharfbuzz-bin (tools/font-toolchain.sh does).", exception);
        }

        using (process)
        {
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"{_tool} {arguments} failed ({process.ExitCode}): {error.Result.Trim()}");
            }

            return output;
        }
    }
}
