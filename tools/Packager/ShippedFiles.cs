namespace Packager;

/// <summary>What of a publish folder a player gets: everything but the debug files and the services' own host.</summary>
internal static class ShippedFiles
{
    // The services are linked into the game as a library; their program's host and settings ship nowhere.
    private static readonly string[] _servicesHost = ["DevServer", "DevServer.exe", "DevServer.runtimeconfig.json"];

    private static readonly string[] _debugExtensions = [".pdb", ".dbg"];

    public static bool Ships(string fileName) =>
        !_servicesHost.Contains(fileName) && !_debugExtensions.Contains(Path.GetExtension(fileName));

    /// <summary>Copies what ships of <paramref name="publish"/> into <paramref name="target"/>.</summary>
    public static void Copy(string publish, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(publish, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(publish, file);
            if (Ships(Path.GetFileName(file)))
            {
                var destination = Path.Combine(target, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
                File.Copy(file, destination);
            }
        }
    }
}
