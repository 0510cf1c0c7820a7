using System.ComponentModel;
using System.Diagnostics;

namespace Quellix.Desktop;

/// <summary>Opens web pages in the user's browser. Addresses can come from the server, so no shell ever reads one.</summary>
public static class SystemBrowser
{
    /// <summary>False when the address was refused or no browser could be started.</summary>
    public static bool Open(string url)
    {
        // The address stays out of the log: the login page's carries a token.
        if (CommandFor(url) is not { } command)
        {
            Log.Warning("[Browser] Refused an address that is not http or https");
            return false;
        }

        try
        {
            Process.Start(command)?.Dispose();
            return true;
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"[Browser] Cannot start {command.FileName}: {exception.Message}");
            return false;
        }
    }

    /// <summary>The program that shows the page, or null for anything but a web address.</summary>
    public static ProcessStartInfo? CommandFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return null;

        if (OperatingSystem.IsWindows())
        {
            var launcher = Path.Combine(Environment.SystemDirectory, "rundll32.exe");
            return new(launcher, ["url.dll,FileProtocolHandler", address.AbsoluteUri]);
        }

        return new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
    }
}
