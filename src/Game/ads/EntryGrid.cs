using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Ads;

/// <summary>
/// Lays the house-ad entries that have their picture out in rows, each scaled to its cell and
/// keeping its proportions; the rows shrink together so that all of them stay inside the area.
/// </summary>
public sealed class EntryGrid : Component
{
    public const float Gap = 16f;

    public int Columns { get; init; } = 2;

    /// <summary>The tallest a cell may be; a taller picture is narrowed to fit.</summary>
    public float MaxCellHeight { get; init; } = 320f;

    protected override void LateUpdate()
    {
        var area = GetComponent<UiRect>()!.Size;
        var cellWidth = (area.X - (Gap * (Columns - 1))) / Columns;
        var cellHeight = CellHeight(area.Y);
        var (column, y, rowHeight) = (0, 0f, 0f);
        foreach (var (rect, entry) in Entries())
        {
            var height = MathF.Min(cellWidth * entry.DisplaySize.Y / entry.DisplaySize.X, cellHeight);
            var width = height * entry.DisplaySize.X / entry.DisplaySize.Y;
            rect.Position = new Vector2((column * (cellWidth + Gap)) + ((cellWidth - width) / 2), y);
            rect.Size = new Vector2(width, height);
            rowHeight = MathF.Max(rowHeight, height);
            if (++column == Columns)
            {
                (column, y, rowHeight) = (0, y + rowHeight + Gap, 0f);
            }
        }
    }

    private float CellHeight(float areaHeight)
    {
        var rows = (Entries().Count() + Columns - 1) / Columns;
        return rows == 0 ? MaxCellHeight : MathF.Min(MaxCellHeight, (areaHeight - (Gap * (rows - 1))) / rows);
    }

    private IEnumerable<(UiRect Rect, GViewButton Entry)> Entries() =>
        Transform.Children
            .Where(child => child.GameObject.ActiveSelf)
            .Select(child => (Rect: child.GameObject.GetComponent<UiRect>()!, Entry: child.GameObject.GetComponent<GViewButton>()))
            .Where(e => e.Entry is { DisplaySize.X: > 0 })
            .Select(e => (e.Rect, e.Entry!));
}
