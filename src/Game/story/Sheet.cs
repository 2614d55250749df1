namespace Game.Story;

/// <summary>One sheet of the script table: its name and its rows in order.</summary>
public sealed class Sheet
{
    public string name = string.Empty;

    public List<Param> list = [];
}
