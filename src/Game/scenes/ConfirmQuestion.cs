using Engine.Input;
using Engine.Scenes;
using static Game.Scenes.LayoutParts;

namespace Game.Scenes;

/// <summary>
/// A question asked before a button acts that cannot be taken back (quitting, resetting the
/// settings): a modal dialog over the screen, nothing behind it taking a press or a key until it
/// is answered; its yes acts, its 取消, Esc or the gamepad's B keep playing.
/// </summary>
public static class ConfirmQuestion
{
    /// <summary>Builds the dialog "<paramref name="name"/>Canvas" and returns what opens it.</summary>
    public static Action Build(SceneBuilder scene, string name, string question, string yes, Action act)
    {
        var dialog = ModalOverlay.Build(scene, name, Night with { A = 0.6f });
        var panel = ModalOverlay.Panel(scene, name + "Question", dialog, 60, 420, 520, 300);
        Label(scene, name + "QuestionText", panel, new RectangleBox(20, 30, 480, 120), question, 28);
        Button(scene, name + "Yes", panel, new RectangleBox(40, 190, 200, 80), yes, () =>
        {
            dialog.SetActive(false);
            act();
        });
        var no = Button(scene, name + "No", panel, new RectangleBox(280, 190, 200, 80), "取消", () => dialog.SetActive(false));
        no.GameObject.AddComponent(new KeyBinding { Keys = [Key.Escape], GamepadButtons = [GamepadButton.B] });
        return () => dialog.SetActive(true);
    }
}
