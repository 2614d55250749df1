namespace Game.Framework.Collections;

/// <summary>The multimap closed over text keys and integer elements, as a layout stores it.</summary>
public sealed class TestLookup : SerializableLookup<string, int>;
