namespace Packager;

/// <summary>One system's package: the runtime it is published for, its archive's name and how it is laid out.</summary>
internal sealed record Edition(string Title, string Runtime, string Name, EditionKind Kind)
{
    /// <summary>The four editions, in the order they are made.</summary>
    public static IReadOnlyList<Edition> All(string version) =>
    [
        new("Linux x64", "linux-x64", $"Qingdeng-{version}-linux-x64", EditionKind.Linux),
        new("Windows x64", "win-x64", $"Qingdeng-{version}-windows-x64", EditionKind.Windows),
        new("macOS arm64", "osx-arm64", $"Qingdeng-{version}-macos-arm64", EditionKind.MacOS),
        new("macOS x64", "osx-x64", $"Qingdeng-{version}-macos-x64", EditionKind.MacOS),
    ];

    /// <summary>The archive's file name.</summary>
    public string ArchiveName => Name + (Kind == EditionKind.Linux ? ".tar.gz" : ".zip");
}
