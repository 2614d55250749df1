namespace Game.Desktop;

/// <summary>A sibling title the desktop's ads promote: its name, its store page and its cover art.</summary>
public sealed record PromotedTitle(string Title, string StorePage, string CoverArt);
