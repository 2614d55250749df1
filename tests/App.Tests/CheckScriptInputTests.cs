using System.Diagnostics;
using System.Text;

namespace App.Tests;

/// <summary>
/// The script check fed whatever a hostile user names: every input ends in one clear message and
/// exit code 2, never a hang on a pipe or a read of a device that does not end.
/// </summary>
public sealed class CheckScriptInputTests : IDisposable
{
    private const string _header = "Index,MainText,Sentaku1,Sentaku2,Sentaku3,Serif,Haikei,HFade,Kyara,KFade,BGM,BFade,SE,ManageScene,Else1,Else2,Else3,Else4\n";

    private readonly AppProcess _app = new();

    public static TheoryData<string, string> Inputs => new()
    {
        { "/dev/zero", "is a device, not a file" },
        { "a pipe", "is a pipe or a socket, not a file" },
        { "a folder", "is a folder, not a file" },
        { "a 1 GB file", "holds more than 16 MB" },
        { "a NUL byte in a cell", "line 2, column ?: the file holds a NUL byte" },
        { "two byte-order marks", "begins with more than one byte-order mark" },
        { "UTF-16", "the file is UTF-16" },
        { "a missing file", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Any_input_file_ends_in_a_clear_message_and_exit_code_2(string input, string message)
    {
        var file = Arrange(input);

        var (exitCode, output) = _app.Run("--check-script", file);

        Assert.True(exitCode == 2, $"{input}: exit code {exitCode}\n{output}");
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.Contains($"{file}: the table cannot be read", output, StringComparison.Ordinal);
    }

    [PermissionTheory]
    [InlineData("a sheet the user may not read", "cannot be read (Permission denied)")]
    public void A_sheet_the_user_cannot_read_is_named_with_the_reason(string input, string message)
    {
        var file = Path.Combine(_app.DataPath, "Sheet1.csv");
        File.WriteAllText(file, _header);
        // The mode goes last: without root, the test itself could no longer write the file after
        // this.
        AppProcess.SetMode(file, UnixFileMode.None);

        var (exitCode, output) = _app.RunAsOtherUser("--check-script", file);

        Assert.True(exitCode == 2, $"{input}: {output}");
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    public void Dispose() => _app.Dispose();

    private string Arrange(string input)
    {
        var file = Path.Combine(_app.DataPath, "Sheet1.csv");
        switch (input)
        {
            case "/dev/zero":
                return "/dev/zero";
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", [file]))
                {
                    // The pipe must exist before the game is given its path. Nothing ever writes
                    // to it, so a plain blocking read of it would not end.
                    mkfifo.WaitForExit();
                }

                break;
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "a 1 GB file":
                using (var stream = File.Create(file))
                {
                    // Sets the length to 1,073,741,824 bytes without writing any content.
                    stream.SetLength(1L << 30);
                }

                break;
            case "a NUL byte in a cell":
                File.WriteAllText(file, _header + "0,a\0b,,,,,,,,,,,,,,,,\n");
                break;
            case "two byte-order marks":
                // EF BB BF is the UTF-8 byte-order mark; GetBytes adds none, so the file starts
                // with exactly two.
                File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(_header)]);
                break;
            case "UTF-16":
                // This encoding writes little-endian UTF-16 with its own byte-order mark in front.
                File.WriteAllText(file, _header, Encoding.Unicode);
                break;
            // Nothing is created, so the returned path leads nowhere.
            case "a missing file":
                break;
        }

        return file;
    }
}
