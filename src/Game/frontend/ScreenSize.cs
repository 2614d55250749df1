namespace Game.Frontend;

/// <summary>
/// The size of the screen in pixels, as the aspect components read it when they wake. The
/// window host sets it before the first scene loads; headless runs keep the design size.
/// </summary>
public static class ScreenSize
{
    public static float Width { get; set; } = Engine.UI.Canvas.DesignWidth;

    public static float Height { get; set; } = Engine.UI.Canvas.DesignHeight;
}
