namespace Game.Compliance.Storage;

/// <summary>The type of a stored item, one per item class.</summary>
public enum e_DataType
{
    STRING = 0,
    INT = 1,
    FLOAT = 2,
    BOOL = 3,
}
