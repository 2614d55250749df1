using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.Desktop;

/// <summary>
/// The desktop's full-screen interstitial: a sibling title of the collection over the whole
/// game, taking every press, with a close button that wakes after 2 s of real play time (the
/// game's own clock stands still while it is up). It comes up while a player is reading, so
/// a press meant for the story must not act on it: its action takes no key of its own, wakes
/// only after a second, and stands above the places of the story's text boxes; the keyboard's
/// focus goes to × as soon as × wakes.
/// </summary>
public sealed class InterstitialAd : Behaviour
{
    public const string ObjectName = "TSADInterstitial";
    public const float CloseDelay = 2f;
    public const float OpenDelay = 1f;

    private Action _closed = null!;
    private Text _countdown = null!;
    private float _shownFor;

    public Button CloseButton { get; private set; } = null!;

    public Button OpenButton { get; private set; } = null!;

    public static InterstitialAd Show(Runtime runtime, PromotedTitle sibling, Action closed, Action clicked)
    {
        var root = FullScreenAd.Root(runtime, ObjectName);
        FullScreenAd.Cover(runtime, root, sibling, "广告 · 夜灯故事集的另一部作品", captionTop: 96, coverTop: 250, coverWidth: 240);
        var ad = root.AddComponent<InterstitialAd>();
        ad._closed = closed;
        ad.OpenButton = FullScreenAd.Button(runtime, root, "Open", new Vector2(170, 146), new Vector2(300, 80), "去看看", []);
        ad.OpenButton.Interactable = false;
        ad.OpenButton.Clicked += () =>
        {
            clicked();
            DesktopServices.Current.Opener.Open(sibling.StorePage);
        };
        ad.CloseButton = FullScreenAd.Button(runtime, root, "Close", new Vector2(540, 30), new Vector2(80, 80), "×", [Key.Escape]);
        ad.CloseButton.Interactable = false;
        ad._countdown = ad.CloseButton.Transform.Children[0].GameObject.GetComponent<Text>()!;
        ad.CloseButton.Clicked += ad.Close;
        ad.ShowCountdown();
        return ad;
    }

    protected override void Update()
    {
        if (CloseButton.Interactable)
        {
            return;
        }

        _shownFor += Runtime.Time.UnscaledDeltaTime;
        OpenButton.Interactable = _shownFor >= OpenDelay;
        CloseButton.Interactable = _shownFor >= CloseDelay;
        ShowCountdown();

        // Enter and Space press the focus: once × wakes they close the ad, never open the store.
        if (CloseButton.Interactable && Runtime.Input.Focused is null)
        {
            Runtime.Input.Focus(CloseButton);
        }
    }

    /// <summary>
    /// Rounds up: 0.5 s in, 1.5 s remain and the label reads 2; after 1.2 s it reads 1.
    /// </summary>
    private void ShowCountdown() =>
        _countdown.Value = CloseButton.Interactable ? "×" : MathF.Ceiling(CloseDelay - _shownFor).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Close()
    {
        // The ad is gone before the callback runs, so the callback may put up another screen.
        Runtime.Scenes.DestroyImmediate(GameObject);
        _closed();
    }
}
