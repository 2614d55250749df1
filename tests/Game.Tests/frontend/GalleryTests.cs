/*
 * Plays story rows through a GameHost, then opens the title's gallery by pressing its buttons and
 * checks which cards, ending lines and full-screen views appear. The constructor fills the shared
 * table before each test, and the rows must be opened before the title scene is loaded, because
 * the gallery is judged by what those rows showed.
 */
using Engine.Input;
using Engine.UI;
using Game.Story;
using Game.Tests.Story;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

/// <summary>The title's gallery: what the story showed, kept across runs and past deleting the progress, opened as a player does.</summary>
public sealed class GalleryTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public GalleryTests()
    {
        // Row 20 supplies the picture expected on card 01, and row 30 supplies both the picture on
        // card 11 and the text of the first ending line.
        _table[20] = new Param { Haikei = "CG1", ManageScene = "CGS" };
        _table[30] = new Param { Haikei = "BADEND1", Else1 = "下文章", MainText = "BAD END 1 抓到你了" };
        _table[500] = new Param { ManageScene = "Title" };
        _table[613].Else2 = "番外篇";
        _table[614].Else1 = "删除进度";
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Pictures_and_endings_seen_stay_in_the_gallery_after_a_restart_and_deleting_the_progress()
    {
        foreach (var row in new[] { 20, 30, 500 })
        {
            _host.OpenStory(_table, row);
        }

        // The restart shows that the seen marks were stored and not just held in memory. ClearAll
        // is pressed before GalleryOpen so that whatever the gallery then lists has outlived the
        // deletion.
        _host.Restart();
        _host.WriteTable(_table);
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 3);
        _host.Load(SceneNames.KiTitle);
        _host.Finger.Press("ClearOpen");
        _host.Finger.Press("ClearAll");
        _host.Finger.Press("GalleryOpen");

        Assert.Equal(Game.Scenes.Art.Picture("CG1"), _host.Get<Image>("GalleryCard01").Sprite);
        Assert.Equal(string.Empty, _host.TextOf("GalleryCard01Label"));
        Assert.Equal("？？？", _host.TextOf("GalleryCard02Label"));
        Assert.Equal(Game.Scenes.Art.Picture("BADEND1"), _host.Get<Image>("GalleryCard11").Sprite);
        // Only row 30's ending was shown, so its MainText replaces the question marks on the first
        // line alone.
        Assert.Equal(["BAD END 1 抓到你了", "结局 2：？？？", "结局 3：？？？", "结局 4：？？？", "番外篇：已读完"], Lines());
    }

    [Fact]
    public void A_seen_picture_opens_full_screen_and_any_press_closes_it_while_a_locked_one_opens_nothing()
    {
        _host.OpenStory(_table, 20);
        _host.Load(SceneNames.KiTitle);
        _host.Finger.Press("GalleryOpen");

        _host.Finger.Press("GalleryCard02");
        Assert.False(_host.IsShown("GalleryViewCanvas"));
        _host.Finger.Press("GalleryCard01");
        Assert.True(_host.IsShown("GalleryViewCanvas"));
        Assert.Equal(Game.Scenes.Art.Picture("CG1"), _host.Get<Image>("GalleryViewPicture").Sprite);
        _host.Key(Key.Q);
        Assert.False(_host.IsShown("GalleryViewCanvas"));

        // Two Tabs from the open gallery must land on the first card, so Enter opens the same view
        // that the finger did.
        _host.Key(Key.Tab);
        _host.Key(Key.Tab);
        Assert.Equal("GalleryCard01", _host.Runtime.Input.Focused?.Name);
        _host.Key(Key.Enter);
        Assert.True(_host.IsShown("GalleryViewCanvas"));
        // The press that closes the view must not reach the gallery beneath, which stays open
        // until Escape closes it.
        _host.Finger.PressAt(new System.Numerics.Vector2(320, 500));
        Assert.False(_host.IsShown("GalleryViewCanvas"));
        Assert.True(_host.IsShown("GalleryCanvas"));
        _host.Key(Key.Escape);
        Assert.False(_host.IsShown("GalleryCanvas"));
        Assert.Equal(SceneNames.KiTitle, _host.Scene);
    }

    private List<string> Lines() => [.. new[] { "GalleryEnding1", "GalleryEnding2", "GalleryEnding3", "GalleryEnding4", "GalleryAfterStory" }.Select(_host.TextOf)];
}
