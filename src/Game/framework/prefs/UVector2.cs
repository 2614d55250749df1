namespace Game.Framework.Prefs;

/// <summary>One stored pair of floats; the entry keeps its own key as well.</summary>
public sealed class UVector2 : IVaultEntry
{
    public string Key { get; set; } = string.Empty;

    public float ValueX { get; set; }

    public float ValueY { get; set; }
}
