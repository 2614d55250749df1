/*
 * Pairs a key with a float; SharedPreferences finds it through GetKey and updates it in place.
 */
namespace Game.Compliance.Storage;

/// <summary>A stored 32-bit float.</summary>
public sealed class FloatItem : IDataItem
{
    public string Key { get; set; } = string.Empty;

    public float Value { get; set; }

    public string GetKey() => Key;

    public e_DataType GetDataType() => e_DataType.FLOAT;
}
