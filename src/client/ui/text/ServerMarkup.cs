/*
 * Rewrites a server text in three passes: tokens of the form type:number:label, then tagged player
 * ids, then icon names, each working on the output of the one before. When an expander returns
 * null, its match is put back unchanged, so unknown markup does not stop the rest. Clan, card and
 * player names are looked up at the time of the call.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quellix.App;

namespace Quellix.UI;

/// <summary>Expands the tokens in server texts. Labels and names come from players, so they are shown literally.</summary>
internal static partial class ServerMarkup
{
    private const string LinkColor = "#FEAD01";

    // "goldensavage" comes before "golden", which it starts with.
    private static readonly string[] Icons =
    [
        "zembraz", "credits", "xp", "prismatic", "common", "uncommon", "rare", "legendary", "leader", "oculus", "collector",
        "mythic", "andromeda", "arcade", "frost", "glam", "goldensavage", "golden", "immortal", "knightblaze", "sapphire",
        "snowy", "void", "wonder", "cold", "savage",
    ];

    public static string Expand(string text)
    {
        text = Token().Replace(text, token => ExpandToken(token) ?? token.Value);
        text = Mention().Replace(text, mention => ExpandMention(mention.Groups[1].Value) ?? mention.Value);
        return ExpandIcons(text).Replace("&nbsp;", " ");
    }

    // Null leaves the token as it stands.
    private static string? ExpandToken(Match token)
    {
        var type = token.Groups["type"].Value;
        var number = token.Groups["number"].Value;
        var label = RichText.Escape(TolvikText.Base64Decode(token.Groups["label"].Value));
        return type switch
        {
            "player" or "tutorial" or "mission" or "guild" or "publicpreset" or "event" => label,
            "clan" => Name(number, id => ClansMng.InstanceOrNull?.GetClan(id)?.Name),
            "character" => Name(number, id => CardsDB.Instance.FindCardData(id)?.Name),
            "spotpost" when number != "" => Link($"spotpost:{number}", T._(label)),
            _ when number != "" && ForumMessageType().Match(type) is { Success: true } forum =>
                Link($"forummessage:{forum.Groups["message"].Value}:{number}", T._(label)),
            _ => null,
        };
    }

    /// <summary>
    /// Null when the number is empty, too large for an int or matches no entry, which leaves the
    /// whole token in the text.
    /// </summary>
    private static string? Name(string number, Func<int, string?> find) =>
        int.TryParse(number, CultureInfo.InvariantCulture, out var id) && find(id) is { } name ? RichText.Escape(name) : null;

    private static string Link(string target, string label) => $"<link=\"{target}\"><color={LinkColor}>{label}</color></link>";

    private static string? ExpandMention(string enclosed)
    {
        if (!long.TryParse(enclosed, CultureInfo.InvariantCulture, out var id))
            return null;

        // Only the current player's own id becomes a name; another id, or no player loaded, shows
        // as the bare number without its tags.
        return PlayerMng.InstanceOrNull?.PlayerOrNull is { } player && player.ID == id ? RichText.Escape(player.Name) : enclosed;
    }

    private static string ExpandIcons(string text)
    {
        // The search includes the prefix, so "common" does not match inside "icon:uncommon"; only
        // an entry that starts with another has to come first.
        foreach (var icon in Icons)
            text = text.Replace("icon:" + icon, $"<sprite name={(icon == "knightblaze" ? "knight" : icon)}>");
        return text;
    }

    // A whole word of the form type:number:label, the label in Base64.
    [GeneratedRegex(@"(?<!\S)(?<type>\S*):(?<number>[0-9]*):(?<label>\S*)")]
    private static partial Regex Token();

    /// <summary>
    /// The type in Token is greedy and takes in earlier colons: forummessage:55:7:label arrives as
    /// type forummessage:55 and number 7, so the message is 55 and the link target
    /// forummessage:55:7.
    /// </summary>
    [GeneratedRegex("^[^:]*forummessage:(?<message>[0-9]+)(:|$)")]
    private static partial Regex ForumMessageType();

    [GeneratedRegex(@"\[tagging](.*?)\[/tagging]")]
    private static partial Regex Mention();
}
