using System.Drawing;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Frontend;

/// <summary>Letterboxes or pillarboxes the camera's viewport to the design's proportions, once, then removes itself.</summary>
public sealed class CameraAspectComponents : Behaviour
{
    public float _sizeH = 1136f;

    public float _sizeW = 640f;

    /// <summary>The viewport for a screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/>, or null when the proportions match.</summary>
    public static RectangleF? ViewportFor(float sizeH, float sizeW, float screenWidth, float screenHeight)
    {
        var design = sizeH / sizeW;
        var screen = screenHeight / screenWidth;
        if (design > screen)
        {
            var width = Round2(screen / design);
            return new RectangleF(Round2((1 - (screen / design)) / 2), 0, width, 1);
        }

        if (design < screen)
        {
            var height = Round2(design / screen);
            return new RectangleF(0, Round2((1 - (design / screen)) / 2), 1, height);
        }

        return null;
    }

    protected override void Awake()
    {
        if (GetComponent<Camera>() is { } camera && ViewportFor(_sizeH, _sizeW, Runtime.Backend.ScreenSize.Width, Runtime.Backend.ScreenSize.Height) is { } viewport)
        {
            camera.Viewport = viewport;
        }

        Runtime.Scenes.Destroy(this);
    }

    // Two decimals, ties to even.
    private static float Round2(float value) => (float)Math.Round(value, 2, MidpointRounding.ToEven);
}
