using Engine.Core;
using Game.Frontend;
using Game.Story.Checking;

namespace Game.Story;

/// <summary>
/// Offers the back button only where there is a row to go back to: not on row 0, and not when
/// the row before is an empty gap in the table, which would show a screen with nothing on it.
/// </summary>
public sealed class BackPageGate : Component
{
    // Decided in the first Update, once the story driver has loaded the table in its Start.
    protected override void Update()
    {
        var previous = Select.I - 1;
        var rows = KiMain.Es?.Rows;
        var offered = rows is not null && previous >= 0 && previous < rows.Count && !RowShape.IsEmpty(rows[previous]);
        GameObject.SetActive(offered);
        Enabled = false;
    }
}
