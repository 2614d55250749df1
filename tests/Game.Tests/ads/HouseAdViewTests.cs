/*
 * Tests the house ad dialog from the request to its close, along with the parsers that read the
 * publisher's answer. Open starts a game on a server profile and asks HouseAdView for the dialog,
 * whose close callback raises _closed. The answer and its pictures come in real time and are
 * awaited with WaitFor, which adds no game time, so the dialog's own delays have to be played with
 * Run afterwards. Links that get through are collected in the game's Opened list instead of
 * reaching a browser.
 */
using System.Numerics;
using DevServer;
using Engine.Input;
using Engine.UI;
using Game.Ads;
using Game.Framework.Bridge;
using Game.Tests.Support;

namespace Game.Tests.Ads;

public sealed class HouseAdViewTests(AdsServer server) : IClassFixture<AdsServer>
{
    /// <summary>
    /// Counts the runs of the close callback. xUnit makes a new instance for each test case, so it
    /// starts at 0, and comparing it with 1 also catches a callback that runs twice.
    /// </summary>
    private int _closed;

    /// <summary>
    /// The flag is the network state the game is told. The logged addresses stop before the port,
    /// which differs from run to run.
    /// </summary>
    public static TheoryData<AdsProfile, bool, string> ClosingItself => new()
    {
        { AdsProfile.Default, false, "Application NetworkReachability.NotReachable http://127.0.0.1:" },
        { AdsProfile.Empty, true, "Url is not reachable http://127.0.0.1:" },
        { AdsProfile.Error, true, "Url is not reachable " },
        { AdsProfile.SquareBracket, true, "Url is not reachable " },
        { AdsProfile.Malformed, true, "Url is not reachable " },
    };

    [Fact]
    public void The_dialog_shows_the_collections_other_titles_each_as_its_picture_arrives_and_closes_once()
    {
        using var game = Open(AdsProfile.Default);
        var dialog = game.Runtime.Scenes.FindObjectOfType<SimpleWebview>()!;

        // An entry stays inactive until its picture is there. The count is needed because All
        // holds on an empty list.
        game.WaitFor(() => dialog.ViewButtons.Count == 9 && dialog.ViewButtons.All(e => e.GameObject.ActiveSelf), "every cover arrived");
        // WaitFor steps frames of no length, so the dialog has not aged yet. These 0.3 seconds
        // bring it to full opacity and past the time in which closing is ignored.
        game.Run(0.3, HeadlessGame.Frame);

        Assert.Equal(AdsCatalogue.SiblingIds.Select(id => "[WebBtn]" + AdsCatalogue.StorePage + id), dialog.ViewButtons.Select(e => e.Name));
        Assert.All(dialog.ViewButtons, e => Assert.Equal(new Vector2(800, 1150), e.DisplaySize));
        Assert.Equal(1f, dialog.WebviewCanvas.Alpha);
        Assert.Equal(0, _closed);

        game.Finger.Press(dialog.CloseButton.GameObject);
        // A second way to close, tried after the dialog is gone, must not run the callback again.
        game.Finger.HoldKey(Key.Escape);

        Assert.Equal(1, _closed);
        Assert.True(dialog.IsDestroyed);
        // Closing destroys the dialog but leaves its holder in the scene.
        Assert.NotNull(game.Runtime.Scenes.Find(SimpleWebview.HolderName));
    }

    [Fact]
    public void Every_cover_lies_inside_the_panel_and_the_last_one_opens_its_page()
    {
        using var game = Open(AdsProfile.Default);
        var dialog = game.Runtime.Scenes.FindObjectOfType<SimpleWebview>()!;
        game.WaitFor(() => dialog.ViewButtons.Count == 9 && dialog.ViewButtons.All(e => e.GameObject.ActiveSelf), "every cover arrived");
        game.Run(0.3, HeadlessGame.Frame);
        var panel = game.Runtime.Scenes.Find("Panel")!.GetComponent<UiRect>()!.CanvasRect;

        // Collects names rather than a yes or no, so a failure tells which covers stick out.
        var outside = dialog.ViewButtons.Where(e => !panel.Contains(e.GameObject.GetComponent<UiRect>()!.CanvasRect)).Select(e => e.Name).ToArray();
        game.Finger.Press(dialog.ViewButtons[^1].GameObject);

        Assert.Empty(outside);
        Assert.Equal([AdsCatalogue.StorePage + AdsCatalogue.SiblingIds[^1]], game.Opened);
    }

    [Theory]
    [MemberData(nameof(ClosingItself))]
    public void Without_network_an_answer_or_an_entry_the_dialog_closes_itself_unseen(AdsProfile profile, bool reachable, string logged)
    {
        using var game = Open(profile, reachable);

        game.WaitFor(() => _closed > 0, "the dialog closed itself");

        Assert.True(game.Logged(logged));
        Assert.Null(game.Runtime.Scenes.FindObjectOfType<SimpleWebview>());
        // Plays on for a second so that a late second callback would be counted.
        game.Run(1, 0.1);
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void With_house_ads_switched_off_nothing_is_made_and_the_close_runs_at_once()
    {
        using var game = new AdsGame(server.With(AdsProfile.Default));
        // The game is already running when the file is replaced, so the switch must be read after
        // the start for this to work.
        game.WriteAsset(TSCoreUtils.GameConfFileName, """{"ShowLumoraAd":false}""");

        HouseAdView.Current.ShowWebviewInformation("com.qingdeng.yedeng", "desktop", "linux", () => _closed++);

        Assert.Equal(1, _closed);
        // Not even the holder is made, unlike after an ordinary close, which leaves it behind.
        Assert.Null(game.Runtime.Scenes.Find(SimpleWebview.HolderName));
    }

    [Fact]
    public void A_picture_is_shown_800_wide_at_its_own_proportions()
    {
        using var game = Open(AdsProfile.PictureSizes);
        var dialog = game.Runtime.Scenes.FindObjectOfType<SimpleWebview>()!;

        game.WaitFor(() => dialog.ViewButtons.Count == 2 && dialog.ViewButtons.All(e => e.GameObject.ActiveSelf), "both pictures arrived");

        // The 400 × 200 picture is scaled by 800 / 400 = 2 to 800 × 400. Only the display size
        // changes; the texture keeps its own size, as the next assert shows.
        Assert.Equal([new Vector2(800, 400), new Vector2(800, 2666)], dialog.ViewButtons.Select(e => e.DisplaySize));
        Assert.Equal((400, 200), (dialog.ViewButtons[0].WebTexture!.Texture!.Width, dialog.ViewButtons[0].WebTexture!.Texture!.Height));
    }

    [Fact]
    public void A_picture_that_is_no_image_too_large_or_too_heavy_is_refused_and_its_entry_stays_hidden()
    {
        using var game = Open(AdsProfile.BadPictures);
        var dialog = game.Runtime.Scenes.FindObjectOfType<SimpleWebview>()!;

        // Waits for the refusals themselves, since an entry whose picture is still loading is
        // hidden too and would pass the check below too early. The byte limit is 8 × 1024 × 1024.
        game.WaitFor(() => game.Log.Count(l => l.Message.Contains("refused: ", StringComparison.Ordinal)) == 2 && game.Logged("larger than 8388608 bytes"), "the bad pictures were refused");
        // The good picture comes last in the list, which shows that a refused one does not hold up
        // those after it.
        game.WaitFor(() => dialog.ViewButtons.Count == 4 && dialog.ViewButtons[3].GameObject.ActiveSelf, "the good picture arrived");

        Assert.Equal([false, false, false, true], dialog.ViewButtons.Select(e => e.GameObject.ActiveSelf));
        Assert.True(game.Logged("not a PNG or JPEG picture"));
        Assert.True(game.Logged("a picture of 5000 × 5000 is larger than 4096 × 4096"));
    }

    [Fact]
    public void A_second_tap_within_half_a_second_opens_nothing_and_does_not_restart_the_wait()
    {
        using var game = Open(AdsProfile.Default);
        var entry = ShownEntry(game, 0);

        game.Finger.Press(entry.GameObject);
        game.Run(0.2, HeadlessGame.Frame);
        game.Finger.Press(entry.GameObject);
        Assert.Single(game.Opened);

        // The third tap comes at least 0.4 seconds after the first and opens the page again. Had
        // the ignored second tap restarted the wait, this one, little more than 0.2 seconds after
        // it, would be ignored as well.
        game.Run(0.2, HeadlessGame.Frame);
        game.Finger.Press(entry.GameObject);

        Assert.Equal([AdsCatalogue.StorePage + AdsCatalogue.SiblingIds[0], AdsCatalogue.StorePage + AdsCatalogue.SiblingIds[0]], game.Opened);
    }

    [Fact]
    public void Only_whitelisted_schemes_whatever_their_case_go_to_the_opener_and_as_written()
    {
        using var game = Open(AdsProfile.Schemes);
        var dialog = game.Runtime.Scenes.FindObjectOfType<SimpleWebview>()!;
        for (var i = 0; i < 4; i++)
        {
            game.Finger.Press(ShownEntry(game, i).GameObject);
        }

        Assert.Equal(["https://store.example/apps/details?id=org.example.story02"], game.Opened);
        // The market link gets past the dialog and is turned down by LinkOpener, which logs it.
        // The mailto and ftp links leave no line because they are stopped before the opener.
        Assert.True(game.Logged("[LinkOpener] Refused \"market://details?id=org.example.story04\""));
        Assert.False(game.Logged("mailto:"));
        Assert.False(game.Logged("ftp:"));
        Assert.Equal(0, _closed);
        Assert.False(dialog.IsDestroyed);
    }

    [Fact]
    public void The_close_button_does_nothing_in_the_first_fifth_of_a_second_after_the_answer()
    {
        using var game = Open(AdsProfile.Default);
        var dialog = game.Runtime.Scenes.FindObjectOfType<SimpleWebview>()!;
        // Url is filled when the answer comes. Waiting takes no game time, so the fifth of a
        // second has only just begun.
        game.WaitFor(() => dialog.Url.Length > 0, "the answer arrived");

        game.Finger.HoldKey(Key.Escape, 0.05);
        Assert.Equal(0, _closed);

        // Together with the 0.05 seconds of the first key press this passes 0.2 seconds, so the
        // same key now closes the dialog.
        game.Run(0.2, HeadlessGame.Frame);
        game.Finger.HoldKey(Key.Escape, 0.05);
        Assert.Equal(1, _closed);
    }

    [Theory]
    [InlineData("""<a href="https://store.example/a" class="x"><img src="/pics/a.png"></a>""", "https://store.example/a", "https://www.publisher.example/pics/a.png")]
    [InlineData("<a href=\"https://store.example/b\">\r\n<img src=\"/pics/b.png\" width=\"3\">\n</a>", "https://store.example/b", "https://www.publisher.example/pics/b.png\" width=\"3")]
    public void An_html_answer_gives_the_anchors_links_and_their_pictures_below_the_site_root(string html, string link, string image)
    {
        // The game is needed for what its start does: it points PublisherHosts.Current at this
        // address, the root that the expected picture addresses begin with.
        using var game = new AdsGame(new Uri("https://www.publisher.example/"));

        // The added anchor has no picture and must not become an item, so exactly one pair is
        // expected.
        var info = LumoraAdMsgParser.ParseHtml(html + """<a href="https://store.example/none">no picture</a>""");

        Assert.Equal([(link, image)], info.Items.Select(i => (i.Link, i.Image)));
    }

    /// <summary>
    /// The first text starts with a space and so gives no items, although one is in it. The second
    /// starts with the brace and is read, with its names in lower case.
    /// </summary>
    [Theory]
    [InlineData(""" {"Items":[{"Link":"a","Image":"b"}]}""", 0)]
    [InlineData("""{"items":[{"link":"a","image":"b"}],"inst_interval":"7"}""", 1)]
    public void A_json_answer_is_read_only_from_an_opening_brace(string json, int items) =>
        Assert.Equal(items, LumoraAdMsgParser.ParseJson(json).Items.Count);

    /// <summary>
    /// Returns an entry that is ready to be pressed. The index is checked against the count first,
    /// because the list is empty until the answer arrives, and the 0.3 seconds then let the dialog
    /// finish appearing.
    /// </summary>
    private static GViewButton ShownEntry(AdsGame game, int index)
    {
        var dialog = game.Runtime.Scenes.FindObjectOfType<SimpleWebview>()!;
        game.WaitFor(() => dialog.ViewButtons.Count > index && dialog.ViewButtons[index].GameObject.ActiveSelf, $"entry {index} arrived");
        game.Run(0.3, HeadlessGame.Frame);
        return dialog.ViewButtons[index];
    }

    private AdsGame Open(AdsProfile profile, bool reachable = true)
    {
        var game = new AdsGame(server.With(profile));
        // The game's start sets the network to reachable, so this has to come after the
        // constructor, and before the dialog asks.
        NetworkReachability.Override(() => reachable);

        // The start-up opens the dialog seconds into a run, never in its first half second.
        game.Run(1, 0.1);
        HouseAdView.Current.ShowWebviewInformation("com.qingdeng.yedeng", "desktop", "linux", () => _closed++);
        return game;
    }
}
