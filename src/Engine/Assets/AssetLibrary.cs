using System.Text;
using Engine.Logging;

namespace Engine.Assets;

/// <summary>Loads packaged assets by path through the runtime's asset source.</summary>
public sealed class AssetLibrary(IAssetSource source, Log log)
{
    public IAssetSource Source { get; } = source;

    public bool Exists(string path) => Source.Exists(path);

    public byte[] ReadAllBytes(string path)
    {
        using var stream = Source.Open(path);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public string ReadAllText(string path) => Encoding.UTF8.GetString(ReadAllBytes(path));

    /// <summary>The text of an asset, or null (logged once per call) when it is missing or unreadable.</summary>
    public string? TryReadText(string path)
    {
        try
        {
            return ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warning($"Asset '{path}' could not be read: {exception.Message}");
            return null;
        }
    }
}
