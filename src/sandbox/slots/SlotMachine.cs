using Quellix.Content.Languages;

namespace Quellix.Sandbox.Slots;

/// <summary>
/// The slot machine's rules: a paid spin, and the bonus spins that three scatters start, which pay times a multiplier
/// that the nudges raise. Every bonus triggered in a week counts for that week's unique reward.
/// </summary>
public sealed class SlotMachine
{
    public const int BonusesForUniqueReward = 3;

    /// <summary>However the stars fall, a bonus ends.</summary>
    private const int MostBonusSpins = 40;

    private readonly World world;
    private readonly SlotReels reels;
    private readonly Dictionary<int, SlotPlan> plans = [];

    internal SlotMachine(World world)
    {
        this.world = world;
        reels = new SlotReels(world.Random);
    }

    /// <summary>Ascending.</summary>
    public static IReadOnlyList<int> Bets { get; } = [50, 100, 250, 500, 1000, 2500];

    public SlotRules Rules { get; } = new();

    private long Week => Calendar.IndexOf(Calendar.Week, world.Now);

    /// <summary>Fixes what the player's next paid spin shows.</summary>
    public void Stage(Account account, SlotPlan plan) => plans[account.Id] = plan;

    public SpinResult Spin(Account account, int bet)
    {
        ApiException.ThrowIf(!Bets.Contains(bet), "This bet is not on offer.");
        account.Pay(bet);
        var plan = plans.Remove(account.Id, out var staged) ? staged : new SlotPlan();
        var first = reels.Draw(bonus: false, stuck: null, PlanOf(plan, 0));
        List<(SlotGrid, long)> spins = [(first, Rules.Win(first, bet, 1))];
        List<Reward> rewards = [];
        if (Rules.StartsBonus(first))
        {
            PlayBonus(first, bet, plan, spins);
            rewards.AddRange(CountBonus(account));
        }

        var result = new SpinResult(spins, rewards);
        account.Didevir += result.Total;
        world.Rewards.Grant(account, rewards);
        return result;
    }

    /// <summary>The unique reward's lines, empty when none is on offer, and the player's bonuses towards it.</summary>
    public (List<Phrase> Description, int Accumulated) UniqueReward(Account account)
    {
        var prize = world.State.SlotPrize;
        var description = prize.WonInWeek == Week || PrizeCard() is not { } card ? [] : new List<Phrase> { Describe(card) };
        return (description, account.Slots.Week == Week ? account.Slots.Bonuses : 0);
    }

    private void PlayBonus(SlotGrid first, int bet, SlotPlan plan, List<(SlotGrid, long)> spins)
    {
        var left = Rules.BonusSpinsOf(first);
        StuckStars? stuck = Rules.HasStarsOnBothSides(first) ? Stuck(first) : null;
        var multiplier = 1;
        for (var played = 0; played < left && played < MostBonusSpins; played++)
        {
            var grid = reels.Draw(bonus: true, stuck, PlanOf(plan, spins.Count));
            multiplier += Rules.MultiplierGain(grid);
            if (stuck is null)
            {
                left += Rules.StarCells(grid);
                stuck = Rules.HasStarsOnBothSides(grid) ? Stuck(grid) : null;
            }

            spins.Add((grid, Rules.Win(grid, bet, multiplier)));
        }
    }

    private StuckStars Stuck(SlotGrid grid) =>
        new(Rules.StarRow(grid, SlotGrid.FirstReel), Rules.StarRow(grid, SlotGrid.LastReel));

    private static SpinPlan PlanOf(SlotPlan plan, int spin) => new(
        Scatters: spin == 0 && plan.Bonus,
        Stars: spin == 0 && plan.BothStars,
        Nudge: spin == plan.NudgeSpin,
        plan.NudgeMultiplier,
        Win: spin == plan.WinSpin);

    private IEnumerable<Reward> CountBonus(Account account)
    {
        var record = account.Slots;
        if (record.Week != Week)
            (record.Week, record.Bonuses) = (Week, 0);
        record.Bonuses++;
        var prize = world.State.SlotPrize;
        if (record.Bonuses < BonusesForUniqueReward || prize.WonInWeek == Week || PrizeCard() is not { } card)
            yield break;

        (prize.WonInWeek, prize.WinnerId) = (Week, account.Id);
        yield return Reward.Card(new CardCopy(card.Id, card.LevelMin));
    }

    private CardDefinition? PrizeCard()
    {
        var collectors = world.Catalogue.Cards.Where(card => card.Rarity == Rarities.Collector).ToList();
        return collectors.Count == 0 ? null : collectors[(int)(Week % collectors.Count)];
    }

    // Names are shown as they are; the frame around them is the client's to translate.
    private static Phrase Describe(CardDefinition card) =>
        Phrase.Frame("{0}, collector of the {1}", Phrase.Literal(card.Name), Phrase.Literal(card.Clan.Name));
}
