/*
 * Checks that keyboard and gamepad reach what a pointer reaches, by building two sets of button
 * names for one screen and comparing them. Open or EnterRoom first brings the shared host to a
 * screen; PointerPressable then probes it with points, while ReachedByArrows searches it with key
 * presses. The focus itself lives in the runtime's Input: Focused reads it and TakeFocusAway
 * clears it, so a test that needs to start without focus must call the latter first. The remaining
 * tests follow a focused button through to its effect, seen as a new scene, a closed dialog or a
 * changed story row.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.Story;
using Game.Tests.Story;
using Game.Tests.Support;

namespace Game.Tests.Keyboard;

/// <summary>
/// Every button a pointer can press is reached from the keyboard: the arrows (followed from the
/// first focus, move by move) reach exactly the buttons a pointer finds anywhere on the screen.
/// </summary>
public sealed class FocusTests : IDisposable
{
    // A corner no screen puts a control in. On a story row that waits, a click there reads on,
    // so the pointer that takes the focus away slides off the screen before it lifts.
    private static readonly Vector2 _emptyCorner = new(3, 3);
    /// <summary>
    /// Negative on both axes, so the release lands over no control and does not complete a click.
    /// </summary>
    private static readonly Vector2 _offScreen = new(-20, -20);

    private static readonly Key[] _arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public FocusTests()
    {
        // Row 3 is plain text and row 4 offers three answers; Open uses them for "story row" and
        // "choices", and the checks on Select.I count from these numbers.
        _table[3] = new Param { Else1 = "下文章", MainText = "门开了。" };
        _table[4] = new Param { MainText = "去哪？", Sentaku1 = "楼上", Sentaku2 = "楼下", Sentaku3 = "外面" };
        // Written before a test body runs, because the cases of Open that only load a scene pass
        // no table themselves.
        _host.WriteTable(_table);
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Screens => ["hub", "title", "delete question", "settings", "item screen", "story row", "choices"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_arrows_reach_every_button_a_pointer_can_press(string screen)
    {
        Open(screen);
        var pressable = PointerPressable();

        var reached = ReachedByArrows();

        // Two empty sets would compare equal, so a screen where the probe finds nothing has to
        // fail here.
        Assert.NotEmpty(pressable);
        Assert.Equal(pressable.Order(), reached.Order());
    }

    [Theory]
    [InlineData("hub")]
    [InlineData("settings")]
    public void Tab_steps_through_every_button_and_comes_round(string screen)
    {
        Open(screen);
        var pressable = PointerPressable();
        var seen = new List<string>();

        // Runs one press more than there are buttons. With 5 buttons, 6 names are collected: the
        // first 5 must be the whole set without a repeat, and the sixth must equal the first.
        for (var i = 0; i <= pressable.Count; i++)
        {
            _host.Key(Key.Tab);
            seen.Add(Focused()!);
        }

        Assert.Equal(pressable.Order(), seen.Take(pressable.Count).Order());
        Assert.Equal(seen[0], seen[^1]);
    }

    [Fact]
    public void In_a_room_the_gamepad_shoulder_steps_through_every_button_and_the_bar_has_keys_of_its_own()
    {
        EnterRoom();
        var pressable = PointerPressable();
        var seen = new HashSet<string>();

        // Exactly as many presses as buttons: a name that comes up twice leaves the set one short,
        // and the comparison fails.
        for (var i = 0; i < pressable.Count; i++)
        {
            Pad(GamepadButton.RightShoulder);
            seen.Add(Focused()!);
        }

        Assert.Equal(pressable.Order(), seen.Order());
        TakeFocusAway();
        _host.Key(Key.I);
        Assert.Equal(SceneNames.Item, _host.Scene);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_presses_the_focused_button_and_it_shows_the_focus(Key key)
    {
        Open("story row");
        FocusOn("MenuBTN");
        // The sprite has to be read before the key goes down, since the press leaves this scene
        // for the settings.
        Assert.Equal(Game.Scenes.Art.BarButton.Focused, _host.Get<Image>("MenuBTN").Sprite);

        _host.Key(key);

        Assert.Equal(SceneNames.Setting, _host.Scene);
    }

    [Fact]
    public void The_gamepad_moves_the_focus_and_its_a_button_presses_it()
    {
        Open("choices");

        // The focus may start as null, which also counts as not there yet. The limit is tested
        // before the press, so at most ten presses are made and the eleventh round fails with the
        // name the focus rests on.
        for (var tries = 0; Focused() != "SentakuBTN32"; tries++)
        {
            Assert.True(tries < 10, $"the d-pad never reached the second answer, it rests on {Focused()}");
            Pad(GamepadButton.DpadDown);
        }

        Pad(GamepadButton.A);

        Assert.False(_host.IsShown("SentakuObj"));
    }

    [Fact]
    public void A_plain_dialog_button_shows_the_focus_as_a_frame_round_it_and_enter_answers_it()
    {
        Open("story row");
        var alert = Game.Desktop.NativeAlertDialog.Show(_host.Runtime, "提示", "网络不可用。");
        _host.Key(Key.Tab);
        Assert.Equal("OK", Focused());
        var frame = _host.Runtime.Scenes.Find("FocusFrame")?.GetComponent<UiRect>()?.CanvasRect;
        var ok = alert.OkButton.GetComponent<UiRect>()!.CanvasRect;
        // A missing frame gives null and fails the pattern. The width limit rejects a frame drawn
        // round something larger: for a button 100 wide, a frame of 119 passes and one of 120 does
        // not.
        Assert.True(frame is { } shown && shown.Contains(ok) && shown.Width < ok.Width + 20, $"no frame round the OK button ({ok}) but {frame}");

        _host.Key(Key.Enter);
        _host.Step();

        Assert.Null(_host.Runtime.Scenes.Find(Game.Desktop.NativeAlertDialog.ObjectName));
        Assert.Null(_host.Runtime.Scenes.Find("FocusFrame"));
        // The story is still on row 3, so Enter answered the dialog without also reading on in the
        // row beneath it.
        Assert.Equal(3, Game.Frontend.Select.I);
    }

    [Fact]
    public void A_press_of_the_pointer_takes_the_focus_away_and_enter_taps_the_text_again()
    {
        Open("story row");
        FocusOn("MenuBTN");

        TakeFocusAway();
        _host.Key(Key.Enter);

        Assert.Null(Focused());
        Assert.Equal(SceneNames.KiMain, _host.Scene);
        // Row 3 has become 4 while the scene stayed the same: Enter read on instead of pressing
        // MenuBTN, which would have opened the settings.
        Assert.Equal(4, Game.Frontend.Select.I);
    }

    [Fact]
    public void In_a_room_the_arrows_walk_and_show_no_focus()
    {
        EnterRoom();
        var walker = _host.Find("Mataro");
        var start = walker.Transform.Position.X;

        // The key is held down over half a second of game time, because walking needs a lasting
        // press; Down is then tapped once as well, and neither may set a focus.
        _host.KeyDown(Key.Right);
        _host.Run(0.5);
        _host.KeyUp(Key.Right);
        _host.Key(Key.Down);

        Assert.True(walker.Transform.Position.X > start + 0.5f, "the walker did not walk right");
        Assert.Null(Focused());
    }

    private void EnterRoom()
    {
        // This value is static and outlives a single test's host, so it is set before the story
        // opens.
        KiMain.Ido = 0;
        _host.OpenShippedStory(59);
        _host.RunUntil(() => _host.IsShown("MigiBTN"), "the walking controls");
        _host.Run(0.1);
    }

    /// <summary>
    /// Brings the host to the named screen and lets one more frame pass. A name without a case
    /// opens nothing, so a new entry in Screens needs a case here too.
    /// </summary>
    private void Open(string screen)
    {
        switch (screen)
        {
            case "hub":
                _host.Load(SceneNames.SelectGame);
                break;
            case "title" or "delete question":
                // Stored before the load, so the value is already there when the scene starts.
                _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 7);
                _host.Load(SceneNames.KiTitle);
                // The question is the title screen after one more press, hence the shared case.
                if (screen == "delete question")
                {
                    _host.Finger.Press("ClearOpen");
                }

                break;
            case "settings":
                _host.Load(SceneNames.Setting);
                break;
            case "item screen":
                _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 19);
                _host.Load(SceneNames.Item);
                break;
            case "story row":
                _host.OpenStory(_table, 3);
                _host.RunUntil(() => _host.IsShown("NextObj"), "the row fully shown");
                break;
            case "choices":
                _host.OpenStory(_table, 4);
                _host.RunUntil(() => _host.IsShown("Sentaku3"), "the three answers");
                break;
        }

        _host.Step();
    }

    // Every button a press reaches somewhere on the screen, probed on a fine grid.
    private HashSet<string> PointerPressable()
    {
        var input = _host.Runtime.Input;
        var found = new HashSet<string>();
        // Probes lie 8 units apart, at 2, 10, 18 and so on, so a button at least 8 wide and high
        // cannot slip between them, while a smaller one can. Buttons are told apart by name alone.
        for (var y = 2f; y < Engine.UI.Canvas.DesignHeight; y += 8)
        {
            for (var x = 2f; x < Engine.UI.Canvas.DesignWidth; x += 8)
            {
                if (input.ButtonAt(new Vector2(x, y)) is { AcceptsInput: true, Focusable: true } button)
                {
                    found.Add(button.Name);
                }
            }
        }

        return found;
    }

    // Follows every arrow from every button reached, each time replaying the way there from no focus.
    private HashSet<string> ReachedByArrows()
    {
        // A breadth-first search: each name is kept with the first way that led to it. A way that
        // ends on a known button, or on none, is not extended, so the search ends; 5 buttons cost
        // 1 + 5 × 4 = 21 replays.
        var ways = new Dictionary<string, Key[]>();
        var queue = new Queue<Key[]>([[Key.Down]]);
        while (queue.TryDequeue(out var way))
        {
            var at = Follow(way);
            if (at is null || !ways.TryAdd(at, way))
            {
                continue;
            }

            foreach (var arrow in _arrows)
            {
                // Builds a new array, leaving the way stored in the dictionary as it was.
                queue.Enqueue([.. way, arrow]);
            }
        }

        return [.. ways.Keys];
    }

    private string? Follow(Key[] way)
    {
        TakeFocusAway();
        foreach (var key in way)
        {
            _host.Key(key);
        }

        return Focused();
    }

    // Up to the top bar, then along it to the right.
    private void FocusOn(string button)
    {
        Key[] way = [Key.Up, Key.Up, Key.Up, Key.Right, Key.Right, Key.Right, Key.Right];
        // TakeWhile is lazy and looks at the focus before each key, so the walk stops as soon as
        // the button is reached and presses nothing if it already has the focus.
        foreach (var key in way.TakeWhile(_ => Focused() != button))
        {
            _host.Key(key);
        }

        Assert.Equal(button, Focused());
    }

    private void TakeFocusAway()
    {
        var input = _host.Runtime.Input;
        input.PointerDown(_emptyCorner);
        // A frame passes between press and release, so that the input handles them as two events.
        _host.Step();
        input.PointerUp(_offScreen);
        _host.Step();
    }

    private void Pad(GamepadButton button)
    {
        var input = _host.Runtime.Input;
        input.GamepadDown(button);
        // The button is held for a frame of zero length, so the press is seen without game time
        // passing.
        _host.Step(0);
        input.GamepadUp(button);
        _host.Settle();
    }

    private string? Focused() => _host.Runtime.Input.Focused?.Name;
}
