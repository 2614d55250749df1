/*
 * Checks which picture each word of the background column brings up, and what comes with it. A
 * test writes the word into row 4, opens the story there and compares the names ShownPictures
 * finds on screen with the one expected. The old words are a fixed list, while the backdrop words
 * are taken from Backdrops.ByWord. Tests that need a backdrop's picture copy it from the
 * repository with Ship before opening the story; the missing-picture test leaves that step out on
 * purpose.
 */
using Engine.Logging;
using Engine.Rendering;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The background column's vocabulary: the words of the story engine as they were, and our backdrop words beside them.</summary>
public sealed class BackgroundWordTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Taken from the game's own table, so a backdrop word added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> BackdropWords => [.. Backdrops.ByWord.Keys];

    /// <summary>Every old word: the object it shows, and whether entry point 0 brings the walker with it.</summary>
    public static TheoryData<string, string, bool> OldWords => new()
    {
        { "おことわり１", "Begin1", false }, { "おことわり２", "Begin2", false }, { "おことわり３", "Begin3", false },
        { "キッチン", "Kitchen", true }, { "リビング", "Living", true }, { "廊下１", "Roka1", true }, { "廊下２", "Roka2", true },
        { "物置小屋", "Koya", true }, { "庭", "Garden", true }, { "校庭", "Kotei", false }, { "きりはのへや", "KirihaRoom", true },
        { "クローゼット", "Closet", false },
        { "BADEND1", "BADEND1", false }, { "BADEND2", "BADEND2", false }, { "TRUEEND1", "TRUEEND1", false }, { "TRUEEND2", "TRUEEND2", false },
        { "追加CG１", "TsuikaCG1", false }, { "追加CG２", "TsuikaCG2", false }, { "追加CG３", "TsuikaCG3", false },
        { "ECG1", "EndCG1", false }, { "ECG2", "EndCG2", false }, { "ECG3", "EndCG3", false }, { "ECG4", "EndCG4", false },
        { "ECG5", "EndCG5", false }, { "ECG6", "EndCG6", false }, { "ECG7", "EndCG7", false },
        { "CG1", "CG1", false }, { "CG2", "CG2", false }, { "CG3", "CG3", false },
    };

    [Theory]
    [MemberData(nameof(OldWords))]
    public void Each_word_of_the_story_engine_keeps_its_picture_and_its_walker(string word, string shown, bool walker)
    {
        // Ido is static and another test here sets it to 3, so it has to be set before the scene
        // opens; the walker column of OldWords holds for entry point 0.
        KiMain.Ido = 0;
        _table[4] = new Param { Haikei = word, Else1 = "下文章", MainText = "……" };
        _host.OpenStory(_table, 4);

        // Comparing the whole list also catches a second picture left showing beside the right
        // one.
        Assert.Equal([shown], ShownPictures());
        Assert.Equal(walker, _host.IsShown("Mataro"));
        Assert.Equal(walker, _host.IsShown("IdoObj"));
    }

    [Theory]
    [MemberData(nameof(BackdropWords))]
    public void A_backdrop_word_shows_its_picture_behind_the_text_and_nothing_else(string word)
    {
        var backdrop = Backdrops.ByWord[word];
        Ship(backdrop);
        KiMain.Ido = 0;
        _table[4] = new Param { Haikei = word, Else1 = "下文章", MainText = "雨还在下。" };
        _host.OpenStory(_table, 4);

        Assert.Equal([backdrop.Name], ShownPictures());
        Assert.False(_host.IsShown("Mataro"));
        Assert.False(_host.IsShown("IdoObj"));
        Assert.True(_host.IsShown("MainTextObj"));
        var picture = _host.Get<SpriteRenderer>(backdrop.Name).Sprite!.AssetPath;
        // A backdrop with a room borrows that room's picture, found through Stage.Rooms; one
        // without has a picture of its own under its name, as 坂の上の門 has art/backdrops/Mon.svg.
        Assert.Equal(backdrop.Room is { } room ? Game.Scenes.Art.Room(Stage.Rooms[room]).AssetPath : Game.Scenes.Art.Backdrop(backdrop.Name).AssetPath, picture);
    }

    // The living room's spot at 0..1 holds the walker's layout place: the room's check offers it
    // (behind the hidden walking controls, with no walker to enter by), the backdrop's does not.
    [Theory]
    [InlineData("リビング", "587.1")]
    [InlineData("リビング ソファ", "")]
    public void The_exploration_check_ignores_a_backdrop(string word, string caption)
    {
        // A word that is no backdrop gives null here, which Ship passes over.
        Ship(Backdrops.ByWord.GetValueOrDefault(word));
        KiMain.Ido = 3;
        _table[4] = new Param { Haikei = word };
        _host.OpenStory(_table, 4);
        _host.Run(0.5);

        Assert.Equal(caption, _host.TextOf("TansakuText"));
        // ActiveSelf reads the button's own switch, so hidden controls around it do not blur the
        // answer. The button must be on exactly when there is a caption.
        Assert.Equal(caption.Length > 0, _host.Find("TansakuGo").ActiveSelf);
    }

    [Fact]
    public void Both_characters_on_a_backdrop_stand_at_their_layout_places()
    {
        Ship(Backdrops.ByWord["玄関"]);
        _table[4] = new Param { Haikei = "玄関", Else2 = "二人", Else1 = "下文章" };
        // Row 0 is opened first to read where the layout puts the two. The places on the backdrop
        // are compared with these, so no coordinates have to be kept in the test.
        _host.OpenStory(_table, 0);
        var (her, him) = (_host.Find("Kiriha").Transform.Position.X, _host.Find("Mataro").Transform.Position.X);
        // The scene starts on the row in Select.I, so it must be set before the load.
        Select.I = 4;
        _host.Load(KiMain.SceneName);

        Assert.True(_host.IsShown("Kiriha") && _host.IsShown("Mataro"));
        Assert.Equal(her, _host.Find("Kiriha").Transform.Position.X, 3);
        Assert.Equal(him, _host.Find("Mataro").Transform.Position.X, 3);
    }

    // A moved or widened object, or a narrower room, could leave the scene half out of view or the view past the picture's edge.
    [Fact]
    public void A_backdrop_of_a_room_shows_the_objects_it_frames_whole_and_stays_inside_the_picture()
    {
        _host.OpenStory(_table, 0);
        var camera = _host.Get<Engine.Rendering.Camera>("Main Camera");
        var half = Game.Scenes.KiMainLayout.ViewWidth / 2;
        // The stretch of the world the camera shows, as left and right X: its centre less and plus
        // half the view's width.
        var view = (Left: camera.Transform.Position.X - half, Right: camera.Transform.Position.X + half);

        // Faults are gathered and asserted once at the end, so one run names each backdrop that
        // needs work.
        var faults = new List<string>();
        foreach (var backdrop in Backdrops.ByWord.Values.Where(b => b.Room is not null))
        {
            var picture = _host.Get<SpriteRenderer>(backdrop.Name);
            // How far the backdrop has moved the picture from its place in the room. The objects'
            // edges are given for the unmoved room, so the same shift is added to them: with a
            // shift of 2, an object from 4 to 5 is checked at 6 to 7.
            var shift = picture.Transform.Position.X - Game.Scenes.RoomExtents.For(backdrop.Room!).PictureCentre;
            if (picture.Transform.Position.X - (picture.Size.X / 2) > view.Left || picture.Transform.Position.X + (picture.Size.X / 2) < view.Right)
            {
                faults.Add($"{backdrop.Name}: the view passes the picture's edge");
            }

            var objects = Game.Scenes.RoomObjects.ByBackground[backdrop.Room!];
            // A framed object that the room does not have makes First throw, so a wrong name in
            // BackdropFrames fails the test too.
            faults.AddRange(Game.Scenes.BackdropFrames.ByName[backdrop.Name]
                .Select(prop => objects.First(o => o.Prop == prop))
                .Where(o => o.Left + shift < view.Left || o.Right + shift > view.Right)
                .Select(o => $"{backdrop.Name}: {o.Prop} is cut by the view's edge"));
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void A_backdrop_whose_picture_is_missing_is_named_once_and_its_rows_show_black()
    {
        // Two rows share the word so that the second would log the error again if it were not held
        // to once.
        _table[4] = new Param { Haikei = "坂の上の門", Else1 = "下文章", MainText = "晚上七点。" };
        _table[5] = new Param { Haikei = "坂の上の門", Else1 = "下文章", MainText = "坡道尽头。" };
        _host.OpenStory(_table, 4);
        _host.Finger.Press("MainTextTap");
        _host.Finger.Press("MainTextTap");
        _host.Settle();

        Assert.Equal(5, Select.I);
        // No picture at all may show, neither the missing one nor another in its stead, while the
        // text box stays.
        Assert.Empty(ShownPictures());
        Assert.True(_host.IsShown("MainTextObj"));
        Assert.Single(_host.Log, e => e.Level == LogLevel.Error && e.Message.Contains("坂の上の門", StringComparison.Ordinal) && e.Message.Contains("art/backdrops/Mon.svg", StringComparison.Ordinal));
    }

    /// <summary>
    /// The four tables of names the checks look through. A picture object listed in none of them
    /// would go unnoticed by ShownPictures.
    /// </summary>
    private static IEnumerable<string> PictureNames =>
        Stage.Rooms.Values.Concat(Stage.Cards.Values).Concat(Stage.Pictures.Values).Concat(Backdrops.ByWord.Values.Select(b => b.Name));

    private string[] ShownPictures() => [.. PictureNames.Where(_host.IsShown)];

    // The tests' archive holds only what a test writes; a backdrop shows only once its picture is there.
    private void Ship(Backdrop? backdrop)
    {
        // The callers do this before opening the story, so that the picture is there when the row
        // is shown. The choice between room and own picture must match the one asserted in the
        // backdrop test.
        if (backdrop is not null)
        {
            var picture = backdrop.Room is { } room ? Game.Scenes.Art.Room(Stage.Rooms[room]) : Game.Scenes.Art.Backdrop(backdrop.Name);
            _host.WriteAsset(picture.AssetPath, File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, picture.AssetPath)));
        }
    }
}
