namespace Game.Framework.Prefs;

/// <summary>One stored float value; the entry keeps its own key as well.</summary>
public sealed class UFloat : IVaultEntry
{
    public string Key { get; set; } = string.Empty;

    public float Value { get; set; }
}
