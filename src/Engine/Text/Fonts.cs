using Engine.Assets;
using Engine.Logging;

namespace Engine.Text;

/// <summary>
/// The font atlases of one run: its main font, made on first use from the font its host named
/// (once, whichever thread asks first) unless the host handed one in, and the other packaged
/// faces its texts ask for.
/// </summary>
public sealed class Fonts
{
    private readonly IAssetSource _assets;
    private readonly string? _mainAsset;
    private readonly Log _log;
    private readonly Dictionary<string, FontAtlas> _faces = [];
    private volatile Lazy<FontAtlas> _main;
    private string? _latinFace;

    public Fonts(IAssetSource assets, string? mainAsset, Log log)
    {
        _assets = assets;
        _mainAsset = mainAsset;
        _log = log;
        _main = new Lazy<FontAtlas>(() => FontAtlas.Load(assets, mainAsset, log));
    }

    /// <summary>The run's own font, the one every text is drawn in unless it names another face.</summary>
    public FontAtlas Main => _main.Value;

    /// <summary>
    /// A packaged face for the texts without a Chinese or Japanese character (letter, punctuation or
    /// full-width form) that name no face of their own; null draws them in the main font too. Texts
    /// follow a change when next drawn.
    /// </summary>
    public string? LatinFace
    {
        get => _latinFace;
        set
        {
            _latinFace = value;
            Generation++;
        }
    }

    /// <summary>Counts the changes of <see cref="LatinFace"/>, so a text knows to choose its atlas again.</summary>
    public int Generation { get; private set; }

    /// <summary>The atlas a text that names no face is drawn from.</summary>
    public FontAtlas For(string text) => _latinFace is { } latin && IsLatin(text) ? Face(latin) : Main;

    /// <summary>Whether a text holds no Chinese or Japanese character, so that a Latin face draws all of it.</summary>
    public static bool IsLatin(string text) => !text.AsSpan().ContainsAnyInRange('\u2E80', '\uFFFF');

    /// <summary>Gives the run a main font made elsewhere, perhaps still loading on another thread; its first use waits for it.</summary>
    public void Use(Task<FontAtlas> atlas) => _main = new Lazy<FontAtlas>(() => atlas.Result);

    /// <summary>
    /// The atlas of another packaged face, made when a text first asks for it (the main font's own
    /// asset names the main font, never a second copy of it). A face missing from the assets is
    /// logged once and its texts are drawn in the main font.
    /// </summary>
    public FontAtlas Face(string faceAsset)
    {
        if (faceAsset == _mainAsset)
        {
            return Main;
        }

        lock (_faces)
        {
            if (!_faces.TryGetValue(faceAsset, out var atlas))
            {
                if (_assets.Exists(faceAsset))
                {
                    atlas = FontAtlas.Load(_assets, faceAsset, _log);
                }
                else
                {
                    _log.Warning($"Face '{faceAsset}' is missing; its texts are drawn in '{_mainAsset}'.");
                    atlas = Main;
                }

                _faces[faceAsset] = atlas;
            }

            return atlas;
        }
    }
}
