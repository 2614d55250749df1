using Engine.Storage;

namespace Game.Frontend;

/// <summary>
/// One of the player's settings as the preferences store keeps it: a whole number or a fraction
/// under <see cref="Key"/>, with its default, its range and the step the settings screen moves it by.
/// </summary>
public sealed record NumberSetting(string Key, float Default, float Min, float Max, float Step, bool Whole)
{
    /// <summary>What is wrong with the stored value (of the wrong type, or out of range), or null when it is fine or absent.</summary>
    public string? Problem(PreferencesStore store)
    {
        if (!store.HasKey(Key))
        {
            return null;
        }

        float? stored = Whole ? (store.HasInt(Key) ? store.GetInt(Key) : null)
            : store.HasFloat(Key) ? store.GetFloat(Key) : null;
        return stored is not { } value ? $"is not {(Whole ? "a whole number" : "a number")}"
            : value < Min || value > Max ? $"is {value}, outside {Min} … {Max}"
            : null;
    }

    /// <summary>The stored value, or the default when there is none.</summary>
    public float Read(PreferencesStore store) =>
        !store.HasKey(Key) ? Default : Whole ? store.GetInt(Key) : store.GetFloat(Key);

    public void Write(PreferencesStore store, float value)
    {
        if (Whole)
        {
            store.SetInt(Key, (int)value);
        }
        else
        {
            store.SetFloat(Key, value);
        }
    }

    /// <summary>The value <paramref name="steps"/> steps on from <paramref name="value"/>, kept in range and on the step grid.</summary>
    public float Moved(float value, int steps)
    {
        var moved = Min + (MathF.Round((value - Min) / Step) + steps) * Step;
        return Math.Clamp(MathF.Round(moved, 2), Min, Max);
    }
}
