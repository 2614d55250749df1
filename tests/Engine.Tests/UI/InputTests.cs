/*
 * Checks how pointer, key, gamepad and wheel input becomes button presses, releases and clicks,
 * typing in a field, and the facts a frame reports about its input. A test sends input through
 * _ui.Input, runs a frame with _ui.Step and then looks at the result. MakeButton writes a button's
 * three events into _events under its name, so one comparison of the list checks which button
 * reacted, in what order, and that no other did. Down and Up let one theory play the same story
 * from three input sources.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputTests : IDisposable
{
    private readonly UiFixture _ui = new();
    /// <summary>
    /// Filled in the order the events fire. xUnit makes a new instance for each test case, so the
    /// list starts empty every time.
    /// </summary>
    private readonly List<string> _events = [];

    [Fact]
    public void A_pointer_press_reaches_the_top_most_button_and_its_release_clicks()
    {
        MakeButton("Back", 0, 0, 640, 1136);
        // Front spans 100 to 300 across and 100 to 200 down, so the press at (150, 150) and the
        // release at (290, 190) both lie on it. The click depends on the button under the pointer,
        // not on the distance moved. Back covers both points as well and must stay silent.
        MakeButton("Front", 100, 100, 200, 100);

        _ui.Input.PointerDown(new Vector2(150, 150));
        _ui.Step();
        _ui.Input.PointerUp(new Vector2(290, 190));
        _ui.Step();

        Assert.Equal(["Front pressed", "Front released", "Front clicked"], _events);
    }

    // A periodic check may hide and show a button while a finger holds it; the release decides.
    [Theory]
    [InlineData("pointer", "hidden and shown again", true)]
    [InlineData("pointer", "hidden until the release", false)]
    [InlineData("pointer", "released off the button", false)]
    [InlineData("key", "hidden and shown again", true)]
    [InlineData("key", "hidden until the release", false)]
    [InlineData("key", "unbound from the key", false)]
    [InlineData("gamepad", "hidden and shown again", true)]
    public void A_press_is_clicked_by_its_release_if_the_button_is_shown_and_still_under_the_finger_then(string source, string meanwhile, bool clicked)
    {
        // Lies under the page over the whole screen, so a press or release that got past the page
        // would show up as an extra event.
        MakeButton("Back", 0, 0, 640, 1136);
        var page = MakeButton("Page", 100, 100, 200, 100);
        var binding = page.GameObject.AddComponent<KeyBinding>();
        (binding.Keys, binding.GamepadButtons) = ([Key.E], [GamepadButton.A]);

        Down(source, new Vector2(150, 150));
        _ui.Step();
        // The button spends a whole frame hidden while it is held, so the press has to outlive a
        // frame in which the button is not there.
        page.GameObject.SetActive(false);
        _ui.Step();
        page.GameObject.SetActive(meanwhile != "hidden until the release");
        if (meanwhile == "unbound from the key")
        {
            // E is still down when the binding lets go of it. The button must come up all the
            // same, but the later release of E no longer counts as a click.
            binding.Keys = [Key.Up];
        }

        _ui.Step();
        // (500, 900) lies on Back only, yet Back gets no event, since it was not the button
        // pressed. (160, 160) differs from the point pressed but is still on the page.
        Up(source, meanwhile == "released off the button" ? new Vector2(500, 900) : new Vector2(160, 160));
        _ui.Step();

        // The release is raised in every case, so a button can't stay stuck down; only the click
        // depends on the state at the release.
        Assert.Equal(clicked ? ["Page pressed", "Page released", "Page clicked"] : ["Page pressed", "Page released"], _events);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_frame_and_other_handlers_go_on()
    {
        var button = MakeButton("Broken", 0, 0, 640, 1136);
        // Handlers run in the order they were added: the one from MakeButton notes the click, this
        // one throws, and the next must still run. Invoking the event as one delegate would stop
        // at the exception, so the handlers have to be called one by one.
        button.Clicked += () => throw new InvalidOperationException("links file damaged");
        button.Clicked += () => _events.Add("second handler");

        _ui.Input.PointerDown(new Vector2(5, 5));
        _ui.Step();
        _ui.Input.PointerUp(new Vector2(5, 5));
        _ui.Step();
        // One more frame after the failure shows that the loop goes on and that the click is not
        // raised again.
        _ui.Step();

        Assert.Equal(["Broken pressed", "Broken released", "Broken clicked", "second handler"], _events);
        // The log line needs both the exception's message and the button's name, or nobody could
        // tell which button failed.
        Assert.Contains(_ui.Lines, line => line.Contains("links file damaged", StringComparison.Ordinal) && line.Contains("'Broken'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_takes_presses_on_its_child_graphics()
    {
        var button = MakeButton("Choice", 100, 100, 300, 80);
        // Placed relative to the button, so it spans 110 to 210 across and 110 to 150 down. The
        // press at (120, 120) lands on the label, which handles no presses itself, and has to find
        // its way up to the button.
        var label = _ui.Create("Label", 10, 10, 100, 40, button.GameObject);
        label.AddComponent<Engine.UI.Text>().Value = "はい";

        _ui.Input.PointerDown(new Vector2(120, 120));
        _ui.Step();

        Assert.Equal(["Choice pressed"], _events);
    }

    [Fact]
    public void A_later_canvas_with_a_higher_sort_order_is_on_top()
    {
        MakeButton("Low", 0, 0, 640, 1136);
        var top = _ui.Runtime.CreateObject("Overlay");
        top.AddComponent<Canvas>().SortOrder = 5;
        top.AddComponent<UiRect>().Size = new Vector2(640, 1136);
        _ui.Canvas.GetComponent<Canvas>()!.SortOrder = 10;

        _ui.Input.PointerDown(new Vector2(5, 5));
        _ui.Step();

        Assert.Equal(["Low pressed"], _events);
    }

    [Theory]
    [InlineData("plain image over the button", true)]
    [InlineData("image that is no raycast target", false)]
    [InlineData("group that lets presses through", false)]
    public void Something_drawn_over_a_button_swallows_presses_unless_it_lets_them_through(string cover, bool swallows)
    {
        MakeButton("Under", 0, 0, 640, 1136);
        var over = _ui.Create("Cover", 0, 0, 640, 1136);
        var image = over.AddComponent<Image>();
        image.RaycastTarget = cover != "image that is no raycast target";
        if (cover == "group that lets presses through")
        {
            // The image stays a raycast target in this case, so it is the group alone that lets
            // the press through.
            over.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        }

        _ui.Input.PointerDown(new Vector2(320, 500));
        _ui.Step();

        // The cover has no button, so a press it swallows leaves no event at all.
        Assert.Equal(swallows ? [] : ["Under pressed"], _events);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_canvas_group_above_a_button_decides_whether_it_is_interactable(bool groupInteractable, bool buttonInteractable, bool pressed)
    {
        var panel = _ui.Create("Panel", 0, 0, 640, 1136);
        var group = panel.AddComponent<CanvasGroup>();
        group.Interactable = groupInteractable;
        var button = MakeButton("Inside", 10, 10, 100, 100, panel);
        // Both flags must be true for a press: a false on either the group or the button is enough
        // to refuse it.
        button.Interactable = buttonInteractable;

        _ui.Input.PointerDown(new Vector2(50, 50));
        _ui.Input.KeyDown(Key.Space);
        _ui.Step();

        Assert.Equal(pressed ? ["Inside pressed"] : [], _events);
        // Holds in all three cases: being interactable decides who reacts, not what is hit, so a
        // press on a refused button does not fall through to something below it.
        Assert.False(_ui.Input.HitTest(new Vector2(50, 50)) is null, "a non-interactable group still blocks presses");
    }

    [Fact]
    public void Inactive_objects_and_disabled_buttons_take_no_presses()
    {
        // Both buttons cover the point and each is out of play in its own way: this one because
        // its whole object is inactive, the other because only its Button component is disabled.
        var hidden = MakeButton("Hidden", 0, 0, 640, 1136);
        MakeButton("Visible", 0, 0, 640, 1136).Enabled = false;
        hidden.GameObject.SetActive(false);

        _ui.Input.PointerDown(new Vector2(5, 5));
        _ui.Step();

        Assert.Empty(_events);
    }

    [Fact]
    public void A_bound_key_holds_the_button_pressed_until_it_comes_up()
    {
        var next = MakeButton("Next", 0, 0, 100, 100);
        Bind(next, Key.Up, Key.E);

        _ui.Input.KeyDown(Key.E);
        _ui.Step();
        Assert.True(next.IsPressed);
        // A frame without new input must neither release the button nor press it again; the single
        // "Next pressed" in the final list proves the latter.
        _ui.Step();
        Assert.True(next.IsPressed);
        _ui.Input.KeyUp(Key.E);
        _ui.Step();

        Assert.False(next.IsPressed);
        Assert.Equal(["Next pressed", "Next released", "Next clicked"], _events);
    }

    [Fact]
    public void Every_accepting_button_bound_to_a_key_gets_it_and_others_do_not()
    {
        Bind(MakeButton("Text", 0, 0, 100, 100), Key.Space, Key.Enter);
        Bind(MakeButton("Skip", 0, 200, 100, 100), Key.Space);
        Bind(MakeButton("Choice1", 0, 400, 100, 100), Key.One);
        // Shares the space key with Text and Skip but is not interactable, while Choice1 accepts
        // presses but has another key. Neither may appear in the list.
        var locked = MakeButton("Locked", 0, 600, 100, 100);
        locked.Interactable = false;
        Bind(locked, Key.Space);

        _ui.Input.KeyDown(Key.Space);
        _ui.Step();

        // The comparison is ordered, so Text has to get the key before Skip, which was made after
        // it.
        Assert.Equal(["Text pressed", "Skip pressed"], _events);
    }

    [Fact]
    public void A_key_held_by_two_sources_releases_with_the_last_of_them()
    {
        var walk = MakeButton("Migi", 0, 0, 100, 100);
        Bind(walk, Key.Right, Key.D);

        _ui.Input.KeyDown(Key.Right);
        _ui.Input.PointerDown(new Vector2(10, 10));
        // The button now has two holds, from the key and from the pointer. Taking one away leaves
        // one, so it stays pressed until the pointer comes up as well.
        _ui.Input.KeyUp(Key.Right);
        _ui.Step();
        Assert.True(walk.IsPressed);
        _ui.Input.PointerUp(new Vector2(10, 10));
        _ui.Step();

        Assert.False(walk.IsPressed);
    }

    [Fact]
    public void The_gamepad_presses_buttons_bound_to_it()
    {
        var advance = MakeButton("Serif", 0, 0, 100, 100);
        advance.GameObject.AddComponent<KeyBinding>().GamepadButtons = [GamepadButton.A];
        var left = MakeButton("Hidari", 0, 200, 100, 100);
        // A push of the stick arrives as a gamepad button, so it is bound, pressed and released
        // like A.
        left.GameObject.AddComponent<KeyBinding>().GamepadButtons = [GamepadButton.StickLeft];

        _ui.Input.GamepadDown(GamepadButton.StickLeft);
        _ui.Step();
        _ui.Input.GamepadUp(GamepadButton.StickLeft);
        // Sent before the same step as the stick's release. Events keep the order of the input, so
        // Hidari is released and clicked before Serif is pressed.
        _ui.Input.GamepadDown(GamepadButton.A);
        _ui.Step();

        Assert.Equal(["Hidari pressed", "Hidari released", "Hidari clicked", "Serif pressed"], _events);
    }

    [Fact]
    public void Typing_and_pasting_go_to_the_field_focused_by_a_press()
    {
        var field = _ui.Create("Name", 0, 0, 300, 60);
        field.AddComponent<Image>();
        var input = field.AddComponent<TextInput>();
        input.CharacterLimit = 8;
        Bind(MakeButton("Choice", 0, 500, 100, 100), Key.One);

        // Nothing has the focus yet, so this character is lost and must not turn up in the value.
        _ui.Input.TypeCharacter('x');
        _ui.Input.PointerDown(new Vector2(10, 10));
        _ui.Input.TypeCharacter('山');
        // The key is bound to Choice, but the focused field keeps it. It adds no text either: the
        // "1" in the value comes from the TypeCharacter call that follows.
        _ui.Input.KeyDown(Key.One);
        _ui.Input.TypeCharacter('1');
        // The field holds two characters, "山1", and takes eight. Without its line break the pasted
        // text has eight, of which six fit, up to "様". Backspace then removes "様", which leaves
        // the seven characters expected below.
        _ui.Input.Paste("田\n太郎さん様です");
        _ui.Input.KeyDown(Key.Backspace);
        _ui.Step();

        Assert.True(input.IsFocused);
        Assert.Equal("山1田太郎さん", input.Value);
        Assert.Empty(_events);

        // Lies off both the field and the button: a press anywhere else takes the focus away.
        _ui.Input.PointerDown(new Vector2(600, 1000));
        _ui.Step();
        Assert.False(input.IsFocused);
    }

    [Theory]
    [InlineData(Key.Q, false)]
    [InlineData(Key.Seven, false)]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.F5, true)]
    public void A_focused_field_takes_the_keys_that_type_and_leaves_the_others_to_their_buttons(Key key, bool reachesButton)
    {
        var field = _ui.Create("Name", 0, 0, 300, 60);
        field.AddComponent<Image>();
        field.AddComponent<TextInput>();
        Bind(MakeButton("Bound", 0, 500, 100, 100), key);
        // Gives the field the focus in a frame of its own. The button starts at 500 down, so this
        // press can't touch it and only the key can.
        _ui.Input.PointerDown(new Vector2(10, 10));
        _ui.Step();

        _ui.Input.KeyDown(key);
        _ui.Step();

        // Letters, digits and space would type something, so the field keeps them. Enter, Escape
        // and F5 type nothing and go on to the button bound to them.
        Assert.Equal(reachesButton, _events.Contains("Bound pressed"));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Only the pointer uses the point. The key E and the gamepad's A must match the binding set up
    /// in the theory, or nothing would be pressed. Any source that is neither "pointer" nor "key"
    /// counts as the gamepad.
    /// </summary>
    private void Down(string source, Vector2 point)
    {
        switch (source)
        {
            case "pointer":
                _ui.Input.PointerDown(point);
                break;
            case "key":
                _ui.Input.KeyDown(Key.E);
                break;
            default:
                _ui.Input.GamepadDown(GamepadButton.A);
                break;
        }
    }

    /// <summary>
    /// Must release the same key or button that Down pressed, or the hold would never end.
    /// </summary>
    private void Up(string source, Vector2 point)
    {
        switch (source)
        {
            case "pointer":
                _ui.Input.PointerUp(point);
                break;
            case "key":
                _ui.Input.KeyUp(Key.E);
                break;
            default:
                _ui.Input.GamepadUp(GamepadButton.A);
                break;
        }
    }

    [Fact]
    public void A_modal_canvas_takes_every_press_key_and_gamepad_button_while_it_is_up()
    {
        // Bound to the same key and gamepad button as OK, and under the whole screen, so it would
        // answer all the input below if the dialog's canvas were not modal.
        var scene = MakeButton("Scene", 0, 0, 640, 1136);
        var sceneBinding = scene.GameObject.AddComponent<KeyBinding>();
        (sceneBinding.Keys, sceneBinding.GamepadButtons) = ([Key.Enter], [GamepadButton.A]);
        var dialogCanvas = _ui.Runtime.CreateObject("Dialog");
        var canvas = dialogCanvas.AddComponent(new Engine.UI.Canvas { SortOrder = 10, Modal = true });
        dialogCanvas.AddComponent<UiRect>().Size = new Vector2(640, 1136);
        var ok = MakeButton("OK", 200, 500, 200, 80, dialogCanvas);
        var okBinding = ok.GameObject.AddComponent<KeyBinding>();
        (okBinding.Keys, okBinding.GamepadButtons) = ([Key.Enter], [GamepadButton.A]);

        // Off the OK button, which spans 200 to 400 across and 500 to 580 down, but on Scene. The
        // modal canvas swallows it, so it adds nothing to the list.
        Tap(new Vector2(10, 10));
        _ui.Input.KeyDown(Key.Enter);
        // Key down and key up fall into one frame, and still give a press, a release and a click.
        _ui.Input.KeyUp(Key.Enter);
        _ui.Step();
        _ui.Input.GamepadDown(GamepadButton.A);
        _ui.Input.GamepadUp(GamepadButton.A);
        _ui.Step();

        // The first three events come from Enter, the last three from the gamepad.
        Assert.Equal(["OK pressed", "OK released", "OK clicked", "OK pressed", "OK released", "OK clicked"], _events);
        _events.Clear();
        canvas.Modal = false;
        // The same tap as before, with the dialog's canvas still up but no longer modal, now gets
        // through to Scene.
        Tap(new Vector2(10, 10));
        Assert.Equal(["Scene pressed", "Scene released", "Scene clicked"], _events);
    }

    [Fact]
    public void The_games_own_tap_clicks_the_button_under_it_and_is_no_press_of_the_player()
    {
        MakeButton("Back", 0, 0, 640, 1136);
        MakeButton("Serif", 100, 100, 200, 100);

        // One call stands for both press and release, so a single step raises all three events,
        // while the frame does not count it as the player's doing.
        _ui.Input.Tap(new Vector2(150, 150));
        _ui.Step();

        Assert.Equal(["Serif pressed", "Serif released", "Serif clicked"], _events);
        Assert.False(_ui.Input.Frame.PlayerPressed);
    }

    // What a frame's input was beyond buttons holds for that frame only; holds last until released.
    [Theory]
    [InlineData("wheel", true)]
    [InlineData("secondary", true)]
    [InlineData("key down", true)]
    [InlineData("pointer down", true)]
    [InlineData("key up", false)]
    [InlineData("pointer move", false)]
    public void A_frame_knows_its_wheel_secondary_click_and_whether_the_player_pressed(string what, bool pressed)
    {
        _ui.Input.KeyDown(Key.Control);
        _ui.Input.PointerDown(new Vector2(10, 10));
        _ui.Step();
        // The second step leaves the setup's presses behind, so that PlayerPressed below can only
        // come from the input of the case. The holds go on.
        _ui.Step();
        Assert.True(_ui.Input.Frame.IsHeld(Key.Control));
        Assert.True(_ui.Input.Frame.PointerHeld);

        switch (what)
        {
            case "wheel":
                _ui.Input.Wheel(-2);
                break;
            case "secondary":
                _ui.Input.SecondaryDown(new Vector2(30, 40));
                break;
            case "key down":
                _ui.Input.KeyDown(Key.H);
                break;
            case "pointer down":
                // The pointer is still down from the setup. It comes up in an earlier frame, so
                // the frame looked at holds nothing but the new press.
                _ui.Input.PointerUp(new Vector2(10, 10));
                _ui.Step();
                _ui.Input.PointerDown(new Vector2(10, 10));
                break;
            case "key up":
                _ui.Input.KeyUp(Key.Control);
                break;
            case "pointer move":
                _ui.Input.PointerMove(new Vector2(10, 70));
                break;
        }

        _ui.Step();
        Assert.Equal(pressed, _ui.Input.Frame.PlayerPressed);
        Assert.Equal(what == "wheel" ? -2 : 0, _ui.Input.Frame.WheelMoved);
        Assert.Equal(what == "secondary", _ui.Input.Frame.SecondaryClicked);
        Assert.Equal(what != "key up", _ui.Input.Frame.IsHeld(Key.Control));
        // The setup left the pointer at 10 down. A move takes it to 70, and a secondary click at
        // (30, 40) moves it to 40 as well; the other cases leave it alone.
        Assert.Equal(what == "pointer move" ? 70 : what == "secondary" ? 40 : 10, _ui.Input.Frame.PointerPosition.Y);

        // A frame without input clears what belonged to the last one: the press, the wheel and the
        // secondary click.
        _ui.Step();
        Assert.False(_ui.Input.Frame.PlayerPressed);
        Assert.Equal(0, _ui.Input.Frame.WheelMoved);
        Assert.False(_ui.Input.Frame.SecondaryClicked);
    }

    // The wheel is no button: a control takes it, and a modal canvas keeps it, as a press on the top-most button.
    [Fact]
    public void The_wheel_goes_to_the_first_control_that_takes_it_and_under_a_modal_canvas_only_to_one_on_it()
    {
        var story = _ui.Create("Story", 0, 0, 640, 1136);
        var dialogCanvas = _ui.Runtime.CreateObject("Dialog");
        var canvas = dialogCanvas.AddComponent(new Engine.UI.Canvas { SortOrder = 10, Modal = false });
        dialogCanvas.AddComponent<UiRect>().Size = new Vector2(640, 1136);
        var list = _ui.Create("List", 100, 100, 400, 600, dialogCanvas);

        _ui.Input.Wheel(2);
        _ui.Step();
        // Taking uses the wheel up: Story asks first and gets 2, so List gets 0, although its
        // canvas has the higher sort order.
        Assert.Equal(2, _ui.Input.Frame.TakeWheel(story));
        Assert.Equal(0, _ui.Input.Frame.TakeWheel(list));

        canvas.Modal = true;
        _ui.Input.Wheel(2);
        _ui.Step();
        // A control off the modal canvas is refused and uses nothing up, so List still gets the
        // full 2 after it.
        Assert.Equal(0, _ui.Input.Frame.TakeWheel(story));
        Assert.Equal(2, _ui.Input.Frame.TakeWheel(list));
        // Reports what the wheel did in the frame, whether or not a control has taken it.
        Assert.Equal(2, _ui.Input.Frame.WheelMoved);
    }

    /// <summary>
    /// Spreads press and release over two frames, through the pointer as a player would, unlike the
    /// input's own Tap.
    /// </summary>
    private void Tap(Vector2 point)
    {
        _ui.Input.PointerDown(point);
        _ui.Step();
        _ui.Input.PointerUp(point);
        _ui.Step();
    }

    private Button MakeButton(string name, float x, float y, float width, float height, Engine.Core.GameObject? parent = null)
    {
        var go = _ui.Create(name, x, y, width, height, parent);
        // Gives the button a graphic for presses to land on.
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        // These handlers are the first on each event, so anything a test adds later runs after the
        // event has been noted.
        button.Pressed += () => _events.Add($"{name} pressed");
        button.Released += () => _events.Add($"{name} released");
        button.Clicked += () => _events.Add($"{name} clicked");
        return button;
    }

    private static void Bind(Button button, params Key[] keys) => button.GameObject.AddComponent<KeyBinding>().Keys = keys;
}
