using System.Diagnostics;

namespace App.Tests;

/// <summary>Runs the built game executable as a user would, in a fresh data folder, and collects what it printed.</summary>
internal sealed class AppProcess : IDisposable
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    public string DataPath { get; } = Directory.CreateTempSubdirectory("qingdeng-app-test-").FullName;

    /// <summary>The repository's solution file, above the test binaries.</summary>
    public static string SolutionFile
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Qingdeng.sln")))
            {
                root = root.Parent;
            }

            return root is null
                ? throw new InvalidOperationException("Qingdeng.sln was not found above the test binaries.")
                : Path.Combine(root.FullName, "Qingdeng.sln");
        }
    }

    /// <summary>The game's entry assembly, built beside these tests in the same configuration.</summary>
    public static string AppAssembly
    {
        get
        {
            var root = Path.GetDirectoryName(SolutionFile)!;
            var layout = Path.GetRelativePath(Path.Combine(root, "tests", "App.Tests"), AppContext.BaseDirectory);
            return Path.Combine(root, "src", "App", layout, "Qingdeng.dll");
        }
    }

    /// <summary>The game as ./run ships it: published and compiled ahead of time to a native executable (./test publishes it).</summary>
    public static string ShippedExecutable =>
        Path.Combine(Path.GetDirectoryName(SolutionFile)!, "src", "App", "bin", "Release", "native", "net10.0", "linux-x64", "publish", "Qingdeng");

    /// <summary>The game assembly this process runs: the built one, or a copy a test installed elsewhere.</summary>
    public string Assembly { get; set; } = AppAssembly;

    /// <summary>Runs <see cref="ShippedExecutable"/> instead of <see cref="Assembly"/> through dotnet.</summary>
    public bool Shipped { get; init; }

    public (int ExitCode, string Output) Run(params string[] args) => RunIn(string.Empty, args);

    /// <summary>Runs the game with <paramref name="workingDirectory"/> as its current folder (empty: this process's).</summary>
    public (int ExitCode, string Output) RunIn(string workingDirectory, params string[] args) =>
        Start(new ProcessStartInfo(Host) { WorkingDirectory = workingDirectory }, args);

    /// <summary>Runs the game with extra environment variables (a null value removes the variable).</summary>
    public (int ExitCode, string Output) RunWith(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunWithIn(environment, string.Empty, args);

    /// <summary>Runs the game with extra environment variables in <paramref name="workingDirectory"/> (empty: this process's).</summary>
    public (int ExitCode, string Output) RunWithIn(IReadOnlyDictionary<string, string?> environment, string workingDirectory, params string[] args)
    {
        var start = new ProcessStartInfo(Host) { WorkingDirectory = workingDirectory };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return Start(start, args);
    }

    /// <summary>Runs the game as <see cref="OtherUser"/>, for whom file modes count; the data folder is opened to that user first.</summary>
    public (int ExitCode, string Output) RunAsOtherUser(params string[] args)
    {
        var prefix = OtherUser.Prefix ?? throw new InvalidOperationException(OtherUser.SkipReason);
        SetMode(DataPath, (UnixFileMode)0b111_111_111);
        if (prefix.Count == 0)
        {
            return Run(args);
        }

        var start = new ProcessStartInfo(prefix[0]);
        foreach (var part in prefix.Skip(1))
        {
            start.ArgumentList.Add(part);
        }

        start.ArgumentList.Add(Host);
        start.Environment["HOME"] = DataPath;
        return Start(start, args);
    }

    private string Host => !Shipped ? "dotnet"
        : File.Exists(ShippedExecutable) ? ShippedExecutable
        : throw new FileNotFoundException("The shipped build is missing: ./test publishes it (dotnet publish src/App/App.csproj -c Release).", ShippedExecutable);

    private (int ExitCode, string Output) Start(ProcessStartInfo start, string[] args)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        if (!Shipped)
        {
            start.ArgumentList.Add(Assembly);
        }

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

    public void Dispose()
    {
        // Folders a case made read-only must open again before they can go.
        foreach (var folder in Directory.EnumerateDirectories(DataPath, "*", SearchOption.AllDirectories).Prepend(DataPath))
        {
            SetMode(folder, (UnixFileMode)0b111_111_111);
        }

        Directory.Delete(DataPath, recursive: true);
    }

    /// <summary>Sets a file's or folder's mode where modes exist.</summary>
    public static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }
}
