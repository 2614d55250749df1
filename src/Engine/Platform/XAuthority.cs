using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Engine.Files;

namespace Engine.Platform;

/// <summary>
/// The cookie an X client shows the server, read from the user's authority file ($XAUTHORITY,
/// else ~/.Xauthority): a record is family, address, display number, method name and data,
/// each but the family a big-endian length and its bytes.
/// </summary>
internal static class XAuthority
{
    public const string CookieMethod = "MIT-MAGIC-COOKIE-1";

    // A few records per display; a file far larger is not an authority file.
    private const long _largestFile = 1 << 20;

    /// <summary>The cookie for display <paramref name="number"/>, or null when the file has none (or is missing or unreadable).</summary>
    public static byte[]? Cookie(int number)
    {
        try
        {
            return Find(BoundedFile.ReadAllBytes(FilePath(), _largestFile), number);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The cookie for display <paramref name="number"/> in the file's bytes; a record for every display counts too.</summary>
    public static byte[]? Find(ReadOnlySpan<byte> file, int number)
    {
        var wanted = number.ToString(CultureInfo.InvariantCulture);
        while (file.Length >= 2)
        {
            file = file[2..];
            if (!TryField(ref file, out _) || !TryField(ref file, out var display) || !TryField(ref file, out var method) || !TryField(ref file, out var data))
            {
                return null;
            }

            var forDisplay = display.Length == 0 || Encoding.ASCII.GetString(display) == wanted;
            if (forDisplay && Encoding.ASCII.GetString(method) == CookieMethod)
            {
                return data.ToArray();
            }
        }

        return null;
    }

    private static string FilePath() =>
        Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } path
            ? path
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".Xauthority");

    private static bool TryField(ref ReadOnlySpan<byte> file, out ReadOnlySpan<byte> field)
    {
        field = default;
        if (file.Length < 2)
        {
            return false;
        }

        var length = BinaryPrimitives.ReadUInt16BigEndian(file);
        if (file.Length < 2 + length)
        {
            return false;
        }

        field = file.Slice(2, length);
        file = file[(2 + length)..];
        return true;
    }
}
