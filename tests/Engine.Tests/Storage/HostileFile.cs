using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>What a hostile user can put where the game expects one of its files.</summary>
internal static class HostileFile
{
    /// <summary>The kinds every reader of a file must refuse, in bounded time and memory.</summary>
    public static readonly string[] Kinds = ["a pipe", "a link to an endless device", "a link to an empty device", "a folder", "a file far too large"];

    public static TheoryData<string> Refused => new(Kinds);

    /// <summary>Puts <paramref name="kind"/> at <paramref name="path"/> (which must not exist).</summary>
    public static void Plant(string path, string kind)
    {
        switch (kind)
        {
            case "a pipe":
                Run("mkfifo", path);
                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to an empty device":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "x");
                break;
            case "a file far too large":
                using (var stream = File.Create(path))
                {
                    stream.SetLength(1L << 31);
                }

                break;
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
    }

    /// <summary>Runs <paramref name="read"/> on another thread and fails the test, instead of hanging it, when it does not end in time.</summary>
    public static T EndsSoon<T>(Func<T> read)
    {
        var task = Task.Factory.StartNew(read, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "the read never ended");
        return task.Result;
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
