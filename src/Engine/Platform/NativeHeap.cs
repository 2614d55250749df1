using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// The C allocator under Skia, Raylib and the GL driver. By default glibc raises the size above
/// which a block is mapped on its own each time such a block is freed, so after the first large
/// picture every later one lands in the allocator's heaps, which keep the memory after it is
/// freed. A fixed threshold sends pictures' pixels and textures back to the system when freed.
/// </summary>
public static partial class NativeHeap
{
    private const int _mmapThresholdOption = -3;
    private const int _ownMappingFrom = 256 * 1024;

    /// <summary>Fixes the threshold; call before the threads that draw start. False where the C library keeps its own policy.</summary>
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return MallOpt(_mmapThresholdOption, _ownMappingFrom) == 1;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
