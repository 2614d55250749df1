using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// A text box that keeps its lower edge and grows upwards to hold its text's lines: from the
/// height it was built at up to <see cref="Most"/>, the height its text box allows (which the
/// script checker holds every text to). Its tap area grows with it, and what stands on its top
/// edge (the speaker's plates) moves with that edge.
/// </summary>
public sealed class GrowingBox : Component
{
    /// <summary>The labels drawn in the box; the one with the most lines sets the height.</summary>
    public WrappedText[] Labels { get; set; } = [];

    /// <summary>The tallest the labels may grow, in design pixels.</summary>
    public float Most { get; set; }

    /// <summary>Children that cover the whole box (its tap area).</summary>
    public UiRect[] Covers { get; set; } = [];

    /// <summary>What stands on the box's top edge.</summary>
    public UiRect[] Riders { get; set; } = [];

    private UiRect _box = null!;
    private float _edge;
    private float _margins;
    private float _least;
    private float _shown = -1;

    protected override void Awake()
    {
        _box = GameObject.GetComponent<UiRect>()!;
        _edge = _box.Position.Y + _box.Size.Y;
        _least = Labels[0].GetComponent<UiRect>()!.Size.Y;
        _margins = _box.Size.Y - _least;
    }

    // Laying the text out again only when it changed, so reading the line count costs nothing on the other frames.
    protected override void LateUpdate()
    {
        var height = Math.Clamp(TallestShown(), _least, Math.Max(_least, Most));
        if (height == _shown)
        {
            return;
        }

        _shown = height;
        foreach (var label in Labels)
        {
            var rect = label.GetComponent<UiRect>()!;
            rect.Size = rect.Size with { Y = height };
        }

        var boxHeight = height + _margins;
        _box.Position = _box.Position with { Y = _edge - boxHeight };
        _box.Size = _box.Size with { Y = boxHeight };
        foreach (var cover in Covers)
        {
            cover.Size = _box.Size;
        }

        foreach (var rider in Riders)
        {
            rider.Position = new Vector2(rider.Position.X, _box.Position.Y - rider.Size.Y);
        }
    }

    private float TallestShown()
    {
        var tallest = 0f;
        foreach (var label in Labels)
        {
            if (label.GameObject.ActiveSelf)
            {
                tallest = Math.Max(tallest, TextHeight(label));
            }
        }

        return tallest;
    }

    private static float TextHeight(WrappedText label) =>
        TextLayout.BlockHeight(label.Atlas, new TextStyle(label.FontSize, label.LineSpacing, label.Alignment, true, label.Color, label.Balanced), label.LineCount);
}
