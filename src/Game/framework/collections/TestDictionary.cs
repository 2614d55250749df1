namespace Game.Framework.Collections;

/// <summary>The map closed over text keys and integer values, as a layout stores it.</summary>
public sealed class TestDictionary : SerializableDictionary<string, int>;
