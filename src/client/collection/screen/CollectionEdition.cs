using Quellix.App;
using Quellix.Net;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

/// <summary>What one edition filter asks of an entry: its state, the card's rarity and the kind of card.</summary>
public sealed record CollectionEdition(string State, Func<RARITIES, bool> RarityTest, CardKind Kind, RARITIES LabelRarity)
{
    public const int All = 0;
    public const int FirstSavage = 14;

    private static readonly Func<RARITIES, bool> AnyRarity = _ => true;
    private static readonly Func<RARITIES, bool> CollectorOnly = rarity => rarity == RARITIES.COLLECTOR;

    /// <summary>By edition number; 0 is "All" and asks for nothing.</summary>
    public static readonly IReadOnlyList<CollectionEdition> Table =
    [
        new("", AnyRarity, CardKind.Any, RARITIES.COMMON),
        new(STATE_REGULAR, AnyRarity, CardKind.Plain, RARITIES.COMMON),
        new(STATE_PRISMATIC, AnyRarity, CardKind.Plain, RARITIES.COMMON),
        new(STATE_PRISMATIC, CollectorOnly, CardKind.Plain, RARITIES.COLLECTOR),
        new(STATE_MYTHIC, CollectorOnly, CardKind.Plain, RARITIES.COLLECTOR),
        new(STATE_FROST, CollectorOnly, CardKind.Plain, RARITIES.COLLECTOR),
        new(STATE_WONDER, CollectorOnly, CardKind.Plain, RARITIES.COLLECTOR),
        new(STATE_IMMORTAL, AnyRarity, CardKind.Plain, RARITIES.COMMON),
        new(STATE_MYTHIC, AnyRarity, CardKind.Zuvivaz, RARITIES.COMMON),
        new(STATE_MYTHIC, AnyRarity, CardKind.Leader, RARITIES.COMMON),
        new(STATE_MYTHIC, AnyRarity, CardKind.Oculus, RARITIES.COMMON),
        new(STATE_MYTHIC, AnyRarity, CardKind.Vuru, RARITIES.COMMON),
        new(STATE_MYTHIC, AnyRarity, CardKind.Miss, RARITIES.COMMON),
        new(STATE_MYTHIC, rarity => rarity == RARITIES.LEGENDARY, CardKind.Plain, RARITIES.LEGENDARY),
        new(STATE_SAVAGE, rarity => rarity != RARITIES.COLLECTOR, CardKind.Plain, RARITIES.COMMON),
        new(STATE_SAVAGE, CollectorOnly, CardKind.Plain, RARITIES.COLLECTOR),
    ];

    /// <summary>The state that "Best evolution only" looks at: the plain one when any edition is shown.</summary>
    public string BestState => Kind == CardKind.Any ? STATE_REGULAR : State;

    public string Label => Kind == CardKind.Any ? T._("All") : GetStateName(LabelRarity, State, Is(CardKind.Zuvivaz),
        Is(CardKind.Leader), Is(CardKind.Oculus), Is(CardKind.Vuru), Is(CardKind.Miss));

    public Picture? Icon => CommonAssetsMng.Instance.GetStateIcon(LabelRarity, Kind == CardKind.Any ? STATE_REGULAR : State,
        Is(CardKind.Zuvivaz), Is(CardKind.Leader), Is(CardKind.Oculus), Is(CardKind.Vuru), Is(CardKind.Miss));

    /// <summary>An edition's flags must match the card's exactly, so a card with two kinds fits no kind's edition.</summary>
    public bool Admits(CardInCollection entry)
    {
        if (Kind == CardKind.Any)
            return true;

        var card = entry.Card;
        return RarityTest(card.Rarity)
            && entry.State == State
            && card.IsZuvivaz == Is(CardKind.Zuvivaz)
            && card.IsLeader == Is(CardKind.Leader)
            && card.IsOculus == Is(CardKind.Oculus)
            && card.IsVuru == Is(CardKind.Vuru)
            && card.IsMiss == Is(CardKind.Miss);
    }

    private bool Is(CardKind kind) => Kind == kind;
}
