using System.Runtime.InteropServices;

namespace Engine.Assets;

/// <summary>
/// The resident pages of a read-only file mapping. Each touch of such a mapping makes its page,
/// and the cached pages around it (64 KB a touch), part of the process's memory until it is
/// unmapped; dropping them costs nothing, since the file cache keeps them and the next touch maps
/// them back.
/// </summary>
public static partial class MappedPages
{
    private const int _dontNeed = 4;

    /// <summary>Drops the pages of a mapping's range; where the system cannot, they stay. Never call it on memory that is not a file's.</summary>
    public static void Drop(IntPtr start, long length)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MAdvise(start, (nuint)length, _dontNeed);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(IntPtr start, nuint length, int advice);
}
