using System.Text.Json;
using Engine.Assets;

namespace Game.Compliance.Storage;

/// <summary>The save file's scramble codeword, a setting of the packaged configuration: 32 upper-case hexadecimal digits.</summary>
public static class CodewordSetting
{
    public const string FileName = "config/Compliance.json";
    public const string Member = "EncryptionCodeword";

    /// <summary>The codeword; a missing file, member or malformed value raises, so that nothing reads the save file with a wrong one.</summary>
    public static string Read(AssetLibrary assets)
    {
        var text = assets.TryReadText(FileName) ?? throw new InvalidDataException($"{FileName} is missing, and with it the {Member} setting");
        string? codeword;
        try
        {
            using var document = JsonDocument.Parse(text.Trim('\uFEFF'));
            codeword = document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty(Member, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(FileName + " is not JSON: " + exception.Message, exception);
        }

        return IsValid(codeword) ? codeword! : throw new InvalidDataException($"{FileName}: {Member} must be 32 upper-case hexadecimal digits");
    }

    public static bool IsValid(string? codeword) => codeword is { Length: 32 } && codeword.All(c => c is (>= '0' and <= '9') or (>= 'A' and <= 'F'));
}
