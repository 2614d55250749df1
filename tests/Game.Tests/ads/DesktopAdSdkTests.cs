/*
 * Drives the interstitial, the rewarded card and the banner in a headless game whose ad services
 * answer from a loopback server shared by the class. The tests that show an ad build their own
 * AdsGame, start the ad policy directly or by loading the hub, let game time pass, and then work
 * the ad with simulated keys and presses. Results are read from the scene objects, the time scale,
 * the log and the addresses the opener was handed. The placement test calls AdBanner.Place alone
 * and needs no game.
 */
using System.Numerics;
using DevServer;
using Engine.Input;
using Game.Ads;
using Game.Desktop;
using Game.Frontend;

using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Ads;

public sealed class DesktopAdSdkTests(AdsServer server) : IClassFixture<AdsServer>
{
    [Fact]
    public void An_interstitial_over_the_story_pauses_it_takes_every_press_and_closes_only_after_two_seconds()
    {
        using var game = new AdsGame(server.With(AdsProfile.Interval0));
        // Select.I is static and holds the story's row, so it is set before the scene loads; the
        // later checks for 0 prove that no press moved the story on.
        Select.I = 0;
        game.Load(KiMain.SceneName);
        AdPolicy.Current.Init();
        game.Run(61, 0.25);

        AdPolicy.Current.ShowInterstitial();
        game.Step();

        var ad = game.Runtime.Scenes.Find(InterstitialAd.ObjectName)!.GetComponent<InterstitialAd>()!;
        // With the time scale at 0 the story stands still, yet the close button wakes further
        // down, so the ad's own wait cannot be counted in scaled time.
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        game.Finger.HoldKey(Key.Space);
        game.Finger.PressAt(new Vector2(320, 1000));
        game.Finger.HoldKey(Key.Escape);
        Assert.Equal(0, Select.I);
        Assert.False(ad.IsDestroyed);
        // Finger.Press throws when the button cannot take the press, which is how a close button
        // that is still asleep shows itself here.
        Assert.Throws<InvalidOperationException>(() => game.Finger.Press(ad.CloseButton.GameObject));

        game.Run(2, HeadlessGame.Frame);
        game.Finger.Press(ad.CloseButton.GameObject);

        Assert.True(ad.IsDestroyed);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.True(game.Logged("onADCloseCallback"));
        Assert.Equal(0, Select.I);
    }

    // The ad comes up while the player is reading: the keys and clicks meant for the story must not open the store.
    [Fact]
    public void Enter_and_Space_held_through_an_interstitials_first_second_and_clicks_on_the_text_boxes_do_nothing_to_it()
    {
        using var game = new AdsGame(server.With(AdsProfile.Interval0));
        Select.I = 0;
        game.Load(KiMain.SceneName);
        AdPolicy.Current.Init();
        game.Run(61, 0.25);
        var story = game.Runtime.Scenes.Find(KiMain.SceneName)!.GetComponent<KiMain>()!;
        // The boxes' canvas rectangles are taken before the ad appears, so the clicks below land
        // exactly where a reader would have been pressing.
        var textBoxes = new[] { story.MainTextObj, story.CenterTextObj }.Select(box => box.GetComponent<Engine.UI.UiRect>()!.CanvasRect).ToArray();

        AdPolicy.Current.ShowInterstitial();
        game.Step();
        var ad = game.Runtime.Scenes.Find(InterstitialAd.ObjectName)!.GetComponent<InterstitialAd>()!;
        // The three holds add up to 1.2 seconds, short of the two the close button needs; the
        // further second run below carries the ad past that point.
        game.Finger.HoldKey(Key.Enter, 0.5);
        game.Finger.HoldKey(Key.Space, 0.5);
        game.Finger.HoldKey(Key.Enter, 0.2);
        foreach (var box in textBoxes)
        {
            game.Finger.PressAt(new Vector2(box.X + (box.Width / 2), box.Y + (box.Height / 2)));
        }

        Assert.False(ad.IsDestroyed);
        Assert.Empty(game.Opened);
        // The open button must not overlap either text box, so a click meant for the text misses
        // it even after the button has woken.
        Assert.DoesNotContain(textBoxes, box => box.IntersectsWith(ad.OpenButton.GetComponent<Engine.UI.UiRect>()!.CanvasRect));

        // Once × wakes the keyboard's focus is on it: Enter closes the ad and opens nothing.
        game.Run(1, HeadlessGame.Frame);
        Assert.Same(ad.CloseButton, game.Runtime.Input.Focused);
        game.Finger.HoldKey(Key.Enter);
        Assert.True(ad.IsDestroyed);
        Assert.Empty(game.Opened);
    }

    [Fact]
    public void The_interstitials_action_opens_the_store_to_a_click_once_it_woke()
    {
        using var game = new AdsGame(server.With(AdsProfile.Interval0));
        AdPolicy.Current.Init();
        game.Run(61, 0.25);
        AdPolicy.Current.ShowInterstitial();
        game.Step();
        var ad = game.Runtime.Scenes.Find(InterstitialAd.ObjectName)!.GetComponent<InterstitialAd>()!;
        // Before OpenDelay has passed the button refuses the press; the same press after the delay
        // must hand the opener exactly one address.
        Assert.Throws<InvalidOperationException>(() => game.Finger.Press(ad.OpenButton.GameObject));

        game.Run(InterstitialAd.OpenDelay, HeadlessGame.Frame);
        game.Finger.Press(ad.OpenButton.GameObject);

        Assert.Single(game.Opened);
    }

    [Fact]
    public void A_rewarded_video_is_a_card_with_a_countdown_whose_reward_comes_when_it_is_taken()
    {
        using var game = new AdsGame(server.With(AdsProfile.Default));
        AdPolicy.Current.Init();
        var rewarded = 0;

        // The second callback counts down, so a stray call to it would spoil the totals: 0 after
        // the early Enter and 1 at the end mean one reward and no refusal.
        GameAdManager.Instance.ShowVideo(() => rewarded++, () => rewarded--);
        var card = game.Runtime.Scenes.Find(RewardedCard.ObjectName)!.GetComponent<RewardedCard>()!;
        game.Run(4.5, HeadlessGame.Frame);
        game.Finger.HoldKey(Key.Enter);
        Assert.Equal(0, rewarded);

        // This half second brings the run to 5 seconds after 4.5, and the same key that did
        // nothing before now takes the reward and closes the card.
        game.Run(0.5, HeadlessGame.Frame);
        game.Finger.HoldKey(Key.Enter);

        Assert.Equal(1, rewarded);
        Assert.True(card.IsDestroyed);
        Assert.True(game.Logged("onADCompleteCallback"));
    }

    [Theory]
    [InlineData(InterstitialAd.ObjectName)]
    [InlineData(RewardedCard.ObjectName)]
    public void A_full_screen_ad_writes_its_title_on_the_paper_strip_of_the_cover(string adName)
    {
        using var game = new AdsGame(server.With(AdsProfile.Interval0));
        AdPolicy.Current.Init();
        game.Run(61, 0.25);

        if (adName == InterstitialAd.ObjectName)
        {
            AdPolicy.Current.ShowInterstitial();
        }
        else
        {
            GameAdManager.Instance.ShowVideo(() => { }, () => { });
        }

        game.Step();

        var cover = game.Runtime.Scenes.Find(adName)!.Transform.Children.Single(c => c.GameObject.Name == "Cover");
        var coverRect = cover.GameObject.GetComponent<Engine.UI.UiRect>()!;
        var onStrip = cover.Children.Single(c => c.GameObject.Name == "CoverTitle").GameObject;
        var stripRect = onStrip.GetComponent<Engine.UI.UiRect>()!;
        // The first sibling's title is expected on either kind of ad, written by a text object
        // that is a child of the cover. Its middle is measured against the cover's size: 409 / 460
        // is about 0.889, inside the 0.86 to 0.92 allowed.
        Assert.Equal(CrossPromotion.Sibling(0).Title, onStrip.GetComponent<Engine.UI.Text>()!.Value);
        // The strip runs across the card's foot, 409 of its 460 units down.
        Assert.InRange(stripRect.Position.Y + (stripRect.Size.Y / 2), coverRect.Size.Y * 0.86f, coverRect.Size.Y * 0.92f);
        Assert.InRange(stripRect.Position.X + (stripRect.Size.X / 2), (coverRect.Size.X / 2) - 1, (coverRect.Size.X / 2) + 1);
    }

    [Fact]
    public void The_banner_the_start_up_shows_sits_at_the_hubs_edge_and_is_hidden_in_the_story()
    {
        using var game = new AdsGame(server.With(AdsProfile.Default));
        game.Load(SceneNames.SelectGame);

        game.Run(8.1, 0.1);
        // The strip is kept in a variable across the scene change, so the last check sees the same
        // object hidden in the story, not a missing one.
        var strip = game.Runtime.Scenes.Find(AdBanner.ObjectName)!.Transform.Children[0].GameObject;
        Assert.True(strip.ActiveInHierarchy);
        Assert.Equal(Engine.UI.Canvas.DesignHeight, strip.GetComponent<Engine.UI.UiRect>()!.CanvasRect.Bottom);

        Select.I = 0;
        game.Load(KiMain.SceneName);
        game.Step();
        Assert.False(strip.ActiveInHierarchy);
    }

    /// <summary>
    /// A null x expects no place at all. At 540×960 the story and item scenes get none, while the
    /// title gets its edge. 1280×720 and 1920×1080 have the same shape and must give the same
    /// point, so places do not grow with the window's pixels. At 640×1400 the story's banner sits
    /// at y 1148, 60 below the title's 1088 at 540×960.
    /// </summary>
    [Theory]
    [InlineData(540, 960, SceneNames.KiMain, null, null)]
    [InlineData(540, 960, SceneNames.Item, null, null)]
    [InlineData(540, 960, SceneNames.KiTitle, 128f, 1088f)]
    [InlineData(1280, 720, SceneNames.KiMain, 652f, 1072f)]
    [InlineData(1920, 1080, SceneNames.KiMain, 652f, 1072f)]
    [InlineData(640, 1400, SceneNames.KiMain, 128f, 1148f)]
    public void The_banner_takes_the_letterbox_margin_beside_the_column_where_it_fits_else_only_the_hubs_and_titles_edge(int width, int height, string scene, float? x, float? y)
    {
        var at = AdBanner.Place(width, height, scene, TesseraAdBannerGravity.BOTTOM);

        // Places are rounded to whole units first, so the rows need not carry fractions.
        Vector2? rounded = at is { } p ? new Vector2(MathF.Round(p.X), MathF.Round(p.Y)) : null;
        Assert.Equal(x is null ? null : new Vector2(x.Value, y!.Value), rounded);
    }
}
