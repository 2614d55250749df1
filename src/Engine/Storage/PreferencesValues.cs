namespace Engine.Storage;

internal sealed class PreferencesValues : IStoreValues
{
    public Dictionary<string, int> Ints { get; set; } = [];

    public Dictionary<string, float> Floats { get; set; } = [];

    public Dictionary<string, string> Strings { get; set; } = [];

    public bool IsWhole => Ints is not null && Floats is not null && Strings is not null;
}
