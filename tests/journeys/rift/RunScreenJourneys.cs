/*
 * Shows hand-made runs on the run screen and checks what it draws for them. RunFixture builds a
 * run as a dictionary, each journey alters the entries it cares about, and OpenRun logs in and
 * opens the screen on it. From there a journey moves on in one of three ways: Show puts another
 * run in place, StartVersus plays given results, or a one-time fault answers a call in the
 * server's stead. Such faults have to be set before the click that sends the call. The journeys
 * wait for the opponent's whole hand before touching cards, as the tiles arrive after the screen
 * opens.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using Quellix.Sandbox.Api;
using Quellix.Sandbox.Rift;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>
/// The run screen on a run held by the client alone: each step as the dispatch shows it, and fights played back from given
/// results. Nothing here asks the server about the run.
/// </summary>
public sealed class RunScreenJourneys : Journey
{
    [Journey]
    public void RunScreenShowsEachStep() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PLAY));
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2.5f);
        Assert.True(Sees("place your cards and fight"), "the fight's action line");
        // These are the first three of RunFixture.Rates, which the fixture sends as the run's win
        // rates.
        Assert.Equal(["55", "72", "18"], scene.MiddleInfosInRiftUI.Winrates.Take(3).Select(marker => marker.LastRate.ToString()));
        Moment("fight");
        this.AssertLegible(scene);

        Hover(scene.Rows.GetPlayerCards().First());
        Pass(0.3f);
        Click(scene.Rows.GetPlayerCards().First());
        Pass(0.3f);
        // Once a card is selected, the rest of the hand glows as places to switch with, so the
        // count is one short of the full hand.
        Assert.Equal(RunTable.HandSize - 1, scene.Rows.GetPlayerCards().Count(tile => tile.IsGlowing));
        Moment("switch selected");
        Click(scene.Rows.GetPlayerCards().First());

        // Three picks make offers with ids 200 to 202, taken from places 200, 207 and 214 of the
        // fixture's cards.
        Show(scene, RunFixture.Json(RunFixture.Run(STEP.PICK, picks: 3)));
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, what: "the offer");
        Pass(2);
        Assert.True(RunFixture.Offers("Skip"), "the skip");
        Click(scene.Rows.GetCardsToPick().First());
        Pass(0.3f);
        Moment("pick");

        Show(scene, RunFixture.Json(RunFixture.Run(STEP.PERKS, perks: true)));
        Until(() => scene.Rows.GetPerksToPick().Count() == 3, what: "the perks");
        Pass(2.5f);
        // No perk has been chosen yet, and the button reads as locked until one is.
        Assert.True(Sees("Locked"), "the locked button");
        Moment("perks");
        this.AssertLegible(scene);

        // A campfire gathers the hand around it.
        var campfire = RunFixture.Run(STEP.REST);
        campfire["stage"] = new { id = (int)STAGE.FIRECAMP, nb = 3, stage_variables_sets = Array.Empty<object>() };
        // The fixture's stage was replaced by a campfire numbered 3, so the screen is told that a
        // new stage begins and not merely a new step.
        Show(scene, RunFixture.Json(campfire), newStage: true);
        Pass(1.5f);
        Assert.True(scene.ArePlayerCardsInCircle, "the hand in a circle");
        Assert.True(RunFixture.Offers("Rest"), "the rest button");
        Moment("rest");

        var prismatic = RunFixture.Run(STEP.REST);
        prismatic["prismatic_mode"] = true;
        // The number of such titles already on screen is the baseline: the entry must add exactly
        // one and then take it away again, whatever else bears the same words.
        var marks = PrismaticTitles();
        Show(scene, RunFixture.Json(prismatic));
        // The entry's title comes and goes, once.
        Until(() => PrismaticTitles() == marks + 1, what: "the entry's title");
        Moment("prismatic mode");
        Until(() => PrismaticTitles() == marks, 3);
        // The same step is processed again without new data. The mode was entered already, so the
        // title must not come back.
        scene.ProcessStep(false);
        Pass(0.2f);
        Assert.Equal(marks, PrismaticTitles());
    });

    [Journey]
    public void FightIsPlayedBackToTheGivenResults()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PLAY));
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2.5f);

        // Calls the playback directly, with no click and no answer: four duels of seven are won,
        // and the 12 is the damage that the title must show beside the win.
        scene.StartVersus([true, true, false, true, false, true, false], 12, isKO: false);
        Until(() => scene.MiddleInfosInRiftUI.Winrates.Count(marker => marker.ShowsResult) == RunTable.HandSize, 3);
        Moment("duels");
        Until(() => Sees(T._("WIN") + " 12"), 2);
        Moment("won");
        Until(() => !scene.AreCardsFighting, 5);
        // The second fight starts only after the first playback has ended and a second has passed,
        // so that the two do not overlap.
        Pass(1);

        scene.StartVersus([true, true, true, true, true, true, true], 30, isKO: true);
        Pass(1.2f);
        Moment("knock-out");
        Until(() => !scene.AreCardsFighting, 8);
    }

    [Journey]
    public void ARunCardOpensOnALongPressAndTheRunCanBeForfeitedFromTheSettings() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        // Set before the login, so that the screens are built with German texts and the language
        // checks below mean something.
        Platform.Locale = "de-DE";
        var run = RunFixture.Run(STEP.PLAY);
        Account player = null!;
        // The callback runs after the login and before the run is given to the client. This is the
        // moment when the collection can be read and the hand can still be changed.
        var scene = this.OpenRun(run, account =>
        {
            player = account;
            var owned = CardsDB.Instance.CollectionCards.Keys.First();
            var card = RunFixture.Cards.First(card => card.Id == owned);
            // Id 60 decides the card's figures in RunFixture.Card: its rank is 60, its power 13 +
            // 7 * 60 = 433, and its level the lowest, since 60 % 3 is 0.
            run["player_hand"] = RunFixture.HandWith(0, card, 60);
        });
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2);

        var tile = scene.Rows.GetPlayerCardByPosition(0)!;
        Hover(tile);
        Pass(0.3f);
        Moment("hovered");
        LongPress(tile);
        var popup = this.UntilCardPopup("infos");
        Assert.True(popup.IsRiftMode, "the pop-up in the Rift's mode");
        Moment("card pop-up");

        // The faction's tiers and its words read in the player's language, as the side panel's do.
        var words = RiftTables.Factions.Single(faction => faction.Id == tile.Card.FactionID).Description;
        // The words come from the sandbox's table in their source language. They must be
        // recognised here and yet be absent from the raw texts below, which holds only if the
        // pop-up shows a translation.
        Assert.True(Sees(words, popup), "the faction's words");
        var shown = string.Join(" | ", VisibleTexts(popup));
        Assert.DoesNotContain(words, shown);
        // The first tier's text is compared piece by piece, with markup and outer spaces removed,
        // because the pieces are translated one at a time.
        foreach (var piece in GetFactionTierPieces(RiftMng.Instance.GetFaction(tile.Card.FactionID)!.Bonuses[0], prismaticMode: false))
            Assert.Contains(RichText.Plain(T._(piece)).Trim(), shown);
        Click("close", popup);
        Until(() => InfoCardView.Running is null);

        // A finder's name is shown as it was typed.
        Sandbox.SendFrame(player, "34:" + TolvikText.Base64Encode("<b>Mira</b>") + ":3");
        // The 3 that ends the frame is the path's rarity. The name keeps its tags in the expected
        // text, and the match is on a whole visible text, so a name read as markup would fail.
        var found = T._("{0} found a {1} path!", "<b>Mira</b>", GetPathRarityName((PATH_RARITIES)3, isPrismatic: false));
        Until(() => VisibleTexts().Contains(found), what: "the banner");
        Pass(0.2f);
        var banner = scene.FoundPathBanner.Node.Children[0].ScreenBounds;
        foreach (var kept in new[] { scene.OpponentInRiftUI.Node, SettingsButtonsView.Instance.Node })
            Assert.True(banner.Intersect(kept.ScreenBounds).IsEmpty, $"the banner at {banner} clear of {kept.Path} at {kept.ScreenBounds}");
        // Two opposite corners inside the window are enough to place the whole rectangle inside
        // it.
        Assert.True(Screen.Bounds.Contains(banner.Min) && Screen.Bounds.Contains(banner.Max), "the banner inside the window");
        Moment("path found");

        var over = RunFixture.Run(STEP.GAMEOVER);
        // The server does not hold this run, so both calls are answered from here, once each. The
        // first answer carries a GAMEOVER run, which brings up the summary, and the second closes
        // the run with no rewards.
        Sandbox.Faults.Once("therift.quit", Fault.Body(RunFixture.Answer("therift.quit", new { TheRift = over })));
        Sandbox.Faults.Once("therift.end", Fault.Body(RunFixture.Answer("therift.end", new { Rewards = Array.Empty<object>() })));
        Click("settings");
        Click("Forfeit current rift");
        Click("Yes");
        UntilSeen("Run over");
        Until(() => RiftMng.Instance.CurrentRift!.Step == STEP.NO_RUN, what: "the run ended");
        Click("Back");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true }, what: "the Rift's hub");
    });

    [Journey]
    public void AStagesModifiersMarkTheirSlots() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var run = RunFixture.Run(STEP.PLAY);
        // Two sets of modifiers, with slots counted from 0: a hidden win rate on slot 3, then a
        // level taken from slot 4, a switch ban on slot 1 and a power loss on slot 5.
        run["stage"] = new
        {
            id = (int)STAGE.VARIABLE,
            nb = 3,
            nb_fights = 2,
            stage_variables_sets = new object[]
            {
                new { id = (int)WEATHER.SANDSTORM, stage_variables = new[] { Modifier(STAGE_VARIABLE.HIDDEN_WINRATE, 3, 0) } },
                new
                {
                    id = 12,
                    stage_variables = new[]
                    {
                        Modifier(STAGE_VARIABLE.EVO_DOWN, 4, 1),
                        Modifier(STAGE_VARIABLE.SWITCH, 1, 0),
                        Modifier(STAGE_VARIABLE.POWER_DOWN, 5, 5),
                    },
                },
            },
        };
        var scene = this.OpenRun(run);
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2.5f);

        Assert.All(scene.Rows.GetOpponentCards(), tile => Assert.True(tile.IsFaceDown && !tile.ShowsFactionAura, "a face-down card in the sandstorm"));
        // Shows that auras are drawn at all in this run, so their absence on the opponent's cards
        // comes from the sandstorm.
        Assert.Contains(scene.Rows.GetPlayerCards(), tile => tile.ShowsFactionAura);
        var lowered = scene.Rows.GetPlayerCardByPosition(4)!;
        // The loss of one level cannot take a card below its minimum. Slot 4 holds id 5, dealt two
        // levels above the minimum where its range allows, so it loses 1; a card with a single
        // level loses 0.
        Assert.Equal(Math.Min(1, lowered.Card.Level - lowered.Card.MinLevel), lowered.GetLevelMalus());
        Assert.Equal(0, scene.Rows.GetPlayerCardByPosition(3)!.GetLevelMalus());
        // The hidden rate is checked both ways: the marks must show by day and must not show
        // otherwise.
        Assert.Equal(DaytimeMng.Instance.IsDay(), Sees("???"));

        var kept = scene.Rows.GetPlayerCardByPosition(1)!;
        Assert.True(kept.NoSwitch, "the slot that keeps its card");
        // Clicking the kept card selects nothing, so no card glows as a target. The next click
        // selects slot 0 and checks the other direction.
        Click(kept);
        Assert.DoesNotContain(scene.Rows.GetPlayerCards(), tile => tile.IsGlowing);
        Click(scene.Rows.GetPlayerCardByPosition(0)!);
        Assert.False(kept.IsGlowing, "no switch onto the kept slot");
        Moment("sandstorm");
        this.AssertLegible(scene);
    });

    [Journey]
    public void TheOpponentsPerkLandsAndAFightIsLostThroughTheShield() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var run = RunFixture.Run(STEP.PLAY);
        // The fixture's 38 lives already include this perk. The screen first shows 38 + 3 = 41,
        // then drops to 38 once the perk has landed.
        run["last_ai_perk"] = new { id = (int)PERK_TYPE.LIVES_DOWN, rarity = (int)PERK_RARITY.RARE, value = 3, positions_applied = Array.Empty<int>() };
        var scene = this.OpenRun(run);
        UntilSeen("41/50");
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");

        // However the window is shaped, the perk rises from its portal and stands whole inside it.
        Until(() => scene.Node.GetAllInChildren<RiftPerkPrefab>().Any(), what: "the opponent's perk");
        var perk = scene.Node.GetAllInChildren<RiftPerkPrefab>().Single();
        Assert.All(scene.Rows.GetOpponentCards(), tile => Assert.True(perk.Node.ScreenBounds.Intersect(tile.Node.ScreenBounds).IsEmpty, "the perk beside the cards"));
        // Samples the perk about every 0.05 seconds while it rises, so that a passing overflow is
        // caught too. Empty bounds are accepted.
        for (var waited = 0f; waited < 1.5f; waited += 0.05f)
        {
            var body = perk.Node.Children[0].ScreenBounds;
            Assert.True(body.IsEmpty || (Screen.Bounds.Contains(body.Min) && Screen.Bounds.Contains(body.Max)), $"the perk at {body}, inside {Screen.Bounds}");
            Pass(0.05f);
        }

        Moment("opponent's perk");
        UntilSeen("38/50", patience: 4);
        // The perk is cleared from the run once it has been applied.
        Assert.Null(RiftMng.Instance.CurrentRift!.LastOpponentPerk);

        // Six of the eight points are the shield's.
        var lost = RunFixture.Run(STEP.PLAY);
        (lost["player_lives"], lost["player_shield"]) = (36, 0);
        // Three duels of seven are won and the damage is 8. The shield of 6 is spent first and the
        // other 2 come off the lives, 38 - 2 = 36.
        var answer = new { TheRift = lost, results = new[] { false, false, true, false, true, false, true }, damages = -8 };
        Sandbox.Faults.Once("therift.play", Fault.Body(RunFixture.Answer("therift.play", answer)));
        Click("action");
        Until(() => Sees(T._("LOST") + " 8"), what: "the lost fight's title");
        Moment("lost fight");
        Until(() => !scene.AreCardsFighting, 5);
        Assert.True(Sees("36/50"), "the lives after the shield");
        // Compares whole texts, so the 6 within "36/50" does not count; only the old shield's
        // figure standing alone would fail.
        Assert.DoesNotContain("6", VisibleTexts());
    });

    /// <summary>
    /// Counts texts that consist of the title alone, ignoring case, so a sentence that mentions the
    /// mode is left out.
    /// </summary>
    private static int PrismaticTitles() => VisibleTexts().Count(text => text.Equals(T._("Prismatic mode"), StringComparison.OrdinalIgnoreCase));

    private static object Modifier(STAGE_VARIABLE id, int slot, int value) =>
        new { id = (int)id, id_affects_position = slot, affects_player = true, value };

    /// <summary>
    /// Puts a run in place as an answer would. The data must be updated first, because ProcessStep
    /// draws the run that the client holds at that moment.
    /// </summary>
    private static void Show(RiftScene scene, string run, bool newStage = false)
    {
        RiftMng.Instance.UpdateRiftData(Data.Parse(run));
        scene.ProcessStep(newStage);
    }
}
