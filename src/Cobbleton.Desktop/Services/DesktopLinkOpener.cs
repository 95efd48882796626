using System.ComponentModel;
using System.Diagnostics;
using Cobbleton.Engine.Hosting;
using SDL;

namespace Cobbleton.Desktop.Services;

/// <summary>
/// Opens allowed links with the system's handler and never through a shell: on Linux xdg-open is started with the
/// link as its one argument; elsewhere SDL hands it to the system.
/// </summary>
internal sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly Action<string> _warn;

    public DesktopLinkOpener(Action<string> warn) => _warn = warn;

    public bool Open(Uri link)
    {
        if (!LinkPolicy.IsAllowed(link))
        {
            _warn($"Refused to open the link '{link.OriginalString}': only http, https and mailto links are opened.");
            return false;
        }
        return OperatingSystem.IsLinux() ? OpenWithXdg(link.AbsoluteUri) : OpenWithSdl(link.AbsoluteUri);
    }

    private bool OpenWithXdg(string uri)
    {
        var start = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(uri);
        try
        {
            using var process = Process.Start(start);
            process?.StandardInput.Close();
            return process is not null;
        }
        catch (Win32Exception e)
        {
            _warn($"Could not open the link '{uri}': {e.Message}");
            return false;
        }
    }

    private bool OpenWithSdl(string uri)
    {
        if (SDL3.SDL_OpenURL(uri))
            return true;
        _warn($"Could not open the link '{uri}': {SDL3.SDL_GetError()}");
        return false;
    }
}
