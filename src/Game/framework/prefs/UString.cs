namespace Game.Framework.Prefs;

/// <summary>One stored string value; the entry keeps its own key as well.</summary>
public sealed class UString : IVaultEntry
{
    public string Key { get; set; } = string.Empty;

    public string Value { get; set; } = string.Empty;
}
