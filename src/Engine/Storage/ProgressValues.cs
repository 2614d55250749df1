namespace Engine.Storage;

internal sealed class ProgressValues
{
    public Dictionary<string, int> Ints { get; set; } = [];

    public Dictionary<string, bool> Bools { get; set; } = [];
}
