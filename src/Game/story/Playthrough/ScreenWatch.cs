using System.Diagnostics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Story.Playthrough;

/// <summary>
/// What a playthrough in the window sees: every text row drawn over a black screen (no background
/// shown at all), and every frame that drew a row's background without its picture, which should
/// have been asked for ahead. It keeps the finger off until the pictures asked for have arrived,
/// as a reader takes the time to read, but no longer than <see cref="ReadingSeconds"/> a row.
/// </summary>
internal sealed class ScreenWatch(IPlaythroughWindow window)
{
    public const double ReadingSeconds = 2;

    private readonly Stopwatch _sinceRow = new();
    private readonly HashSet<int> _darkRows = [];
    private readonly Dictionary<int, int> _framesWithout = [];

    // The frame in which a scene is loaded drew the scene before it; the next one draws the new row.
    private bool _rowDrawn;

    /// <summary>The text rows drawn over a black screen.</summary>
    public IReadOnlySet<int> DarkRows => _darkRows;

    /// <summary>By row, the frames that drew its background without its picture.</summary>
    public IReadOnlyDictionary<int, int> FramesWithoutBackdrop => _framesWithout;

    public bool MayPress => !window.PicturesLoading || _sinceRow.Elapsed.TotalSeconds >= ReadingSeconds;

    public void RowShown()
    {
        _sinceRow.Restart();
        _rowDrawn = false;
    }

    /// <summary>Looks at the frame just drawn of the story scene.</summary>
    public void FrameDrawn(KiMain kiMain)
    {
        if (!_rowDrawn)
        {
            _rowDrawn = true;
            return;
        }

        var row = Frontend.Select.I;
        var backgrounds = Backgrounds(kiMain).ToArray();
        var drawn = backgrounds.Where(path => !window.PicturesDrawnWithout.Contains(path)).ToArray();
        if (backgrounds.Length > 0 && drawn.Length == 0)
        {
            _framesWithout[row] = _framesWithout.GetValueOrDefault(row) + 1;
        }
        else if (backgrounds.Length == 0 && Checking.BackdropCheck.IsTextRow(KiMain.CurrentRow))
        {
            _darkRows.Add(row);
        }
    }

    // The pictures of the rooms, backdrops, cards and full-screen pictures the row shows.
    private static IEnumerable<string> Backgrounds(KiMain kiMain)
    {
        var names = Stage.Rooms.Values.Concat(Backdrops.ByWord.Values.Select(b => b.Name)).Concat(Stage.Cards.Values).Concat(Stage.Pictures.Values);
        foreach (var name in names)
        {
            var shown = kiMain.StageObjects[name];
            if (shown.ActiveInHierarchy && PictureOf(shown) is { } path)
            {
                yield return path;
            }
        }
    }

    private static string? PictureOf(GameObject shown) =>
        shown.GetComponent<SpriteRenderer>()?.Sprite?.AssetPath ?? shown.GetComponent<Image>()?.Sprite?.AssetPath;
}
