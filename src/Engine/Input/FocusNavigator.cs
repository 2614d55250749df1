using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Where the keyboard's and gamepad's focus rests and where it goes next. It stops only on the
/// buttons a pointer could press now, each reached at its centre (shown, accepting, focusable,
/// not covered, not behind a modal canvas), so it never leaves the top-most screen.
/// </summary>
internal sealed class FocusNavigator(UiHitTest hits, SceneManager scenes)
{
    // A step sideways counts this many times a step along the way asked for, and a button more
    // than this many times as far sideways as along is not that way at all (Right at a row's end
    // stays rather than dropping to the row below).
    private const float _sidewaysWeight = 2f;

    private readonly List<Button> _candidates = [];

    public Button? Focused { get; private set; }

    /// <summary>The focus stays only while its button can still be pressed at its place.</summary>
    public void Check()
    {
        if (Focused is { } focused && !IsReachable(focused))
        {
            Clear();
        }
    }

    public void Clear() => Set(null);

    /// <summary>Puts the focus on <paramref name="button"/> when a press could reach it now; otherwise leaves it where it is.</summary>
    public void MoveTo(Button button)
    {
        if (IsReachable(button))
        {
            Set(button);
        }
    }

    /// <summary>
    /// Moves to the nearest button in <paramref name="direction"/> (y down); with no focus yet, to
    /// the button nearest the middle of the screen, where a screen's main choice usually stands.
    /// </summary>
    public void Move(Vector2 direction)
    {
        Collect();
        if (Focused is null)
        {
            Set(NearestTo(new Vector2(Canvas.DesignWidth / 2, Canvas.DesignHeight / 2)));
            return;
        }

        var from = Centre(Focused);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            var offset = Centre(candidate) - from;
            var along = Vector2.Dot(offset, direction);
            var sideways = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (_sidewaysWeight * sideways);
            if (candidate != Focused && along > 0 && sideways <= _sidewaysWeight * along && score < bestScore)
            {
                (best, bestScore) = (candidate, score);
            }
        }

        if (best is not null)
        {
            Set(best);
        }
    }

    /// <summary>Steps to the next button in reading order, round to the first after the last.</summary>
    public void Next()
    {
        Collect();
        var at = Focused is null ? -1 : _candidates.IndexOf(Focused);
        if (_candidates.Count > 0)
        {
            Set(_candidates[(at + 1) % _candidates.Count]);
        }
    }

    private Button? NearestTo(Vector2 point)
    {
        Button? nearest = null;
        foreach (var candidate in _candidates)
        {
            if (nearest is null || Vector2.Distance(Centre(candidate), point) < Vector2.Distance(Centre(nearest), point))
            {
                nearest = candidate;
            }
        }

        return nearest;
    }

    private void Set(Button? button)
    {
        Focused?.IsFocused = false;
        Focused = button;
        Focused?.IsFocused = true;
    }

    // In reading order: rows from the top, each from the left.
    private void Collect()
    {
        _candidates.Clear();
        CollectIn(scenes.ActiveScene.Objects);
        CollectIn(scenes.PersistentScene.Objects);
        _candidates.Sort((a, b) =>
        {
            var (ra, rb) = (a.GetComponent<UiRect>()!.CanvasRect, b.GetComponent<UiRect>()!.CanvasRect);
            return ra.Top != rb.Top ? ra.Top.CompareTo(rb.Top) : ra.Left.CompareTo(rb.Left);
        });
    }

    private void CollectIn(IReadOnlyList<GameObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Button>() is { } button && IsReachable(button))
            {
                _candidates.Add(button);
            }
        }
    }

    private bool IsReachable(Button button) =>
        button is { Focusable: true, AcceptsInput: true }
        && button.GetComponent<UiRect>() is not null
        && hits.ButtonAt(Centre(button)) == button;

    private static Vector2 Centre(Button button) => button.GetComponent<UiRect>()!.CanvasCentre;
}
