using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Ads;

/// <summary>Lays the house-ad entries that have their picture out in rows, each scaled to its cell and keeping its proportions.</summary>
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
        var (column, y, rowHeight) = (0, 0f, 0f);
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<GViewButton>() is not { DisplaySize.X: > 0 } entry)
            {
                continue;
            }

            var height = MathF.Min(cellWidth * entry.DisplaySize.Y / entry.DisplaySize.X, MaxCellHeight);
            var width = height * entry.DisplaySize.X / entry.DisplaySize.Y;
            child.GameObject.GetComponent<UiRect>()!.Position = new Vector2((column * (cellWidth + Gap)) + ((cellWidth - width) / 2), y);
            child.GameObject.GetComponent<UiRect>()!.Size = new Vector2(width, height);
            rowHeight = MathF.Max(rowHeight, height);
            if (++column == Columns)
            {
                (column, y, rowHeight) = (0, y + rowHeight + Gap, 0f);
            }
        }
    }
}
