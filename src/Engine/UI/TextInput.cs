using Engine.Core;

namespace Engine.UI;

/// <summary>A one-line text field: focused by a press, typed into with the keyboard, Ctrl+V pastes.</summary>
public sealed class TextInput : Component
{
    private string _value = string.Empty;
    private bool _isFocused;

    public string Value
    {
        get => _value;
        set
        {
            var limited = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
            if (_value == limited)
            {
                return;
            }

            _value = limited;
            Changed?.Invoke(_value);
        }
    }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether typed and pasted text comes here; a pointer press on the field focuses it, one elsewhere takes focus away.</summary>
    public bool IsFocused
    {
        get => _isFocused;
        set
        {
            if (_isFocused == value)
            {
                return;
            }

            _isFocused = value;
            FocusChanged?.Invoke(value);
        }
    }

    public event Action<string>? Changed;

    public event Action<bool>? FocusChanged;

    /// <summary>Inserts typed or pasted text at the end, dropping line breaks (the field is one line).</summary>
    public void Insert(string text) => Value += text.Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal);

    public void Backspace()
    {
        if (_value.Length > 0)
        {
            Value = _value[..^1];
        }
    }
}
