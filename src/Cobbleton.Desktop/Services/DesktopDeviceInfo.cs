/*
 * Describes the computer through IDeviceInfo. The constructor asks SDL for platform, memory and
 * preferred language and keeps the answers, while the operating system and processor count are
 * asked of the runtime at each read.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Cobbleton.Engine.Hosting;
using SDL;

namespace Cobbleton.Desktop.Services;

/// <summary>Facts about this computer, read once at start from SDL and the runtime.</summary>
internal sealed unsafe class DesktopDeviceInfo : IDeviceInfo
{
    public DesktopDeviceInfo(string graphicsDeviceName)
    {
        GraphicsDeviceName = graphicsDeviceName;
        DeviceModel = $"{SDL3.SDL_GetPlatform() ?? "Desktop"} {RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}";
        SystemLanguage = ReadLanguage();
        // Clamped so that a negative answer reads as 0.
        SystemMemoryMegabytes = Math.Max(0, SDL3.SDL_GetSystemRAM());
    }

    public string DeviceModel { get; }

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string SystemLanguage { get; }

    public int ProcessorCount => Environment.ProcessorCount;

    public int SystemMemoryMegabytes { get; }

    public string GraphicsDeviceName { get; }

    /// <summary>The user's first preferred locale as an IETF tag; the runtime's culture when SDL knows none.</summary>
    private static string ReadLanguage()
    {
        int count;
        var locales = SDL3.SDL_GetPreferredLocales(&count);
        try
        {
            if (locales is not null && count > 0 && locales[0] is not null)
            {
                // Both strings are copied into managed memory here, because the finally block
                // frees the native ones.
                var language = Marshal.PtrToStringUTF8((nint)locales[0]->language);
                // Null when the locale names no country: "en" with "GB" gives "en-GB", "en" alone
                // stays "en".
                var country = Marshal.PtrToStringUTF8((nint)locales[0]->country);
                if (!string.IsNullOrEmpty(language))
                    return string.IsNullOrEmpty(country) ? language : $"{language}-{country}";
            }
        }
        finally
        {
            // Runs on the early return too; the caller owns the list.
            SDL3.SDL_free(locales);
        }
        var culture = CultureInfo.CurrentUICulture.Name;
        // The invariant culture's name is empty.
        return culture.Length > 0 ? culture : "en-US";
    }
}
