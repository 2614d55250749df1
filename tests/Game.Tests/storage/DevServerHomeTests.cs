/*
 * Starts the development server as its own process with HOME set to a folder that is not there and
 * XDG_DATA_HOME removed, and expects it to exit with code 1 and to name the option for the token
 * file on standard error.
 */
using System.Diagnostics;
using DevServer;

namespace Game.Tests.Storage;

public sealed class DevServerHomeTests
{
    [Fact]
    public async Task The_standalone_server_without_a_home_folder_says_where_its_tokens_could_go_instead_of_writing_them_where_it_stands()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = Path.GetTempPath() };
        start.ArgumentList.Add(typeof(FcmEndpoints).Assembly.Location);
        start.ArgumentList.Add("--urls=http://127.0.0.1:0");
        start.Environment["HOME"] = "/nonexistent-home";
        start.Environment.Remove("XDG_DATA_HOME");

        using var server = Process.Start(start)!;
        // Reading begins before the wait for exit, so a full pipe cannot block the server while it
        // writes.
        var said = server.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await server.WaitForExitAsync(patience.Token);

        Assert.Equal(1, server.ExitCode);
        Assert.Contains("no home folder: HOME=/nonexistent-home): pass --Fcm:TokenFile=PATH.", await said, StringComparison.Ordinal);
    }
}
