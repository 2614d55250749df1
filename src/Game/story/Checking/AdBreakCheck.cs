namespace Game.Story.Checking;

/// <summary>
/// Interstitials come only at natural breaks: a jump word that asks for one ends a scene (it
/// lands on a room), and an "EndGame" row, which asks for one in every frame, is a quiet row of
/// its own (no text, picture or portrait) after a row whose text the player reads to its end.
/// </summary>
public static class AdBreakCheck
{
    public static void Run(StoryGraph graph, List<ScriptFinding> findings)
    {
        for (var row = 0; row < graph.Count; row++)
        {
            var param = graph.Rows[row];
            var target = RowShape.PageTurn(row, param);
            if (JumpTable.Lookup(param.Else3).Interstitial && HouseMap.RoomAt(target) is null)
            {
                findings.Add(new(row, FindingKind.AdInsideAScene, $"Else3: \"{param.Else3}\" asks for an interstitial but lands on row {target}, not on a room: an ad would cut into the scene"));
            }

            if (param.ManageScene != SceneWords.EndGame)
            {
                continue;
            }

            if (param.MainText.Length > 0 || param.Haikei.Length > 0 || param.Kyara.Length > 0 || RowShape.HasTextBox(param))
            {
                findings.Add(new(row, FindingKind.AdOverAnEnding, "ManageScene: \"EndGame\" shows an interstitial over this row's text or picture; give it a row of its own with nothing on it"));
            }
            else if (row == 0 || !RowShape.HasTextBox(graph.Rows[row - 1]) || RowShape.IsTimed(graph.Rows[row - 1]))
            {
                findings.Add(new(row, FindingKind.AdOverAnEnding, "ManageScene: \"EndGame\" follows a row the player does not read to its end; put it after the ending's card"));
            }
        }
    }
}
