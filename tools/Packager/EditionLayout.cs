/*
 * Turns a publish folder into the tree that is archived for one edition. The edition's kind picks
 * the layout: Linux and Windows share the plain folder, to which Linux adds its desktop entry and
 * icons, while macOS gets a bundle with its property list. The root should be fresh, because
 * copying a licence onto an existing file throws.
 */
using System.Security;
using System.Text;
using Game.Framework.Startup;

namespace Packager;

/// <summary>
/// Lays an edition out as its system expects, from the publish folder: Linux a folder with a
/// desktop entry and the icon at each theme size, Windows a folder, macOS an .app bundle. Every
/// edition carries the players' README and the faces' licences.
/// </summary>
internal sealed class EditionLayout(string version, IconSet icons, string readme, string fontsFolder)
{
    /// <summary>
    /// Also written into the desktop entry and the property list, so it must equal the published
    /// program's file name.
    /// </summary>
    public const string Executable = "Qingdeng";
    public const string DesktopEntry = "qingdeng.desktop";
    /// <summary>
    /// The desktop entry names the icon by this, without folder or extension; the theme files carry
    /// the same name plus .png.
    /// </summary>
    public const string IconName = "qingdeng";
    public const string Licences = "font-licences";
    public const string Bundle = "Qingdeng.app";

    /// <summary>Lays <paramref name="edition"/> out below <paramref name="root"/>, whose contents become the archive.</summary>
    public void Lay(Edition edition, string publish, string root)
    {
        switch (edition.Kind)
        {
            case EditionKind.Linux:
                LayLinux(edition, publish, Path.Combine(root, edition.Name));
                break;
            case EditionKind.Windows:
                LayFolder(publish, Path.Combine(root, edition.Name), "\r\n");
                break;
            // Any kind without a case of its own is laid out as a macOS bundle. It goes straight
            // into the root, without a folder named after the edition.
            default:
                LayBundle(publish, root);
                break;
        }
    }

    private void LayLinux(Edition edition, string publish, string folder)
    {
        // Must come first: it makes the folder that the desktop entry is written into.
        LayFolder(publish, folder, "\n");
        File.WriteAllText(Path.Combine(folder, DesktopEntry), DesktopEntryText(edition), new UTF8Encoding(false));
        foreach (var size in IconSet.LinuxSizes)
        {
            var file = Path.Combine(folder, ThemeIcon(size));
            // Each size has its own nested folder, such as icons/hicolor/48x48/apps for 48, and
            // WriteAllBytes creates none.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, icons.Png(size));
        }
    }

    /// <summary>Where the icon of <paramref name="size"/> pixels lies in the Linux folder, as in an icon theme.</summary>
    public static string ThemeIcon(int size) => Path.Combine("icons", "hicolor", $"{size}x{size}", "apps", IconName + ".png");

    private void LayFolder(string publish, string folder, string lineEnd)
    {
        ShippedFiles.Copy(publish, folder);
        WriteReadme(folder, lineEnd);
        CopyLicences(Path.Combine(folder, Licences));
    }

    private void LayBundle(string publish, string root)
    {
        var contents = Path.Combine(root, Bundle, "Contents");
        ShippedFiles.Copy(publish, Path.Combine(contents, "MacOS"));
        // Creating Resources also ensures that Contents exists, which the property list below
        // needs.
        var resources = Directory.CreateDirectory(Path.Combine(contents, "Resources")).FullName;
        // The name must match CFBundleIconFile in the property list.
        File.WriteAllBytes(Path.Combine(resources, Executable + ".icns"), icons.Icns());
        CopyLicences(Path.Combine(resources, Licences));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(), new UTF8Encoding(false));
        // The README lies beside the bundle, where a player sees it after unpacking, not inside
        // it.
        WriteReadme(root, "\n");
    }

    /// <summary>
    /// Every line ending in the text becomes the given one, whatever mix it came with; the UTF-8
    /// has no byte order mark.
    /// </summary>
    private void WriteReadme(string folder, string lineEnd) =>
        File.WriteAllText(Path.Combine(folder, "README.txt"), readme.ReplaceLineEndings(lineEnd), new UTF8Encoding(false));

    private void CopyLicences(string folder)
    {
        Directory.CreateDirectory(folder);
        // Takes only the .txt files directly in the fonts folder; those in subfolders are not
        // copied.
        foreach (var licence in Directory.EnumerateFiles(fontsFolder, "*.txt"))
        {
            File.Copy(licence, Path.Combine(folder, Path.GetFileName(licence)));
        }
    }

    /// <summary>
    /// The blank line before the closing quotes ends the entry with a line break.
    /// </summary>
    private string DesktopEntryText(Edition edition) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.0
        Name=青灯录
        Name[en]=Qingdeng
        Comment=A horror visual novel on a rainy night ({edition.Title}, version {version})
        Exec={Executable}
        Icon={IconName}
        Terminal=false
        Categories=Game;AdventureGame;

        """;

    private string InfoPlist()
    {
        var values = new (string Key, string Value)[]
        {
            ("CFBundleName", "青灯录"),
            ("CFBundleDisplayName", "青灯录"),
            ("CFBundleIdentifier", GameConsts.DefaultBundleId),
            ("CFBundleExecutable", Executable),
            ("CFBundleIconFile", Executable + ".icns"),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", version),
            ("CFBundleVersion", version),
            ("LSApplicationCategoryType", "public.app-category.adventure-games"),
        };
        // Values are escaped, so an ampersand in the version becomes &amp; and the XML stays well
        // formed. The keys are literals that need no escaping.
        var entries = string.Concat(values.Select(v => $"  <key>{v.Key}</key>\n  <string>{SecurityElement.Escape(v.Value)}</string>\n"));
        // NSHighResolutionCapable is added here because its value is a boolean element, while the
        // list above yields only strings.
        return "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n"
            + "<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n"
            + "<plist version=\"1.0\">\n<dict>\n" + entries + "  <key>NSHighResolutionCapable</key>\n  <true/>\n</dict>\n</plist>\n";
    }
}
