using Engine.Hosting;
using Engine.Rendering;

namespace Game.Frontend;

/// <summary>
/// Widens the orthographic view on screens narrower than 9:16, so the sides of a room stay in
/// view. No layout places it: the desktop window letterboxes the design canvas instead
/// (<see cref="CameraAspectComponents"/>), so the view is never narrower than the design.
/// </summary>
public sealed class CameraAspectComponents2 : Behaviour
{
    public int MaxDesignHeight = 1136;

    public int MaxDesignWidth = 640;

    public float DesignRatioW = 9f;

    public float DesignRatioH = 16f;

    public float DefaultOrthographicSize = 5f;

    /// <summary>The orthographic size for a screen, or null when it is not narrower than the design (the default size holds).</summary>
    public static float? WidenedSize(float screenWidth, float screenHeight, float designRatioW, float designRatioH, int maxDesignWidth) =>
        screenWidth / screenHeight < designRatioW / designRatioH ? screenHeight / screenWidth * maxDesignWidth * 0.5f : null;

    protected override void Awake()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        camera.OrthographicSize = DefaultOrthographicSize;
        if (WidenedSize(Runtime.Backend.ScreenSize.Width, Runtime.Backend.ScreenSize.Height, DesignRatioW, DesignRatioH, MaxDesignWidth) is { } size)
        {
            camera.BackgroundColor = new Color(0, 0, 0, 0.1f);
            camera.OrthographicSize = size;
        }
    }
}
