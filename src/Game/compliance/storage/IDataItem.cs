namespace Game.Compliance.Storage;

/// <summary>One stored key and value.</summary>
public interface IDataItem
{
    string GetKey();

    e_DataType GetDataType();
}
