namespace Game.Story;

/// <summary>How a hot spot reacts to the walker standing in it.</summary>
public enum SpotKind
{
    /// <summary>Acts at once, without a button.</summary>
    Immediate,

    /// <summary>Offers its caption; pressed, it opens the text panel and reads.</summary>
    Text,

    /// <summary>Offers its caption; pressed, it acts (a doorway).</summary>
    Door,

    /// <summary>Decides for itself whether to offer or act (the kitchen door).</summary>
    Custom,
}
