using System.Text;
using Engine.Assets;
using Game.Tests.Support;

namespace Game.Tests.Story.Playthrough;

/// <summary>The repository's assets with the script table replaced, for a playthrough of a broken story.</summary>
internal sealed class TableOverlay(IAssetSource assets, string csv) : IAssetSource
{
    private const string _table = ScriptFixture.AssetPath;

    public bool Exists(string path) => path == _table || assets.Exists(path);

    public Stream Open(string path) => path == _table ? new MemoryStream(Encoding.UTF8.GetBytes(csv)) : assets.Open(path);

    public IReadOnlyList<string> List(string directory) => assets.List(directory);
}
