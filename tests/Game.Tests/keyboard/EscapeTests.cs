/*
 * Tests what Esc, its gamepad twin and F1 do across the screens: close the topmost thing, or open
 * the menu when nothing is open. The constructor opens the story at row 3 of a fixed table, so
 * each test starts there unless it loads another scene. Keys go through the host, and the outcome
 * is read from the scene, the row in Select.I and the visibility of named objects.
 */
using Engine.Input;
using Game.Story;
using Game.Tests.Story;
using Game.Tests.Support;

namespace Game.Tests.Keyboard;

public sealed class EscapeTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public EscapeTests()
    {
        // Row 3 is replaced before the story opens, giving the tests a known short text to wait
        // for.
        _table[3] = new Param { Else1 = "下文章", MainText = "门开了。" };
        _host.OpenStory(_table, 3);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(SceneNames.KiMain, SceneNames.Setting)]
    [InlineData(SceneNames.Setting, SceneNames.KiMain)]
    [InlineData(SceneNames.Item, SceneNames.KiMain)]
    public void Esc_closes_the_screen_on_top_or_else_opens_the_menu(string scene, string after)
    {
        // The settings and the item screen are loaded with the story as the scene before them, and
        // Esc leads from both back to it.
        _host.Load(scene);

        _host.Key(Key.Escape);

        Assert.Equal(after, _host.Scene);
    }

    [Theory]
    [InlineData(SceneNames.KiTitle)]
    [InlineData(SceneNames.SelectGame)]
    public void Esc_opens_the_menu_from_a_screen_and_esc_again_goes_back_there(string scene)
    {
        _host.Load(scene);

        _host.Key(Key.Escape);
        Assert.Equal(SceneNames.Setting, _host.Scene);
        _host.Key(Key.Escape);

        Assert.Equal(scene, _host.Scene);
    }

    [Fact]
    public void The_gamepad_back_button_is_esc()
    {
        _host.Load(SceneNames.Item);

        _host.Runtime.Input.GamepadDown(GamepadButton.B);
        _host.Step(0);
        // The button is held over one frame before its release, so the press is seen as a press.
        _host.Runtime.Input.GamepadUp(GamepadButton.B);
        _host.Settle();

        Assert.Equal(SceneNames.KiMain, _host.Scene);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F1)]
    public void F1_shows_the_keys_over_the_story_taking_every_key_until_esc_or_f1_closes_it(Key close)
    {
        // The row is complete before the list opens, so a key that slipped through to the story
        // could move it on; the row check at the end would catch that.
        _host.RunUntil(() => _host.IsShown("NextObj"), "the row fully shown");
        _host.Key(Key.F1);
        Assert.True(_host.IsShown("KeyHelp"));
        Assert.Equal("按键说明", _host.TextOf("KeyHelpHeading"));

        _host.Key(Key.Space);
        _host.Key(Key.Backspace);
        Assert.True(_host.IsShown("KeyHelp"));

        _host.Key(close);

        Assert.False(_host.IsShown("KeyHelp"));
        // Still in the story at row 3: closing the list with Esc must not open the menu with the
        // same press.
        Assert.Equal((SceneNames.KiMain, 3), (_host.Scene, Game.Frontend.Select.I));
    }

    [Fact]
    public void The_key_list_says_how_to_close_it_and_its_close_button_does_by_a_click_and_by_tab_and_enter()
    {
        _host.RunUntil(() => _host.IsShown("NextObj"), "the row fully shown");
        _host.Key(Key.F1);
        Assert.Contains("关闭", _host.TextOf("KeyHelpHowToClose"), StringComparison.Ordinal);
        _host.Finger.Press("KeyHelpCloseBTN");
        Assert.False(_host.IsShown("KeyHelp"));

        _host.Key(Key.F1);
        _host.Key(Key.Tab);
        // One Tab must land on the close button, otherwise Enter would act on something else.
        Assert.Equal("KeyHelpCloseBTN", _host.Runtime.Input.Focused?.Name);
        _host.Key(Key.Enter);

        Assert.False(_host.IsShown("KeyHelp"));
        Assert.Equal((SceneNames.KiMain, 3), (_host.Scene, Game.Frontend.Select.I));
    }

    // A line that wraps runs into the key below it.
    [Fact]
    public void Every_line_of_the_key_list_stands_on_one_line()
    {
        _host.RunUntil(() => _host.IsShown("NextObj"), "the row fully shown");
        _host.Key(Key.F1);

        var lines = _host.Runtime.Scenes.ActiveScene.Objects.Where(o => o.Name.StartsWith("KeyHelpDoes", StringComparison.Ordinal) || o.Name.StartsWith("KeyHelpKeys", StringComparison.Ordinal)).ToList();

        // The count guards the check below, which would pass on an empty list if the names
        // changed. It must be updated when a key is added to the list or removed.
        Assert.Equal(38, lines.Count);
        Assert.All(lines, line => Assert.True(line.GetComponent<Engine.UI.Text>()!.LineCount == 1, $"{line.Name} takes more than one line"));
    }

    [Fact]
    public void Of_two_open_panels_esc_closes_the_one_opened_last()
    {
        var (first, second) = (Panel("First"), Panel("Second"));
        // Opened in the reverse of their creation order, so closing First before Second proves
        // that the order of opening decides.
        second.SetActive(true);
        first.SetActive(true);

        _host.Key(Key.Escape);
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));

        _host.Key(Key.Escape);
        Assert.Equal((false, false), (first.ActiveSelf, second.ActiveSelf));
        // The second Esc was spent on the remaining panel, so the menu must not have opened.
        Assert.Equal(SceneNames.KiMain, _host.Scene);
    }

    private Engine.Core.GameObject Panel(string name)
    {
        var panel = _host.Runtime.CreateObject(name);
        panel.AddComponent(new Game.Scenes.Closable { Close = () => panel.SetActive(false) });
        // Hidden once the Closable is attached, so that a test's own SetActive(true) counts as the
        // opening and fixes the order.
        panel.SetActive(false);
        return panel;
    }
}
