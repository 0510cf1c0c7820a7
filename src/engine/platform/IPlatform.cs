namespace Quellix.Engine.Platform;

/// <summary>The services of the machine the game runs on.</summary>
public interface IPlatform
{
    /// <summary>The folder for everything the game stores. It exists.</summary>
    string DataFolder { get; }

    /// <summary>Where the user keeps their images. It may not exist.</summary>
    string PicturesFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>The user's language and region, such as "fr-CA".</summary>
    string Locale { get; }

    TimeProvider Clock { get; }

    ISecureStorage SecureStorage { get; }

    string Clipboard { get; set; }

    /// <summary>Opens an http or https address in the browser; any other is refused. False when nothing opened it.</summary>
    bool OpenUrl(string url);
}
