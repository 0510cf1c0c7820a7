namespace Quellix.Duel;

/// <summary>A player's country flag on the result screens. The country is a key among the flags, never a path.</summary>
public static class ResultFlag
{
    private const string ComputerFlag = "WO";

    public static void Show(Image flag, Player player)
    {
        var country = player.Country;
        flag.Picture = null;
        flag.Color = Color.White.WithAlpha(0);
        if (country.Length == 0)
            return;

        var code = player.IsNPC ? ComputerFlag : country.ToUpperInvariant();
        var picture = code.All(char.IsAsciiLetterUpper) ? Resources.Pictures.Find("Flags/" + code) : null;
        if (picture is null)
        {
            Log.Warning("Flag not supported : " + country);
            return;
        }

        flag.Picture = picture;
        flag.Color = Color.White;
    }
}
