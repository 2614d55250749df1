using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Frontend;

/// <summary>The lamp on the top bar's 静音: lit while the music is faded out by the player's press, so the button shows what it did; the script's fades leave it dark.</summary>
public sealed class MusicFadeMark : Component
{
    public Image Lamp { get; set; } = null!;

    public Sprite Lit { get; set; } = null!;

    public Sprite Unlit { get; set; } = null!;

    protected override void LateUpdate()
    {
        var shown = Sound.IsMutedByPlayer ? Lit : Unlit;
        if (Lamp.Sprite != shown)
        {
            Lamp.Sprite = shown;
        }
    }
}
