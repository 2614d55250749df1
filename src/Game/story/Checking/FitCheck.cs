using Engine.Text;

namespace Game.Story.Checking;

/// <summary>
/// Lays every text of the script out in the label the story scene shows it in, with the game's
/// faces and line breaking, and reports each one taller than its box: the player would see it
/// run over the box's edge or under a button; and each line of it that starts inside a word where
/// a boundary would fit. It checks the boxes of one text size step, each text in the language it checks.
/// </summary>
public sealed class FitCheck(CheckFonts fonts, StoryTextBoxes boxes, CheckedLanguage language)
{
    private const int _lastExplorationRow = 611;

    private readonly TextLayout _layout = new() { Opportunities = fonts.Breaks };

    public void Run(StoryGraph graph, List<ScriptFinding> findings)
    {
        for (var row = 0; row < graph.Count; row++)
        {
            CheckStoryRow(row, graph.Rows[row], findings);
        }

        foreach (var fixedRow in FixedRowCheck.Rows.Where(f => graph.Inside(f.Row)))
        {
            foreach (var field in fixedRow.Fields)
            {
                if (FixedTextBox(fixedRow.Row, field) is { } box)
                {
                    Check(fixedRow.Row, field, language.Text(fixedRow.Row, field, FixedRow.Read(graph.Rows[fixedRow.Row], field)), box, findings);
                }
            }
        }
    }

    private void CheckStoryRow(int row, Param param, List<ScriptFinding> findings)
    {
        var answers = RowShape.AnswerCount(param);
        if (answers > 0)
        {
            Check(row, nameof(Param.MainText), language.Text(row, nameof(Param.MainText), param.MainText), boxes.Question, findings);
            for (var answer = 1; answer <= answers; answer++)
            {
                Check(row, $"Sentaku{answer}", language.Text(row, $"Sentaku{answer}", RowShape.Caption(param, answer)), boxes.Answer, findings);
            }

            return;
        }

        var box = param.Else1 switch
        {
            RowPresenter.BottomBox => boxes.Bottom,
            RowPresenter.CenterBox => boxes.Centre,
            RowPresenter.DiaryBox => boxes.Diary,
            _ => null,
        };
        if (box is not null)
        {
            Check(row, nameof(Param.MainText), language.Text(row, nameof(Param.MainText), param.MainText), box, findings);
        }
    }

    // Where the story scene shows a fixed row's field: the remembered end choice in the bottom box,
    // exploration captions on the button, the other exploration texts in the panel. The title,
    // item and settings rows belong to other screens.
    private TextBox? FixedTextBox(int row, string field) => (row, field) switch
    {
        (RowPresenter.EndChoiceRow, _) => boxes.Bottom,
        (Exploration.CaptionRow, _) or (593, nameof(Param.Else1)) or (607, nameof(Param.Else3)) or (609, nameof(Param.Else2)) => boxes.Caption,
        _ when row > Exploration.CaptionRow && row <= _lastExplorationRow => boxes.Panel,
        _ => null,
    };

    private void Check(int row, string column, string text, TextBox box, List<ScriptFinding> findings)
    {
        if (text.Length == 0)
        {
            return;
        }

        var font = fonts.For(box, text);
        var style = box.Style;
        var lines = _layout.CountLines(text, font, style, box.Width);
        var room = LinesThatFit(font, box);
        if (lines > room)
        {
            findings.Add(new(row, FindingKind.TextDoesNotFit, $"{column} takes {lines} lines in {box.Name} ({box.Width} × {box.Height}), where {room} fit", language.Mark));
        }

        foreach (var line in WordCuts.Avoidable(text, _layout.Advances, _layout.Breaks, _layout.LineStarts, box.Width))
        {
            var cut = WordCuts.Around(text, _layout.Breaks, _layout.LineStarts[line]);
            findings.Add(new(row, FindingKind.WordCut, $"{column} breaks inside a word ({cut}) in {box.Name}, where a break between words would fit", language.Mark));
        }
    }

    private static int LinesThatFit(FontAtlas font, TextBox box)
    {
        var lines = 0;
        while (TextLayout.BlockHeight(font, box.Style, lines + 1) <= box.Height)
        {
            lines++;
        }

        return lines;
    }
}
