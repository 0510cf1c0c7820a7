/*
 * Opens the run screen on runs built by RunFixture and scripts the answer to the next call of a
 * given name, as a refusal, a silence or a full body. An answer has to be set before the click
 * that sends the call, and the client then animates the step that the answer carries. After a
 * refusal or a silence the journeys repeat the move or try another, which proves that the screen
 * was really given back. Two of the journeys end in ThenRestart, which checks the hub against the
 * sandbox.
 */
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using Quellix.Sandbox.Api;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>
/// The player's moves on the run screen, answered as the server would answer them: each answer is animated and dispatched,
/// and each refusal or silence gives the screen back as it was before the move.
/// </summary>
public sealed class RunActionsJourneys : Journey
{
    /// <summary>
    /// What the player reads when a call gets no answer, as opposed to a refusal, which shows the
    /// server's own words.
    /// </summary>
    private const string ConnectionError = "Connection error, please check your internet connection and try again";

    [Journey]
    public void APickTakesItsSlotAndARefusedOneGivesTheOfferBack()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PICK, picks: 3));
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, what: "the offer");
        Pass(2);

        Sandbox.Faults.Once("therift.pick", Fault.Error("That card has been taken."));
        // Choosing an offer sends nothing yet: the player's cards glow as possible places, and the
        // click on a slot makes the call that is refused.
        Click(scene.Rows.GetCardsToPick().First());
        Assert.All(scene.Rows.GetPlayerCards(), tile => Assert.True(tile.IsGlowing));
        Click(scene.Rows.GetPlayerCardByPosition(2)!);
        UntilSeen("That card has been taken.");
        Click("OK");
        Assert.True(RunFixture.Offers("Skip"), "the skip, given back");

        var offered = RunFixture.Cards[200];
        var run = RunFixture.Run(STEP.PERKS, perks: true);
        // The answer's hand carries the card in slot 2 under ID 300. Waiting for that ID shows
        // that the tile took the answer's data, and CurrentCharacterID then ties it to the
        // catalogue card.
        run["player_hand"] = RunFixture.HandWith(2, offered, 300);
        Sandbox.Faults.Once("therift.pick", Fault.Body(RunFixture.Answer("therift.pick", new { TheRift = run })));
        Click(scene.Rows.GetCardsToPick().First());
        Click(scene.Rows.GetPlayerCardByPosition(2)!);
        Until(() => scene.Rows.GetPlayerCardByPosition(2)?.Card.ID == 300, what: "the picked card in its slot");
        Until(() => scene.Rows.GetPerksToPick().Count() == 3, what: "the perks");
        Pass(2);
        Assert.Equal(offered.Id, scene.Rows.GetPlayerCardByPosition(2)!.CurrentCharacterID);
        Assert.True(Sees("Locked"), "the perk step's button");
        Moment("picked");
    }

    [Journey]
    public void ARefusedPerkLeavesThePerksToChooseFrom()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PERKS, perks: true));
        Until(() => scene.Rows.GetPerksToPick().Count() == 3, what: "the perks");
        Pass(2.5f);

        // No answer at all, after a perk and its target in slot 4 were chosen: both choices must
        // be dropped, or the next click would be taken for a target.
        Sandbox.Faults.Once("therift.perk", Fault.NoAnswer);
        Click(scene.Rows.GetPerksToPick().First());
        Click(scene.Rows.GetPlayerCardByPosition(4)!);
        UntilSeen(ConnectionError);
        Click("OK");

        // The perk can be chosen again, this time without a target.
        var shield = scene.Rows.GetPerksToPick().ElementAt(1);
        var run = RunFixture.Run(STEP.PLAY);
        // A value set apart from the fixture's own run, so that seeing 11 shows the answer was
        // applied.
        run["player_shield"] = 11;
        Sandbox.Faults.Once("therift.perk", Fault.Body(RunFixture.Answer("therift.perk", new { TheRift = run })));
        Click(shield);
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the next fight");
        Pass(2);
        Assert.True(Sees("11"), "the new shield");
        Assert.True(CanClick("action"), "the fight");
    }

    [Journey]
    public void AFightIsPlayedFromTheAnswerAndARefusedOnePlaysNothing()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PLAY));
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2);

        Sandbox.Faults.Once("therift.play", Fault.Error("The arena is closed."));
        Click("action");
        UntilSeen("The arena is closed.");
        Click("OK");
        Assert.True(CanClick("action"), "the fight, given back");
        // The refusal must leave the step at PLAY and start no playback, since the fight is played
        // from the results in an answer.
        Assert.Equal(STEP.PLAY, RiftMng.Instance.CurrentRift!.Step);
        Assert.False(scene.AreCardsFighting);

        var run = RunFixture.Run(STEP.PICK, picks: 3);
        run["ai_lives"] = 12;
        // Five duels of seven are won, so the title reads as a win with the 12 damages. The 12 in
        // ai_lives is a separate figure: the lives left after the hit.
        var answer = new { TheRift = run, results = new[] { true, true, false, true, false, true, true }, damages = 12 };
        Sandbox.Faults.Once("therift.play", Fault.Body(RunFixture.Answer("therift.play", answer)));
        Click("action");
        Until(() => scene.AreCardsFighting, what: "the playback");
        Assert.True(Sees("Watch the fight"), "the fight's line");
        Until(() => Sees(T._("WIN") + " 12"), what: "the won fight's title");
        Moment("won fight");
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, what: "the offer after the fight");
        Assert.True(Sees("12/30") || Sees("12"), "the opponent's lives after the hit");

        // Fights follow one another at the same step.
        for (var fight = 0; fight < 2; fight++)
        {
            var again = RunFixture.Run(STEP.PLAY);
            // Gives 10 lives for the first of these fights and 6 for the second.
            again["ai_lives"] = 10 - 4 * fight;
            var next = new { TheRift = again, results = new[] { true, true, false, true, false, true, true }, damages = 4 };
            Sandbox.Faults.Once("therift.play", Fault.Body(RunFixture.Answer("therift.play", next)));
            // The fight before left the client at a pick, so the first pass puts it back at PLAY
            // by hand and redraws. The second pass needs neither, as the answer to the first
            // already says PLAY.
            if (fight == 0)
                RiftMng.Instance.UpdateRiftData(Data.Parse(RunFixture.Json(new { step = (int)STEP.PLAY })));
            if (fight == 0)
                scene.ProcessStep(false);
            Until(() => CanClick("action"), what: "the next fight");
            Click("action");
            Until(() => scene.AreCardsFighting, what: $"playback {fight + 2}");
            // The playback must end before the next pass, whose wait for fighting cards would
            // otherwise be met by this same fight.
            Until(() => !scene.AreCardsFighting, 10);
        }
    }

    /// <summary>
    /// A rest is left through one button and one call. Silence must give the button back with its
    /// label, and the answered retry must lead on to the fight.
    /// </summary>
    [Journey]
    public void AStationEndsWithItsButtonAndGivesItBackWhenUnanswered()
    {
        this.OpenRun(RunFixture.Run(STEP.REST));
        Pass(1);
        Assert.True(SeesLike("You have been healed of {0}{1}{2} HP"), "the rest's line");

        Sandbox.Faults.Once("therift.pause", Fault.NoAnswer);
        Click("action");
        UntilSeen(ConnectionError);
        Click("OK");
        Assert.True(RunFixture.Offers("Rest"), "the rest, given back");

        Sandbox.Faults.Once("therift.pause", Fault.Body(RunFixture.Answer("therift.pause", new { TheRift = RunFixture.Run(STEP.PLAY) })));
        Click("action");
        Until(() => CanClick("action"), what: "the fight after the rest");
    }

    [Journey]
    public void TheEndOfARunShowsItsRewardsAndARefusedEndStillLeadsHome() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        // Set before the screen opens, because a finished run asks for its end by itself, without
        // a click.
        Sandbox.Faults.Once("therift.end", Fault.Error("The run cannot end yet."));
        this.OpenRun(RunFixture.Run(STEP.GAMEOVER));
        UntilSeen("The run cannot end yet.");
        Click("OK");
        Assert.True(Sees("Run over"), "the summary");
        // A refused end leaves the run at GAMEOVER while the summary still offers the way back;
        // the accepted end further down moves it to NO_RUN.
        Assert.Equal(STEP.GAMEOVER, RiftMng.Instance.CurrentRift!.Step);
        Click("Back");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true }, what: "the Rift's hub");

        // Two kinds of reward with different numbers, so that the 240 on the screen and the 35 in
        // RiftXpWon cannot be taken for one another.
        var rewards = new { Rewards = new object[] { new { type = "didevir", value = 240 }, new { type = "theriftxp", value = 35 } } };
        Sandbox.Faults.Once("therift.end", Fault.Body(RunFixture.Answer("therift.end", rewards)));
        RiftMng.Instance.UpdateRiftData(Data.Parse(RunFixture.Json(RunFixture.Run(STEP.GAMEOVER))));
        ScenesMng.Instance.ShowRift();
        Until(() => RiftScene.Instance is { IsRunning: true }, what: "the run screen");
        UntilSeen("240");
        Assert.Equal(35, RiftScene.Instance!.ResultInRiftUI.RiftXpWon);
        Assert.Equal(STEP.NO_RUN, RiftMng.Instance.CurrentRift!.Step);

        Sandbox.Faults.Once("spot.shareExternal", Fault.Error("Sharing is resting."));
        Click("Share");
        UntilSeen("Sharing is resting.");
        Click("OK");
        Assert.True(CanClick("Share"), "the share, given back");
        var me = Sandbox.Prepared(PreparedAccount.Regular);
        // Raises the count to at least 1, so 0 becomes 1 and 3 stays 3. The refusal was used up by
        // the first share, so the sandbox itself answers the next one.
        Sandbox.Arrange(world => me.Rift.RunsStarted = Math.Max(1, me.Rift.RunsStarted));
        Click("Share");
        UntilSeen("Shared !");
        // The shared result is looked for in the sandbox's club history, under player ID 0 with
        // the player's name in the text.
        Assert.Contains(Sandbox.World.Club.History, line => line.PlayerId == 0 && line.Message.StartsWith($"{me.Name} shared a Rift result", StringComparison.Ordinal));
        Moment("game over");
        Click("Back");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true }, what: "the Rift's hub");
    });

    [Journey]
    public void AnOfferedLeaderIsChosenAgainAndPlacedAndOculusOffersAreSkipped() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var leaders = Catalogue.Default.Cards.Where(card => card.IsLeader).Take(3).ToList();
        var run = RunFixture.Run(STEP.PICK_LEADER);
        // The three leaders get the IDs 200, 201 and 202 and the offer places 0, 1 and 2.
        run["picks"] = leaders.Select((card, offer) => RunFixture.Card(card, 200 + offer, offer));
        var scene = this.OpenRun(run);
        Until(() => scene.Rows.GetCardsToPick().Count() == leaders.Count, what: "the leaders on offer");
        Pass(2);
        Assert.True(Sees("Pick a leader or skip"), "the leader's line");
        Moment("leaders on offer");
        this.AssertLegible(scene);

        // Tapped twice, an offer is let go again and nothing glows.
        var offer = scene.Rows.GetCardsToPick().First();
        Click(offer);
        Assert.All(scene.Rows.GetPlayerCards(), tile => Assert.True(tile.IsGlowing));
        // The second tap undoes the choice, so the offer has to be clicked once more below before
        // the slot is, or the slot's click would place nothing.
        Click(offer);
        Assert.DoesNotContain(scene.Rows.GetPlayerCards(), tile => tile.IsGlowing);

        var placed = RunFixture.Run(STEP.PICK_OCULUS, picks: 2);
        // The leader comes back in slot 6, the slot clicked, and the same answer already carries
        // the Oculus offer as the next step.
        placed["player_hand"] = RunFixture.HandWith(6, leaders[0], 300);
        Sandbox.Faults.Once("therift.pickLeader", Fault.Body(RunFixture.Answer("therift.pickLeader", new { TheRift = placed })));
        Click(offer);
        Click(scene.Rows.GetPlayerCardByPosition(6)!);
        Until(() => scene.Rows.GetPlayerCardByPosition(6)?.Card.IsLeader == true, what: "the leader in its slot");
        UntilSeen("Pick an Oculus or skip");
        Until(() => RunFixture.Offers("Skip"), what: "the Oculus offer's skip");
        Moment("leader placed");

        Sandbox.Faults.Once("therift.pickOculus", Fault.Body(RunFixture.Answer("therift.pickOculus", new { TheRift = RunFixture.Run(STEP.PLAY) })));
        // At this step the action button is the skip.
        Click("action");
        Until(() => CanClick("action"), what: "the fight after the skip");
        // Skipping is a move of its own and must reach the server as a pickOculus call, not just
        // close the offer on the screen.
        Assert.Contains(Sandbox.Calls.Names, name => name == "therift.pickOculus");
    });
}
