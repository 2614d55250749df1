namespace Game.Framework.Collections;

/// <summary>The map closed over text keys and integer values, as a layout would store it; no layout of the game does.</summary>
public sealed class TestDictionary : SerializableDictionary<string, int>;
