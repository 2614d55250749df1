using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Engine.Files;

/// <summary>
/// This process's folder under the system's temporary folder, which holds what the run keeps
/// there (sound streams, the library's captures, a headless run's data) and goes with it. The
/// run holds a lock on a file inside for as long as it lives, so a later start can prove a
/// folder's run gone (the lock is free) before it removes what a killed run left; a folder
/// whose lock is held is never touched, whoever holds it.
/// </summary>
public static partial class RunFolder
{
    public const string Prefix = "qingdeng-run-";

    private const string _lockName = "owner.lock";
    private const string _stagingPrefix = ".qingdeng-new-";
    private const int _exclusive = 2;
    private const int _noWait = 4;
    private const int _ownerOnly = 0x180; // 0600

    // Off Linux the file itself is the lock: on Windows opened for nobody else (its folder may still be
    // renamed), on macOS under the exclusive lock .NET takes for a file shared with nobody.
    private static readonly FileShare _lockSharing = OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None;

    private static readonly Lock _gate = new();
    private static (string Path, SafeFileHandle Lock)? _current;

    /// <summary>
    /// A new, empty folder for one use (<paramref name="purpose"/> names it) inside this run's
    /// folder, made on first use. Throws <see cref="IOException"/> naming the temporary folder
    /// (and TMPDIR) when it cannot hold one.
    /// </summary>
    public static string Make(string purpose)
    {
        lock (_gate)
        {
            _current ??= Create();
            var folder = System.IO.Path.Combine(_current.Value.Path, $"{purpose}-{Unique()}");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>Makes this run's folder now, so that a temporary folder that cannot hold it is named at the start.</summary>
    public static void Prepare()
    {
        lock (_gate)
        {
            _current ??= Create();
        }
    }

    /// <summary>Removes this run's folder, at the end of the run.</summary>
    public static void Remove()
    {
        lock (_gate)
        {
            if (_current is not { } current)
            {
                return;
            }

            _current = null;
            if (OperatingSystem.IsWindows())
            {
                // Windows keeps a folder with an open file in it.
                current.Lock.Dispose();
            }

            TryDelete(current.Path);
            current.Lock.Dispose();
        }
    }

    /// <summary>Removes the folders of runs that are gone (their lock is free); returns the folders removed.</summary>
    public static IReadOnlyList<string> RemoveLeftovers()
    {
        var removed = new List<string>();
        var temporary = System.IO.Path.GetTempPath();
        if (!Directory.Exists(temporary))
        {
            return removed;
        }

        foreach (var folder in Directory.EnumerateDirectories(temporary, Prefix + "*"))
        {
            if (new DirectoryInfo(folder).LinkTarget is null && TryTakeLock(folder) is { } taken)
            {
                using (taken)
                {
                    if (OperatingSystem.IsWindows())
                    {
                        taken.Dispose();
                    }

                    if (TryDelete(folder))
                    {
                        removed.Add(folder);
                    }
                }
            }
        }

        return removed;
    }

    // Made under another name and renamed once locked: a folder that bears the prefix is always locked while its run lives.
    private static (string, SafeFileHandle) Create()
    {
        var temporary = System.IO.Path.GetTempPath();
        string? staging = null;
        try
        {
            staging = Directory.CreateTempSubdirectory(_stagingPrefix).FullName;
            var handle = CreateLock(System.IO.Path.Combine(staging, _lockName));

            var folder = System.IO.Path.Combine(temporary, Prefix + Unique());
            Directory.Move(staging, folder);
            return (folder, handle);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (staging is not null)
            {
                TryDelete(staging);
            }

            throw new IOException($"The temporary folder '{temporary}' (TMPDIR) cannot hold the game's temporary files: {Reason(temporary, exception)}", exception);
        }
    }

    private static SafeFileHandle CreateLock(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, _lockSharing);
        }

        var handle = NativeFile.Open(path, NativeFile.WriteOnly | NativeFile.Create | NativeFile.Exclusive | NativeFile.NoFollow, _ownerOnly);
        if (Flock((int)handle.DangerousGetHandle(), _exclusive | _noWait) != 0)
        {
            handle.Dispose();
            throw new IOException($"its lock cannot be taken ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");
        }

        return handle;
    }

    private static string Reason(string temporary, Exception exception) =>
        File.Exists(temporary.TrimEnd('/')) ? "it is a file, not a folder"
        : !Directory.Exists(temporary) ? "it does not exist"
        : exception is UnauthorizedAccessException ? "it may not be written"
        : exception.Message;

    // The lock of a folder's run when nobody holds it any more; null while its run lives, or when the folder is none of ours.
    private static SafeFileHandle? TryTakeLock(string folder)
    {
        var path = System.IO.Path.Combine(folder, _lockName);
        SafeFileHandle handle;
        try
        {
            if (!OperatingSystem.IsLinux())
            {
                return File.OpenHandle(path, FileMode.Open, FileAccess.Read, _lockSharing);
            }

            handle = NativeFile.Open(path, NativeFile.ReadOnly | NativeFile.NoFollow | NativeFile.NoWait);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (Flock((int)handle.DangerousGetHandle(), _exclusive | _noWait) == 0)
        {
            return handle;
        }

        handle.Dispose();
        return null;
    }

    private static bool TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string Unique() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6));

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);
}
