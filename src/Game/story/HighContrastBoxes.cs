using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Frontend;

namespace Game.Story;

/// <summary>
/// High contrast: with the setting on, the story's text boxes lose their see-through drawing for
/// an opaque black fill and their texts are drawn in full white, so no picture behind shows
/// through the letters. The diary page keeps its paper and takes black ink.
/// </summary>
public sealed class HighContrastBoxes : Behaviour
{
    public static readonly Color Fill = new(0.02f, 0.02f, 0.04f, 1f);

    public Image[] Boxes = [];
    public Text[] Labels = [];
    public Text[] Ink = [];

    // After the row's presentation, which chooses the bottom box's drawing (a band over a picture).
    protected override void LateUpdate()
    {
        Enabled = false;
        if (PlayerSettings.Current[PlayerSettings.HighContrast] <= 0)
        {
            return;
        }

        foreach (var box in Boxes)
        {
            box.Sprite = null;
            box.Color = Fill;
        }

        foreach (var label in Labels)
        {
            label.Color = Color.White;
        }

        foreach (var label in Ink)
        {
            label.Color = Color.Black;
        }
    }
}
