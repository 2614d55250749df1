/*
 * Builds small X authority files in memory and checks that XAuthority.Find returns the cookie of
 * display 83, or null when no complete, matching record exists.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class XAuthorityTests
{
    private static readonly byte[] _cookie = [0xde, 0xad, 0xbe, 0xef];

    /// <summary>
    /// Display "8" guards against matching a mere prefix of "83". The cut-off case drops two of the
    /// four cookie bytes while the length field still says 4, so the reader must answer null and
    /// not a short cookie.
    /// </summary>
    public static TheoryData<string, byte[], byte[]?> Files => new()
    {
        { "the display's record", [.. Record("83", "MIT-MAGIC-COOKIE-1", _cookie)], _cookie },
        { "after another display's", [.. Record("0", "MIT-MAGIC-COOKIE-1", [9]), .. Record("83", "MIT-MAGIC-COOKIE-1", _cookie)], _cookie },
        { "a record for every display", [.. Record(string.Empty, "MIT-MAGIC-COOKIE-1", _cookie)], _cookie },
        { "another method only", [.. Record("83", "XDM-AUTHORIZATION-1", _cookie)], null },
        { "another display only", [.. Record("8", "MIT-MAGIC-COOKIE-1", _cookie)], null },
        { "cut off inside the data", [.. Record("83", "MIT-MAGIC-COOKIE-1", _cookie)[..^2]], null },
        { "empty", [], null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_cookie_of_display_83_is_found_in(string file, byte[] bytes, byte[]? cookie)
    {
        Assert.True(Same(cookie, XAuthority.Find(bytes, 83)), file);
    }

    private static bool Same(byte[]? expected, byte[]? found) => expected is null ? found is null : found is not null && expected.SequenceEqual(found);

    private static byte[] Record(string display, string method, byte[] data)
    {
        // Each field is a two-byte length, high byte first, then its bytes: "83" becomes 0, 2,
        // '8', '3'.
        static byte[] Field(byte[] bytes) => [(byte)(bytes.Length >> 8), (byte)bytes.Length, .. bytes];
        return [1, 0, .. Field("host"u8.ToArray()), .. Field(System.Text.Encoding.ASCII.GetBytes(display)), .. Field(System.Text.Encoding.ASCII.GetBytes(method)), .. Field(data)];
    }
}
