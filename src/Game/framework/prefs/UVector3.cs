namespace Game.Framework.Prefs;

/// <summary>One stored triple of floats; the entry keeps its own key as well.</summary>
public sealed class UVector3 : IVaultEntry
{
    public string Key { get; set; } = string.Empty;

    public float ValueX { get; set; }

    public float ValueY { get; set; }

    public float ValueZ { get; set; }
}
