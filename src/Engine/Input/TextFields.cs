using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// The text field typing goes to: a pointer press on a field focuses it, one elsewhere takes the
/// focus away. While one is focused, the keys that type or delete text go to it instead of the
/// buttons bound to them.
/// </summary>
internal sealed class TextFields(SceneManager scenes)
{
    /// <summary>Whether <paramref name="key"/> types or deletes text.</summary>
    public static bool Types(Key key) => key is Key.Space or Key.Backspace or (>= Key.A and <= Key.Z) or (>= Key.Zero and <= Key.Nine);

    public TextInput? Focused() => FocusedIn(scenes.ActiveScene.Objects) ?? FocusedIn(scenes.PersistentScene.Objects);

    /// <summary>Moves the focus to <paramref name="field"/>, or takes it away with null.</summary>
    public void Focus(TextInput? field)
    {
        if (Focused() is { } current && current != field)
        {
            current.IsFocused = false;
        }

        if (field is not null)
        {
            field.IsFocused = true;
        }
    }

    private static TextInput? FocusedIn(IReadOnlyList<GameObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].ActiveInHierarchy && objects[i].GetComponent<TextInput>() is { Enabled: true, IsFocused: true } field)
            {
                return field;
            }
        }

        return null;
    }
}
