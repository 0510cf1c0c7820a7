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
    private const string ConnectionError = "Connection error, please check your internet connection and try again";

    [Journey]
    public void APickTakesItsSlotAndARefusedOneGivesTheOfferBack()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PICK, picks: 3));
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, what: "the offer");
        Pass(2);

        Sandbox.Faults.Once("therift.pick", Fault.Error("That card has been taken."));
        Click(scene.Rows.GetCardsToPick().First());
        Assert.All(scene.Rows.GetPlayerCards(), tile => Assert.True(tile.IsGlowing));
        Click(scene.Rows.GetPlayerCardByPosition(2)!);
        UntilSeen("That card has been taken.");
        Click("OK");
        Assert.True(CanClick("Skip"), "the skip, given back");

        var offered = RunFixture.Cards[200];
        var run = RunFixture.Run(STEP.PERKS, perks: true);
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

        Sandbox.Faults.Once("therift.perk", Fault.NoAnswer);
        Click(scene.Rows.GetPerksToPick().First());
        Click(scene.Rows.GetPlayerCardByPosition(4)!);
        UntilSeen(ConnectionError);
        Click("OK");

        // The perk can be chosen again, this time without a target.
        var shield = scene.Rows.GetPerksToPick().ElementAt(1);
        var run = RunFixture.Run(STEP.PLAY);
        run["player_shield"] = 11;
        Sandbox.Faults.Once("therift.perk", Fault.Body(RunFixture.Answer("therift.perk", new { TheRift = run })));
        Click(shield);
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the next fight");
        Pass(2);
        Assert.True(Sees("11"), "the new shield");
        Assert.True(CanClick("Fight"), "the fight");
    }

    [Journey]
    public void AFightIsPlayedFromTheAnswerAndARefusedOnePlaysNothing()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PLAY));
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2);

        Sandbox.Faults.Once("therift.play", Fault.Error("The arena is closed."));
        Click("Fight");
        UntilSeen("The arena is closed.");
        Click("OK");
        Assert.True(CanClick("Fight"), "the fight, given back");
        Assert.Equal(STEP.PLAY, RiftMng.Instance.CurrentRift!.Step);
        Assert.False(scene.AreCardsFighting);

        var run = RunFixture.Run(STEP.PICK, picks: 3);
        run["ai_lives"] = 12;
        var answer = new { TheRift = run, results = new[] { true, true, false, true, false, true, true }, damages = 12 };
        Sandbox.Faults.Once("therift.play", Fault.Body(RunFixture.Answer("therift.play", answer)));
        Click("Fight");
        Until(() => scene.AreCardsFighting, what: "the playback");
        Assert.True(Sees("Watch the fight"), "the fight's line");
        Until(() => Sees(T._("WIN") + " 12"), what: "the won fight's title");
        Moment("won fight");
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, what: "the offer after the fight");
        Assert.True(Sees("12/30") || Sees("12"), "the opponent's lives after the hit");
    }

    [Journey]
    public void AStationEndsWithItsButtonAndGivesItBackWhenUnanswered()
    {
        this.OpenRun(RunFixture.Run(STEP.REST));
        Pass(1);
        Assert.True(Sees("You have been healed of"), "the rest's line");

        Sandbox.Faults.Once("therift.pause", Fault.NoAnswer);
        Click("Rest");
        UntilSeen(ConnectionError);
        Click("OK");
        Assert.True(CanClick("Rest"), "the rest, given back");

        Sandbox.Faults.Once("therift.pause", Fault.Body(RunFixture.Answer("therift.pause", new { TheRift = RunFixture.Run(STEP.PLAY) })));
        Click("Rest");
        Until(() => CanClick("Fight"), what: "the fight after the rest");
    }

    [Journey]
    public void TheEndOfARunShowsItsRewardsAndARefusedEndStillLeadsHome()
    {
        Sandbox.Faults.Once("therift.end", Fault.Error("The run cannot end yet."));
        this.OpenRun(RunFixture.Run(STEP.GAMEOVER));
        UntilSeen("The run cannot end yet.");
        Click("OK");
        Assert.True(Sees("Run over"), "the summary");
        Assert.Equal(STEP.GAMEOVER, RiftMng.Instance.CurrentRift!.Step);
        Click("Back");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true }, what: "the Rift's hub");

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
        Sandbox.Faults.Once("spot.shareExternal", Fault.Body(RunFixture.Answer("spot.shareExternal", new { })));
        Click("Share");
        UntilSeen("Shared !");
        Moment("game over");
        Click("Back");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true }, what: "the Rift's hub");
    }
}
