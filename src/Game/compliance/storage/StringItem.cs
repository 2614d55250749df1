namespace Game.Compliance.Storage;

/// <summary>A stored text; an absent value is written as empty text.</summary>
public sealed class StringItem : IDataItem
{
    public string Key { get; set; } = string.Empty;

    public string? Value { get; set; }

    public string GetKey() => Key;

    public e_DataType GetDataType() => e_DataType.STRING;
}
