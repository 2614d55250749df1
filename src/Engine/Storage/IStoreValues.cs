namespace Engine.Storage;

/// <summary>The values of one store as read from its file.</summary>
internal interface IStoreValues
{
    /// <summary>False when the file parsed but lacks a part (a map written as null): the file is damaged.</summary>
    bool IsWhole { get; }
}
