namespace Game.Story;

/// <summary>The words of the scene column (how a row advances and what it starts).</summary>
public static class SceneWords
{
    public const string Wait = "Wait";
    public const string WaitS = "WaitS";
    public const string CGS = "CGS";
    public const string S = "S";
    public const string E = "E";
    public const string EndGame = "EndGame";
    public const string Title = "Title";

    public static readonly IReadOnlySet<string> All = new HashSet<string>([Wait, WaitS, CGS, S, E, EndGame, Title], StringComparer.Ordinal);
}
