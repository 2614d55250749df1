namespace Game.Compliance.Json;

/// <summary>The kit's one emptiness test.</summary>
public static class TextUtils
{
    public static bool isEmpty(string? s) => string.IsNullOrEmpty(s);
}
