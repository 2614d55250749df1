/*
 * Show covers the screen with the sibling's ad, hides the take button and starts the countdown
 * text. Update counts up to Duration and then reveals the button, whose active state is the only
 * mark that the countdown is over. Clicking it leads to Take, the one place that runs the reward
 * callback.
 */
using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Text;
using Engine.UI;

namespace Game.Desktop;

/// <summary>The desktop's rewarded video: a short card with a countdown, then the reward message and a button to take it.</summary>
public sealed class RewardedCard : Behaviour
{
    public const string ObjectName = "TSADRewarded";
    public const float Duration = 5f;

    private Action _rewarded = null!;
    private Text _message = null!;
    private float _shownFor;

    public Button TakeButton { get; private set; } = null!;

    public static RewardedCard Show(Runtime runtime, PromotedTitle sibling, Action rewarded)
    {
        var root = FullScreenAd.Root(runtime, ObjectName);
        FullScreenAd.Cover(runtime, root, sibling, "奖励视频 · 看完即可领取", captionTop: 130, coverTop: 190, coverWidth: 300);
        var card = root.AddComponent<RewardedCard>();
        card._rewarded = rewarded;
        card._message = DesktopOverlay.Line(runtime, "Message", root, new Vector2(40, 800), new Vector2(560, 60), string.Empty, 30, AdColors.Ink, TextAlign.MiddleCenter);
        card.TakeButton = FullScreenAd.Button(runtime, root, "Take", new Vector2(170, 900), new Vector2(300, 80), "领取", [Key.Enter, Key.Escape]);
        card.TakeButton.GameObject.SetActive(false);
        card.TakeButton.Clicked += card.Take;
        card.ShowProgress();
        return card;
    }

    protected override void Update()
    {
        // Once the button is visible, the count and the message stay as they are.
        if (TakeButton.GameObject.ActiveSelf)
        {
            return;
        }

        _shownFor += Runtime.Time.UnscaledDeltaTime;
        TakeButton.GameObject.SetActive(_shownFor >= Duration);
        // Must follow SetActive, because the text is chosen by the button's state.
        ShowProgress();
    }

    /// <summary>
    /// Rounding up keeps the count at 1 or more while time remains: after 4.2 of 5 seconds, 0.8 is
    /// left and 1 is shown.
    /// </summary>
    private void ShowProgress() =>
        _message.Value = TakeButton.GameObject.ActiveSelf
            ? "奖励已到手！"
            : $"{MathF.Ceiling(Duration - _shownFor).ToString(CultureInfo.InvariantCulture)} 秒后可领取奖励";

    private void Take()
    {
        // The card goes first, so whatever the callback opens does not share the screen with it.
        Runtime.Scenes.DestroyImmediate(GameObject);
        _rewarded();
    }
}
