using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Game.Story;

/// <summary>
/// Lets a full-screen picture or card be seen as a picture: while one is shown the top bar and the
/// column of side buttons fade out, and they take no presses until the player moves the pointer or
/// presses something, which brings them back for a while. Esc is no button of theirs and opens the menu as ever.
/// </summary>
public sealed class PictureChrome : Behaviour
{
    public const float FadeSeconds = 0.4f;

    /// <summary>How long the bar stays after the pointer moved or a key was pressed.</summary>
    public const float StaySeconds = 2.5f;

    public KiMain KiMain = null!;
    public CanvasGroup Group = null!;

    private Vector2? _pointer;
    private float _sinceInput = StaySeconds;

    protected override void Update()
    {
        var input = Runtime.Input;
        var moved = _pointer is { } last && last != input.Frame.PointerPosition;
        _pointer = input.Frame.PointerPosition;
        _sinceInput = input.Frame.PlayerPressed || moved ? 0 : _sinceInput + Runtime.Time.UnscaledDeltaTime;
        var shown = !KiMain.ShowsPicture || _sinceInput < StaySeconds;
        var step = Runtime.Time.UnscaledDeltaTime / FadeSeconds;
        Group.Alpha = Math.Clamp(Group.Alpha + (shown ? step : -step), 0f, 1f);
        Group.BlocksRaycasts = shown;
    }
}
