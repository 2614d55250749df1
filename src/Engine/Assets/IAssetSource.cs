namespace Engine.Assets;

/// <summary>Where packaged assets come from, addressed by their path below the assets root ("book1/Sheet1.csv").</summary>
public interface IAssetSource
{
    bool Exists(string path);

    /// <summary>Opens the asset for reading; throws <see cref="FileNotFoundException"/> when it is not packaged.</summary>
    Stream Open(string path);

    /// <summary>The paths of the assets below <paramref name="directory"/> (all of them for the empty string), sorted.</summary>
    IReadOnlyList<string> List(string directory);

    /// <summary>
    /// Where the asset's checked bytes lie in a file, so that a large one can be mapped into memory
    /// rather than copied into it; null where they are not in a file as they are.
    /// </summary>
    AssetFileRange? Locate(string path) => null;
}
