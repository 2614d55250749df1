using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>A fixture table whose fixed rows (586 on) hold their own address, "row.field", so a test sees which field was read.</summary>
internal static class StoryFixture
{
    public static ScriptFixture WithFixedRows()
    {
        var table = new ScriptFixture();
        for (var row = 586; row < ScriptFixture.FixedRowCount; row++)
        {
            table.Fixed(row, $"{row}.1", $"{row}.2", $"{row}.3", $"{row}.4");
        }

        return table;
    }
}
