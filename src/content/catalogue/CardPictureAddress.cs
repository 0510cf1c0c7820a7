using System.Globalization;
using System.Text.RegularExpressions;

namespace Quellix.Content.Cards;

/// <summary>Where a fighter's picture lives, relative to the server's website, whose own address may change.</summary>
public readonly partial record struct CardPictureAddress(int CardId, int Level, bool IsHd)
{
    public const string Folder = "pictures/cards/";

    /// <summary>The last segment of the address, which also names the picture inside a bundle.</summary>
    public string FileName => $"{CardId}_{Level}_{(IsHd ? "hd" : "sd")}.png";

    public static CardPictureAddress? FromFileName(string fileName)
    {
        var match = FileNamePattern().Match(fileName);
        int Number(int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        return match.Success ? new CardPictureAddress(Number(1), Number(2), match.Groups[3].Value == "hd") : null;
    }

    public override string ToString() => Folder + FileName;

    [GeneratedRegex(@"^([0-9]{1,9})_([1-5])_(sd|hd)\.png\z")]
    private static partial Regex FileNamePattern();
}
