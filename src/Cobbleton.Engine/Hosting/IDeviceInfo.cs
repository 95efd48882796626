namespace Cobbleton.Engine.Hosting;

/// <summary>Facts about the machine the game runs on.</summary>
public interface IDeviceInfo
{
    string DeviceModel { get; }

    string OperatingSystem { get; }

    /// <summary>The user's language as an IETF tag, such as "en-GB".</summary>
    string SystemLanguage { get; }

    int ProcessorCount { get; }

    /// <summary>Physical memory in megabytes, 0 where unknown.</summary>
    int SystemMemoryMegabytes { get; }

    string GraphicsDeviceName { get; }
}
