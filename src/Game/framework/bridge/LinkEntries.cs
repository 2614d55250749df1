using System.Buffers;
using System.Text.Json;
using Engine.Logging;

namespace Game.Framework.Bridge;

/// <summary>The named entries of the links file, each checked as it is read; a bad one is logged by name and read as empty.</summary>
internal sealed class LinkEntries(JsonElement root, Log log)
{
    // Characters that would end or extend the address inside a mail link, or split it into two.
    private static readonly SearchValues<char> _notInAddress = SearchValues.Create("?&#%/\\:;,<>\"()[]");

    public string Text(string name) => Find(name) switch
    {
        null => string.Empty,
        { ValueKind: JsonValueKind.String } value => value.GetString()!,
        { } value => Bad(name, value, "not a text"),
    };

    public string MailAddress(string name)
    {
        var address = Text(name);
        var at = address.IndexOf('@');
        var plain = at > 0 && at == address.LastIndexOf('@') && at < address.Length - 1
            && address.IndexOfAny(_notInAddress) < 0 && !address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c));
        return address.Length == 0 || plain ? address : Bad(name, Find(name)!.Value, "not a plain mail address (no ?, &, / or spaces)");
    }

    /// <summary>Exactly <paramref name="count"/> texts: missing or bad ones are empty, extra ones dropped, and either is logged.</summary>
    public string[] Texts(string name, int count)
    {
        var texts = new string[count];
        Array.Fill(texts, string.Empty);
        if (Find(name) is not { } list)
        {
            return texts;
        }

        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() != count)
        {
            Bad(name, list, $"not a list of {count} texts");
        }

        if (list.ValueKind == JsonValueKind.Array)
        {
            foreach (var (item, index) in list.EnumerateArray().Take(count).Select((item, index) => (item, index)))
            {
                texts[index] = item.ValueKind == JsonValueKind.String ? item.GetString()! : Bad($"{name}[{index}]", item, "not a text");
            }
        }

        return texts;
    }

    private JsonElement? Find(string name)
    {
        foreach (var property in root.EnumerateObject())
        {
            if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return property.Value;
            }
        }

        return null;
    }

    private string Bad(string name, JsonElement value, string expected)
    {
        log.Error($"'{LinksConfig.AssetPath}': \"{name}\" is {value.GetRawText()}, {expected}; its link opens nothing.");
        return string.Empty;
    }
}
