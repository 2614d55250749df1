using System.Security.Cryptography;
using System.Text;
using Engine.Files;

namespace Game.Desktop;

/// <summary>A stable identifier of this machine that does not reveal the machine's own id.</summary>
public static class MachineIdentity
{
    private const long _largestFile = 64 * 1024;

    private static readonly string[] _machineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    /// <summary>A hash of the operating system's machine id (of the machine and user names where there is none).</summary>
    public static string DeviceHash()
    {
        var id = ReadMachineId() ?? Environment.MachineName + "/" + Environment.UserName;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("qingdeng-device:" + id)))[..32];
    }

    private static string? ReadMachineId()
    {
        if (OperatingSystem.IsWindows())
        {
            return Microsoft.Win32.Registry.GetValue(@"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography", "MachineGuid", null) as string;
        }

        foreach (var file in _machineIdFiles)
        {
            try
            {
                var id = Encoding.UTF8.GetString(BoundedFile.ReadAllBytes(file, _largestFile)).Trim();
                if (id.Length > 0)
                {
                    return id;
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
            }
        }

        return null;
    }
}
