/*
 * Reports the rows that code reads by number when they are absent from the script table or blank
 * where they are read. Run first tests the house map's start rows for any content, then goes
 * through the Rows list, column by column. It changes nothing in the graph and only appends to the
 * caller's findings list, which ScriptChecker later sorts by row. The Rows list also serves
 * FitCheck, which measures the listed texts that have a story text box.
 */
namespace Game.Story.Checking;

/// <summary>The rows the game reads by number must be there, with text in every field it reads.</summary>
public static class FixedRowCheck
{
    /// <summary>
    /// These names must match the cases of FixedRow.Read, which throws for a column other than
    /// Else1 to Else4.
    /// </summary>
    private const string _e1 = nameof(Param.Else1), _e2 = nameof(Param.Else2), _e3 = nameof(Param.Else3), _e4 = nameof(Param.Else4);

    /// <summary>
    /// Row numbers are zero-based table indexes, so inserting or removing a table row above them
    /// shifts what each entry checks. A column left out of an entry may be blank without a finding,
    /// and FitCheck does not measure it as a fixed text. Row 626 has no entry, so the numbering is
    /// not continuous.
    /// </summary>
    public static readonly IReadOnlyList<FixedRow> Rows =
    [
        new(586, "the remembered end choice", _e1, _e2, _e3),
        new(587, "the exploration button captions", _e1, _e2, _e3, _e4),
        new(588, "the living room's stage-9 spot", _e1, _e2),
        new(589, "the living room's stage-2 spot", _e1, _e2, _e3),
        new(590, "the living room's spot at 0..1", _e1, _e2),
        new(591, "the living room's stage-14 spot", _e1, _e2),
        new(592, "the living room's stage-7 spot", _e1, _e2, _e3),
        new(593, "the kitchen's door and stage-5 spot", _e1, _e2, _e3),
        new(594, "the first corridor's stage-1 spot", _e1, _e2, _e3),
        new(595, "the first corridor's stage-4 spot", _e1, _e2),
        new(596, "the first corridor's stage-8 spot", _e1, _e2),
        new(597, "the first corridor's locked door", _e1),
        new(598, "the heroine's room at x ≤ -4.1", _e1),
        new(599, "the heroine's room's stage-18 spot", _e1, _e2, _e3),
        new(600, "the heroine's room's stage-18 spot", _e1, _e2),
        new(601, "the heroine's room's stage-6 spot", _e1, _e2),
        new(602, "the heroine's room at -1.5..-0.5", _e1, _e2),
        new(603, "the heroine's room's stage-0 spot", _e1, _e2),
        new(604, "the heroine's desk", _e1, _e2, _e3),
        new(605, "the heroine's desk", _e1, _e2, _e3),
        new(606, "the heroine's desk", _e1, _e2, _e3, _e4),
        new(607, "the heroine's room's stage-3 spot", _e1, _e2, _e3, _e4),
        new(608, "the shed's stage-12 spot", _e1, _e2),
        new(609, "the shed item", _e1, _e2, _e3, _e4),
        new(610, "the shed's stage-13 spot", _e1, _e2),
        new(611, "the garden's stage-10 spot", _e1, _e2),
        new(612, "the room names", _e1, _e2, _e3, _e4),
        new(613, "the title labels", _e1, _e2, _e3),
        new(614, "the title labels", _e1, _e2, _e3),
        new(615, "the room names", _e1, _e2, _e3),
        new(616, "the item names", _e1, _e2, _e3, _e4),
        new(617, "the item names", _e1, _e2, _e3, _e4),
        new(618, "the item names", _e1, _e2, _e3, _e4),
        new(619, "the item names", _e1, _e2, _e3, _e4),
        new(620, "the item names", _e1),
        new(621, "the item descriptions", _e1, _e2, _e3, _e4),
        new(622, "the item descriptions", _e1, _e2, _e3, _e4),
        new(623, "the item descriptions", _e1, _e2, _e3, _e4),
        new(624, "the item descriptions", _e1, _e2, _e3, _e4),
        new(625, "the item descriptions", _e1),
        new(627, "the settings labels", _e1, _e2, _e3, _e4),
        new(628, "the settings labels", _e1, _e2, _e3, _e4),
    ];

    public static void Run(StoryGraph graph, List<ScriptFinding> findings)
    {
        // HasContent is false both outside the table and on an empty row, so the message asks
        // Inside which of the two it was.
        foreach (var start in HouseMap.StartRows.Where(r => !graph.HasContent(r)))
        {
            findings.Add(new(start, FindingKind.FixedRowMissing, graph.Inside(start)
                ? "the story starts here, but the row is empty"
                : $"the story starts here, but the table has only {graph.Count} rows"));
        }

        foreach (var fixedRow in Rows)
        {
            // Must come before the columns are read, since indexing past the table would throw.
            // With 600 rows the last index is 599, so entries 600 and up each give one finding
            // naming all their columns.
            if (!graph.Inside(fixedRow.Row))
            {
                findings.Add(new(fixedRow.Row, FindingKind.FixedRowMissing, $"missing (the table has {graph.Count} rows): the game reads {fixedRow.Use} from its {string.Join(", ", fixedRow.Fields)}"));
                continue;
            }

            // Only a zero-length text counts as empty; a single space passes. Blank columns of one
            // row share a finding: row 609 without Else2 and Else4 reports "Else2, Else4 empty".
            var empty = fixedRow.Fields.Where(f => FixedRow.Read(graph.Rows[fixedRow.Row], f).Length == 0).ToArray();
            if (empty.Length > 0)
            {
                findings.Add(new(fixedRow.Row, FindingKind.FixedRowMissing, $"{string.Join(", ", empty)} empty, where the game reads {fixedRow.Use}"));
            }
        }
    }
}
