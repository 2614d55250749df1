using System.Diagnostics;

namespace App.Tests;

/// <summary>Runs the built game executable as a user would, in a fresh data folder, and collects what it printed.</summary>
internal sealed class AppProcess : IDisposable
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    public string DataPath { get; } = Directory.CreateTempSubdirectory("qingdeng-app-test-").FullName;

    /// <summary>The game's entry assembly, built beside these tests in the same configuration.</summary>
    public static string AppAssembly
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Qingdeng.sln")))
            {
                root = root.Parent;
            }

            if (root is null)
            {
                throw new InvalidOperationException("Qingdeng.sln was not found above the test binaries.");
            }

            var layout = Path.GetRelativePath(Path.Combine(root.FullName, "tests", "App.Tests"), AppContext.BaseDirectory);
            return Path.Combine(root.FullName, "src", "App", layout, "Qingdeng.dll");
        }
    }

    public (int ExitCode, string Output) Run(params string[] args) => RunIn(string.Empty, args);

    /// <summary>Runs the game with <paramref name="workingDirectory"/> as its current folder (empty: this process's).</summary>
    public (int ExitCode, string Output) RunIn(string workingDirectory, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workingDirectory };
        start.ArgumentList.Add(AppAssembly);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(_timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {_timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public void Dispose() => Directory.Delete(DataPath, recursive: true);
}
