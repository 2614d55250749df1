namespace Engine.Storage;

internal sealed class ProgressValues : IStoreValues
{
    public Dictionary<string, int> Ints { get; set; } = [];

    public Dictionary<string, bool> Bools { get; set; } = [];

    public bool IsWhole => Ints is not null && Bools is not null;
}
