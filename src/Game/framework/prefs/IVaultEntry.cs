namespace Game.Framework.Prefs;

/// <summary>An entry record of one of the store's pools; it repeats its key.</summary>
public interface IVaultEntry
{
    string Key { get; set; }
}
