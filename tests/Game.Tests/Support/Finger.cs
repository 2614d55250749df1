using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Support;

/// <summary>
/// Presses as a player does, through the input system: the pointer goes down at a button's place
/// on the canvas (or at any canvas point), stays down while frames step, and comes up there; or a
/// key is held likewise. A button that is hidden or covered at its place fails the test. After
/// the release one frame runs, and when it loaded a scene, the new scene's first frame too.
/// </summary>
internal sealed class Finger(HeadlessGame game)
{
    /// <summary>A normal click.</summary>
    public const double Click = 0.1;

    /// <summary>A slow, deliberate press.</summary>
    public const double SlowClick = 0.5;

    /// <summary>Presses the shown object named <paramref name="button"/> at its place.</summary>
    public void Press(string button, double seconds = Click) => Press(Shown(button), seconds);

    public void Press(GameObject button, double seconds = Click) => PressAt(PlaceOf(Reachable(button)), seconds);

    /// <summary>Holds the pointer on <paramref name="button"/> while frames step until <paramref name="done"/> (at most a minute of game time).</summary>
    public void HoldUntil(string button, Func<bool> done)
    {
        var place = PlaceOf(Reachable(button));
        Input.PointerDown(place);
        for (var waited = 0.0; !done(); waited += HeadlessGame.Frame)
        {
            if (waited > 60)
            {
                throw new TimeoutException($"Holding '{button}' for a minute did not get there.");
            }

            game.Step();
        }

        Input.PointerUp(place);
        game.Step();
    }

    public void PressAt(Vector2 canvasPoint, double seconds = Click) =>
        Hold(() => Input.PointerDown(canvasPoint), () => Input.PointerUp(canvasPoint), seconds);

    public void HoldKey(Key key, double seconds = Click) => Hold(() => Input.KeyDown(key), () => Input.KeyUp(key), seconds);

    /// <summary>The centre of an object's rect on the design canvas.</summary>
    public static Vector2 PlaceOf(GameObject gameObject) =>
        gameObject.GetComponent<UiRect>()?.CanvasCentre ?? throw new InvalidOperationException($"'{gameObject.Name}' has no place on the canvas.");

    private InputSystem Input => game.Runtime.Input;

    private GameObject Shown(string name) =>
        game.Runtime.Scenes.Find(name) ?? throw new InvalidOperationException($"'{game.Runtime.Scenes.ActiveScene.Name}' shows no object named '{name}'.");

    private GameObject Reachable(string name) => Reachable(Shown(name));

    // A press at the button's place must reach it: hidden, covered or not interactable fails the test.
    private GameObject Reachable(GameObject button)
    {
        var place = PlaceOf(button);
        var reached = Input.ButtonAt(place);
        return reached is { AcceptsInput: true } && reached.GameObject == button
            ? button
            : throw new InvalidOperationException($"A press at '{button.Name}' ({place.X}, {place.Y}) reaches {(reached is null ? "no button" : $"'{reached.Name}'")}{(reached is { AcceptsInput: false } ? ", which takes no input now" : string.Empty)}.");
    }

    private void Hold(Action down, Action up, double seconds)
    {
        var loaded = false;
        void OnLoaded(Engine.Core.Scene scene) => loaded = true;
        var scenes = game.Runtime.Scenes;
        down();
        game.Run(seconds, HeadlessGame.Frame);
        up();
        scenes.SceneLoaded += OnLoaded;
        game.Step();
        scenes.SceneLoaded -= OnLoaded;
        if (loaded)
        {
            game.Step(0);
        }
    }
}
