namespace Game.Compliance.Storage;

/// <summary>The whole kit save file: four separate key spaces, items in the order they were added.</summary>
public sealed class SharedPreferencesSaveFileModel
{
    public List<StringItem> StringData { get; set; } = [];

    public List<IntItem> IntData { get; set; } = [];

    public List<FloatItem> FloatData { get; set; } = [];

    public List<BoolItem> BoolData { get; set; } = [];
}
