namespace Packager;

/// <summary>How an edition is laid out and archived.</summary>
internal enum EditionKind
{
    /// <summary>A folder with the native build, a desktop entry and icons, as a .tar.gz.</summary>
    Linux,

    /// <summary>A folder with the windowed executable, as a .zip.</summary>
    Windows,

    /// <summary>An .app bundle, zipped.</summary>
    MacOS,
}
