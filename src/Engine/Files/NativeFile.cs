using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Files;

/// <summary>
/// Opens files with the flags .NET does not offer (no waiting for a pipe's other end, no
/// following a link) and tells what the opened file is, from the open file itself, so that
/// nothing can be swapped in between the look and the use.
/// </summary>
internal static partial class NativeFile
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int Append = 0x400;
    public const int NoWait = 0x800;
    public const int CloseOnExec = 0x80000;

    private const int _notPermitted = 1;
    private const int _missing = 2;
    private const int _denied = 13;
    private const int _linkLoop = 40;
    private const int _emptyPath = 0x1000;
    private const uint _wantType = 1;
    private const int _statxSize = 256;
    private const int _modeOffset = 28;
    private const int _typeMask = 0xF000;

    /// <summary>The flag that refuses a link as the last part of the path; its value differs between processors.</summary>
    public static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>Opens <paramref name="path"/>; a missing file is a <see cref="FileNotFoundException"/>, any other refusal an <see cref="IOException"/> with the system's reason.</summary>
    public static SafeFileHandle Open(string path, int flags, int permissions = 0)
    {
        var descriptor = OpenFile(path, flags | CloseOnExec, permissions);
        if (descriptor >= 0)
        {
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }

        var error = Marshal.GetLastPInvokeError();
        var problem = $"'{path}' cannot be {((flags & WriteOnly) != 0 ? "written" : "read")}";
        throw error switch
        {
            _missing => new FileNotFoundException($"'{path}' does not exist", path),
            _denied or _notPermitted => new UnauthorizedAccessException($"{problem} ({Marshal.GetPInvokeErrorMessage(error)})"),
            _linkLoop when (flags & NoFollow) != 0 => new IOException($"{problem} (it is a link, and no file is written through a link)"),
            _ => new IOException($"{problem} ({Marshal.GetPInvokeErrorMessage(error)})"),
        };
    }

    /// <summary>What the opened file is when it is not a plain file ("a folder", "a pipe or a socket", "a device"), or null for a plain file.</summary>
    public static string? NotAPlainFile(SafeFileHandle handle)
    {
        Span<byte> status = stackalloc byte[_statxSize];
        if (Statx((int)handle.DangerousGetHandle(), string.Empty, _emptyPath, _wantType, ref MemoryMarshal.GetReference(status)) != 0)
        {
            return $"a file whose kind cannot be read ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})";
        }

        return (MemoryMarshal.Read<ushort>(status[_modeOffset..]) & _typeMask) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 or 0xC000 => "a pipe or a socket",
            _ => "a device",
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, ref byte status);
}
