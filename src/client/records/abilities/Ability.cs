using System.Diagnostics.CodeAnalysis;
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Content.Languages;

namespace Quellix.Records;

/// <summary>A card's ability or a clan's bonus: its texts and, in battle and clan records, its structured form.</summary>
public sealed class Ability : ServerObject
{
    private const string SpriteTagStart = "<sprite name=\"";

    // Catalogues send the texts by locale; battles send plain texts under the same keys.
    private JsonMap? description;
    private JsonMap? longDescription;
    private string? descriptionInBattle;
    private string? longDescriptionInBattle;

    // The same texts in pieces, translated when read; absent from older stored definitions.
    private Phrase? pieces;
    private Phrase? longPieces;

    /// <summary>From a server answer.</summary>
    public Ability(Data? data, bool bonus)
        : base(data) => IsBonus = bonus;

    /// <summary>From a stored card definition. Throws when a key is missing.</summary>
    public Ability(JsonMap stored, bool bonus)
    {
        ID = Raw.Int(stored["id"]);
        UnlockLevel = Raw.Int(stored["unlockLevel"]);
        description = Definition.Map(stored, "description");
        longDescription = Definition.Map(stored, "longDescription");
        pieces = Phrase.From(stored.GetValueOrDefault(CatalogueJson.ShortPieces));
        longPieces = Phrase.From(stored.GetValueOrDefault(CatalogueJson.LongPieces));
        IsBonus = bonus;
    }

    /// <summary>A placeholder that only has a text.</summary>
    public Ability(string text, bool bonus)
    {
        description = longDescription = new JsonMap { ["en"] = text };
        AbilityData = new AbilityData(null);
        IsBonus = bonus;
    }

    [Key("id")] public int ID { get; private set; }
    [Key("unlockLevel")] public int UnlockLevel { get; private set; }

    public AbilityData? AbilityData { get; private set; }
    public bool IsBonus { get; }

    public string Description => Localize(pieces, description);
    public string LongDescription => Localize(longPieces, longDescription);
    public string DescriptionInBattle => InBattle(pieces, descriptionInBattle);
    public string LongDescriptionInBattle => InBattle(longPieces, longDescriptionInBattle);

    private bool IsAbsent { get; init; }

    private string AbsenceText => IsBonus ? T._("No bonus") : T._("No ability");

    /// <summary>The "No ability" placeholder, translated when read since definitions outlive a change of language.</summary>
    public static Ability None() => Absent(bonus: false);

    /// <summary>The "No ability" or "No bonus" placeholder, translated when read.</summary>
    public static Ability Absent(bool bonus) => new("", bonus) { IsAbsent = true };

    /// <summary>Which of the two applies now. A battle keeps the time of day at which it was created.</summary>
    [return: NotNullIfNotNull(nameof(day))]
    public static Ability? InForce(Ability? day, Ability? night) => night is null || IsDayForAbilities() ? day : night;

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "abilityData":
                AbilityData = new AbilityData(new Data(value));
                break;
            // A plain text comes before its pieces, and clears those of an earlier status that had other texts.
            case "description" when value is not (JsonMap or null):
                (descriptionInBattle, pieces) = (Raw.Text(value), null);
                break;
            case "longDescription" when value is not (JsonMap or null):
                (longDescriptionInBattle, longPieces) = (Raw.Text(value), null);
                break;
            case CatalogueJson.ShortPieces:
                pieces = Phrase.From(value);
                break;
            case CatalogueJson.LongPieces:
                longPieces = Phrase.From(value);
                break;
        }
    }

    private static bool IsDayForAbilities() => DaytimeMng.InstanceOrNull?.IsDayForAbilities() ?? true;

    // "[clan:12]" shows the sprite named 12, "[star]" the sprite named star.
    private static string ToRichText(string text) =>
        text.Replace("[clan:", SpriteTagStart).Replace("]", "\">").Replace("[star", SpriteTagStart + "star");

    private string Localize(Phrase? built, JsonMap? texts) => IsAbsent ? AbsenceText
        : ToRichText(built is null ? TranslationMng.Instance.GetLocalizedText(texts) : TranslationMng.Instance.GetBuiltText(built));

    private string InBattle(Phrase? built, string? text) => text is null ? AbsenceText
        : ToRichText(built is null ? T._(text) : TranslationMng.Instance.GetBuiltText(built));
}
