namespace Game.Story;

/// <summary>A slot as its file was read: empty, a save, or damaged (with its backup) and why.</summary>
public sealed record SaveSlot(int Number, SaveRecord? Record, string? Problem)
{
    public bool IsEmpty => Record is null && Problem is null;
}
