/*
 * Carries one account's run from its creation to its last rewards as a state machine held in the
 * run's Step. An operation loads the run through Require, which refuses unless the run waits at
 * the right step, then changes it and leaves Step at what comes next. A fight leads to a card pick
 * while draws last, then to perks, then back to a fight or, once the opponent is beaten, to the
 * map, where the chosen path opens the next stage. The run lives in the account's Rift profile,
 * and it must be ended there before another can start.
 */
using Quellix.Sandbox.Rift.Rules;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>
/// The rules of a run, step by step. Each operation checks the run's step and its arguments and refuses before it changes
/// anything; the run itself is saved in the player's Rift profile.
/// </summary>
public sealed class RunService
{
    public const int StartingLives = 40;
    public const int BaseDraws = 10;
    public const int OpponentBaseLives = 12;
    public const int OpponentLivesPerStage = 3;
    public const int RunDays = 7;

    /// <summary>
    /// A share of the maximum lives, not of those left: at 40 maximum lives a rest heals at most 40
    /// * 30 / 100 = 12.
    /// </summary>
    private const int HealPercent = 30;
    private const int BaseStationGift = 5;
    private const int StagesPerStationGift = 2;
    private const int BaseStageXp = 60;
    private const int XpPerStage = 40;
    private const int RewardNodeDidevirPerStage = 50;
    private const int ShieldPerLostLife = 2;
    private const int LeaderGrowth = 1;
    private const int PrismaticLeaderGrowth = 10;
    private const int LootFromStage = 5;
    /// <summary>
    /// One chance in this many: a loot roll wins when dice.Next(3) gives 0.
    /// </summary>
    private const int LootOdds = 3;

    private readonly World world;

    /// <summary>
    /// Order matters: FightRules and PerkRules are built on Rules, and MapMaker on Stages, so those
    /// must be set first. The pilot and the staging only keep the service they are handed, so they
    /// can take it before the constructor returns.
    /// </summary>
    internal RunService(World world)
    {
        this.world = world;
        News = new PathNews(world);
        Rules = new RunRules(world.Catalogue);
        Fights = new FightRules(Rules);
        Perks = new PerkRules(Rules);
        Dealer = new CardDealer(world.Catalogue);
        Stages = new StageMaker();
        Maps = new MapMaker(Stages);
        Pilot = new RunPilot(this);
        Staging = new RunStaging(this);
    }

    public PathNews News { get; }
    public RunRules Rules { get; }
    public FightRules Fights { get; }
    public PerkRules Perks { get; }
    public CardDealer Dealer { get; }
    public StageMaker Stages { get; }
    public MapMaker Maps { get; }

    /// <summary>Plays runs for tests and journeys.</summary>
    public RunPilot Pilot { get; }

    /// <summary>Puts runs where tests and journeys want them.</summary>
    public RunStaging Staging { get; }

    /// <summary>
    /// Gives the stored run even when it is over or past its time, and null when there is none; use
    /// StepOf to learn whether it can still be played.
    /// </summary>
    public RiftRun? Current(Account account) => account.Rift.Run;

    /// <summary>What the run waits for: a run past its time waits only to be ended.</summary>
    public RunStep StepOf(RiftRun run) => world.Now >= run.ExpiresAt ? RunStep.GameOver : run.Step;

    public RiftRun Start(Account account)
    {
        var profile = account.Rift;
        // A finished or expired run blocks a new one too, until End removes it from the profile.
        ApiException.ThrowIf(Current(account) is not null, "You already have a run in progress.");

        // Counted before the id is made, so the first run is number 1: the third run of account 12
        // gets id 12003.
        profile.RunsStarted++;
        var run = new RiftRun
        {
            Id = (account.Id * 1000) + profile.RunsStarted,
            Seed = world.Random.Next(),
            CreatedAt = world.Now,
            ExpiresAt = world.Now + (RunDays * 86400L),
            IsTutorial = profile.Skills.Count == 0,
            Map = MapMaker.Root(StageMaker.First()),
            PlayerLives = StartingLives,
            PlayerMaxLives = StartingLives,
        };
        // Fixed here for the whole run; a draw skill unlocked later counts from the next run.
        run.PicksLeft = Draws(profile);
        run.PlayerHand.AddRange(Dealer.StartingHand(run, account));
        profile.Run = run;

        if (!run.IsTutorial && profile.Has(RiftSkills.LeaderAtStart))
        {
            run.Step = RunStep.PickLeader;
            run.Picks = Dealer.LeaderOffers(run, profile);
        }
        else
        {
            // With a leader offer the opponent is not dealt yet; Pick enters the fight once the
            // offer is taken or skipped.
            EnterFight(run);
        }

        return run;
    }

    /// <summary>
    /// Swaps two cards without using up the step, so it can be repeated. Both cards must be free to
    /// move, since each one changes its slot.
    /// </summary>
    public void Switch(Account account, int from, int with)
    {
        var run = Require(account, RunStep.Play, RunStep.Pick, RunStep.Perks);
        ApiException.ThrowIf(!IsSlot(from) || !IsSlot(with) || from == with, "Choose two cards of your hand.");
        ApiException.ThrowIf(!Rules.CanSwitch(run, from) || !Rules.CanSwitch(run, with), "This card cannot be moved on this stage.");
        (run.PlayerHand[from], run.PlayerHand[with]) = (run.PlayerHand[with], run.PlayerHand[from]);
    }

    public FightOutcome Play(Account account)
    {
        var run = Require(account, RunStep.Play);
        var outcome = Fights.Fight(run);
        // An opponent's perk serves for one fight; Perk has the opponent play a new one before the
        // next.
        run.OpponentPerk = null;
        // Checked before the opponent's lives, so a fight that brings both sides to zero ends the
        // run. Lives below zero are raised to 0.
        if (run.PlayerLives <= 0)
        {
            run.PlayerLives = 0;
            EndRun(run);
            return outcome;
        }

        // The opponent rearranges the cards that it keeps.
        if (run.OpponentLives > 0)
        {
            var order = run.OpponentHand.ToArray();
            run.Dice().Shuffle(order);
            run.OpponentHand = [.. order];
        }
        // A beaten opponent does not finish the stage yet: the pick and the perks come first, and
        // Perk then sees that no lives are left.
        OfferAfterFight(account, run);
        return outcome;
    }

    /// <summary>A card, leader or Oculus pick; -1 and -1 skips the offer.</summary>
    public void Pick(Account account, RunStep step, int pick, int slot)
    {
        var run = Require(account, step);
        // Only both values at -1 make a skip. A pair such as -1 and 3 goes on to CheckPick, which
        // refuses it.
        if (pick != -1 || slot != -1)
        {
            CheckPick(run, step, pick, slot);
            run.PlayerHand[slot] = run.Picks[pick];
        }

        run.Picks = [];

        // A card pick is always followed by perks. A leader or Oculus pick depends on the stage:
        // on a fight stage, as with the leader offered at the start, the fight still has to begin,
        // while on a stage that exists for the pick itself nothing is left to do.
        if (step == RunStep.Pick)
            OfferPerks(account, run);
        else if (run.Stage.IsFight)
            EnterFight(run);
        else
            FinishStage(account, run);
    }

    public void Perk(Account account, int position, int slot)
    {
        var run = Require(account, RunStep.Perks);
        ApiException.ThrowIf(position < 0 || position >= run.Perks.Count, "There is no such perk.");
        var perk = run.Perks[position];
        Perks.Check(run, perk, slot);

        Perks.Apply(run, perk, player: true, slot);
        run.Perks = [];
        // Read after the perk is applied. A finished stage returns here, so the opponent plays no
        // perk and the leader does not grow.
        if (run.OpponentLives <= 0)
        {
            FinishStage(account, run);
            return;
        }

        Perks.PlayOpponent(run);
        GrowLeader(account, run);
        run.Step = RunStep.Play;
    }

    /// <summary>Ends a rest, shield or training station.</summary>
    public void EndStation(Account account, RunStep station)
    {
        var run = Require(account, station);
        FinishStage(account, run);
    }

    public void PickStage(Account account, int position)
    {
        var run = Require(account, RunStep.Map);
        ApiException.ThrowIf(position < 0 || position >= run.Map.Paths.Count, "There is no such path.");

        // The chosen node becomes the current one before anything else, so the gift and the offers
        // below go by the new stage.
        run.Map = run.Map.Paths[position];
        (run.HealedLives, run.GeneratedShield, run.AddedPower) = (0, 0, 0);
        // Whole division, so the gift rises every second stage: stage 6 and stage 7 both give 5 +
        // 3 = 8.
        var gift = BaseStationGift + (run.Stage.Number / StagesPerStationGift);
        switch (run.Stage.Type)
        {
            case StageType.Firecamp:
                // Capped by the lives missing: with 35 of 40 lives it heals 5, not 12, and at full
                // lives 0.
                var healed = Math.Min(run.PlayerMaxLives - run.PlayerLives, run.PlayerMaxLives * HealPercent / 100);
                run.PlayerLives += healed;
                run.HealedLives = healed;
                run.Step = RunStep.Rest;
                break;
            case StageType.ShieldFactory:
                run.PlayerShield += gift;
                run.GeneratedShield = gift;
                run.Step = RunStep.Shield;
                break;
            case StageType.Training:
                run.PlayerHand.ForEach(card => card.AddedPower += gift);
                run.AddedPower = gift;
                run.Step = RunStep.Training;
                break;
            case StageType.Leader:
                run.Picks = Dealer.LeaderOffers(run, account.Rift);
                run.Step = RunStep.PickLeader;
                break;
            case StageType.Oculus:
                run.Picks = Dealer.OculusOffers(run);
                run.Step = RunStep.PickOculus;
                break;
            // Types without a case of their own, Mirror among them, are fought.
            default:
                EnterFight(run);
                break;
        }
    }

    /// <summary>
    /// Only closes the run: it stays in the profile until End collects its rewards. A run past its
    /// time counts as over already and is refused here.
    /// </summary>
    public RiftRun Quit(Account account)
    {
        var run = Current(account);
        ApiException.ThrowIf(run is null || StepOf(run) == RunStep.GameOver, "You have no run in progress.");
        EndRun(run);
        return run;
    }

    /// <summary>Grants the run's rewards once and forgets the run.</summary>
    public List<Reward> End(Account account)
    {
        // StepOf is asked rather than Step, so a run that ran out of time can be ended although
        // its stored step never changed.
        var run = Current(account);
        ApiException.ThrowIf(run is null || StepOf(run) != RunStep.GameOver, "You have no finished run.");
        // Cleared first, so a second call finds no run and is refused; the local variable still
        // serves the reward sums below.
        account.Rift.Run = null;
        return [Reward.Didevir(EndDidevir(account.Rift, run)), .. Loot(account.Rift, run)];
    }

    /// <summary>From the fifth stage on, the loot skills each give a chance of a card: a collector, or a prismatic copy.</summary>
    private IEnumerable<Reward> Loot(RiftProfile profile, RiftRun run)
    {
        if (run.Stage.Number < LootFromStage)
            yield break;

        // Both rolls draw from these dice, and a skill that is not held takes no roll. The two
        // chances are separate, so one run can give both cards.
        var dice = run.Dice();
        if (profile.Has(RiftSkills.CollectorRewards) && dice.Next(LootOdds) == 0)
        {
            var collectors = world.Catalogue.Cards.Where(card => card.Clan.IsRegular && card.Rarity == Rarities.Collector).ToArray();
            var card = collectors[dice.Next(collectors.Length)];
            yield return Reward.Card(new CardCopy(card.Id, card.LevelMin));
        }

        if (profile.Has(RiftSkills.PrismaticRewards) && dice.Next(LootOdds) == 0)
        {
            var shiny = world.Catalogue.Cards.Where(card => card.Clan.IsRegular && Editions.Of(card).Contains(Editions.Prismatic)).ToArray();
            var card = shiny[dice.Next(shiny.Length)];
            yield return Reward.Card(new CardCopy(card.Id, card.LevelMin, Editions.Prismatic));
        }
    }

    /// <summary>25 a stage reached and 10 a dimensional shard, raised by the best Fortuna skill held.</summary>
    public static int EndDidevir(RiftProfile profile, RiftRun run)
    {
        const int PerStage = 25;
        const int PerShard = 10;
        // Only the highest value counts; the skills do not add up. Without any, DefaultIfEmpty
        // supplies 0, as Max would throw on an empty sequence.
        var fortuna = RiftSkills.Fortuna.Where(profile.Has).Select(id => RiftTables.FindSkill(id)!.Value).DefaultIfEmpty(0).Max();
        // Stage 8 with 3 shards makes 200 + 30 = 230, and a best skill value of 0.5 would raise it
        // to 345. The cast drops any fraction.
        return (int)(((PerStage * run.Stage.Number) + (PerShard * run.Rewards)) * (1 + fortuna));
    }

    /// <summary>The experience that finishing a stage gives: 100 for the first, 40 more for each after.</summary>
    public int StageXp(RiftRun run) =>
        (int)((BaseStageXp + (XpPerStage * run.Stage.Number)) * Rules.Multiplier(run, player: true, RiftBonus.Effect.Experience));

    public static int Draws(RiftProfile profile) =>
        BaseDraws + (int)RiftSkills.Reinforcements.Where(profile.Has).Select(id => RiftTables.FindSkill(id)!.Value).DefaultIfEmpty(0).Max();

    private RiftRun Require(Account account, params RunStep[] steps)
    {
        var run = Current(account);
        ApiException.ThrowIf(run is null, "You have no run in progress.");
        // Expiry is tested against the clock because nothing writes it into Step; without this, an
        // expired run could still be played.
        ApiException.ThrowIf(world.Now >= run.ExpiresAt, "Your run has expired.");
        ApiException.ThrowIf(!steps.Contains(run.Step), "Your run is not waiting for this.");
        return run;
    }

    private static bool IsSlot(int slot) => slot is >= 0 and < RiftRun.HandSize;

    private void CheckPick(RiftRun run, RunStep step, int pick, int slot)
    {
        ApiException.ThrowIf(pick < 0 || pick >= run.Picks.Count, "There is no such card to pick.");
        ApiException.ThrowIf(!IsSlot(slot), "Choose a card of your hand.");
        // Stays null for an ordinary card pick, which may replace any slot.
        Func<CardDefinition, bool>? kind = step switch
        {
            RunStep.PickLeader => card => card.IsLeader,
            RunStep.PickOculus => card => card.IsOculus,
            _ => null,
        };
        if (kind is null)
            return;

        // A hand that holds a leader or Oculus must give up that very card for a new one of its
        // kind, so a pick never adds a second. A hand without one may use any slot.
        var holds = run.PlayerHand.Exists(card => kind(Rules.Definition(card)));
        ApiException.ThrowIf(holds && !kind(Rules.Definition(run.PlayerHand[slot])), "It can only take the place of the one you hold.");
    }

    /// <summary>The stage's fight from its start, against a new opponent.</summary>
    public void RestartFight(RiftRun run) => EnterFight(run);

    private void EnterFight(RiftRun run)
    {
        run.OpponentHand = Dealer.Opponent(run);
        // 12 lives on stage 1 and 3 more for each stage after it, so stage 4 starts from 21 before
        // the modifiers.
        var lives = OpponentBaseLives + (OpponentLivesPerStage * (run.Stage.Number - 1));
        var shield = 0;
        foreach (var modifier in run.Stage.Modifiers.Where(modifier => !modifier.ForPlayer))
        {
            if (modifier.Kind == ModifierKind.LivesUp)
                lives += modifier.Value;
            else if (modifier.Kind == ModifierKind.LivesDown)
                lives -= modifier.Value;
        }

        // On such a stage the lives taken away come back doubled as shield: LivesDown values that
        // sum to 4 give a shield of 8.
        if (run.Stage.Has(SetKind.OpponentMoreShieldLessLives))
            shield = ShieldPerLostLife * run.Stage.Modifiers.Where(modifier => modifier.Kind == ModifierKind.LivesDown).Sum(modifier => modifier.Value);

        // At least one life is left whatever the modifiers take, since zero lives mean a beaten
        // opponent to Play and Perk.
        run.OpponentLives = run.OpponentMaxLives = Math.Max(1, lives);
        run.OpponentShield = shield;
        run.OpponentPerk = null;
        run.Step = RunStep.Play;
    }

    /// <summary>A pick while the draw lasts, then the perks. An empty draw opens the prismatic mode to whoever has its skill.</summary>
    private void OfferAfterFight(Account account, RiftRun run)
    {
        // The draw is spent when the offer is made, so skipping the pick does not save it.
        if (run.PicksLeft > 0)
        {
            run.PicksLeft--;
            run.Picks = Dealer.CardOffers(run, account);
            run.Step = RunStep.Pick;
            return;
        }

        // Reached only after a fight that finds no draw left, not after the one that spends the
        // last. The mode is set before the perks are offered and is not taken back here.
        if (!run.PrismaticMode && account.Rift.Has(RiftSkills.Prismatic))
            run.PrismaticMode = true;
        OfferPerks(account, run);
    }

    private void OfferPerks(Account account, RiftRun run)
    {
        run.Perks = Perks.Offer(run, account.Rift);
        run.Step = RunStep.Perks;
    }

    /// <summary>With its skill, the player's leader gains power before every fight: ten times as much in prismatic mode.</summary>
    private void GrowLeader(Account account, RiftRun run)
    {
        if (!account.Rift.Has(RiftSkills.LeaderGrowth) || Rules.LeaderOf(run.PlayerHand) is not { } slot)
            return;
        // Kept on the card itself, so the growth adds up from fight to fight.
        run.PlayerHand[slot].Growth += run.PrismaticMode ? PrismaticLeaderGrowth : LeaderGrowth;
    }

    private void FinishStage(Account account, RiftRun run)
    {
        var profile = account.Rift;
        var node = run.Map;
        // Stored on the node as well as added to the profile, so the map keeps what each stage
        // gave.
        node.Experience = StageXp(run);
        profile.Experience += node.Experience;
        if (node.IsReward)
        {
            node.Didevir = RewardNodeDidevirPerStage * run.Stage.Number;
            world.Rewards.Grant(account, Reward.Didevir(node.Didevir));
        }

        // An id of 0 means that the node has no objective. The objective is done only at the end
        // of its path, and the profile's list keeps it from being counted or announced twice.
        if (node.AchievementId != 0 && node.PathStep >= RiftTables.PathLength && !profile.Achievements.Contains(node.AchievementId))
        {
            profile.Achievements.Add(node.AchievementId);
            node.DoneAchievementId = node.AchievementId;
            News.Found(account, node.Rarity);
        }

        // The ranking counts the stages finished.
        profile.BestScore = Math.Max(profile.BestScore, run.Stage.Number);
        run.OpponentHand = [];
        run.Picks = [];
        run.Perks = [];
        run.OpponentPerk = null;
        // Grow comes last, when the profile already holds the new experience and objective, and
        // gives PickStage its paths to choose from.
        run.Step = RunStep.Map;
        Maps.Grow(run, profile);
    }

    /// <summary>
    /// The map and the shards are left alone, because End still works out the rewards from them.
    /// </summary>
    private static void EndRun(RiftRun run)
    {
        run.Picks = [];
        run.Perks = [];
        run.Step = RunStep.GameOver;
    }
}
