/*
 * Walks the rooms of the story: a test sets the progress, enters a room by an entry point, places
 * the walker at an x position and presses the buttons offered there. Enter, StandAt and Press make
 * up that path, and the last two end with a step of a tenth of a second so that the room's check
 * can react before anything is asserted. Expected texts such as 587.1 are labels that tell one
 * text of the fixture from another. KiMain.PageInt and KiMain.TansakuGoF carry the reading state
 * from press to press, and _host.Loads is 1 after entering, so 2 means the story has moved on.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class ExplorationTests : IDisposable
{
    // The rooms where the story places them.
    private static readonly Dictionary<string, int> _roomRows = new()
    {
        ["リビング"] = 59,
        ["キッチン"] = 60,
        ["廊下１"] = 61,
        ["廊下２"] = 62,
        ["きりはのへや"] = 64,
        ["物置小屋"] = 65,
        ["庭"] = 66,
    };

    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    /// <summary>
    /// Replaces the fixture's row for each room with one that names the room in Haikei. xUnit
    /// builds a new instance for every test case, so this runs before each of them.
    /// </summary>
    public ExplorationTests()
    {
        foreach (var (room, row) in _roomRows)
        {
            _table[row] = new Param { Haikei = room };
        }
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Standing_at_a_spot_offers_it_pressing_reads_its_pages_and_the_gap_between_spots_resets_them()
    {
        Enter("リビング", ido: 0);
        StandAt(0.5f);
        Assert.True(_host.IsShown("TansakuGo"));
        Assert.Equal("587.1", _host.TextOf("TansakuText"));

        Press("TansakuGo");
        Assert.Equal((2, true), (KiMain.PageInt, KiMain.TansakuGoF));
        Assert.Equal("590.1", _host.TextOf("Text"));
        Assert.True(_host.IsShown("TextObj") && _host.IsShown("PageObj"));
        Assert.False(_host.IsShown("TansakuGo"));

        Press("PageObj");
        Assert.Equal("590.2", _host.TextOf("Text"));
        Assert.False(_host.IsShown("PageObj"));

        // At 1.2 the walker is between two spots. The check there sets the counter back to 1,
        // drops the flag, empties both texts and hides the panel and its buttons.
        StandAt(1.2f);
        Assert.Equal((1, false), (KiMain.PageInt, KiMain.TansakuGoF));
        Assert.False(_host.IsShown("TextObj") || _host.IsShown("TansakuGo") || _host.IsShown("PageObj"));
        Assert.Equal(string.Empty, _host.TextOf("Text"));
        Assert.Equal(string.Empty, _host.TextOf("TansakuText"));
    }

    [Fact]
    public void A_long_find_reads_two_pages_offers_the_page_and_takes_it_into_the_next_scene()
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 9);
        Enter("リビング", ido: 0);
        StandAt(-3f);

        Press("TansakuGo");
        Assert.Equal("588.1", _host.TextOf("Text"));
        Press("PageObj");
        Assert.Equal("588.2", _host.TextOf("Text"));
        // Turning the second page does not load anything yet: it closes the text and offers the
        // find under a new label, which needs its own press.
        Press("PageObj");
        Assert.False(_host.IsShown("TextObj"));
        Assert.Equal("587.2", _host.TextOf("TansakuText"));
        Assert.Equal(1, _host.Loads);

        Press("TansakuGo");
        // The move is relative to the room's row, so 59 + 106 gives row 165. Taking the find also
        // raises the stage from 9 to 10 and saves it.
        Assert.Equal((59 + 106, -1), (Select.I, KiMain.Ido));
        Assert.Equal(10, _host.SavedProgress().GetInt(StoryProgress.DiaryInt));
        Assert.Equal(2, _host.Loads);

        // A find keeps the page counter; the next room's spots go on from it until the walker leaves one.
        Assert.Equal(5, KiMain.PageInt);
    }

    [Fact]
    public void A_spot_whose_stage_has_passed_reads_its_ordinary_text_and_never_the_find()
    {
        // One stage past the find that the same position gives at stage 9: the first text is again
        // 588.1, but no page button follows it.
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 10);
        Enter("リビング", ido: 0);
        StandAt(-3f);

        Press("TansakuGo");
        Assert.Equal("588.1", _host.TextOf("Text"));
        Assert.False(_host.IsShown("PageObj"));
        // Ten more checks, a tenth of a second apart, must not bring the find out late.
        _host.Run(1, frame: 0.1);
        Assert.False(_host.IsShown("PageObj") || _host.IsShown("TansakuGo"));
        Assert.Equal((59, 10, 1), (Select.I, _host.Runtime.Progress.GetInt(StoryProgress.DiaryInt), _host.Loads));
    }

    /// <summary>
    /// The change is added to the room's row in _roomRows, and each sum is again the row of a room:
    /// リビング at 59 with change 3 gives 62, which is 廊下２. Likewise 60 - 65 leads from 物置小屋 back to
    /// キッチン. When a room's row moves, the changes of the doorways touching it must be adapted.
    /// </summary>
    public static TheoryData<string, int, float, int, int, bool> Doorways => new()
    {
        // room, entry point, where the walker stands, change of row, entry point of the next room, music stopped
        { "リビング", 0, 3.3f, 3, 1, true },
        { "リビング", 2, 8f, 1, 0, true },
        { "キッチン", 0, -4f, -1, 2, true },
        { "廊下１", 2, 4.7f, 1, 2, false },
        { "廊下２", 0, -1.5f, 2, 2, false },
        { "廊下２", 0, 1f, -3, 1, false },
        { "廊下２", 0, 3f, -1, 2, false },
        { "きりはのへや", 0, 3.5f, -2, 0, false },
        { "物置小屋", 0, -5f, 60 - 65, 1, true },
        { "物置小屋", 0, 0.5f, 1, 0, false },
        { "庭", 0, -1.5f, -1, 2, false },
    };

    [Theory]
    [MemberData(nameof(Doorways))]
    public void Doorways_move_the_story_to_the_next_room_with_its_entry_point(string room, int ido, float x, int change, int entry, bool musicOff)
    {
        // Started before the room is entered, so where the music is to go on it has to outlast
        // both loads.
        PlayMusic();
        Enter(room, ido);
        StandAt(x);
        // Some doorways move the walker on as soon as he stands there, and then StandAt has
        // already caused the second load. Otherwise the doorway must offer itself, under a label
        // other than 587.1, and take a press.
        if (_host.Loads == 1)
        {
            Assert.NotEqual("587.1", _host.TextOf("TansakuText"));
            Press("TansakuGo");
        }

        Assert.Equal((_roomRows[room] + change, entry), (Select.I, KiMain.Ido));
        Assert.Equal(2, _host.Loads);
        Assert.Equal(musicOff, Sound.Instance is null);
    }

    [Fact]
    public void The_immediate_spots_move_without_a_button()
    {
        Enter("キッチン", ido: 1);
        // There is no press here: standing at this position is enough to move from row 60 to 59.
        StandAt(-4.5f);

        Assert.Equal((59, 2), (Select.I, KiMain.Ido));
    }

    /// <summary>
    /// The change is added to the kitchen's row 60, so stage 0 leads to row 65, stage 6 to 220 and
    /// stage 11 to 189. Stages 11 and 15 go up by one, and so does 16 with Diary6F set. Stages 6,
    /// 10 and 18 keep their number and set Diary6F instead.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5, 0, false)]
    [InlineData(5, false, 5, 5, false)]
    [InlineData(6, false, 160, 6, true)]
    [InlineData(10, false, 160, 10, true)]
    [InlineData(11, false, 129, 12, false)]
    [InlineData(15, false, 197, 16, false)]
    [InlineData(16, true, 206, 17, true)]
    [InlineData(17, false, 206, 17, false)]
    [InlineData(18, false, 160, 18, true)]
    public void The_kitchen_door_leads_by_the_stage(int stage, bool diary6F, int change, int newStage, bool newDiary6F)
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, stage);
        _host.Runtime.Progress.SetBool(StoryProgress.Diary6F, diary6F);
        // Saved beforehand so that the final check finds the starting values even where the door
        // changes no progress, as at stage 5.
        _host.Runtime.Progress.Save();
        Enter("キッチン", ido: 1);
        StandAt(0.5f);
        Assert.Equal("593.1", _host.TextOf("TansakuText"));

        Press("TansakuGo");

        Assert.Equal((60 + change, 1), (Select.I, KiMain.Ido));
        var saved = _host.SavedProgress();
        Assert.Equal((newStage, newDiary6F), (saved.GetInt(StoryProgress.DiaryInt), saved.GetBool(StoryProgress.Diary6F)));
    }

    [Fact]
    public void The_kitchen_door_stays_shut_once_the_sixth_stage_branch_was_taken()
    {
        // Stage 8 lies between 6 and 10, where the door leads to row 220 while Diary6F is unset.
        // With the flag already set, the press leaves row 60 and the single load as they were.
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 8);
        _host.Runtime.Progress.SetBool(StoryProgress.Diary6F, true);
        Enter("キッチン", ido: 1);
        StandAt(0.5f);

        Press("TansakuGo");

        Assert.Equal((60, 1), (Select.I, _host.Loads));
        Assert.False(_host.IsShown("TansakuGo") || _host.IsShown("TextObj"));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(14)]
    public void From_stage_12_to_14_the_kitchen_door_neither_offers_nor_clears(int stage)
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, stage);
        Enter("キッチン", ido: 1);
        // This first stop writes 587.1, so the next check can tell that the door shows its button
        // but leaves the earlier spot's label standing.
        StandAt(-1f);
        Assert.Equal("587.1", _host.TextOf("TansakuText"));

        StandAt(0.5f);
        Assert.True(_host.IsShown("TansakuGo"));
        Assert.Equal("587.1", _host.TextOf("TansakuText"));

        // With the flag raised by hand, as a press at a spot leaves it, walking on to 5 must still
        // neither change the row nor load a scene.
        KiMain.TansakuGoF = true;
        StandAt(5f);
        Assert.Equal((60, 1), (Select.I, _host.Loads));
    }

    [Theory]
    [InlineData(true, new[] { "599.2", "599.3", "600.1", "600.2" })]
    [InlineData(false, new[] { "599.2", "599.3", "600.1" })]
    public void The_last_page_needs_the_shed_item(bool kaityu, string[] pages)
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 18);
        _host.Runtime.Progress.SetBool(StoryProgress.Kaityu, kaityu);
        Enter("きりはのへや", ido: 0);
        StandAt(-3.5f);

        Press("TansakuGo");
        var read = new List<string> { _host.TextOf("Text") };
        // Turns pages until the page button is gone. The last turn can close the panel, either to
        // offer the find or to leave the spot, so a text is recorded only while the panel is
        // shown.
        while (_host.IsShown("PageObj"))
        {
            Press("PageObj");
            if (_host.IsShown("TextObj"))
            {
                read.Add(_host.TextOf("Text"));
            }
        }

        Assert.Equal(pages, read);
        if (!kaityu)
        {
            // Page 5 without the item is a Leave; the spot offers itself afresh.
            Assert.Equal(1, KiMain.PageInt);
            StandAt(-3.5f);
            Assert.Equal("587.1", _host.TextOf("TansakuText"));
            return;
        }

        Assert.Equal("587.4", _host.TextOf("TansakuText"));
        // Taking the find leads from row 64 to 64 + 247 = 311 and raises the saved stage from 18
        // to 19.
        Press("TansakuGo");
        Assert.Equal((64 + 247, 1, 19), (Select.I, KiMain.Ido, _host.SavedProgress().GetInt(StoryProgress.DiaryInt)));
    }

    [Fact]
    public void Below_stage_18_the_last_page_spot_only_sets_its_text()
    {
        // The nearest stage below 18: the same press at the same position now gives 599.1 instead
        // of the first page, 599.2.
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 17);
        Enter("きりはのへや", ido: 0);
        StandAt(-3.5f);

        Press("TansakuGo");

        Assert.Equal("599.1", _host.TextOf("Text"));
        Assert.True(_host.IsShown("TextObj"));
    }

    [Fact]
    public void The_desk_at_stage_17_reads_nine_pages_and_ends_in_the_find_with_the_music_off()
    {
        PlayMusic();
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 17);
        Enter("きりはのへや", ido: 1);
        StandAt(2f);

        Press("TansakuGo");
        var read = new List<string> { _host.TextOf("Text") };
        // The first text comes from TansakuGo and seven more from PageObj. The next press takes
        // the find and loads the following scene without offering it first, so a text is recorded
        // only if no load has happened.
        while (_host.Loads == 1)
        {
            Press("PageObj");
            if (_host.Loads == 1)
            {
                read.Add(_host.TextOf("Text"));
            }
        }

        Assert.Equal(["604.2", "604.3", "605.1", "605.2", "605.3", "606.1", "606.2", "606.3"], read);
        Assert.Equal((64 + 208, 1, 18), (Select.I, KiMain.Ido, _host.SavedProgress().GetInt(StoryProgress.DiaryInt)));
        Assert.Null(Sound.Instance);
    }

    [Fact]
    public void The_desk_at_stage_16_sets_the_stage_back_to_15()
    {
        // The press lowers the stage and saves it. The kitchen door then meets stage 15, which in
        // the cases above leads to row 60 + 197 = 257 and brings the stage up to 16 again.
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 16);
        Enter("きりはのへや", ido: 1);
        StandAt(2f);

        Press("TansakuGo");

        Assert.Equal("604.2", _host.TextOf("Text"));
        Assert.Equal(15, _host.SavedProgress().GetInt(StoryProgress.DiaryInt));
    }

    [Fact]
    public void The_first_page_is_a_short_find_into_the_next_scene()
    {
        Enter("きりはのへや", ido: 1);
        StandAt(0.5f);

        Press("TansakuGo");
        Assert.Equal("603.1", _host.TextOf("Text"));
        Press("PageObj");
        Assert.Equal("587.2", _host.TextOf("TansakuText"));
        Press("TansakuGo");

        // No stage is set at the start of this test; taking the find saves stage 1 and moves on
        // from row 64 to 73.
        Assert.Equal((64 + 9, 1, 1), (Select.I, KiMain.Ido, _host.SavedProgress().GetInt(StoryProgress.DiaryInt)));
    }

    [Theory]
    [InlineData(9, 61, true)]
    [InlineData(10, 178, false)]
    public void The_corridor_door_opens_after_the_ninth_page(int stage, int row, bool locked)
    {
        // The locked case checks that Door06 is playing, so its source needs a sound file to load,
        // and the file must exist before the room is opened.
        _host.WriteSilentWav("sound/Door06.qoa");
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, stage);
        Enter("廊下１", ido: 1);
        StandAt(0f);
        Assert.Equal("587.4", _host.TextOf("TansakuText"));

        Press("TansakuGo");

        Assert.Equal(row, Select.I);
        if (locked)
        {
            Assert.Equal("597.1", _host.TextOf("Text"));
            Assert.True(_host.Get<AudioSource>("Door06").IsPlaying);
        }
        else
        {
            Assert.Equal(0, KiMain.Ido);
        }
    }

    [Fact]
    public void The_shed_item_is_taken_on_the_fifth_page_and_then_stays_found()
    {
        Enter("物置小屋", ido: 2);
        _host.Step(0);
        StandAt(2.5f);

        // This spot changes buttons midway: PageObj turns 609.1, TansakuGo answers the offer
        // 609.2, and PageObj ends 609.3. That last press saves Kaityu and brings SayuObj back,
        // which was hidden during the reading.
        Press("TansakuGo");
        Assert.Equal("609.1", _host.TextOf("Text"));
        Press("PageObj");
        Assert.Equal("609.2", _host.TextOf("TansakuText"));
        Press("TansakuGo");
        Assert.Equal("609.3", _host.TextOf("Text"));
        Assert.False(_host.IsShown("SayuObj"));
        Press("PageObj");
        Assert.True(_host.IsShown("SayuObj"));
        Assert.True(_host.SavedProgress().GetBool(StoryProgress.Kaityu));

        // Found, the item's spot shows its last text at the next check, with no page to turn.
        _host.Step(0.1);
        Assert.Equal("609.4", _host.TextOf("Text"));
        Assert.False(_host.IsShown("PageObj"));
    }

    [Fact]
    public void Holding_the_right_arrow_walks_the_driver_into_a_spot()
    {
        Enter("リビング", ido: 0);
        _host.Step();
        _host.KeyDown(Key.Right);
        _host.Run(3, frame: 0.1);

        // Where the walk ends is only bounded, so the other positions are checked against x
        // itself: the scene object stands at the same x and the camera one unit further right.
        var x = _host.Find("Mataro").Transform.Position.X;
        Assert.InRange(x, 1f, 7f);
        Assert.Equal(x, _host.Find(KiMain.SceneName).Transform.Position.X);
        Assert.Equal(2f, _host.Find("Mataro").Transform.LocalScale.X);
        Assert.Equal(x + 1, _host.Find("Main Camera").Transform.Position.X);
    }

    /// <summary>
    /// Sets the entry point before the story opens, so that it is in place when the room loads. The
    /// room must be a key of _roomRows, or the lookup throws.
    /// </summary>
    private void Enter(string room, int ido)
    {
        KiMain.Ido = ido;
        _host.OpenStory(_table, _roomRows[room]);
    }

    // Puts the walker at x and lets the next tenth-of-a-second check see it.
    private void StandAt(float x)
    {
        var walker = _host.Find("Mataro").Transform;
        walker.Position = walker.Position with { X = x };
        // Without this, speed left from earlier movement could carry the walker off x during the
        // step below.
        _host.Get<Engine.Physics.Rigidbody2D>("Mataro").Velocity = Vector2.Zero;
        _host.Step(0.1);
    }

    /// <summary>
    /// The step after the press gives the room's check time to run, so callers can assert on its
    /// result at once.
    /// </summary>
    private void Press(string button)
    {
        _host.Finger.Press(button);
        _host.Step(0.1);
    }

    /// <summary>
    /// Builds the music object by hand, because doorway tests tell whether the music was stopped by
    /// Sound.Instance being null. The closing step gives the new components a turn without letting
    /// time pass.
    /// </summary>
    private void PlayMusic()
    {
        var music = _host.Runtime.CreateObject("BGM");
        music.AddComponent(new AudioSource());
        music.AddComponent(new Sound());
        _host.Step(0);
    }
}
