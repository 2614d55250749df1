using Engine.Core;

namespace Game.Frontend;

/// <summary>The rows of the script table that the title and settings screens read by number.</summary>
public interface IFixedRows
{
    /// <summary>Loads the packaged table "book1" afresh, as the story's current table.</summary>
    void Load(Runtime runtime);

    /// <summary>The text of column Else1 to Else4 (<paramref name="column"/> 1 to 4) on row <paramref name="row"/>.</summary>
    string Else(int row, int column);
}
