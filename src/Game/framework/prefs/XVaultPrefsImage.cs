/*
 * Turns the raw bytes of a saved store into typed pools, or rejects them as a whole. TryRead
 * checks size, tags, length and checksum in that order, so JSON is parsed only from a payload that
 * matches its CRC. Parse then fills a new pools object through Read, one call per value type, and
 * the caller sees either a complete result or null.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text.Json;

namespace Game.Framework.Prefs;

/// <summary>Reads a file image of the store: header checks, then the JSON payload.</summary>
internal static class XVaultPrefsImage
{
    /// <summary>The pools of a sound image; null when it is short, mistagged, fails its checksum or is no payload of ours.</summary>
    public static XVaultPrefsPools? TryRead(ReadOnlySpan<byte> image)
    {
        if (image.Length < XVaultPrefsSaveModel.HeaderSize
            || !image[..4].SequenceEqual("SAVE"u8)
            || !image[4..8].SequenceEqual("DATA"u8))
        {
            return null;
        }

        var crc = BinaryPrimitives.ReadInt32LittleEndian(image[8..]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(image[12..]);
        // Comparing with the bytes left after the header avoids the overflow that adding 16 to a
        // huge length could cause. A 20-byte image allows lengths 0 to 4; bytes beyond the stated
        // length are ignored.
        if (length < 0 || length > image.Length - XVaultPrefsSaveModel.HeaderSize)
        {
            return null;
        }

        var payload = image.Slice(XVaultPrefsSaveModel.HeaderSize, length);
        // The checksum covers the payload alone, not the header. The cast keeps the bit pattern,
        // so 0xFFFFFFFF compares as -1, matching how the signed field is read.
        if (unchecked((int)Crc32.HashToUInt32(payload)) != crc)
        {
            return null;
        }

        // A matching checksum does not prove the JSON has the expected shape: a wrong value kind
        // or an integer out of range throws while reading, and the partly filled pools are
        // dropped.
        try
        {
            return Parse(payload);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static XVaultPrefsPools Parse(ReadOnlySpan<byte> payload)
    {
        using var document = JsonDocument.Parse(payload.ToArray());
        var root = document.RootElement;
        var pools = new XVaultPrefsPools();
        Read(root, "strPool", pools.Strings, static (k, v) => new UString { Key = k, Value = v.TryGetProperty("Value", out var x) ? x.GetString() ?? string.Empty : string.Empty });
        Read(root, "floatPool", pools.Floats, static (k, v) => new UFloat { Key = k, Value = Number(v, "Value") });
        Read(root, "intPool", pools.Ints, static (k, v) => new UInteger { Key = k, Value = v.TryGetProperty("Value", out var x) ? x.GetInt32() : 0 });
        Read(root, "boolPool", pools.Bools, static (k, v) => new UBoolean { Key = k, Value = v.TryGetProperty("Value", out var x) && x.GetBoolean() });
        Read(root, "vector2Pool", pools.Vector2s, static (k, v) => new UVector2 { Key = k, ValueX = Number(v, "ValueX"), ValueY = Number(v, "ValueY") });
        Read(root, "vector3Pool", pools.Vector3s, static (k, v) => new UVector3 { Key = k, ValueX = Number(v, "ValueX"), ValueY = Number(v, "ValueY"), ValueZ = Number(v, "ValueZ") });
        return pools;
    }

    // A later member whose name matches an earlier one up to letter case replaces it.
    private static void Read<T>(JsonElement root, string name, Dictionary<string, T> pool, Func<string, JsonElement, T> entry)
    {
        // A missing pool is no error and simply stays empty.
        if (!root.TryGetProperty(name, out var members))
        {
            return;
        }

        foreach (var member in members.EnumerateObject())
        {
            // The member name is what lookups use; the stored "Key" only fills the entry's own Key
            // and falls back to the member name when absent or null.
            var key = member.Value.TryGetProperty("Key", out var stored) ? stored.GetString() ?? member.Name : member.Name;
            pool[member.Name] = entry(key, member.Value);
        }
    }

    private static float Number(JsonElement entry, string name) => entry.TryGetProperty(name, out var value) ? value.GetSingle() : 0f;
}
