/*
 * Plays a picture row set between two text rows and checks how it is left and what happens to the
 * interface over it. Row 4 is the picture, so `Select.I` tells the outcome: 5 after a page turn, 3
 * after going back, 4 while it waits. Tests that need another kind of picture replace row 4 before
 * they open the story. Waiting times come from the constants of `PictureTap` and `PictureChrome`
 * where the exact limit matters.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>Full-screen pictures shown as pictures: the ones that wait for the player's tap, the interface fading off them, the ending cards' caption.</summary>
public sealed class PictureRowTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public PictureRowTests()
    {
        _table[3] = new Param { Else1 = "下文章", MainText = "我抬起了头。" };
        _table[4] = new Param { Haikei = "CG2", ManageScene = "S" };
        _table[5] = new Param { Else1 = "下文章", MainText = "晚上好。" };
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_picture_without_a_timer_waits_for_a_tap_and_a_hurried_second_click_does_not_pass_it()
    {
        _host.OpenStory(_table, 4);

        // This press comes straight after the row opens, inside the guard time, and must be
        // ignored. The two seconds that follow show that it was not merely delayed and that no
        // timer turns the page; they also take the next press past the guard.
        _host.Finger.PressAt(new Vector2(320, 500));
        _host.Run(2);
        Assert.Equal(4, Select.I);

        _host.Finger.Press("PictureTap");
        Assert.Equal(5, Select.I);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void A_key_turns_a_waiting_picture_once_its_guard_is_past(Key key)
    {
        _host.OpenStory(_table, 4);
        _host.Key(key);
        Assert.Equal(4, Select.I);

        // The extra 0.1 s puts the second key press clearly beyond the guard; the first came at
        // its very start.
        _host.Run(PictureTap.GuardSeconds + 0.1);
        _host.Key(key);

        Assert.Equal(5, Select.I);
    }

    [Fact]
    public void A_timed_picture_keeps_its_timer_and_takes_no_tap()
    {
        // "CGS" gives the picture a timer where the "S" of the default row does not, so the tap
        // control stays hidden and the row leaves by itself.
        _table[4] = new Param { Haikei = "CG1", ManageScene = "CGS" };
        _host.OpenStory(_table, 4);
        _host.Run(1);

        Assert.False(_host.IsShown("PictureTap"));
        _host.RunUntil(() => Select.I == 5, "the timer's page turn");
    }

    [Fact]
    public void The_top_bar_fades_off_a_picture_and_comes_back_when_the_pointer_moves()
    {
        _host.OpenStory(_table, 4);
        // One second without input is enough for the bar to fade out completely. Its buttons must
        // then refuse input as well, or an invisible one could still be pressed.
        _host.Run(1);

        Assert.Equal(0f, _host.Get<CanvasGroup>("Chrome").Alpha);
        Assert.False(_host.Get<Button>("BackBTN").AcceptsInput);

        _host.Runtime.Input.PointerMove(new Vector2(300, 300));
        // Waits for the full fade, since the alpha reaches 1 only at its end.
        _host.Run(PictureChrome.FadeSeconds);
        Assert.Equal(1f, _host.Get<CanvasGroup>("Chrome").Alpha);
        _host.Finger.Press("BackBTN");

        Assert.Equal(3, Select.I);
    }

    [Fact]
    public void A_key_brings_the_bar_back_without_doing_what_a_faded_button_of_it_would()
    {
        _host.OpenStory(_table, 4);
        _host.Run(1);

        _host.Key(Key.I);
        Assert.Equal(KiMain.SceneName, _host.Scene);
        _host.Run(PictureChrome.FadeSeconds);

        Assert.Equal(1f, _host.Get<CanvasGroup>("Chrome").Alpha);
        _host.Key(Key.I);
        Assert.Equal(Item.SceneName, _host.Scene);
    }

    [Fact]
    public void Esc_opens_the_menu_while_the_bar_is_faded()
    {
        _host.OpenStory(_table, 4);
        _host.Run(1);

        // Unlike I, Escape acts at the first press and does not wait for the bar.
        _host.Key(Key.Escape);

        Assert.Equal(SceneNames.Setting, _host.Scene);
    }

    [Fact]
    public void On_a_text_row_the_bar_stays()
    {
        _host.OpenStory(_table, 3);
        // Runs past the time after which the bar would leave a picture.
        _host.Run(PictureChrome.StaySeconds + 1);

        Assert.Equal(1f, _host.Get<CanvasGroup>("Chrome").Alpha);
    }

    /// <summary>
    /// The row has a text in both cases, so the text box takes the taps and `PictureTap` stays
    /// hidden. Only the background decides the box's sprite: the ending card gets the caption band,
    /// the living room the ordinary box.
    /// </summary>
    [Theory]
    [InlineData("BADEND2", true)]
    [InlineData("リビング", false)]
    public void The_bottom_box_over_a_picture_is_a_caption_that_leaves_the_picture_whole(string background, bool caption)
    {
        _table[4] = new Param { Haikei = background, Else1 = "下文章", MainText = "BAD END 2\n永远的雨夜" };
        _host.OpenStory(_table, 4);

        Assert.Equal(caption ? Game.Scenes.Art.CaptionBand : Game.Scenes.Art.BottomBox, _host.Get<Image>("MainTextObj").Sprite);
        Assert.False(_host.IsShown("PictureTap"));
    }
}
