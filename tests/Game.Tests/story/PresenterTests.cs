/*
 * Checks what one script row puts on screen. A test writes a Param into the fixture table, opens
 * the story at that row through GameHost, then asserts which named objects are shown, what the
 * labels read and where the figures stand. The row must be filled in before the story is opened on
 * the table. Some tests also go through static state such as KiMain.Ido, Select.I, the KFadeT
 * flags and Sound.Instance. Several cases add a trailing space or use another width of letter,
 * because the script's words are matched exactly.
 */
using Engine.Audio;
using Engine.Input;
using Engine.UI;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class PresenterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each one gets its own host and
    /// table, and a row set by one case is not found in the table of the next.
    /// </summary>
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("下文章", "", "MainTextObj", "MainText")]
    [InlineData("下文章", "またろー", "MainTextObj", "MainText3")]
    [InlineData("下文章", "きりは", "MainTextObj", "MainText")]
    [InlineData("真ん中文章", "", "CenterTextObj", "CenterText")]
    [InlineData("日記文章", "", "DailyTextObj", "MainText2")]
    public void The_text_box_column_picks_the_box_and_the_label(string box, string speaker, string shownBox, string label)
    {
        // The box word alone does not settle the label. In the bottom box またろー writes to
        // MainText3, while きりは and a line without a speaker write to MainText.
        _table[3] = new Param { MainText = "雨还在下。", Else1 = box, Serif = speaker };
        _host.OpenStory(_table, 3);

        string[] boxes = ["MainTextObj", "CenterTextObj", "DailyTextObj"];
        Assert.Equal([shownBox], boxes.Where(_host.IsShown));
        Assert.Equal("雨还在下。", _host.TextOf(label));
        // The three labels not chosen must be empty, so a line written to two labels at once fails
        // here even though the right box is shown.
        foreach (var other in new[] { "MainText", "MainText3", "CenterText", "MainText2" }.Where(l => l != label))
        {
            Assert.Equal(string.Empty, _host.TextOf(other));
        }
    }

    // In her hand each line sits on one of the notebook page's rules, 40 apart; without her face the
    // pages are in the interface's font, with one line in the log however many pages follow.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Her_diary_is_in_her_hand_or_without_its_face_in_the_interface_font(bool faceShipped)
    {
        // The font file is put among the host's assets before the story opens; in the other case
        // it is left out, which leads to the fallback.
        if (faceShipped)
        {
            _host.WriteAsset(GameFont.Diary, File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, GameFont.Diary)));
        }

        // Two diary rows are needed: the first has two lines so that their spacing can be
        // measured, the second shows that turning to another page does not log the missing font
        // again.
        _table[3] = new Param { MainText = "雨\n雨", Else1 = "日記文章" };
        _table[4] = new Param { MainText = "夜", Else1 = "日記文章" };
        _host.OpenStory(_table, 3);
        var page = _host.Get<WrappedText>("MainText2");
        var mesh = page.GetMesh();

        // A page drawn in the interface's font shares the Main atlas, so a different atlas means
        // that the diary face is in use.
        Assert.Equal(faceShipped, page.Atlas != _host.Runtime.Fonts.Main);
        if (faceShipped)
        {
            // Both lines hold the same character, so the difference between matching vertices is
            // the line spacing alone. With six vertices a character and the line break taking a
            // place, index 12 begins the second line. Y grows downwards in the mesh, hence the
            // positive 40.
            Assert.Equal(40f, mesh[2 * 6].Position.Y - mesh[0].Position.Y, 0.05f);
        }

        _host.Key(Key.Space);
        _host.Settle();
        Assert.Equal("夜", _host.TextOf("MainText2"));
        // Counted after two diary pages: a warning for each page would give 2 here, and a face
        // that loads must give 0.
        Assert.Equal(faceShipped ? 0 : 1, _host.Log.Count(line => line.Message.Contains(GameFont.Diary, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The three cases are the right word with a trailing space, its first two characters and an
    /// empty field. None may fall back to the bottom box.
    /// </summary>
    [Theory]
    [InlineData("下文章 ")]
    [InlineData("下文")]
    [InlineData("")]
    public void A_text_box_word_must_match_the_whole_field(string box)
    {
        _table[3] = new Param { MainText = "看不见的字", Else1 = box, Else3 = "移動" };
        _host.OpenStory(_table, 3);

        Assert.False(_host.IsShown("MainTextObj"));
        Assert.Equal(string.Empty, _host.TextOf("MainText"));

        // No box also hides the walking controls that the movement word showed.
        Assert.False(_host.IsShown("IdoObj"));
        // Only the controls go away: the walker that the movement word brought on stage stays
        // there.
        Assert.True(_host.IsShown("Mataro"));
    }

    /// <summary>
    /// A trailing space or half-width letters make a different name, so neither shows a plate;
    /// matching does not trim or fold widths.
    /// </summary>
    [Theory]
    [InlineData("きりは", "KirihaSerif")]
    [InlineData("またろー", "MataroSerif")]
    [InlineData("ゆきまる", "YukimaruSerif")]
    [InlineData("きりは ", null)]
    [InlineData("ｷﾘﾊ", null)]
    public void The_speaker_shows_its_plate(string speaker, string? plate)
    {
        _table[1] = new Param { Serif = speaker, Else1 = "下文章" };
        _host.OpenStory(_table, 1);

        string[] plates = ["KirihaSerif", "MataroSerif", "YukimaruSerif"];
        // Filtering all three plates and comparing the whole list also catches a second plate
        // shown beside the right one.
        Assert.Equal(plate is null ? [] : [plate], plates.Where(_host.IsShown));
    }

    [Fact]
    public void A_portrait_word_hides_the_walking_controls_a_room_showed()
    {
        // The room alone would show both the walker and his controls. With a portrait in the same
        // row the room, the walker and the portrait all stay, and just the controls are hidden.
        _table[5] = new Param { Haikei = "リビング", Kyara = "笑顔２" };
        _host.OpenStory(_table, 5);

        Assert.True(_host.IsShown("Living"));
        Assert.True(_host.IsShown("Mataro"));
        Assert.True(_host.IsShown("Egao2"));
        Assert.True(_host.IsShown("Kyara"));
        Assert.False(_host.IsShown("IdoObj"));
    }

    /// <summary>
    /// The frame, Kyara, is shown for an unknown word too: "笑顔 " with its trailing space finds no
    /// expression, yet the frame must be up.
    /// </summary>
    [Theory]
    [InlineData("日記 やみ３", "Diary18")]
    [InlineData("日記 ういんく", "Diary01")]
    [InlineData("しょぼん", "Syobon")]
    [InlineData("笑顔 ", null)]
    public void A_portrait_word_shows_the_frame_and_its_expression_or_page(string word, string? shown)
    {
        _table[2] = new Param { Kyara = word };
        _host.OpenStory(_table, 2);

        Assert.True(_host.IsShown("Kyara"));
        // Goes through the whole portrait map and not just the expected name, so an expression
        // left showing from elsewhere fails the test.
        var expressions = Stage.Portraits.Values.Where(_host.IsShown).ToArray();
        Assert.Equal(shown is null ? [] : [shown], expressions);
    }

    /// <summary>
    /// A null x means that the room appears without a walker: リビング entered with 3 has none, while
    /// the same room entered with 2 puts him at 7.
    /// </summary>
    [Theory]
    [InlineData("リビング", 3, null)]
    [InlineData("リビング", 2, 7f)]
    [InlineData("リビング", -1, -2.2f)]
    [InlineData("きりはのへや", 9, 4.5f)]
    [InlineData("きりはのへや", 5, 3.3f)]
    [InlineData("物置小屋", 3, 4.4f)]
    [InlineData("キッチン", 0, -2.5f)]
    [InlineData("キッチン", 1, 0f)]
    [InlineData("校庭", 0, null)]
    public void A_room_places_the_walker_by_the_entry_point(string room, int ido, float? x)
    {
        // Ido is static and tells the room which entry point was used, so it has to be set before
        // the story opens.
        KiMain.Ido = ido;
        _table[4] = new Param { Haikei = room };
        _host.OpenStory(_table, 4);

        Assert.True(_host.IsShown(Stage.Rooms[room]));
        Assert.Equal(x is not null, _host.IsShown("Mataro"));
        Assert.Equal(x is not null, _host.IsShown("IdoObj"));
        // Where no walker is expected his position must still be 0, which shows that the hidden
        // figure was not moved. Positions are compared to three decimals.
        Assert.Equal(x ?? 0f, _host.Find("Mataro").Transform.Position.X, 3);
    }

    /// <summary>
    /// ゆきまる 毛布 is a word of its own with its own figure, so YukimaruBlanket appears without
    /// Yukimaru. A trailing space or the spelling 雪丸 puts nobody on stage.
    /// </summary>
    [Theory]
    [InlineData("きりは", new[] { "Kiriha" })]
    [InlineData("またろー", new[] { "Mataro" })]
    [InlineData("二人", new[] { "Kiriha", "Mataro" })]
    [InlineData("ゆきまる", new[] { "Yukimaru" })]
    [InlineData("ゆきまる 毛布", new[] { "YukimaruBlanket" })]
    [InlineData("ゆきまる ", new string[0])]
    [InlineData("雪丸", new string[0])]
    public void The_character_word_puts_its_figures_on_stage_and_no_other(string word, string[] shown)
    {
        // The speaker is ゆきまる in every case, so a figure brought on by the speaker's name instead
        // of the character word would show up, for instance as Yukimaru beside Kiriha.
        _table[4] = new Param { Else2 = word, Else1 = "下文章", Serif = "ゆきまる" };
        _host.OpenStory(_table, 4);

        Assert.Equal(shown, new[] { "Kiriha", "Mataro", "Yukimaru", "YukimaruBlanket" }.Where(_host.IsShown));
    }

    /// <summary>
    /// A portrait removes Kiriha's standing figure and no other: 二人 with にっこり leaves Mataro, and
    /// Yukimaru stays under the same portrait.
    /// </summary>
    [Theory]
    [InlineData("二人", "", new[] { "Kiriha", "Mataro" })]
    [InlineData("二人", "にっこり", new[] { "Mataro" })]
    [InlineData("きりは", "笑顔", new string[0])]
    [InlineData("ゆきまる", "にっこり", new[] { "Yukimaru" })]
    public void Her_portrait_takes_the_place_of_her_standing_figure(string figures, string portrait, string[] shown)
    {
        _table[4] = new Param { Else2 = figures, Kyara = portrait, Haikei = "校庭", Else1 = "下文章", Serif = "きりは" };
        _host.OpenStory(_table, 4);

        Assert.Equal(shown, new[] { "Kiriha", "Mataro", "Yukimaru" }.Where(_host.IsShown));
        Assert.Equal(portrait.Length > 0, _host.IsShown("Kyara"));
    }

    // The view is ten units high; the bottom box's top edge stands 2.3 units below its middle.
    [Theory]
    [InlineData("校庭", "二人", "", true)]
    [InlineData("小部屋", "ゆきまる 毛布", "", true)]
    [InlineData("病院の庭 雨", "ゆきまる", "", true)]
    [InlineData("校庭", "二人", "移動", false)]
    [InlineData("リビング", "二人", "", false)]
    public void On_a_still_picture_the_figures_stand_tall_above_the_bottom_box_and_in_a_room_at_walking_scale(string background, string figures, string movement, bool staged)
    {
        // The figures are staged when the background is a still picture and the row has no
        // movement word. 校庭 with 移動 and the room リビング both keep walking scale.
        _table[4] = new Param { Haikei = background, Else2 = figures, Else3 = movement, Else1 = "下文章" };
        _host.OpenStory(_table, 4);

        var shown = new[] { "Kiriha", "Mataro", "Yukimaru", "YukimaruBlanket" }.Where(_host.IsShown).Select(_host.Find).ToList();
        // Without this check a row that showed no figure would pass, because the loop below would
        // have nothing to test.
        Assert.NotEmpty(shown);
        foreach (var figure in shown)
        {
            // LossyScale includes the scale of the parents, so this is the height in world units,
            // which can be set against the ten units of the view.
            var height = figure.GetComponent<Engine.Rendering.SpriteRenderer>()!.Size.Y * figure.Transform.LossyScale.Y;
            var top = figure.Transform.Position.Y + (height / 2);
            // A staged figure is at least a third of the view, about 3.33 units, tall. As the
            // comparison is with the flag, a figure at walking scale must also stay below that
            // height.
            Assert.Equal(staged, height >= 10f / 3);
            // The box's edge is at -2.3, so a staged figure's top must reach at least 0.7; the
            // other figures must stay under it.
            Assert.Equal(staged, top - (-2.3f) >= 3f);
        }
    }

    [Theory]
    [InlineData("廊下１", -4.2f)]
    [InlineData("リビング", 0f)]
    [InlineData("庭", -4.7f)]
    [InlineData("廊下２", 0f)]
    public void Both_characters_stand_on_stage_with_the_heroine_moved_by_the_background(string room, float dx)
    {
        _table[6] = new Param { Else2 = "二人", Haikei = room, Else1 = "下文章" };
        // Row 0 is opened first to read the X from which the shift is measured, so the test does
        // not depend on the layout's own number.
        _host.OpenStory(_table, 0);
        var layoutX = _host.Find("Kiriha").Transform.Position.X;
        // Loading the scene again with Select.I at 6 presents the row under test in the same host.
        Select.I = 6;
        _host.Load(KiMain.SceneName);

        Assert.True(_host.IsShown("Kiriha") && _host.IsShown("Mataro"));
        // The shift is added to the layout's X: 廊下１ puts her 4.2 to the left, while リビング leaves
        // her where she was.
        Assert.Equal(layoutX + dx, _host.Find("Kiriha").Transform.Position.X, 3);
    }

    [Fact]
    public void A_choice_row_hides_the_text_boxes_and_asks_its_question()
    {
        // Two answers filled in bring up the panel Sentaku2. In its labels the first digit is the
        // panel and the second the answer, so SentakuTxt21 is the first of two.
        _table[8] = new Param { MainText = "要跟她走吗？", Else1 = "下文章", Sentaku1 = "走", Sentaku2 = "不走" };
        _host.OpenStory(_table, 8);

        Assert.True(_host.IsShown("SentakuObj"));
        Assert.True(_host.IsShown("Sentaku2"));
        Assert.False(_host.IsShown("Sentaku1") || _host.IsShown("Sentaku3"));
        Assert.False(_host.IsShown("MainTextObj"));
        Assert.Equal("要跟她走吗？", _host.TextOf("SentakuText"));
        Assert.Equal(["走", "不走"], new[] { "SentakuTxt21", "SentakuTxt22" }.Select(_host.TextOf));
    }

    [Fact]
    public void Null_as_the_first_choice_hides_the_boxes_and_shows_no_panel()
    {
        // This is the word "null" written in the cell, not a missing value. It hides the text box
        // like a question does, but opens no panel, although a second choice is filled in.
        _table[8] = new Param { MainText = "……", Else1 = "真ん中文章", Sentaku1 = "null", Sentaku2 = "x" };
        _host.OpenStory(_table, 8);

        Assert.False(_host.IsShown("SentakuObj"));
        Assert.False(_host.IsShown("CenterTextObj"));
        // The line is still written to its label; only the box around it is hidden.
        Assert.Equal("……", _host.TextOf("CenterText"));
    }

    /// <summary>
    /// Just 2 and 3 select other answers. With 0, when nothing has been stored, and with 7, which
    /// is out of range, the first answer is used.
    /// </summary>
    [Theory]
    [InlineData(0, "586.1")]
    [InlineData(1, "586.1")]
    [InlineData(2, "586.2")]
    [InlineData(3, "586.3")]
    [InlineData(7, "586.1")]
    public void A_remembered_choice_row_replaces_the_line_with_the_stored_answer(int endC, string shown)
    {
        _host.Runtime.Progress.SetInt(StoryProgress.EndC, endC);
        _table[9] = new Param { MainText = "原来的台词", Else1 = "下文章", Serif = "きりは", Else3 = "ChoiceE" };
        _host.OpenStory(_table, 9);

        Assert.Equal(shown, _host.TextOf("MainText3"));
        // The row's own line is still written to MainText, while the remembered answer is read
        // from MainText3.
        Assert.Equal("原来的台词", _host.TextOf("MainText"));
    }

    [Fact]
    public void A_diary_row_timed_by_CGS_hides_the_walking_controls_anyway()
    {
        // The room would bring the walking controls. The diary box must hide them even though the
        // CGS word starts a fade in the same row.
        _table[4] = new Param { Haikei = "リビング", Else1 = "日記文章", ManageScene = "CGS", MainText = "日记" };
        _host.OpenStory(_table, 4);

        Assert.True(_host.IsShown("DailyTextObj"));
        Assert.True(_host.IsShown("Fade1"));
        Assert.False(_host.IsShown("IdoObj"));
    }

    /// <summary>
    /// Fade1 leaves the text reveal running, while Fade2 comes with the reveal switched off. Wait
    /// and the full-width ｓ start neither fade and leave the reveal on.
    /// </summary>
    [Theory]
    [InlineData("S", "Fade1", true)]
    [InlineData("WaitS", "Fade1", true)]
    [InlineData("E", "Fade2", false)]
    [InlineData("EndGame", "Fade2", false)]
    [InlineData("Wait", null, true)]
    [InlineData("ｓ", null, true)]
    public void The_scene_word_starts_its_fade(string word, string? fade, bool revealRuns)
    {
        _table[2] = new Param { ManageScene = word, Else1 = "下文章", MainText = "整句话" };
        _host.OpenStory(_table, 2);

        Assert.Equal(fade is null ? [] : [fade], new[] { "Fade1", "Fade2" }.Where(_host.IsShown));
        Assert.Equal(revealRuns, _host.Get<TextFader>("MainText").Enabled);
    }

    [Fact]
    public void A_title_row_loads_the_title_after_presenting_the_rest_of_the_row()
    {
        // The portrait fade shares the row with the title word. Its flag shows whether the rest of
        // the row was handled before the scene changed.
        _table[2] = new Param { ManageScene = "Title", KFade = "S" };
        _host.OpenStory(_table, 2);

        Assert.Equal("KiTitle", _host.Scene);
        // The flag is static, so it can still be read after the title scene has replaced the
        // story.
        Assert.True(KFadeT.FadeOutF);
    }

    [Fact]
    public void A_music_cue_starts_the_music_that_outlives_the_rows_and_a_later_cue_leaves_it_playing()
    {
        // Both tracks are silent files made for the test, so each cue finds a file to play.
        _host.WriteSilentWav("sound/mati.qoa");
        _host.WriteSilentWav("sound/Room.qoa");
        _table[2] = new Param { BGM = "mati", Else1 = "下文章" };
        _table[3] = new Param { BGM = "Room", Else1 = "下文章" };
        _host.OpenStory(_table, 2);
        var music = Sound.Instance!;
        // The playing Sound hangs under an object named after its cue, which is how the test tells
        // the track.
        Assert.Equal("mati", music.Transform.Parent!.GameObject.Name);

        _host.Run(1);
        // The tap is made once NextObj shows, so that it turns the page and is not spent on the
        // text still appearing.
        _host.RunUntil(() => _host.IsShown("NextObj"), "the page ready to turn");
        _host.Finger.Press("MainTextTap");
        _host.Settle();

        // It must be the very same object after the row has changed: a restarted track would be a
        // new one and fail here.
        Assert.Same(music, Sound.Instance);
        Assert.True(Sound.AudioSource!.IsPlaying);
        Assert.InRange(Sound.AudioSource.Volume, 0.1f, 1f);
        _host.Step();

        // The second cue only retuned the music playing and took its own track away.
        Assert.Empty(_host.Find("Room").Transform.Children);
    }

    [Fact]
    public void Sound_cues_play_when_shown_and_the_fade_words_reach_the_portrait_and_the_music()
    {
        _host.WriteSilentWav("sound/SE15.qoa");
        _table[2] = new Param { SE = "血しぶき", KFade = "E", BFade = "M" };
        // A music object is built by hand and stepped once before the story opens, so that the
        // row's BFade word has music to end.
        var music = _host.Runtime.CreateObject("BGM");
        music.AddComponent(new AudioSource());
        music.AddComponent(new Sound());
        _host.Step(0);
        _host.OpenStory(_table, 2);

        Assert.True(_host.Get<AudioSource>("SE15").IsPlaying);
        Assert.False(_host.IsShown("Koe"));
        Assert.True(KFadeT.FadeInF);
        Assert.False(KFadeT.FadeOutF);
        // The word M in BFade ends the music, which is seen by Instance being empty again.
        Assert.Null(Sound.Instance);
    }

    [Fact]
    public void A_row_outside_the_table_shows_the_error_panel_and_keeps_the_progress()
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 7);
        _host.Runtime.Progress.Save();
        // With 20 rows the valid indexes are 0 to 19, so 20 is the first row outside the table.
        _table.Count = 20;
        _host.OpenStory(_table, 20);

        Assert.True(_host.IsShown("ErrorObj"));
        Assert.Contains(_host.Log, e => e.Message.Contains("Row 20") && e.Message.Contains("has 20 rows"));
        // A second passes before the progress is read, so a write made late, behind the error
        // panel, would also be caught.
        _host.Run(1);
        Assert.Equal(7, _host.Runtime.Progress.GetInt(StoryProgress.DiaryInt));

        _host.Finger.Press("ErrorBackBTN");
        _host.Settle();
        Assert.Equal("KiTitle", _host.Scene);
    }

    [Fact]
    public void A_table_that_cannot_be_read_shows_the_error_panel_with_what_to_fix()
    {
        _host.WriteAsset(ScriptFixture.AssetPath, "Index,MainText\n0,x\n"u8.ToArray());
        Select.I = 0;
        _host.Load(KiMain.SceneName);

        Assert.True(_host.IsShown("ErrorObj"));
        Assert.Null(KiMain.Es);
        Assert.Contains("book1/Sheet1.csv, line 1, column Sentaku1", _host.TextOf("ErrorText"));
        Assert.Contains(_host.Log, e => e.Level == Engine.Logging.LogLevel.Error && e.Message.Contains("book1/Sheet1.csv"));
    }
}
