namespace Engine.Platform;

/// <summary>Where F12 screenshots go: the user's pictures folder, or the game's data folder when there is none.</summary>
public static class Screenshots
{
    /// <summary>A path for a screenshot of <paramref name="game"/> taken at <paramref name="now"/> that names no existing file.</summary>
    public static string NextPath(string dataPath, string game, DateTime now)
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        var folder = pictures.Length > 0 && Directory.Exists(pictures) ? pictures : Path.Combine(dataPath, "screenshots");
        var stem = $"{game.ToLowerInvariant()}-{now:yyyyMMdd-HHmmss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }

        return path;
    }
}
