using Engine.Core;
using Engine.Drawing;
using Engine.Text;
using Engine.UI;

namespace Game.Story;

/// <summary>
/// A story text box that sits at the size of its text instead of a box mostly empty: its picture and
/// its height follow the height its label's lines take (in the box's own lines, which a larger text
/// size takes more of), round the middle the layout gave it (the centred box)
/// or down from its top (the diary page), the label and the tap area over the box with it.
/// </summary>
public sealed class SizedTextBox(GameObject box, WrappedText label, GameObject tap, FittedBox fit, bool centred)
{
    private readonly UiRect _box = box.GetComponent<UiRect>()!;
    private readonly float _middle = box.GetComponent<UiRect>()!.Position.Y + (box.GetComponent<UiRect>()!.Size.Y / 2);
    private readonly TextLayout _scratch = new();

    /// <summary>Fits the box to the text its label holds now.</summary>
    public void Fit()
    {
        var lines = fit.LinesHolding(TextLayout.BlockHeight(label.Atlas, Style, label.LineCount));
        var height = fit.Height(lines);
        _box.Position = centred ? _box.Position with { Y = _middle - (height / 2) } : _box.Position;
        _box.Size = _box.Size with { Y = height };
        box.GetComponent<Image>()!.Sprite = fit.Picture(lines);
        var labelRect = label.GetComponent<UiRect>()!;
        labelRect.Size = labelRect.Size with { Y = height - fit.Margins };
        var tapRect = tap.GetComponent<UiRect>()!;
        tapRect.Size = tapRect.Size with { Y = height };
    }

    /// <summary>Asks for the picture the box would show <paramref name="text"/> in, so it is ready when a row shows it.</summary>
    public void Prefetch(string text)
    {
        _scratch.Opportunities = label.Services.Get<LineBreaking>().Opportunities;
        var textLines = _scratch.CountLines(text, label.Atlas, Style, label.GetComponent<UiRect>()!.Size.X);
        var lines = fit.LinesHolding(TextLayout.BlockHeight(label.Atlas, Style, textLines));
        SpritePrefetch.Request(box, fit.Picture(lines), fit.Width, fit.Height(lines));
    }

    private TextStyle Style => new(label.FontSize, label.LineSpacing, label.Alignment, label.Wrap, label.Color, label.Balanced);
}
