using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Files;

namespace Game.Desktop;

/// <summary>What the game tells about the machine it runs on.</summary>
public static class DeviceInfo
{
    private const string _dmiFolder = "/sys/devices/virtual/dmi/id";
    private const long _largestFile = 64 * 1024;

    /// <summary>The game's version as players see it ("1.0"), without build metadata.</summary>
    public static string AppVersion
    {
        get
        {
            var assembly = typeof(DeviceInfo).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString(2)
                ?? "0.0";
            return version.Split('+')[0];
        }
    }

    /// <summary>The machine's maker and model where the firmware tells it, else the operating system.</summary>
    public static string Model
    {
        get
        {
            var vendor = ReadDmi("sys_vendor");
            var product = ReadDmi("product_name");
            var hardware = string.Join(' ', new[] { vendor, product }.Where(s => s.Length > 0));
            return hardware.Length > 0 ? $"{hardware} ({RuntimeInformation.OSDescription})" : RuntimeInformation.OSDescription;
        }
    }

    private static string ReadDmi(string name)
    {
        try
        {
            return Encoding.UTF8.GetString(BoundedFile.ReadAllBytes(Path.Combine(_dmiFolder, name), _largestFile)).Trim();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
