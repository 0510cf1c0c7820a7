/*
 * Plays seeded runs on the real screen against a sandbox whose draws, paths, perks, hands and
 * fights can be staged. Start opens a run and returns a Course, the state that the helpers share:
 * its callbacks stage what a journey still wants to meet, and its log gathers what the sandbox's
 * run went through. Play then loops over settle, note, act and compare, with Act choosing the move
 * by the run's step, until the run is over. Staging changes the sandbox alone, so Reload has to
 * follow it wherever the client already holds the step. The shield journey drives its three fights
 * by hand instead of through Play.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using Quellix.Sandbox.Rift;
using Quellix.Sandbox.Rift.Runs;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>
/// Whole runs of seeded sandboxes, played through the run screen to their end: between them they meet every stage type,
/// station, weather, perk and faction tier, steered there through the sandbox's staging at the map, the perks and the
/// hand, and they stage the leader's offer and the perks that play on the shield. After every fight the lives, shield and
/// win rates on screen are the sandbox's.
/// </summary>
public sealed class SeededRunJourneys : Journey
{
    /// <summary>
    /// Staged first in each run's skills, ahead of those that the journey asks for.
    /// </summary>
    private const int AnySkill = 5;
    /// <summary>
    /// Bounds the loop in Play, so a run that never ends fails at the checks after it instead of
    /// hanging.
    /// </summary>
    private const int MostMoves = 160;
    private const float AnimationsPause = 2.5f;

    /// <summary>
    /// Seven results to a fight: six won here, four in the close win, one in the lost fight.
    /// </summary>
    private static readonly bool[] Won = [true, true, true, true, true, true, false];
    private static readonly bool[] CloseWin = [true, true, true, true, false, false, false];
    private static readonly bool[] Lost = [false, false, false, false, false, false, true];

    /// <summary>
    /// The types that have to be staged. Normal is left out because a run meets it unaided, and it
    /// is added back where the log is counted.
    /// </summary>
    private static readonly StageType[] StageTypes = [.. Enum.GetValues<StageType>().Except([StageType.Unknown, StageType.Normal])];
    private static readonly PerkType[] PerkTypes = Enum.GetValues<PerkType>();

    private static List<CardDefinition> Fighters { get; } = [.. Catalogue.Default.Cards];

    /// <summary>One fight a hand: two factions at their first tier, then each at its second; leaders and Oculus cards alone.</summary>
    private static readonly (int Faction, int Count)[][] Hands =
    [
        [(1, 3), (2, 3)], [(3, 3), (4, 3)], [(5, 3), (6, 3)], [(7, 1)], [(8, 1)],
        [(1, 6)], [(2, 6)], [(3, 6)], [(4, 6)], [(5, 6)], [(6, 6)], [(7, 2)], [(8, 2)],
    ];

    /// <summary>
    /// At each map the next unmet type is staged on the paths, until the queue is empty.
    /// </summary>
    [Journey]
    public void ASeededRunMeetsEveryStageTypeAndStation() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var course = Start(seed: 2, RiftSkills.LeaderAtStart);
        var unmet = new Queue<StageType>(StageTypes);
        course.AtMap = () =>
        {
            if (unmet.Count > 0)
                Sandbox.Arrange(world => world.RiftRuns.Staging.Paths(course.Account, unmet.Dequeue()));
        };
        // An empty queue is not enough, since the last type staged has yet to be entered and
        // logged. The extra one is Normal, which is never queued.
        course.Done = () => unmet.Count == 0 && course.Log.StageTypes.Count == StageTypes.Length + 1;
        Play(course);

        Assert.Equal(Enum.GetValues<StageType>().Except([StageType.Unknown]).ToHashSet(), course.Log.StageTypes);
        // A superset, because the run also passes through fights, maps and perks.
        Assert.Superset(new HashSet<RunStep> { RunStep.Rest, RunStep.Shield, RunStep.Training, RunStep.PickLeader, RunStep.PickOculus }, course.Log.Steps);
    });

    [Journey]
    public void ASeededRunMeetsEveryWeatherAndPerkAndItsPrismaticMode() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var course = Start(seed: 3, RiftSkills.Prismatic);
        // A draw this small soon runs empty, which the prismatic mode waits for.
        Sandbox.Arrange(world => world.RiftRuns.Staging.Draws(course.Account, 1));
        var weathers = new Queue<SetKind>(SetKinds.Weathers);
        var perks = 0;
        course.AtMap = () =>
        {
            if (weathers.Count > 0)
                Sandbox.Arrange(world => world.RiftRuns.Staging.Weathers(course.Account, weathers.Dequeue()));
        };
        course.AtPerks = () =>
        {
            // A window of three types that slides by one at each perk step: types 0, 1, 2, then 1,
            // 2, 3, and at the end it wraps round to the start. After as many steps as there are
            // types, each has been offered first once, and ChoosePerk tries the first before the
            // others.
            var offered = Enumerable.Range(perks++, 3).Select(at => PerkTypes[at % PerkTypes.Length]).ToArray();
            Sandbox.Arrange(world => world.RiftRuns.Staging.Perks(course.Account, PathRarity.Rare, offered));
            // True tells Act that something was staged and the screen must load it.
            return true;
        };
        course.Done = () => weathers.Count == 0 && perks >= PerkTypes.Length && course.Log.Weathers.Count == SetKinds.Weathers.Count;
        Play(course);

        Assert.Equal(SetKinds.Weathers.ToHashSet(), course.Log.Weathers);
        Assert.Equal(PerkTypes.ToHashSet(), course.Log.Perks);
        Assert.True(course.SawPrismaticMode, "the prismatic mode, once the draw was empty");
    });

    [Journey]
    public void ASeededRunMeetsEveryFactionTier() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var course = Start(seed: 4);
        var hand = 0;
        // Stages the next hand before each fight. Once the hands are used up it returns false, and
        // the fight goes on with the cards at hand.
        course.BeforeFight = () =>
        {
            if (hand == Hands.Length)
                return false;
            var plan = Hands[hand++];
            // Takes the first cards of each faction in catalogue order: (1, 3), (2, 3) gives three
            // of faction 1, then three of faction 2.
            var cards = plan.SelectMany(tier => Fighters.Where(card => card.FactionId == tier.Faction).Take(tier.Count)).Select(card => card.Id);
            Sandbox.Arrange(world => world.RiftRuns.Staging.Hand(course.Account, [.. cards]));
            return true;
        };
        course.Rolls = true;
        // True as soon as the last hand is staged, so the fight played with that hand is already a
        // lost one.
        course.Done = () => hand == Hands.Length;
        Play(course);

        var tiers = RiftTables.Factions.SelectMany(faction => faction.Tiers.Select(tier => (faction.Id, tier.Count))).ToHashSet();
        // Asks that no tier of the tables is missing from the log; the order they were met in does
        // not matter.
        Assert.Empty(tiers.Except(course.Log.FactionTiers));
    });

    [Journey]
    public void AShieldPerkThenALivesDownPerkAndAFightLostThroughTheShield() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var course = Start(seed: 5);
        var scene = course.Scene;
        // Staged once for the three fights to come, in this order: the two calls of Fight use up
        // the close wins, and the last tap on the action button meets the lost one.
        Sandbox.Arrange(world =>
        {
            world.RiftRuns.Staging.Draws(course.Account, 0);
            world.RiftRuns.Staging.Fights(course.Account, CloseWin, CloseWin, Lost);
        });

        Fight(course);
        TakePerk(course, PerkType.ShieldUp, PERK_TYPE.SHIELD_UP);
        // Read from the sandbox's run, so that the number on screen is checked against its source
        // and not against the client's own copy.
        var shield = Sandbox.World.Run(() => course.Account.Rift.Run!.PlayerShield);
        Assert.True(shield > 0, "the shield that the perk gave");
        Assert.True(VisibleTexts(scene.PlayerInRiftUI).Contains($"{shield}"), "the shield on screen");
        Moment("shield perk");

        Fight(course);
        // Taken before the perk, as the comparison below needs the lives it started from.
        var opponentLives = Sandbox.World.Run(() => course.Account.Rift.Run!.OpponentLives);
        TakePerk(course, PerkType.LivesDown, PERK_TYPE.LIVES_DOWN);
        var (lives, maxLives) = Sandbox.World.Run(() => (course.Account.Rift.Run!.OpponentLives, course.Account.Rift.Run!.OpponentMaxLives));
        Assert.True(lives < opponentLives, "the opponent's lives, taken by the perk");
        Until(() => Sees($"{lives}/{maxLives}", scene.OpponentInRiftUI), 5, "the opponent's lives after the perk");
        // The client drops this record once the perk has played. Waiting for it keeps the perk's
        // effect out of the fight that follows.
        Until(() => RiftMng.Instance.CurrentRift!.LastOpponentPerk is null, 5, "the opponent's perk landed");
        Moment("lives-down perk");

        // The lost fight takes the shield first, and only the rest from the lives.
        var (livesBefore, shieldBefore) = Sandbox.World.Run(() => (course.Account.Rift.Run!.PlayerLives, course.Account.Rift.Run!.PlayerShield));
        Assert.True(shieldBefore > 0, "a shield to lose through");
        Click("action");
        var lost = T._("LOST") + " ";
        Until(() => VisibleTexts().Exists(text => text.StartsWith(lost, StringComparison.Ordinal)), 10, "the lost fight's title");
        // The title is the translated word, a space and the damage, so what follows the prefix is
        // the number: "LOST 9" gives 9. It is read before Settle, while the playback still shows
        // it.
        var damages = int.Parse(VisibleTexts().First(text => text.StartsWith(lost, StringComparison.Ordinal))[lost.Length..], CultureInfo.InvariantCulture);
        Moment("lost through the shield");
        Settle(scene);
        AssertShowsTheSandbox(course);
        var (livesAfter, shieldAfter) = Sandbox.World.Run(() => (course.Account.Rift.Run!.PlayerLives, course.Account.Rift.Run!.PlayerShield));
        // With 30 lives, a shield of 4 and 9 damages, the run should end at 25 lives and no
        // shield: 5 + 4 = 9, and the shield is max(0, 4 - 9) = 0. With 3 damages the shield keeps
        // 1 and the lives stay at 30.
        Assert.Equal((damages, Math.Max(0, shieldBefore - damages)), (livesBefore - livesAfter + shieldBefore - shieldAfter, shieldAfter));
    });

    [Journey]
    public void AnOfferedLeaderIsLetGoTakenAndExplainedAndLaterOffersAreSkipped() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var course = Start(seed: 6, RiftSkills.LeaderAtStart);
        var scene = course.Scene;
        Until(() => scene.Rows.GetCardsToPick().Any() && RunFixture.Offers("Skip"), 10, "the leaders on offer");
        Pass(AnimationsPause);
        Assert.True(Sees("Pick a leader or skip"), "the leader's line");

        var offer = scene.Rows.GetCardsToPick().First();
        // Taps on the same offer toggle it: the first selects it and lights the hand, the second
        // lets go, the third selects it again. The count must stay odd before the tap on the hand,
        // or no leader is placed.
        Click(offer);
        Assert.All(scene.Rows.GetPlayerCards(), tile => Assert.True(tile.IsGlowing));
        Moment("leader selected");
        Click(offer);
        Assert.DoesNotContain(scene.Rows.GetPlayerCards(), tile => tile.IsGlowing);
        Click(offer);
        Click(scene.Rows.GetPlayerCardByPosition(RunTable.HandSize - 1)!);
        Until(() => RiftMng.Instance.CurrentRift!.Step == STEP.PLAY && !API.IsProcessingRequests, 10, "the fight after the leader");
        Settle(scene);
        // The sandbox's hand is checked as well as the screen's, since the client could show a
        // card that was never stored.
        var placed = Sandbox.World.Run(() => Sandbox.World.RiftRuns.Rules.Definition(course.Account.Rift.Run!.PlayerHand[^1]).IsLeader);
        Assert.True(placed, "the leader in the sandbox's last slot");
        Assert.True(scene.Rows.GetPlayerCardByPosition(RunTable.HandSize - 1)!.Card.IsLeader, "the leader in the last slot on screen");

        Click("leader", scene.OtherInfosInRiftUI.PlayerInfosLayout);
        Until(() => Sees(T._("Leaders"), GenericToolTipView.Instance), 2, "the leaders' help");
        Moment("leader line");
        Click("close");

        // From here the run skips every offer; its first map leads to an Oculus.
        var oculus = true;
        course.Skips = true;
        course.AtMap = () =>
        {
            if (oculus)
                Sandbox.Arrange(world => world.RiftRuns.Staging.Paths(course.Account, StageType.Oculus));
            oculus = false;
        };
        course.Done = () => course.Skipped.Contains(STEP.PICK) && course.Skipped.Contains(STEP.PICK_OCULUS);
        Play(course);
        // The skip must reach the sandbox as a call of its own, not just close the offer on
        // screen.
        Assert.Contains("therift.pickOculus", Sandbox.Calls.Names);
    });

    /// <summary>
    /// Plays the next fight with whatever results are staged for it, and returns once its playback
    /// is over and the screen agrees with the sandbox.
    /// </summary>
    private void Fight(Course course)
    {
        Until(() => RunFixture.Offers("Fight"), 10, "the fight");
        Click("action");
        Settle(course.Scene);
        AssertShowsTheSandbox(course);
    }

    /// <summary>Offers this perk first at the perk step that the run waits at, and takes it.</summary>
    private void TakePerk(Course course, PerkType type, PERK_TYPE shown)
    {
        Until(() => RiftMng.Instance.CurrentRift!.Step == STEP.PERKS, 10, "the perks");
        // The wanted perk comes first and two others fill the offer. The client already holds the
        // offer that was drawn, so without the Reload the staged one would not appear. The sandbox
        // and the client name the same perk through two enums, hence the two parameters.
        Sandbox.Arrange(world => world.RiftRuns.Staging.Perks(course.Account, PathRarity.Common, type, PerkType.Reward, PerkType.LivesUp));
        Reload(course);
        Until(() => course.Scene.Rows.GetPerksToPick().Any(perk => perk.Perk.ID == shown), 5, "the staged perk");
        Click(course.Scene.Rows.GetPerksToPick().First(perk => perk.Perk.ID == shown));
        Until(() => RiftMng.Instance.CurrentRift!.Step == STEP.PLAY && !API.IsProcessingRequests, 10, "the next fight");
        // The opponent takes a perk at this step too, and the journeys rely on it being there.
        Assert.NotNull(Sandbox.World.Run(() => course.Account.Rift.Run!.OpponentPerk));
        Moment($"opponent's perk after {type}", settle: 0.3f);
        Settle(course.Scene);
    }

    /// <summary>
    /// The order matters: the seed is set before the account reaches home, and the skills are
    /// staged before the tap on Play opens the run. The didevir are read last, as the baseline for
    /// the rewards that Play checks.
    /// </summary>
    private Course Start(int seed, params int[] skills)
    {
        SandboxOptions = SandboxOptions with { Seed = seed };
        var account = this.ReachHome(PreparedAccount.Regular);
        SettingsMng.Instance.CurrentCharacterDialogsIndex = 0;
        Sandbox.Arrange(world => world.RiftRuns.Staging.Skills(account, [AnySkill, .. skills]));
        var hub = this.OpenRiftHub();
        Click("Play", hub);
        Until(() => RiftScene.Instance is { IsRunning: true } && !API.IsProcessingRequests, what: "the run screen");
        return new Course(account, RiftScene.Instance!) { Didevir = Sandbox.World.Run(() => account.Didevir) };
    }

    /// <summary>Plays the run on screen until the steering is done, then loses it, and goes back to the hub.</summary>
    private void Play(Course course)
    {
        var scene = course.Scene;

        // Stations and forfeits replace the record: each move reads it afresh.
        for (var move = 0; move < MostMoves && RiftMng.Instance.CurrentRift is { Step: not (STEP.GAMEOVER or STEP.NO_RUN) }; move++)
        {
            var run = RiftMng.Instance.CurrentRift!;
            Settle(scene);
            Note(course);
            if (run.PrismaticMode && !course.SawPrismaticMode)
            {
                Assert.True(Sees("Prismatic mode"), "the prismatic mode on screen");
                Moment("prismatic mode");
                course.SawPrismaticMode = true;
            }

            // Copied before the move, because a changed count afterwards is how a fight is
            // recognised. Other moves are not compared with the sandbox here.
            var fights = run.FightsCount;
            Act(course, run, move);
            Settle(scene);
            if (RiftMng.Instance.CurrentRift!.FightsCount != fights)
                AssertShowsTheSandbox(course);
        }

        Note(course);
        // Fails a run that died, or ran out of moves, before it met what the journey wanted.
        Assert.True(course.Done(), "the steering, done before the run ended");
        Until(() => Sees("Run over") && !API.IsProcessingRequests, 10, "the run's summary");
        // What the run earned is the account's balance now less the balance at Start, and the
        // summary must show that same number.
        var gained = Sandbox.World.Run(() => course.Account.Didevir) - course.Didevir;
        Assert.True(gained > 0 && Sees($"x{gained}"), $"the {gained} didevir that the sandbox gave, among the rewards");
        Moment("run over");
        Click("Share");
        UntilSeen("Shared !");
        Click("Back");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true } && !API.IsProcessingRequests, what: "the Rift's hub");
        // Going back to the hub must leave no run behind in the sandbox.
        Assert.Null(Sandbox.World.Run(() => course.Account.Rift.Run));
    }

    /// <summary>
    /// Makes one move for the step that the run waits at. The order of the cases counts: a skipping
    /// course is caught before the case that would take the offer.
    /// </summary>
    private void Act(Course course, Rift run, int move)
    {
        var scene = course.Scene;
        switch (run.Step)
        {
            case STEP.PLAY:
                if (course.BeforeFight())
                    Reload(course);
                // Results are staged right before the tap, because the tap is what plays the
                // fight.
                Sandbox.Arrange(world => Script(course, world));
                Click("action");
                break;
            case STEP.PICK or STEP.PICK_LEADER or STEP.PICK_OCULUS when course.Skips:
                Until(() => RunFixture.Offers("Skip"), 5, "the skip");
                Click("action");
                course.Skipped.Add(run.Step);
                break;
            // Offers are taken on even moves and declined on odd ones: an offer at move 4 goes to
            // the first lit card, while one at move 5 falls through to the default, which taps the
            // action button. An empty offer falls through as well.
            case STEP.PICK or STEP.PICK_LEADER or STEP.PICK_OCULUS when move % 2 == 0 && scene.Rows.GetCardsToPick().FirstOrDefault() is { } offer:
                Click(offer);
                Click(scene.Rows.GetPlayerCards().First(tile => tile.IsGlowing));
                break;
            case STEP.PERKS:
                if (course.AtPerks())
                    Reload(course);
                ChoosePerk(scene);
                break;
            case STEP.REST or STEP.SHIELD or STEP.TRAINING:
                Until(() => RunFixture.Offers(run.Step == STEP.REST ? "Rest" : "Ready"), 5, $"the button that ends the {run.Step}");
                Assert.True(scene.ArePlayerCardsInCircle, "the hand in a circle at a station");
                // Add is true just the first time, so each kind of station gives one picture
                // however often it is met.
                if (course.Stations.Add(run.Step))
                    Moment($"station {run.Step}");
                Click("action");
                break;
            case STEP.MAP:
                ChooseOnTheMap(course);
                break;
            default:
                Click("action");
                break;
        }
    }

    /// <summary>The first perk that has a card to take it, or needs none.</summary>
    private void ChoosePerk(RiftScene scene)
    {
        Until(() => scene.Rows.GetPerksToPick().Any(), 5, "the perks");
        // Copied to a list first, as the taps in the loop can change the row while it is being
        // walked.
        foreach (var perk in scene.Rows.GetPerksToPick().ToList())
        {
            Click(perk);
            // A perk that needs no card is played by the tap itself.
            if (!perk.Perk.Targetable)
                return;
            if (scene.Rows.GetPlayerCards().FirstOrDefault(tile => tile.IsGlowing) is { } target)
            {
                Click(target);
                return;
            }

            // No card can take this one, so a second tap lets go of it before the next is tried.
            Click(perk);
        }

        Assert.Fail("No perk could be played.");
    }

    private void ChooseOnTheMap(Course course)
    {
        var map = course.Scene.RiftMapUI;
        Until(() => map.IsRunning && !map.HasClickedOnStage && !API.IsProcessingRequests, 10, "the map");
        // Staging comes after the map has settled and before the reload, which brings the staged
        // paths to the client.
        course.AtMap();
        Reload(course);
        // The reload may leave the map closed; it is opened again only then, so that it is not
        // shown twice.
        if (!map.IsRunning)
            map.ShowMap(afterStage: true);
        Pass(1);
        // A node with a click handler is one that can be chosen from here.
        var choice = map.Tree.Nodes.First(node => node.OnStageClicked is not null);
        Click(choice);
        Until(() => RiftMng.Instance.CurrentRift!.Step != STEP.MAP && !API.IsProcessingRequests, 10, "the next stage");
    }

    // Decisive fights until the steering is done, then lost ones; a rolling course rolls while it has lives to spare.
    private static void Script(Course course, Sandbox.World world)
    {
        var run = course.Account.Rift.Run!;
        // With no branch taken, nothing is staged and the fight is left to the seed. The division
        // is on whole numbers: with 50 lives at most, 50 / 3 is 16, so a rolling course rolls at
        // 16 lives and is given a win at 15.
        if (course.Done())
            world.RiftRuns.Staging.Fights(course.Account, Lost);
        else if (!course.Rolls || run.PlayerLives < run.PlayerMaxLives / 3)
            world.RiftRuns.Staging.Fights(course.Account, Won);
    }

    private void AssertShowsTheSandbox(Course course)
    {
        // All four values are read in one go, so they belong to the same moment of the run. A run
        // that is gone gives zeros, and the zero maximum is what marks it below.
        var (lives, maxLives, shield, rates) = Sandbox.World.Run(() =>
        {
            var run = course.Account.Rift.Run;
            return run is null
                ? (0, 0, 0, [])
                : (run.PlayerLives, run.PlayerMaxLives, run.PlayerShield, Sandbox.World.RiftRuns.Rules.WinRates(run).ToList());
        });
        var shown = RiftMng.Instance.CurrentRift!;
        if (maxLives == 0)
        {
            Assert.Equal(STEP.NO_RUN, shown.Step);
            return;
        }

        var panel = course.Scene.PlayerInRiftUI;
        // The panel can be hidden at some steps; the client's record is compared further down
        // either way.
        if (IsVisible(panel))
        {
            Assert.True(Sees($"{lives}/{maxLives}", panel), $"the sandbox's lives {lives}/{maxLives}: {string.Join(" | ", VisibleTexts(panel))}");
            // Works both ways: a shield must be shown, and a shield of 0 must not leave a 0 among
            // the panel's texts.
            Assert.Equal(shield > 0, VisibleTexts(panel).Contains($"{shield}"));
        }

        Assert.Equal((lives, maxLives, shield), (shown.PlayerLives, shown.PlayerMaxLives, shown.PlayerShield));
        // Win rates are compared at a fight alone.
        if (shown.Step != STEP.PLAY)
            return;

        Assert.Equal(rates, shown.Winrates);
        var markers = course.Scene.MiddleInfosInRiftUI.Winrates;
        // A marker passes if it shows its slot's rate, hides it behind question marks, or has no
        // visible text. One that shows another number fails, after a wait that leaves time for the
        // numbers to change.
        Until(() => markers.Take(rates.Count).Select((marker, slot) => (marker, slot)).All(each =>
            VisibleTexts(each.marker) is var texts && (texts.Contains($"{rates[each.slot]}") || texts.Contains("???") || texts.Count == 0)),
            3, "the sandbox's win rates on screen");
    }

    /// <summary>
    /// Logs the state of the sandbox's run, not the screen's. Without a run it does nothing, so it
    /// can be called after the end.
    /// </summary>
    private void Note(Course course) =>
        Sandbox.World.Run(() =>
        {
            if (course.Account.Rift.Run is { } run)
                course.Log.Note(Sandbox.World.RiftRuns, run);
        });

    /// <summary>
    /// Brings staged changes to the screen. The run is noted first, so that what was staged is
    /// logged before play moves on; then the client loads the run again and redraws its step.
    /// </summary>
    private void Reload(Course course)
    {
        Note(course);
        var scene = course.Scene;
        var loaded = false;
        RiftMng.Instance.LoadCurrentRift(() => loaded = true);
        Until(() => loaded, what: "the staged run");
        scene.ProcessStep(false);
        Settle(scene);
    }

    /// <summary>
    /// The wait covers requests and the fight's playback; the pause after it leaves time for
    /// animations that neither flag reports.
    /// </summary>
    private void Settle(RiftScene scene)
    {
        Until(() => !API.IsProcessingRequests && !scene.AreCardsFighting, 20, "the answer and its playback");
        Pass(AnimationsPause);
    }

    /// <summary>A run on screen, what it met, and how the journey steers it.</summary>
    private sealed class Course(Account account, RiftScene scene)
    {
        public Account Account { get; } = account;
        public RiftScene Scene { get; } = scene;
        public RunLog Log { get; } = new();
        public bool Rolls { get; set; }
        /// <summary>
        /// The account's balance when the run was opened.
        /// </summary>
        public long Didevir { get; init; }
        public bool Skips { get; set; }
        public HashSet<STEP> Skipped { get; } = [];
        public HashSet<STEP> Stations { get; } = [];
        public bool SawPrismaticMode { get; set; }
        /// <summary>
        /// The defaults steer nothing: with Done true from the start, Script stages lost fights and
        /// Play ends the run as soon as it can.
        /// </summary>
        public Func<bool> Done { get; set; } = () => true;
        public Action AtMap { get; set; } = () => { };
        /// <summary>
        /// Here and in BeforeFight the result says whether something was staged and a reload is
        /// due. AtMap returns nothing, because the map is reloaded in any case.
        /// </summary>
        public Func<bool> AtPerks { get; set; } = () => false;
        public Func<bool> BeforeFight { get; set; } = () => false;
    }
}
