namespace Game.Story.Checking;

/// <summary>One way the story can go from a row to another: a page turn, a timer, an answer or a room move.</summary>
public sealed record StoryEdge(int From, int To, string Via, EdgeKind Kind);
