namespace Game.Framework.Collections;

/// <summary>The multimap closed over text keys and integer elements, as a layout would store it; no layout of the game does.</summary>
public sealed class TestLookup : SerializableLookup<string, int>;
