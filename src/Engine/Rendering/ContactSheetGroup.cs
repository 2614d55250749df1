namespace Engine.Rendering;

/// <summary>A group of pictures with an overview of its own on the contact sheet: the folders below the sheet's folder that hold it.</summary>
public sealed record ContactSheetGroup(string Name, IReadOnlyList<string> Folders)
{
    /// <summary>The overview image's file name in the sheet's folder.</summary>
    public string OverviewName => $"contact-sheet-{Name}.png";

    /// <summary>Whether the picture at <paramref name="path"/> (below <paramref name="folder"/>) belongs to this group.</summary>
    public bool Holds(string folder, string path) =>
        Folders.Any(sub => path.StartsWith($"{folder}/{sub}/", StringComparison.Ordinal));
}
