using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Game.Story;

/// <summary>A picture of the gallery over the whole screen; any press closes it (a key, a button, a click, the wheel).</summary>
public sealed class GalleryViewer : Behaviour
{
    public GameObject Canvas = null!;
    public Image Picture = null!;

    public void Show(Sprite picture)
    {
        Picture.Sprite = picture;
        Canvas.SetActive(true);
    }

    // Opened by a release, it sees no press in the frame it opens in.
    protected override void Update()
    {
        if (Canvas.ActiveSelf && Runtime.Input.Frame.PlayerPressed)
        {
            Canvas.SetActive(false);
        }
    }
}
