namespace Engine.Platform;

/// <summary>
/// Where F12 screenshots go: the user's pictures folder, or the game's data folder when there is
/// none. Bounded: a few a second at most, and no more once the folder holds <see cref="MostKept"/>
/// of the game's (the player's own pictures are never removed to make room).
/// </summary>
public sealed class Screenshots
{
    public const int MostPerSecond = 3;
    public const int MostKept = 200;

    private readonly Queue<TimeSpan> _taken = new();

    /// <summary>Whether a screenshot may be taken at <paramref name="now"/> (time since any fixed start); counts it when so.</summary>
    public bool MayTake(TimeSpan now)
    {
        while (_taken.Count > 0 && now - _taken.Peek() >= TimeSpan.FromSeconds(1))
        {
            _taken.Dequeue();
        }

        if (_taken.Count >= MostPerSecond)
        {
            return false;
        }

        _taken.Enqueue(now);
        return true;
    }

    /// <summary>The folder screenshots of a game with this data folder go to.</summary>
    public static string FolderFor(string dataPath)
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return pictures.Length > 0 && Directory.Exists(pictures) ? pictures : Path.Combine(dataPath, "screenshots");
    }

    /// <summary>
    /// A path in <paramref name="folder"/> for a screenshot of <paramref name="game"/> taken at
    /// <paramref name="now"/> that names no existing file; null, with the line to show, when the
    /// folder holds <see cref="MostKept"/> of the game's screenshots already.
    /// </summary>
    public static (string? Path, string? Refusal) NextPath(string folder, string game, DateTime now)
    {
        var prefix = game.ToLowerInvariant() + "-";
        if (Directory.Exists(folder) && Directory.EnumerateFiles(folder, prefix + "*.png").Take(MostKept).Count() >= MostKept)
        {
            return (null, $"No screenshot taken: '{folder}' holds {MostKept} of the game's screenshots already; move some away to take more.");
        }

        var stem = $"{prefix}{now:yyyyMMdd-HHmmss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }

        return (path, null);
    }
}
