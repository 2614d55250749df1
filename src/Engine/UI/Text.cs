namespace Engine.UI;

/// <summary>A UI text drawn with the game's font inside its rect; one quad per visible letter.</summary>
public class Text : Graphic
{
    private string _value = string.Empty;
    private float _fontSize = 32f;
    private TextAlign _alignment = TextAlign.UpperLeft;

    /// <summary>The string drawn, line breaks included.</summary>
    public string Value
    {
        get => _value;
        set
        {
            _value = value ?? string.Empty;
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

    public TextAlign Alignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            SetDirty();
        }
    }

    protected override void PopulateMesh(List<UiVertex> vertices)
    {
        // Filled in by the text layout of the rendering layer.
    }
}
