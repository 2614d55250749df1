/*
 * Pairs a key with a boolean; SharedPreferences keeps these in a list and serialises them.
 */
namespace Game.Compliance.Storage;

/// <summary>A stored boolean.</summary>
public sealed class BoolItem : IDataItem
{
    public string Key { get; set; } = string.Empty;

    public bool Value { get; set; }

    public string GetKey() => Key;

    public e_DataType GetDataType() => e_DataType.BOOL;
}
