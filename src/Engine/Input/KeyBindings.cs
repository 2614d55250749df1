using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// The buttons a key or gamepad button presses: each accepting button whose <see cref="KeyBinding"/>
/// names it, of the active and the persistent scene, but only on the top-most modal canvas while
/// one shows.
/// </summary>
internal sealed class KeyBindings(SceneManager scenes, UiHitTest hits)
{
    /// <summary>Holds every button bound to <paramref name="source"/> now; only those present when it went down take it, whatever their handlers create.</summary>
    public void Press(InputSource source, PressHolds holds)
    {
        var modal = hits.TopModal();
        PressIn(scenes.ActiveScene.Objects, source, modal, holds);
        PressIn(scenes.PersistentScene.Objects, source, modal, holds);
    }

    /// <summary>Whether a button bound to <paramref name="source"/> would take it now.</summary>
    public bool AnyTakes(InputSource source)
    {
        var modal = hits.TopModal();
        return AnyTakesIn(scenes.ActiveScene.Objects, source, modal) || AnyTakesIn(scenes.PersistentScene.Objects, source, modal);
    }

    /// <summary>Whether the button's object is shown and binds <paramref name="source"/>.</summary>
    public static bool Binds(Button button, InputSource source) =>
        button.GameObject.ActiveInHierarchy && button.GetComponent<KeyBinding>() is { Enabled: true } binding && binding.Binds(source);

    private static void PressIn(IReadOnlyList<GameObject> objects, InputSource source, Canvas? modal, PressHolds holds)
    {
        var count = objects.Count;
        for (var i = 0; i < count && i < objects.Count; i++)
        {
            if (Takes(objects[i], source, modal) is { } button)
            {
                holds.Hold(button, source);
            }
        }
    }

    private static bool AnyTakesIn(IReadOnlyList<GameObject> objects, InputSource source, Canvas? modal)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (Takes(objects[i], source, modal) is not null)
            {
                return true;
            }
        }

        return false;
    }

    // The object's button when it is bound to the source and would take it now.
    private static Button? Takes(GameObject gameObject, InputSource source, Canvas? modal) =>
        gameObject.ActiveInHierarchy
        && gameObject.GetComponent<KeyBinding>() is { Enabled: true } binding
        && binding.Binds(source)
        && UiHitTest.InReach(gameObject, modal)
        && gameObject.GetComponent<Button>() is { AcceptsInput: true } button
            ? button
            : null;
}
