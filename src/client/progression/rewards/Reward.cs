using Quellix.App;
using Quellix.Content.Languages;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>Anything the server grants: an amount of a currency or of experience, or a card.</summary>
public sealed class Reward : ServerObject
{
    public Reward(Data data)
    {
        Type = data.Get<string>("type");
        if (Type == RewardsConfig.TYPE_CARD)
            Card = new CardInReward(data.FindData("character") ?? new Data());
        else if (Type is not null)
            Value = ReadAmount(data.DataDict.GetValueOrDefault("value"));
    }

    public string? Type { get; }

    /// <summary>The amount granted; 0 for a card.</summary>
    public long Value { get; }

    public CardInReward? Card { get; }

    /// <summary>The rewards of a JSON list, in its order.</summary>
    public static List<Reward> ListOf(object? value) => Raw.Records(value, reward => new Reward(reward));

    /// <summary>The server's lines about some rewards, as rich text.</summary>
    public static List<string> DescriptionsOf(object? value) =>
        Raw.List(value, line => TolvikText.GenerateLinksWithTag(Raw.Text(line)));

    /// <summary>The same lines in the player's language, built from the pieces sent beside them; else the lines.</summary>
    public static List<string> DescriptionsOf(object? lines, object? pieces)
    {
        var phrases = Raw.List(pieces, Phrase.From);
        return phrases.Count > 0 && phrases.TrueForAll(phrase => phrase is not null)
            ? phrases.ConvertAll(phrase => TolvikText.GenerateLinksWithTag(TranslationMng.Instance.GetBuiltText(phrase!)) ?? "")
            : DescriptionsOf(lines);
    }

    // One malformed amount must not cost the player the rest of the list.
    private static long ReadAmount(object? value)
    {
        if (Raw.TryConvert(value ?? 0L, typeof(long), out var amount))
            return (long)amount;

        Log.Warning($"[DATA] A reward's amount is not a number: {Raw.Text(value)}");
        return 0;
    }
}
