/*
 * Builds the two string tables that describe the running game and its machine, taking the values
 * from the current world's device, the logger's version and the runtime. Each call makes a new
 * dictionary, so a caller may add to its copy without touching another's.
 */
using System.Globalization;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Logging;

/// <summary>What a log mail tells about the player's game and the machine.</summary>
public sealed class UserPropertiesProvider
{
    public Dictionary<string, string> GetUserInfo() => new()
    {
        ["ClientVersion"] = Logger.ApplicationVersion,
        ["SystemLanguage"] = LanguageName(World.Current.Host.Device.SystemLanguage),
    };

    public Dictionary<string, string> GetDeviceInfo()
    {
        var device = World.Current.Host.Device;
        return new Dictionary<string, string>
        {
            ["deviceModel"] = device.DeviceModel,
            ["graphicsDeviceName"] = device.GraphicsDeviceName,
            // The host reports no graphics memory; 0 stands for unknown, as with the system memory.
            ["graphicsMemorySize"] = "0",
            ["operatingSystem"] = device.OperatingSystem,
            ["processorType"] = $"{System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture} x{device.ProcessorCount}",
            ["systemMemorySize"] = device.SystemMemoryMegabytes.ToString(CultureInfo.InvariantCulture),
            ["deviceUniqueIdentifier"] = Environment.MachineName,
        };
    }

    /// <summary>
    /// Turns a culture tag into its English name, for instance "de" into "German". A tag the
    /// culture lookup refuses comes back unchanged, so the entry still shows what the device
    /// reported.
    /// </summary>
    private static string LanguageName(string tag)
    {
        try
        {
            return CultureInfo.GetCultureInfo(tag).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return tag;
        }
    }
}
