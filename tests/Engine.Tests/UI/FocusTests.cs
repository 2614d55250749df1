/*
 * Checks keyboard focus among buttons: where arrows and Tab move it, what Enter does with it and
 * which buttons it passes over. A test lays out buttons through the fixture, feeds key and pointer
 * input, and runs frames with Step. Click handlers add button names to a shared list, so outcomes
 * are read from that list and from the name of the focused object. xUnit creates a new instance
 * for each case, so the scene and the list start out empty.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class FocusTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _ui.Dispose();

    // A B
    // C D (D a little lower and wider, so "nearest" is not "same row")
    // E   (far below: too far sideways for Right to reach D)
    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("A", Key.Down, "C")]
    [InlineData("B", Key.Down, "D")]
    [InlineData("D", Key.Left, "C")]
    [InlineData("C", Key.Up, "A")]
    [InlineData("A", Key.Up, "A")]
    [InlineData("B", Key.Right, "B")]
    [InlineData("E", Key.Right, "E")]
    [InlineData("B", Key.Tab, "C")]
    [InlineData("D", Key.Tab, "E")]
    [InlineData("E", Key.Tab, "A")]
    public void The_keys_move_the_focus_by_place_and_tab_by_reading_order(string from, Key key, string to)
    {
        Grid();
        Focus(from);

        Press(key);

        Assert.Equal(to, Focused());
    }

    [Theory]
    [InlineData(Key.Up, "D")]
    [InlineData(Key.Left, "D")]
    [InlineData(Key.Tab, "A")]
    public void The_first_arrow_focuses_the_button_nearest_the_middle_and_the_first_tab_the_first_in_reading_order(Key key, string first)
    {
        // Nothing has focus yet, so the arrow's direction does not matter. The middle of a 640 by
        // 1136 screen is (320, 568); D's centre (490, 510) is about 180 away and C's (175, 450)
        // about 187.
        Grid();

        Press(key);

        Assert.Equal(first, Focused());
    }

    [Fact]
    public void Enter_clicks_the_focused_button_on_its_release_and_a_pointer_press_takes_the_focus_away()
    {
        Grid();
        Focus("B");

        _ui.Input.KeyDown(Key.Enter);
        _ui.Step();
        Assert.Empty(_clicks);
        _ui.Input.KeyUp(Key.Enter);
        _ui.Step();
        Assert.Equal(["B"], _clicks);

        // The point lies outside the whole grid, so the press hits no button and only drops the
        // focus. The Enter after it then has no target, and the list keeps its single B.
        _ui.Input.PointerDown(new Vector2(630, 1130));
        _ui.Input.PointerUp(new Vector2(630, 1130));
        _ui.Step();
        Press(Key.Enter);
        Assert.Null(Focused());
        Assert.Equal(["B"], _clicks);
    }

    [Fact]
    public void The_focus_stops_only_where_a_pointer_could_press()
    {
        Make("Open", 100, 100);
        Make("Covered", 100, 300);
        // The cover spans (50, 250) to (350, 450), which takes in all of Covered; Open ends at y
        // 200 and stays clear.
        _ui.Create("Cover", 50, 250, 300, 200).AddComponent<Image>();
        Make("Hidden", 100, 500).GameObject.SetActive(false);
        Make("Unfocusable", 100, 700).Focusable = false;
        Make("Idle", 100, 900).Interactable = false;

        // With one stop left, Tab wraps onto itself; a second stop would take the focus on a later
        // round.
        for (var i = 0; i < 4; i++)
        {
            Press(Key.Tab);
            Assert.Equal("Open", Focused());
        }

        var dialog = _ui.Runtime.CreateObject("Dialog");
        dialog.AddComponent(new Canvas { SortOrder = 10, Modal = true });
        dialog.AddComponent<UiRect>().Size = new Vector2(640, 1136);
        Make("Answer", 400, 1000, dialog);
        _ui.Step();
        // The modal canvas alone drops the focus, before any key. The next arrow can only land on
        // Answer, and the one after has nowhere else to go.
        Assert.Null(Focused());
        Press(Key.Down);
        Press(Key.Up);
        Assert.Equal("Answer", Focused());
    }

    [Fact]
    public void Bound_keys_go_to_their_buttons_while_the_screen_binds_them()
    {
        Grid();
        var walk = Make("Walk", 400, 1000);
        // Left is bound and Down is not, yet Down is expected to leave the focus empty too. Tab
        // clicks Skip instead of moving the focus.
        walk.GameObject.AddComponent(new KeyBinding { Keys = [Key.Left] });
        var skip = Make("Skip", 100, 1000);
        skip.GameObject.AddComponent(new KeyBinding { Keys = [Key.Tab] });

        Press(Key.Down);
        Press(Key.Tab);

        Assert.Null(Focused());
        Assert.Equal(["Skip"], _clicks);
    }

    [Fact]
    public void The_button_under_the_resting_pointer_is_hovered_until_the_pointer_leaves_or_it_hides()
    {
        Grid();
        var a = _ui.Runtime.Scenes.Find("A")!.GetComponent<Button>()!;

        _ui.Input.PointerMove(new Vector2(110, 110));
        _ui.Step();
        Assert.True(a.IsHovered);
        _ui.Input.PointerMove(new Vector2(10, 10));
        _ui.Step();
        Assert.False(a.IsHovered);

        _ui.Input.PointerMove(new Vector2(110, 110));
        _ui.Step();
        // The pointer stays at rest over A, so hiding has to end the hover without a move event.
        a.GameObject.SetActive(false);
        _ui.Step();
        Assert.False(a.IsHovered);
    }

    private void Grid()
    {
        Make("A", 100, 100);
        Make("B", 400, 100);
        Make("C", 100, 400);
        Make("D", 380, 460, width: 220);
        Make("E", 300, 1000);
    }

    private Button Make(string name, float x, float y, Engine.Core.GameObject? parent = null, float width = 150)
    {
        var gameObject = _ui.Create(name, x, y, width, 100, parent);
        gameObject.AddComponent<Image>();
        var button = gameObject.AddComponent<Button>();
        button.Clicked += () => _clicks.Add(name);
        return button;
    }

    /// <summary>
    /// Walks there by Tab, so Tab must not be bound to a button. The limit of ten turns an
    /// unreachable name into a failure instead of an endless loop.
    /// </summary>
    private void Focus(string name)
    {
        for (var tries = 0; Focused() != name; tries++)
        {
            Assert.True(tries < 10, $"Tab never reached {name}");
            Press(Key.Tab);
        }
    }

    /// <summary>
    /// Down and up get a frame each, because a click comes only with the release.
    /// </summary>
    private void Press(Key key)
    {
        _ui.Input.KeyDown(key);
        _ui.Step();
        _ui.Input.KeyUp(key);
        _ui.Step();
    }

    private string? Focused() => _ui.Input.Focused?.Name;
}
