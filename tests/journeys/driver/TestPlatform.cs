using Quellix.Desktop;

namespace Quellix.Journeys;

/// <summary>A machine with a manual clock and a browser that only notes where it was sent.</summary>
public sealed class TestPlatform(string dataFolder, TimeProvider clock) : IPlatform
{
    public string DataFolder => dataFolder;

    public string PicturesFolder => Path.Combine(dataFolder, "pictures");

    public string Locale { get; set; } = "en-GB";

    public TimeProvider Clock => clock;

    public ISecureStorage SecureStorage { get; } = new ProtectedStorage(dataFolder);

    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return BrowserOpens;
    }

    /// <summary>False for a computer without a browser.</summary>
    public bool BrowserOpens { get; set; } = true;
}
