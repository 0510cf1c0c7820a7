using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift.Rules;

/// <summary>Deals the cards of a run: the first hand, the offers, the leaders, the Oculus and the opponents.</summary>
public sealed class CardDealer(Catalogue catalogue)
{
    public const int Offers = 3;

    private const int LeastOwnedPool = 10;
    private const int StagesPerOpponentStar = 3;
    private const int PowerPerStage = 3;
    private const int LessPowerPerPicksDown = 5;

    private static readonly string[] StartingRarities = [Rarities.Common, Rarities.Uncommon];

    /// <summary>The rarities of the opponents' cards, and the stage from which each comes.</summary>
    private static readonly (string Rarity, int FromStage)[] OpponentRarities =
        [(Rarities.Common, 1), (Rarities.Uncommon, 1), (Rarities.Rare, 3), (Rarities.Collector, 6), (Rarities.Legendary, 9)];

    /// <summary>Seven of the player's commons and uncommons at their first level, or of the catalogue's for a small collection.</summary>
    public List<RunCard> StartingHand(RiftRun run, Account account)
    {
        var pool = Pool(account, new RiftProfile(), card => StartingRarities.Contains(card.Rarity), RiftRun.HandSize);
        return [.. Draw(run, pool, RiftRun.HandSize, []).Select(card => New(run, card, card.LevelMin))];
    }

    /// <summary>
    /// Cards to pick from, none of them already in the hand, a little stronger at every stage. Fog makes them fewer, and
    /// a stage's weaker picks weaker.
    /// </summary>
    public List<RunCard> CardOffers(RiftRun run, Account account)
    {
        var profile = account.Rift;
        var fog = run.Stage.Weather == SetKind.Fog ? run.Stage.WeatherValue : 0;
        var count = Math.Max(1, Offers - fog);
        var weaker = run.Stage.Modifiers.Where(modifier => modifier.Kind == ModifierKind.PicksDown).Sum(modifier => modifier.Value);
        var held = run.PlayerHand.Select(card => card.CharacterId).ToHashSet();
        var pool = Pool(account, profile, card => !held.Contains(card.Id), count);
        return
        [
            .. Draw(run, pool, count, held).Select(card =>
            {
                var offered = New(run, card, card.LevelMin);
                offered.AddedPower = (PowerPerStage * (run.Stage.Number - 1)) - (LessPowerPerPicksDown * weaker);
                return offered;
            }),
        ];
    }

    /// <summary>The leaders of the plainer rarities, those that skills unlock, and the rarest with the skills that draw them.</summary>
    public List<RunCard> LeaderOffers(RiftRun run, RiftProfile profile)
    {
        var unlocked = RiftTables.LeadersUnlocked.Where(pair => profile.Has(pair.Key)).Select(pair => pair.Value).ToHashSet();
        var leaders = catalogue.CardsOf(ClanDefinition.LeaderId)
            .Where(card => card.Rarity == Rarities.Uncommon || unlocked.Contains(card.Id) || IsRarestAllowed(card, profile))
            .ToList();
        return [.. Draw(run, leaders, Offers, []).Select(card => New(run, card, card.LevelMin))];
    }

    public List<RunCard> OculusOffers(RiftRun run) =>
        [.. Draw(run, [.. catalogue.CardsOf(ClanDefinition.OculusId)], Offers, []).Select(card => New(run, card, card.LevelMin))];

    /// <summary>
    /// A stage's opponent: a copy of the player's hand on a mirror stage, else seven cards that gain a star every three
    /// stages and some power at every stage, and come from rarer cards as the run goes deeper.
    /// </summary>
    public List<RunCard> Opponent(RiftRun run)
    {
        if (run.Stage.Type == StageType.Mirror)
        {
            return
            [
                .. run.PlayerHand.Select(card => new RunCard
                {
                    Id = run.NextCardId(), CharacterId = card.CharacterId, Level = card.Level, AddedPower = card.AddedPower, Growth = card.Growth,
                }),
            ];
        }

        var stage = run.Stage.Number - 1;
        var rarities = OpponentRarities.Where(rarity => rarity.FromStage <= run.Stage.Number).Select(rarity => rarity.Rarity).ToHashSet();
        var pool = catalogue.Cards.Where(card => card.Clan.IsRegular && rarities.Contains(card.Rarity)).ToList();
        return
        [
            .. Draw(run, pool, RiftRun.HandSize, []).Select(card =>
            {
                var dealt = New(run, card, Math.Min(card.LevelMax, card.LevelMin + (stage / StagesPerOpponentStar)));
                dealt.AddedPower = PowerPerStage * stage;
                return dealt;
            }),
        ];
    }

    public RunCard New(RiftRun run, CardDefinition card, int level) =>
        new() { Id = run.NextCardId(), CharacterId = card.Id, Level = level };

    /// <summary>
    /// The player's own regular cards that the skills allow and that fit, or the catalogue's when the player owns fewer
    /// than <see cref="LeastOwnedPool"/> of them or fewer than the draw needs, or has the skill that draws from them all.
    /// </summary>
    private List<CardDefinition> Pool(Account account, RiftProfile profile, Func<CardDefinition, bool> fits, int needed)
    {
        var allowed = catalogue.Cards
            .Where(card => card.Clan.IsRegular && fits(card) && (card.Rarity is Rarities.Common or Rarities.Uncommon or Rarities.Rare
                || IsRarestAllowed(card, profile)))
            .ToList();
        if (profile.Has(RiftSkills.WholeCatalogueDraws))
            return allowed;

        var owned = allowed.Where(card => account.Holdings.GetValueOrDefault(card.Id)?.Counts.Count > 0).ToList();
        return owned.Count >= Math.Max(LeastOwnedPool, needed) ? owned : allowed;
    }

    private static bool IsRarestAllowed(CardDefinition card, RiftProfile profile) =>
        (card.Rarity == Rarities.Legendary && profile.Has(RiftSkills.LegendaryDraws)) || (card.Rarity == Rarities.Collector && profile.Has(RiftSkills.CollectorDraws));

    private static IEnumerable<CardDefinition> Draw(RiftRun run, List<CardDefinition> pool, int count, HashSet<int> excluded)
    {
        var choices = pool.Where(card => !excluded.Contains(card.Id)).ToArray();
        run.Dice().Shuffle(choices);
        return choices.Take(count);
    }
}
