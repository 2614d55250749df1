using Engine.Assets;
using Engine.Logging;
using Engine.Text;

namespace Game.Story.Checking;

/// <summary>
/// The faces the checker measures the text boxes in, as the story scene draws them: the game's font,
/// and each box's own face, loaded when a box first asks (a face missing from the assets falls back to
/// the game's font, as in the game); and where the game's lines break, by its word dictionary.
/// </summary>
public sealed class CheckFonts(IAssetSource assets, Log log) : IDisposable
{
    private readonly FontAtlas _font = FontAtlas.Load(assets, GameFont.Asset, log);
    private readonly Dictionary<string, FontAtlas> _faces = [];

    public IBreakOpportunities Breaks { get; } = LineBreaking.Load(assets, GameWords.Dictionary, log);

    /// <summary>The face a language draws its Latin letters in, as the game's fonts do (null: the game's font).</summary>
    public string? LatinFace { get; set; }

    /// <summary>The face <paramref name="text"/> is drawn in in <paramref name="box"/>.</summary>
    public FontAtlas For(TextBox box, string text)
    {
        var face = box.Face ?? (LatinFace is { } latin && Fonts.IsLatin(text) ? latin : null);
        if (face is null)
        {
            return _font;
        }

        if (!_faces.TryGetValue(face, out var atlas))
        {
            atlas = assets.Exists(face) ? FontAtlas.Load(assets, face, log) : _font;
            _faces[face] = atlas;
        }

        return atlas;
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values.Where(face => face != _font))
        {
            face.Dispose();
        }

        _font.Dispose();
    }
}
