using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Framework.Events;

namespace Game.Framework.Bridge;

/// <summary>The framework's JSON: public fields and properties, byte-order marks trimmed, optionally carried as Base64.</summary>
public static class FrameworkUtils
{
    public const string PlayerUuidKey = "player-uuid";

    private const char _byteOrderMark = '\uFEFF';

    private const string _needsReflection = "Describes the object's type by reflection; a build compiled ahead of time passes a JsonTypeInfo instead.";

    private static readonly JsonSerializerOptions _compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = FrameworkJson.Default,
    };

    private static JsonSerializerOptions? _reflective;
    private static JsonSerializerOptions? _reflectiveIndented;

    [RequiresUnreferencedCode(_needsReflection)]
    [RequiresDynamicCode(_needsReflection)]
    public static string JsonSerialize(object inputClass, bool isIntend) =>
        JsonSerializer.Serialize(inputClass, inputClass.GetType(), isIntend ? ReflectiveIndented() : Reflective());

    /// <summary>The object of <paramref name="json"/>; default for empty text. A parse failure reaches the caller.</summary>
    [RequiresUnreferencedCode(_needsReflection)]
    [RequiresDynamicCode(_needsReflection)]
    public static T? JsonDeserialize<T>(string? json) => JsonDeserialize(json, (JsonTypeInfo<T>)Reflective().GetTypeInfo(typeof(T)));

    /// <summary>The same for a type described at build time, such as the framework's own in <see cref="FrameworkJson"/>.</summary>
    public static T? JsonDeserialize<T>(string? json, JsonTypeInfo<T> type)
    {
        var text = json?.Trim(_byteOrderMark);
        return string.IsNullOrEmpty(text) ? default : JsonSerializer.Deserialize(text, type);
    }

    /// <summary>Compact JSON as Base64 of its UTF-8; empty text on any failure.</summary>
    [RequiresUnreferencedCode(_needsReflection)]
    [RequiresDynamicCode(_needsReflection)]
    public static string JsonSerializeWithBase64(object inputClass)
    {
        try
        {
            return Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerialize(inputClass, false)));
        }
        catch (Exception exception)
        {
            FrameworkLog.Warning($"[FrameworkUtils]JsonSerializeWithBase64 failed: {exception.Message}");
            return string.Empty;
        }
    }

    /// <summary>The object carried by <paramref name="b"/>; default on any failure.</summary>
    [RequiresUnreferencedCode(_needsReflection)]
    [RequiresDynamicCode(_needsReflection)]
    public static T? JsonDeserializeWithBase64<T>(string? b)
    {
        try
        {
            var text = Encoding.UTF8.GetString(Convert.FromBase64String(b?.Trim(_byteOrderMark) ?? string.Empty));
            return JsonDeserialize<T>(text);
        }
        catch (Exception exception)
        {
            FrameworkLog.Warning($"[FrameworkUtils]JsonDeserializeWithBase64 failed: {exception.Message}");
            return default;
        }
    }

    [RequiresUnreferencedCode(_needsReflection)]
    [RequiresDynamicCode(_needsReflection)]
    private static JsonSerializerOptions Reflective() =>
        _reflective ??= new(_compact) { TypeInfoResolver = JsonTypeInfoResolver.Combine(FrameworkJson.Default, new DefaultJsonTypeInfoResolver()) };

    [RequiresUnreferencedCode(_needsReflection)]
    [RequiresDynamicCode(_needsReflection)]
    private static JsonSerializerOptions ReflectiveIndented() => _reflectiveIndented ??= new(Reflective()) { WriteIndented = true };

    /// <summary>An identifier of this installation, made once and kept in the engine's preferences store.</summary>
    public static string GetRandomUserId()
    {
        var preferences = GameRuntime.Current.Preferences;
        var stored = preferences.GetString(PlayerUuidKey);
        if (stored.Length > 0)
        {
            FrameworkLog.Info($"[FrameworkUtils]player-uuid {stored}");
            return stored;
        }

        var id = AppPlatform.UserIdPrefix + Guid.NewGuid().ToString("N");
        preferences.SetString(PlayerUuidKey, id);
        preferences.Save();
        return id;
    }
}
