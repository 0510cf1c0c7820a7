/*
 * Creates perks and carries out their effects on a run, for the player and the opponent alike. For
 * the player the steps are separate: Offer draws the choices, Check validates the chosen slot, and
 * Apply changes the run without repeating that validation. PlayOpponent does it all in one go,
 * choosing a usable perk and a fitting target itself before it calls the same Apply. Both sides
 * draw on one table of amounts and one rarity roll, and card levels are bounded by the definitions
 * that RunRules supplies.
 */
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift.Rules;

/// <summary>Deals the perks offered after a fight, applies them, and plays the opponent's.</summary>
public sealed class PerkRules(RunRules rules)
{
    public const int Offers = 3;

    /// <summary>Cards that a random perk reaches.</summary>
    public const int RandomCards = 3;

    /// <summary>
    /// Bounds the draws in Offer, since repeated and unusable types are thrown away and fewer than
    /// three types may be usable.
    /// </summary>
    private const int TypeTries = 20;

    /// <summary>By perk type: its amount at each rarity from common to collector, and the skill that unlocks it (0 for none).</summary>
    private static readonly Dictionary<PerkType, (int[] Amounts, int Skill)> Table = new()
    {
        [PerkType.Reward] = ([1, 2, 3, 4, 6], 0),
        [PerkType.Evo] = ([1, 1, 2, 2, 3], 0),
        [PerkType.PowerUp] = ([6, 9, 13, 18, 25], 0),
        [PerkType.LivesUp] = ([4, 6, 9, 13, 18], 0),
        [PerkType.ShieldUp] = ([4, 6, 9, 13, 18], RiftSkills.ShieldPerk),
        [PerkType.LivesDown] = ([3, 5, 7, 10, 14], RiftSkills.LivesDownPerk),
        [PerkType.MaxLivesUp] = ([2, 3, 5, 7, 10], RiftSkills.MaxLivesPerk),
        [PerkType.EvoRandom] = ([1, 1, 2, 2, 3], RiftSkills.RandomStarsPerk),
        [PerkType.PowerUpRandom] = ([4, 6, 9, 12, 16], RiftSkills.RandomPowerPerk),
        [PerkType.LegendaryPath] = ([1, 1, 1, 1, 1], RiftSkills.Explorers),
        [PerkType.OculusPath] = ([1, 1, 1, 1, 1], RiftSkills.OculusStation),
    };

    /// <summary>Chances in percent of each rarity from common; without the skills, the rarest fall back to common.</summary>
    private static readonly int[] RarityOdds = [50, 30, 15, 4, 1];

    /// <summary>The perks that the opponent may play, all of them on itself but the lives-down perk.</summary>
    private static readonly PerkType[] OpponentTypes =
        [PerkType.Evo, PerkType.PowerUp, PerkType.PowerUpRandom, PerkType.EvoRandom, PerkType.LivesUp, PerkType.ShieldUp, PerkType.LivesDown];

    /// <summary>Three different perks, at least one of them usable. The tutorial's first offer puts power or stars on a card.</summary>
    public List<RunPerk> Offer(RiftRun run, RiftProfile profile)
    {
        if (run.IsTutorial && run.Fights <= 1)
        {
            // Stars are offered only if some card in the hand can still take one; otherwise a
            // stronger power perk fills the place.
            var third = CanEvolve(run, true) ? Make(PerkType.Evo, PathRarity.Common) : Make(PerkType.PowerUp, PathRarity.Rare);
            return [Make(PerkType.PowerUp, PathRarity.Common), Make(PerkType.PowerUp, PathRarity.Uncommon), third];
        }

        var allowed = Table.Where(pair => pair.Value.Skill == 0 || profile.Has(pair.Value.Skill)).Select(pair => pair.Key).ToArray();
        var offers = new List<RunPerk>();
        var dice = run.Dice();
        for (var tries = 0; offers.Count < Offers && tries < TypeTries; tries++)
        {
            var type = allowed[dice.Next(allowed.Length)];
            // The rarity is rolled only for an accepted type, so a rejected draw costs one roll
            // and a try.
            if (offers.TrueForAll(offer => offer.Type != type) && IsUsable(run, type, player: true))
                offers.Add(Make(type, RarityFor(dice.Next(100), profile)));
        }

        // Power can always be added to a card, so the offer is never without a usable perk.
        while (offers.Count < Offers)
            offers.Add(Make(PerkType.PowerUp, PathRarity.Common));
        return offers;
    }

    /// <summary>Refuses a target that the player's perk cannot take, or one that it needs and lacks.</summary>
    public void Check(RiftRun run, RunPerk perk, int slot)
    {
        // A perk without a target must come with slot -1, the same marker that PlayOpponent
        // passes.
        if (!perk.IsTargeted)
        {
            ApiException.ThrowIf(slot != -1, "This perk takes no card.");
            return;
        }

        // The hand's own count is tested as well, because it may hold fewer cards than the full
        // hand size.
        ApiException.ThrowIf(slot is < 0 or >= RiftRun.HandSize || slot >= run.PlayerHand.Count, "Choose a card of your hand.");
        ApiException.ThrowIf(perk.Type == PerkType.Evo && !CanEvolve(run.PlayerHand[slot]), "This card has all its stars.");
    }

    /// <summary>What the perk does, once checked. Returns the slots it reached.</summary>
    public List<int> Apply(RiftRun run, RunPerk perk, bool player, int slot)
    {
        // The run's mode picks between the normal and the prismatic amount that Make stored in the
        // perk.
        var amount = perk.AmountIn(run.PrismaticMode);
        var hand = RunRules.HandOf(run, player);
        switch (perk.Type)
        {
            case PerkType.Reward:
                run.Rewards += amount;
                return [];
            case PerkType.Evo:
                Evolve(hand[slot], amount);
                return [slot];
            case PerkType.PowerUp:
                hand[slot].AddedPower += amount;
                return [slot];
            case PerkType.EvoRandom:
                // Only cards below their top level are drawn, so no pick is wasted on a full one.
                return RandomSlots(run, hand, card => CanEvolve(card), slots => slots.ForEach(at => Evolve(hand[at], amount)));
            case PerkType.PowerUpRandom:
                return RandomSlots(run, hand, _ => true, slots => slots.ForEach(at => hand[at].AddedPower += amount));
            case PerkType.LivesUp:
                Heal(run, player, amount);
                return [];
            case PerkType.MaxLivesUp:
                GrowMaxLives(run, player, amount);
                return [];
            case PerkType.ShieldUp:
                if (player)
                    run.PlayerShield += amount;
                else
                    run.OpponentShield += amount;
                return [];
            // The player's perk can bring the opponent to 0, but the opponent's leaves the player
            // at least 1: 3 lives less 5 gives 1.
            case PerkType.LivesDown:
                // Goes round the shield.
                if (player)
                    run.OpponentLives = Math.Max(0, run.OpponentLives - amount);
                else
                    run.PlayerLives = Math.Max(1, run.PlayerLives - amount);
                return [];
            case PerkType.LegendaryPath:
                // Only a flag is set here. MapMaker clears it when it places the path, and until
                // then IsUsable keeps the perk from being offered again.
                run.LegendaryPathPromised = true;
                return [];
            case PerkType.OculusPath:
                run.OculusPathPromised = true;
                return [];
            default:
                return [];
        }
    }

    /// <summary>The opponent's perk before a fight: applied at once, the slots it reached kept for the answer.</summary>
    public void PlayOpponent(RiftRun run)
    {
        var dice = run.Dice();
        // Never empty, because power, lives and shield perks are usable whatever the hand looks
        // like.
        var usable = OpponentTypes.Where(type => IsUsable(run, type, player: false)).ToArray();
        var type = usable[dice.Next(usable.Length)];
        // A new profile is passed in place of the player's, so the player's skills do not affect
        // the opponent's rarities.
        var perk = Make(type, RarityFor(dice.Next(100), new RiftProfile()));
        var slot = perk.IsTargeted ? TargetOf(run, perk, dice) : -1;
        run.OpponentPerk = perk;
        run.OpponentPerkSlots = Apply(run, perk, player: false, slot);
    }

    public bool CanEvolve(RunCard card) => card.Level < rules.Definition(card).LevelMax;

    private bool CanEvolve(RiftRun run, bool player) => RunRules.HandOf(run, player).Exists(CanEvolve);

    /// <summary>
    /// The path perks are closed to the opponent, since their promises shape the player's map. A
    /// promise still waiting also closes its perk to the player.
    /// </summary>
    private bool IsUsable(RiftRun run, PerkType type, bool player) => type switch
    {
        PerkType.Evo or PerkType.EvoRandom => CanEvolve(run, player),
        PerkType.LegendaryPath => player && !run.LegendaryPathPromised,
        PerkType.OculusPath => player && !run.OculusPathPromised,
        _ => true,
    };

    /// <summary>
    /// Stars go only to a card with room for them. IsUsable has already made sure that one exists,
    /// without which the draw from an empty array would fail.
    /// </summary>
    private int TargetOf(RiftRun run, RunPerk perk, Random dice)
    {
        var slots = Enumerable.Range(0, run.OpponentHand.Count)
            .Where(slot => perk.Type != PerkType.Evo || CanEvolve(run.OpponentHand[slot]))
            .ToArray();
        return slots[dice.Next(slots.Length)];
    }

    /// <summary>
    /// Shuffling the fitting slots and taking the first three gives distinct cards, or fewer if
    /// fewer fit. Slots 0, 2, 4, 6 shuffled to 6, 0, 4, 2 return as 0, 4, 6. The choice is fixed
    /// before apply changes any card, so a card that reaches its top level cannot alter it.
    /// </summary>
    private List<int> RandomSlots(RiftRun run, List<RunCard> hand, Func<RunCard, bool> fits, Action<List<int>> apply)
    {
        var slots = Enumerable.Range(0, hand.Count).Where(slot => fits(hand[slot])).ToArray();
        run.Dice().Shuffle(slots);
        var chosen = slots.Take(RandomCards).Order().ToList();
        apply(chosen);
        return chosen;
    }

    /// <summary>
    /// Surplus stars are lost: a card one level below its maximum gains one, even from a perk worth
    /// three.
    /// </summary>
    private void Evolve(RunCard card, int stars) => card.Level = Math.Min(rules.Definition(card).LevelMax, card.Level + stars);

    private static void Heal(RiftRun run, bool player, int amount)
    {
        if (player)
            run.PlayerLives = Math.Min(run.PlayerMaxLives, run.PlayerLives + amount);
        else
            run.OpponentLives = Math.Min(run.OpponentMaxLives, run.OpponentLives + amount);
    }

    /// <summary>
    /// Raises lives along with the maximum, so the number missing stays the same: 12 of 20 with 5
    /// becomes 17 of 25. Heal, by contrast, stops at the maximum.
    /// </summary>
    private static void GrowMaxLives(RiftRun run, bool player, int amount)
    {
        if (player)
        {
            run.PlayerMaxLives += amount;
            run.PlayerLives += amount;
        }
        else
        {
            run.OpponentMaxLives += amount;
            run.OpponentLives += amount;
        }
    }

    public static RunPerk Make(PerkType type, PathRarity rarity)
    {
        // Rarities count from 1 for common, hence the shift: an uncommon PowerUp reads index 1 and
        // gets 9. A rarity outside the five columns throws.
        var amount = Table[type].Amounts[(int)rarity - 1];
        return new RunPerk(type, rarity, amount, amount * RiftTables.PrismaticMultiplier);
    }

    /// <summary>
    /// Expects a roll from 0 to 99. Going down from the rarest, the floors are 99, 95, 80, 50 and
    /// 0, so 99 is collector, 95 to 98 legendary, 80 to 94 rare, 50 to 79 uncommon and the rest
    /// common. The odds must add up to 100 for the last floor to reach 0.
    /// </summary>
    private static PathRarity RarityFor(int roll, RiftProfile profile)
    {
        var rarity = PathRarity.Common;
        for (var (index, floor) = (RarityOdds.Length - 1, 100); index >= 0; index--)
        {
            floor -= RarityOdds[index];
            if (roll >= floor)
            {
                rarity = (PathRarity)(index + 1);
                break;
            }
        }

        // A locked rarity drops straight to common, not to the next one down. With neither skill,
        // common therefore comes up 55 times in 100 and rare stays at 15.
        return rarity switch
        {
            PathRarity.Legendary when !profile.Has(RiftSkills.LegendaryPerks) => PathRarity.Common,
            PathRarity.Collector when !profile.Has(RiftSkills.CollectorPerks) => PathRarity.Common,
            _ => rarity,
        };
    }
}
