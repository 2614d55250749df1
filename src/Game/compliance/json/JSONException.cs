namespace Game.Compliance.Json;

/// <summary>A JSON value that cannot be read, written or found as asked.</summary>
public sealed class JSONException(string message) : Exception(message);
