using Engine.Rendering;
using Engine.UI;

namespace Game.Story;

/// <summary>
/// The bottom box over a full-screen picture (an ending's card, her last line over her face): no
/// panel, only a soft band behind the text, so the picture shows whole under it.
/// </summary>
public sealed class CardCaption
{
    public Image Box = null!;
    public Sprite Panel = null!;
    public Sprite Band = null!;

    public void Apply(bool overPicture) => Box.Sprite = overPicture ? Band : Panel;
}
