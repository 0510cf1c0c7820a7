namespace Quellix.Sandbox.Collection;

/// <summary>The edition codes, and which of them a card exists in.</summary>
public static class Editions
{
    public const string Plain = "";
    public const string Prismatic = "p";
    public const string Savage = "s";
    public const string FirstMythic = "m1";
    public const string SecondMythic = "m2";
    public const string ThirdMythic = "m3";
    public const string Immortal = "i";

    /// <summary>From the humblest to the finest.</summary>
    public static readonly string[] All = [Plain, Prismatic, Savage, FirstMythic, SecondMythic, ThirdMythic, Immortal];

    public static IEnumerable<string> Of(CardDefinition card) => All.Where(state => state switch
    {
        FirstMythic => card.Rarity is Rarities.Collector or Rarities.Legendary || KindOf(card) is not null,
        SecondMythic or ThirdMythic => card.Rarity == Rarities.Collector,
        _ => true,
    });

    /// <summary>The code of the special kind that gives a card a first mythic edition of its own, if it is of one.</summary>
    public static string? KindOf(CardDefinition card) => card switch
    {
        { IsZuvivaz: true } => "zuvivaz",
        { IsLeader: true } => "leader",
        { IsOculus: true, Rarity: not Rarities.Legendary } => "oculus",
        { IsVuru: true } => "vuru",
        { IsMiss: true } => "miss",
        _ => null,
    };
}
