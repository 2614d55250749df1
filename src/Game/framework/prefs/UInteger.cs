namespace Game.Framework.Prefs;

/// <summary>One stored int value; the entry keeps its own key as well.</summary>
public sealed class UInteger : IVaultEntry
{
    public string Key { get; set; } = string.Empty;

    public int Value { get; set; }
}
