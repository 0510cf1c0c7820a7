/*
 * Stages runs in the sandbox, loads them into the client and plays them through the run screen's
 * own controls. StartRun is the shared way in: it gives a skill, creates a run, lets the journey
 * stage it, then loads it and waits for the screen. Staging changes the sandbox's world and not
 * the client, so a load has to follow it, which is why Reload exists for changes made in the
 * middle of a run. Settle follows the moves that start requests or playback, so that the next
 * check meets a screen at rest.
 */
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Panels;
using Quellix.Rifts.Run;
using Quellix.Sandbox.Rift.Runs;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>
/// The run screen's side panel, arena and weather on runs that the sandbox plays, staged to the moment that shows them.
/// The player holds a skill, so that no tutorial stands in the way.
/// </summary>
public sealed class ArenaJourneys : Journey
{
    private const string FactionsHelp =
        "In The Rift, clans are grouped into 7 distinct factions. Each of these factions will provide you with special bonuses if you have enough characters from that faction in hand.";

    private const string InstabilityHelp =
        "When a stage takes too long to finish, an instability appears and damages inflicted and received are increased. The multiplier increase after each fight until the stage is complete, so knock your opponent fast!";

    private const int AnySkill = 5;
    private const float AnimationsPause = 3;
    /// <summary>
    /// Bounds the loop of moves, so that a stage which never turns unstable ends in a failed wait
    /// for the instability line instead of an endless loop.
    /// </summary>
    private const int MostMoves = 16;

    /// <summary>
    /// Four duels of seven won: the smallest majority, just as CloseLoss misses it by one duel.
    /// </summary>
    private static readonly bool[] CloseWin = [true, true, true, true, false, false, false];
    private static readonly bool[] CloseLoss = [true, true, true, false, false, false, false];

    /// <summary>
    /// Ordinary cards of factions 1 to 6. Their order matters: Hand and the staged offer both take
    /// cards by position within a faction, and that is what keeps them apart.
    /// </summary>
    private static List<CardDefinition> Fighters { get; } =
        [.. Catalogue.Default.Cards.Where(card => !card.IsLeader && !card.IsOculus && card.FactionId is >= 1 and <= 6)];

    private static StageInRiftUI StagePanel => Visible<StageInRiftUI>().Single();

    [Journey]
    public void AThirdCardOfAFactionLightsItsLineAndThePanelFoldsAndExplains() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        // The count for the first bonus is read from the loaded factions instead of being written
        // here, so the hand and the offer below follow the configuration.
        var faction = RiftMng.Instance.Factions.First(one => one.ID is >= 1 and <= 6 && one.Bonuses.Count > 0);
        var (needed, name) = (faction.Bonuses[0].Count, GetFactionName(faction.ID));
        var scene = StartRun(account, run =>
        {
            // One card fewer than the first bonus needs: if it needs 3, the hand gets 2 of the
            // faction and the rest from others, so a single pick crosses the tier.
            Sandbox.Arrange(world => world.RiftRuns.Staging.Hand(account, [.. Hand(faction.ID, needed - 1)]));
            Sandbox.Arrange(world => world.RiftRuns.Staging.Fights(account, CloseWin));
        });
        Assert.False(Sees(name, scene.OtherInfosInRiftUI.PlayerInfosLayout), "no line before the tier");
        Moment("one short of the tier");

        Click("Fight");
        Until(() => RiftMng.Instance.CurrentRift!.Step == STEP.PICK, 20, "the pick after the fight");
        Settle(scene);
        // Skipping as many cards as the tier needs keeps the offer clear of the hand. If it needs
        // 3, the hand took the faction's cards 0 and 1, and the offer takes 3, 4 and 5.
        Sandbox.Arrange(world => world.RiftRuns.Staging.Offers(account, [.. Fighters.Where(card => card.FactionId == faction.ID).Skip(needed).Take(3).Select(card => card.Id)]));
        Reload(scene);
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, 5, "the staged offer");
        Pass(AnimationsPause);

        // Forgets the sounds of the fight, so that the jingle found below comes from this pick.
        Heard.Clear();
        Click(scene.Rows.GetCardsToPick().First());
        // The last slot holds another faction's card, since Hand puts the chosen faction in the
        // first slots; replacing it raises the faction's count instead of swapping like for like.
        Click(scene.Rows.GetPlayerCardByPosition(RunTable.HandSize - 1)!);
        Until(() => scene.Rows.GetPlayerCards().Count(tile => tile.ShowsGlow && tile.Card.FactionID == faction.ID) == needed, 10, "the faction's cards glowing");
        Moment("tier reached", settle: 0.1f);
        // ShowsGlow and IsGlowing are separate states: the first lights a completed faction, the
        // second marks a card that can be chosen as a target.
        Assert.All(scene.Rows.GetPlayerCards(), tile => Assert.False(tile.IsGlowing, "a faction's glow marks no target"));
        Assert.Contains(Heard, clip => clip.StartsWith($"rift_factionjingle_{faction.ID}_", StringComparison.Ordinal));
        Until(() => Sees(name, scene.OtherInfosInRiftUI.PlayerInfosLayout), 2, "the faction's line");
        Settle(scene);

        Click(scene.OtherInfosInRiftUI.PlayerInfosLayout.GetAllInChildren<RiftFactionInfosPrefab>().First(tile => tile.Faction!.ID == faction.ID));
        UntilSeen(FactionsHelp, 2);
        Moment("factions help");
        Click("close");
        UntilGone(FactionsHelp);

        Click("fold");
        Until(() => scene.IsInfosPanelSmall && !Sees(name), 2, "the folded panel");
        Moment("folded");
        Click("fold");
        Until(() => !scene.IsInfosPanelSmall && Sees(name), 2, "the unfolded panel");

        // Pairs the label to click with a text of its tooltip, as the two differ for Stage and
        // Shards.
        foreach (var (stat, help) in new[] { ("Stage", "Stages"), ("Fights", "Fights"), ("Cards left", "Cards left"), ("Shards", "Dimensional shards") })
        {
            Click(stat, StagePanel);
            Until(() => Sees(help, GenericToolTipView.Instance), 2, help);
            if (stat == "Stage")
                Moment("stage help");
            Click("close");
            Pass(0.5f);
        }
    });

    [Journey]
    public void AStageWithWeatherDressesTheArenaAndShowsItsInstabilityAfterLongFights() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        var scene = StartRun(account, _ => Sandbox.Arrange(world =>
        {
            world.RiftRuns.Staging.Stage(account, SandstormBay());
            world.RiftRuns.Staging.Fights(account, CloseLoss, CloseLoss, CloseLoss, CloseLoss);
        }));

        Assert.Equal("Tollocks_Bay", scene.RiftArenaUI.CurrentEnvironment!.EnvironmentPrefabName);
        UntilSeen(RichText.Plain(T._("{0}SANDSTORM ALERT{1} You can't see your opponent", "<b>", "</b>")), 12);
        Assert.False(Sees("Instability"), "no instability yet");
        Assert.True(scene.Rows.GetPlayerCardByPosition(2)!.NoSwitch, "the slot that keeps its card");
        Assert.All(scene.Rows.GetOpponentCards(), tile => Assert.True(tile.IsFaceDown, "the opponent hidden by the sand"));
        Assert.True(Sees("???"), "the hidden rate");
        Moment("sandstorm");

        // Fights lost by a duel, with a skipped card and a perk between them, until the panel says the stage lasts too long.
        var run = RiftMng.Instance.CurrentRift!;
        for (var move = 0; move < MostMoves && !Sees("Instability"); move++)
        {
            // A stage that ends before the instability appears would leave these three steps, and
            // the message then names the step reached.
            Assert.True(run.Step is STEP.PLAY or STEP.PICK or STEP.PERKS, $"a step of the stage, not {run.Step}");
            PlayOn(scene, run.Step);
            Settle(scene);
        }

        UntilSeen(RichText.Plain(T._("{0}Instability{1} damages +{2}%", "<b>", "</b>", run.Stage!.InstabilityPercentage)), 5);
        Moment("instability");
        Click("instability");
        UntilSeen(InstabilityHelp, 2);
        Click("close");
    });

    /// <summary>Gives the player a skill, starts a run, stages it, and opens the run screen on it.</summary>
    private RiftScene StartRun(Account account, Action<Rift> stage)
    {
        SettingsMng.Instance.CurrentCharacterDialogsIndex = 0;
        // The skill is in place before the profile is requested, so the client's first copy of it
        // already holds the skill.
        Sandbox.Arrange(world => world.RiftRuns.Staging.Skills(account, AnySkill));
        RiftMng.Instance.GetRiftPlayer(null);
        RiftMng.Instance.CreateNewRift(null);
        Until(() => RiftMng.Instance.CurrentRift is { Step: STEP.PLAY } && RiftMng.Instance.RiftPlayer is not null, what: "a new run");
        // Staging needs a run to work on, so it comes after the creation; the load after it
        // replaces what the client learned when the run was created.
        stage(RiftMng.Instance.CurrentRift!);
        var loaded = false;
        RiftMng.Instance.LoadCurrentRift(() => loaded = true);
        Until(() => loaded, what: "the staged run");
        ScenesMng.Instance.ShowRift();
        Until(() => RiftScene.Instance is { IsRunning: true }, what: "the run screen");
        var scene = RiftScene.Instance!;
        // The screen can be running before its cards are dealt, so a full opposing hand is awaited
        // as well.
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, 10, "the opponent's cards");
        Settle(scene);
        return scene;
    }

    /// <summary>
    /// Makes the one move that gets the run past its step: fight, skip the offer, or take the first
    /// perk. The default case stands for PERKS, as the caller has ruled out other steps. A
    /// targetable perk needs a second click, on the first card that glows as a target.
    /// </summary>
    private void PlayOn(RiftScene scene, STEP step)
    {
        switch (step)
        {
            case STEP.PLAY:
                Click("Fight");
                break;
            case STEP.PICK:
                Click("Skip");
                break;
            default:
                var perk = scene.Rows.GetPerksToPick().First();
                Click(perk);
                if (perk.Perk.Targetable)
                    Click(scene.Rows.GetPlayerCards().First(tile => tile.IsGlowing));
                break;
        }
    }

    /// <summary>
    /// Brings in what was staged since the last load, then redraws the current step from it.
    /// ProcessStep has to wait for the load's callback, or it would draw the old data.
    /// </summary>
    private void Reload(RiftScene scene)
    {
        var loaded = false;
        RiftMng.Instance.LoadCurrentRift(() => loaded = true);
        Until(() => loaded, what: "the staged run");
        scene.ProcessStep(false);
    }

    /// <summary>
    /// Waits until no request is open and no fight is playing, then lets a fixed pause run for
    /// animations that neither flag reports.
    /// </summary>
    private void Settle(RiftScene scene)
    {
        Until(() => !API.IsProcessingRequests && !scene.AreCardsFighting, 20, "the answer and its playback");
        Pass(AnimationsPause);
    }

    /// <summary>This many cards of a faction, then one card of each other faction.</summary>
    private static IEnumerable<int> Hand(int factionID, int count)
    {
        var others = Enumerable.Range(1, 6).Where(id => id != factionID).ToList();
        for (var slot = 0; slot < RunTable.HandSize; slot++)
        {
            // With faction 3 and a count of 2, the first seven slots get factions 3, 3, 1, 2, 4, 5
            // and 6; the remainder starts the others again when slots outnumber them.
            var id = slot < count ? factionID : others[(slot - count) % others.Count];
            // Taking the card at the slot's own index prevents duplicates, but needs every faction
            // used to have more cards than that index.
            yield return Fighters.Where(card => card.FactionId == id).ElementAt(slot).Id;
        }
    }

    // A Tollocks bay in a sandstorm, where slot 2 keeps its card and slot 4's rate is hidden.
    private static RunStage SandstormBay() => new()
    {
        Type = StageType.Variable,
        Number = 1,
        Sets =
        [
            new StageSet
            {
                Kind = SetKind.Tollocks,
                Modifiers = [new Modifier(ModifierKind.NoSwitch, 2, true, 1), new Modifier(ModifierKind.HiddenWinRate, 4, true, 1)],
            },
            new StageSet { Kind = SetKind.Sandstorm, Modifiers = [new Modifier(ModifierKind.Unknown, Modifier.Everywhere, true, 1)] },
        ],
    };
}
