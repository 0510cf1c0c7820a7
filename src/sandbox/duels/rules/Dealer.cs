/*
 * Builds a side's hand from card copies, at the start of a duel and again when the tornado or the
 * extra round changes a card. Every route ends in Seat, which prints the cards afresh and runs six
 * steps over the whole hand, since one new card can alter the clan counts, bonuses and abilities
 * of the rest. Nothing is stored between calls: the terms and the seeded draws settle the outcome,
 * so a replay deals the same hands.
 */
namespace Quellix.Sandbox.Duels.Rules;

/// <summary>Turns copies of cards into hands, applying all that depends on which cards sit together.</summary>
internal sealed class Dealer(Catalogue catalogue, DuelTerms terms)
{
    public Side Deal(int seat)
    {
        var own = terms.Sides[seat];
        // A cyclone of 2 keeps slots 0 and 1 and fills slots 2 and 3 from the rival's same slots.
        // Start stays the player's own, so later spares still come from their own deck.
        var kept = DuelState.HandSize - terms.Weather.ValueUnder(WeatherKind.Cyclone);
        var copies = Enumerable.Range(0, DuelState.HandSize)
            .Select(slot => terms.Sides[slot < kept ? seat : 1 - seat].Cards[slot]);
        return Seat(new Side(own, [], own.Life, own.Grumz), seat, copies);
    }

    /// <summary>The tornado: one of the given slots gets the next card of the deck.</summary>
    public Side SwapOne(Side side, int seat, IReadOnlyList<int> slots)
    {
        var copies = CopiesOf(side).ToArray();
        // Stream number HandSize lies past the four slots, so this draw repeats none of theirs.
        copies[slots[Draws(seat, DuelState.HandSize).Next(slots.Count)]] = Spare(side, 0);
        return Seat(side, seat, copies);
    }

    /// <summary>The extra round's card joins the hand as a fifth.</summary>
    public Side AddOne(Side side, int seat) => Seat(side, seat, CopiesOf(side).Append(Spare(side, 1)));

    /// <summary>
    /// Only id, level and state survive; abilities, bonuses and disguises are dropped for Seat to
    /// work out again.
    /// </summary>
    private static IEnumerable<CardCopy> CopiesOf(Side side) =>
        side.Hand.Select(card => new CardCopy(card.Definition.Id, card.Level, card.State));

    /// <summary>
    /// The remainder wraps short decks: with four cards, index 0 gives 4 % 4 = 0, the first card
    /// again.
    /// </summary>
    private static CardCopy Spare(Side side, int index) =>
        side.Start.Cards[(DuelState.HandSize + index) % side.Start.Cards.Count];

    private Side Seat(Side side, int seat, IEnumerable<CardCopy> copies)
    {
        // Each step reads the hand that the one before it left.
        Func<Side, DuelCard, int, DuelCard>[] steps =
        [
            (hand, card, _) => BlockRivalLeader(hand, card),
            (hand, card, _) => Infiltrate(hand, card),
            (hand, card, slot) => Randomise(hand, card, Draws(seat, slot)),
            (hand, card, _) => LiftLimits(hand, card),
            (hand, card, slot) => Disguise(hand, card, Draws(seat, slot)),
            (hand, card, _) => ActivateBonus(hand, card),
        ];
        // Within a step all cards see the same unchanged hand, so slot order cannot matter. Step
        // order does: limits are lifted after random abilities are drawn, and bonuses need the
        // infiltrated clans.
        return steps.Aggregate(
            side with { Hand = [.. copies.Select(Printed)] },
            (hand, step) => hand with { Hand = [.. hand.Hand.Select((card, slot) => step(hand, card, slot))] });
    }

    private DuelCard Printed(CardCopy copy)
    {
        var definition = catalogue.Card(copy.Id);
        return new DuelCard(definition, copy.Level, copy.State) { Ability = definition.At(copy.Level).AbilityAt(terms.IsNight) };
    }

    /// <summary>
    /// CountOf takes copies of one card once, so two of the same leader do not block each other.
    /// </summary>
    private static DuelCard BlockRivalLeader(Side side, DuelCard card) =>
        card.Definition.IsLeader && side.CountOf(card.Definition.Clan) > 1
            ? card with { Ability = null, BlockedAbility = card.Ability }
            : card;

    private static DuelCard Infiltrate(Side side, DuelCard card)
    {
        if (!card.Definition.IsOculus)
            return card;

        // On a tie MaxBy keeps the first, so the clan in the lowest slot wins.
        var hosts = side.Hand.Select(other => other.Definition.Clan).Where(clan => clan.IsRegular);
        return card with { Infiltrated = hosts.MaxBy(side.CountOf) };
    }

    private DuelCard Randomise(Side side, DuelCard card, Random random)
    {
        // The card that causes the randomness keeps its ability; a blocked leader also gets a
        // drawn one.
        if (!side.Has(Special.RandomAbilities) || card.Ability?.Special == Special.RandomAbilities)
            return card;

        var donors = catalogue.Cards.Where(donor => donor.Clan.IsRegular).ToList();
        return card with { Ability = donors[random.Next(donors.Count)].Levels[^1].Ability };
    }

    /// <summary>
    /// Bonuses are not set yet at this step, so they keep their limits.
    /// </summary>
    private static DuelCard LiftLimits(Side side, DuelCard card) =>
        side.Has(Special.CancelMinMax) && card.Ability is { } ability
            ? card with { Ability = ability with { Min = null, Max = null } }
            : card;

    private static DuelCard Disguise(Side side, DuelCard card, Random random)
    {
        if (card.Ability?.Special != Special.Mock)
            return card;

        // Only the first four slots can be models, even for a fifth card. Other mocks are left
        // out, and with no model the card stays undisguised.
        var models = Enumerable.Range(0, DuelState.HandSize)
            .Where(slot => side.Hand[slot].Ability?.Special != Special.Mock)
            .ToList();
        return models.Count == 0 ? card : card with { DisguisedAs = models[random.Next(models.Count)] };
    }

    /// <summary>
    /// An infiltrator counts towards its host clan, so it and a single card of that clan activate
    /// the bonus for both.
    /// </summary>
    private DuelCard ActivateBonus(Side side, DuelCard card) =>
        side.HasBonusOf(card.EffectiveClan) ? card with { Bonus = card.EffectiveClan.BonusAt(terms.IsNight) } : card;

    /// <summary>A stream of its own for each slot, so that dealing a hand again draws the same.</summary>
    private Random Draws(int seat, int slot) => new(unchecked((terms.Seed * 31) + (seat * 7919) + (slot * 104_729)));
}
