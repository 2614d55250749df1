namespace Game.Story.Playthrough;

/// <summary>
/// How to reach one ending: the answer (1 to 3) to take on each choice row that matters (the
/// first answer elsewhere), and the full-screen picture that shows the ending was reached.
/// </summary>
public sealed record EndingRoute(string Name, string Picture, IReadOnlyDictionary<int, int> Answers)
{
    public int AnswerAt(int row) => Answers.TryGetValue(row, out var answer) ? answer : 1;
}
