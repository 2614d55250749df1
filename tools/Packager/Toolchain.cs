namespace Packager;

/// <summary>The programs beyond the .NET SDK that the packages are built with.</summary>
internal static class Toolchain
{
    private static readonly (string Program, string Purpose, string Package)[] _pieces =
    [
        ("clang", "links the Linux edition's native build", "clang"),
        ("hb-subset", "cuts the faces when the assets are packed", "libharfbuzz-bin"),
    ];

    /// <summary>Throws <see cref="PackageFailure"/> naming the first piece missing from the folders of <paramref name="searchPath"/>.</summary>
    public static void Check(string? searchPath)
    {
        var folders = (searchPath ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var (program, purpose, package) in _pieces)
        {
            if (!folders.Any(folder => File.Exists(Path.Combine(folder, program))))
            {
                throw new PackageFailure($"{program} is missing: it {purpose}; install Debian's {package}.");
            }
        }
    }
}
