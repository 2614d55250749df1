using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A UI text drawn with the game's font inside its rect. Its mesh holds one quad per
/// character of <see cref="Value"/> (spaces and line breaks as empty quads), so mesh
/// effects count letters by string index.
/// </summary>
public class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private string _value = string.Empty;
    private float _fontSize = 32f;
    private float _lineSpacing = 1f;
    private bool _wrap = true;
    private bool _balanced;
    private TextAlign _alignment = TextAlign.UpperLeft;
    private int _atlasGeneration = -1;
    private string? _face;
    private FontAtlas? _atlas;
    private int _fontsGeneration;

    /// <summary>The string drawn, line breaks included.</summary>
    public string Value
    {
        get => _value;
        set
        {
            _value = value ?? string.Empty;
            _atlas = null;
            SetDirty();
        }
    }

    /// <summary>Letter height in design pixels.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = value;
            SetDirty();
        }
    }

    /// <summary>Distance between baselines as a factor of the font's own line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            _lineSpacing = value;
            SetDirty();
        }
    }

    /// <summary>Whether lines break to fit the rect's width (a rect of width 0 never breaks).</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            SetDirty();
        }
    }

    /// <summary>Whether wrapped lines are made near-equal in length instead of filled one after another.</summary>
    public bool Balanced
    {
        get => _balanced;
        set
        {
            _balanced = value;
            SetDirty();
        }
    }

    public TextAlign Alignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            SetDirty();
        }
    }

    /// <summary>Lines of the current layout (at least 1), after wrapping.</summary>
    public int LineCount => LineStarts.Count;

    /// <summary>The first character index of every line of the current layout.</summary>
    public IReadOnlyList<int> LineStarts
    {
        get
        {
            GetMesh();
            return _layout.LineStarts;
        }
    }

    /// <summary>A packaged face to draw in instead of the runtime's font; it is loaded when the text is first laid out.</summary>
    public string? Face
    {
        get => _face;
        set
        {
            _face = value;
            _atlas = null;
            _atlasGeneration = -1;
            SetDirty();
        }
    }

    /// <summary>The font atlas this text is drawn from: its own face, else the run's font for its letters.</summary>
    public FontAtlas Atlas
    {
        get
        {
            var fonts = Services.Get<Fonts>();
            if (_atlas is null || _fontsGeneration != fonts.Generation)
            {
                var atlas = _face is null ? fonts.For(_value) : fonts.Face(_face);
                if (atlas != _atlas)
                {
                    _atlasGeneration = -1;
                }

                (_atlas, _fontsGeneration) = (atlas, fonts.Generation);
            }

            return _atlas;
        }
    }

    protected override bool MeshOutdated => _atlasGeneration != Atlas.Generation;

    protected override void PopulateMesh(List<UiVertex> vertices)
    {
        var atlas = Atlas;
        var rect = MeshRect;
        var style = new TextStyle(_fontSize, _lineSpacing, _alignment, _wrap, Color, _balanced);
        _layout.Opportunities = Services.Get<LineBreaking>().Opportunities;
        var generation = atlas.Generation;
        _layout.Build(_value, atlas, style, rect, vertices);

        // Baking may have grown the atlas: lay out once more so every coordinate is of the final size.
        if (atlas.Generation != generation)
        {
            vertices.Clear();
            _layout.Build(_value, atlas, style, rect, vertices);
        }

        _atlasGeneration = atlas.Generation;
    }
}
