/*
 * Runs dotnet publish as a child process and turns a non-zero exit code into a PackageFailure
 * carrying one line of the build's output.
 */
using System.Diagnostics;

namespace Packager;

/// <summary>Publishes the game for an edition's runtime, as the project file builds each system's edition.</summary>
internal static class Publisher
{
    /// <summary>Publishes into <paramref name="output"/>; a failed build throws with its first error.</summary>
    public static void Publish(string repository, Edition edition, string output, string? icon)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = repository,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The project path is relative and resolves against WorkingDirectory. Quiet, errors-only
        // output keeps other lines out of the search for the first error.
        foreach (var argument in new[] { "publish", "src/App/App.csproj", "-c", "Release", "-r", edition.Runtime, "-o", output, "-nologo", "-v", "quiet", "-clp:ErrorsOnly" })
        {
            start.ArgumentList.Add(argument);
        }

        if (icon is not null)
        {
            start.ArgumentList.Add($"-p:ApplicationIcon={icon}");
        }

        using var process = Process.Start(start) ?? throw new PackageFailure("dotnet could not be started.");
        // Standard error is drained while standard output is read; reading one after the other
        // could hang both processes once the unread pipe filled.
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            // Standard output is searched before standard error; if no line mentions an error, the
            // exit code is reported instead.
            var first = (lines + errors.Result).Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
            throw new PackageFailure($"the {edition.Title} build failed: {first ?? $"dotnet publish exited with {process.ExitCode}"}");
        }
    }
}
