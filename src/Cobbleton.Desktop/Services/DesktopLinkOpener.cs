using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Cobbleton.Engine.Hosting;
using SDL;

namespace Cobbleton.Desktop.Services;

/// <summary>
/// Opens allowed links with the system's handler and never through a shell: on Linux xdg-open is started with the
/// link as its one argument, and its exit code tells whether a program took the link; elsewhere SDL hands it to the
/// system.
/// </summary>
/// <param name="opener">The program that takes the link on Linux; tests give one of their own.</param>
internal sealed class DesktopLinkOpener(string contentFolder, Action<string> warn, string opener = "xdg-open") : ILinkOpener
{
    public bool Open(Uri link, Action<string> failed)
    {
        if (!LinkPolicy.IsAllowed(link, contentFolder))
        {
            warn($"Refused to open the link '{link.OriginalString}': only web and mail addresses and the game's own documents are opened.");
            return false;
        }
        return OperatingSystem.IsLinux() ? OpenWithXdg(link.AbsoluteUri, failed) : OpenWithSdl(link.AbsoluteUri);
    }

    private bool OpenWithXdg(string uri, Action<string> failed)
    {
        var start = new ProcessStartInfo(opener)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(uri);
        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        // xdg-open hands the link on and ends; with no program for it, it ends with a code that says so.
        process.Exited += (_, _) =>
        {
            var code = process.ExitCode;
            process.Dispose();
            if (code != 0)
                failed(string.Create(CultureInfo.InvariantCulture, $"no program on this computer opened it ({Path.GetFileName(opener)} ended with {code})"));
        };
        try
        {
            process.Start();
            process.StandardInput.Close();
            return true;
        }
        catch (Win32Exception e)
        {
            process.Dispose();
            warn($"Could not open the link '{uri}': {e.Message}");
            return false;
        }
    }

    private bool OpenWithSdl(string uri)
    {
        if (SDL3.SDL_OpenURL(uri))
            return true;
        warn($"Could not open the link '{uri}': {SDL3.SDL_GetError()}");
        return false;
    }
}
