/*
 * Gives the engine its desktop services, with the data folder also holding the secure storage.
 */
using System.Globalization;
using Raylib_cs;

namespace Quellix.Desktop;

/// <summary>The services of a desktop computer. The clipboard needs the window to be open.</summary>
public sealed class DesktopPlatform(string dataFolder) : IPlatform
{
    private const string FallbackLocale = "en-US";

    public string DataFolder => dataFolder;

    /// <summary>
    /// Read once, at construction. The invariant culture has an empty name, which would be no
    /// usable locale, so the fallback replaces it.
    /// </summary>
    public string Locale { get; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : FallbackLocale;

    public TimeProvider Clock => TimeProvider.System;

    public ISecureStorage SecureStorage { get; } = new ProtectedStorage(dataFolder);

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public bool OpenUrl(string url) => SystemBrowser.Open(url);
}
