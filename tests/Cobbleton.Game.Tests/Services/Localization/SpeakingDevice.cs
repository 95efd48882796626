/*
 * Takes its answers from the shared headless defaults and replaces just the system language with
 * the constructor's value, so a world given this device reports, say, "fr-FR" and is otherwise an
 * ordinary headless one.
 */
using Cobbleton.Engine.Hosting;

namespace Cobbleton.Game.Tests.Services.Localization;

/// <summary>The headless device, set to another language.</summary>
public sealed class SpeakingDevice(string language) : IDeviceInfo
{
    public string DeviceModel => HeadlessDefaults.Instance.DeviceModel;

    public string OperatingSystem => HeadlessDefaults.Instance.OperatingSystem;

    public string SystemLanguage => language;

    public int ProcessorCount => HeadlessDefaults.Instance.ProcessorCount;

    public int SystemMemoryMegabytes => HeadlessDefaults.Instance.SystemMemoryMegabytes;

    public string GraphicsDeviceName => HeadlessDefaults.Instance.GraphicsDeviceName;
}
