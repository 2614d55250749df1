namespace Game.Story.Checking;

/// <summary>
/// A full-screen picture is drawn around the middle of the screen, where the centred text box
/// sits: a text shown with one belongs in the bottom box, or the player never sees the picture.
/// The disclaimer cards are drawn for the centred box and may carry it.
/// </summary>
public static class PictureCoverCheck
{
    public static void Run(StoryGraph graph, List<ScriptFinding> findings)
    {
        for (var row = 0; row < graph.Count; row++)
        {
            var param = graph.Rows[row];
            if (param.Else1 == RowPresenter.CenterBox && Stage.Pictures.ContainsKey(param.Haikei))
            {
                findings.Add(new(row, FindingKind.PictureCovered, $"Else1: the centred text box covers the picture \"{param.Haikei}\"; show the text in the bottom box (\"{RowPresenter.BottomBox}\")"));
            }
        }
    }
}
