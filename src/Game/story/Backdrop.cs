namespace Game.Story;

/// <summary>
/// A still backdrop: the stage object <see cref="Name"/> shown behind the text. <see cref="Room"/>
/// is the background word of the room whose picture it shows, seen at the place of the scene,
/// or null where the backdrop is a picture of its own (a place no room shows).
/// </summary>
public sealed record Backdrop(string Name, string? Room = null);
