namespace Game.Framework.Prefs;

/// <summary>One stored bool value; the entry keeps its own key as well.</summary>
public sealed class UBoolean : IVaultEntry
{
    public string Key { get; set; } = string.Empty;

    public bool Value { get; set; }
}
