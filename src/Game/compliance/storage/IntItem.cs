/*
 * Pairs a key with an integer; SharedPreferences finds it through GetKey and updates it in place.
 */
namespace Game.Compliance.Storage;

/// <summary>A stored 32-bit integer.</summary>
public sealed class IntItem : IDataItem
{
    public string Key { get; set; } = string.Empty;

    public int Value { get; set; }

    public string GetKey() => Key;

    public e_DataType GetDataType() => e_DataType.INT;
}
