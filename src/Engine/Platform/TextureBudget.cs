namespace Engine.Platform;

/// <summary>
/// How much texture memory pictures may hold, in screenfuls of the window: room for what a
/// screen draws and a little of what the screens before it showed, so that a long session does
/// not keep every picture it has shown. Past the budget the pictures wanted longest ago are freed,
/// but none drawn or asked for in the last half second (the caller leaves out those it holds):
/// a row's scene reload keeps its pictures, and a room walked out of goes, its door asking for it
/// again ahead where the player can go back.
/// </summary>
internal static class TextureBudget
{
    public const int Screens = 4;

    /// <summary>Frames a picture stays after it was last drawn or asked for, whatever the budget.</summary>
    public const int KeptFrames = 30;

    // A small window still holds a room and the pictures around it.
    private const long _minimumBytes = 8L * 1024 * 1024;

    public static long For(int screenWidth, int screenHeight) => Math.Max(_minimumBytes, (long)screenWidth * screenHeight * 4 * Screens);

    /// <summary>What to free, longest unused first, until what is held fits the budget.</summary>
    public static List<TKey> Excess<TKey>(IEnumerable<(TKey Key, long Bytes, int LastUsed)> pictures, long held, long budget, int frame)
    {
        var freed = new List<TKey>();
        if (held <= budget)
        {
            return freed;
        }

        foreach (var picture in pictures.Where(p => frame - p.LastUsed > KeptFrames).OrderBy(p => p.LastUsed))
        {
            if (held <= budget)
            {
                break;
            }

            freed.Add(picture.Key);
            held -= picture.Bytes;
        }

        return freed;
    }
}
