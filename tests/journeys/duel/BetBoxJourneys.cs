using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Sandbox.Duels;
using Quellix.Sandbox.Duels.Rules;
using Quellix.Sandbox.Rooms;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The bet box: stakes, fury and overdose, the weathers that bend them, and a play that the server refuses.</summary>
public class BetBoxJourneys : Journey
{
    private static readonly DuelPlan LongDuel = new()
    {
        PlayerStarts = true,
        Life = 40,
        OpponentLife = 40,
        Bot = new() { Gestures = false },
    };

    private static int HudGrumz => BattleScene.Instance!.PlayerInBattleUI.DisplayedGrumz;

    [Journey]
    public void FuryIsStakedAndTheDuelGoesOnToItsEnd()
    {
        // Its ability asks for a bet above 5, which the card marks as met or not.
        this.ReachDuel(LongDuel with { Hand = DuelPlan.Cards("Filtra") });
        var box = this.OpenBetBox(0);
        Assert.Equal(12, HudGrumz);
        Click("Grumz 5", box);
        Moment("below-the-condition");
        Click("Grumz 6", box);
        Moment("above-the-condition");

        // The info box gives the stake back, and the way back from it opens the bet box afresh.
        Click("info", box);
        UntilShown<InfoBoxUI>();
        Assert.Equal(12, HudGrumz);
        Press(Key.Escape);
        box = UntilShown<GrumzBoxUI>();
        Assert.Equal(12, HudGrumz);

        Click("Grumz 12", box);
        Assert.Equal(0, HudGrumz);
        Assert.Contains("grumz_note_12", Heard);
        Click("Fury", box);
        Moment("fury-flaring", settle: 0.12f);
        Assert.Contains(Heard, clip => clip.StartsWith("fight_fury_", StringComparison.Ordinal));
        Assert.Equal(0, HudGrumz);
        Moment("fury");

        // Switched off, fury leaves the stake where it made room for its cost.
        Click("Fury", box);
        Assert.Equal(3, HudGrumz);
        Moment("fury-dying", settle: 0.3f);
        Click("Fury", box);
        Click("Grumz 10", box);
        Assert.Equal(0, HudGrumz);
        Click("Play", box);
        AssertPlayed(grumz: 9, fury: true);

        for (var slot = 1; slot < 4; slot++)
            this.PlayCard(slot);
        this.UntilStep(BattleStep.Result);
    }

    [Journey]
    public void OverdoseIsAFreeSwitch()
    {
        this.ReachDuel(LongDuel with { Hand = DuelPlan.Cards("Doctor Surfeit") });
        Pass(2);
        var box = this.OpenBetBox(1);
        Assert.False(Sees("Fury", box));

        Click("Overdose", box);
        Moment("overdose-flaring", settle: 0.12f);
        Assert.Contains("fight_overdose", Heard);
        Assert.Equal(12, HudGrumz);
        Click("Grumz 12", box);
        Moment("overdose");
        Assert.Equal(0, HudGrumz);

        Click("Overdose", box);
        Click("Overdose", box);
        Click("Play", box);
        AssertPlayed(grumz: 12, fury: true);
    }

    [Journey]
    public void TheWindAsksForAMinimumBet()
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        SignIn(account);
        Sandbox.StartDuel(account, LongDuel with { Weather = Weather.Of(WeatherKind.Wind) }, Mode.FreeFight);
        Launch();
        SettingsMng.Instance.CurrentFreeGrumzIndex = 1;
        Click("Skip");
        this.UntilStep(BattleStep.PlayCard);

        // The free Grumz is staked from the start, and counts in the minimum that the player is told of.
        var box = this.OpenBetBox(0);
        Click("Grumz 13", box);
        Assert.Contains("grumz_note_13", Heard);
        Assert.Equal(0, HudGrumz);
        Click("Grumz 2", box);
        Click("Play", box);
        UntilSeen(T._("You must play at least {0} grumz", 3));
        Moment("below-the-wind");
        Click("OK");
        Assert.Empty(Sandbox.Calls.Named("battles.play"));

        // The info box plays without a stake, which the server refuses in this wind.
        Click("info", box);
        Click("Play", BattleScene.Instance!.CardInBattleZoomedUI.InfoBoxUI);
        UntilSeen(SandboxSays("In this wind you must bet at least 2 Grumz."));
        Click("OK");
        Assert.Equal(13, HudGrumz);

        box = this.OpenBetBox(0);
        Click("Grumz 3", box);
        Click("Play", box);
        AssertPlayed(grumz: 2, fury: false);
    }

    [Journey]
    public void ARefusedPlayGivesTheGrumzBack()
    {
        this.ReachDuel(LongDuel);
        Sandbox.Faults.Once("battles.play", Fault.Error("This round is over."));
        var box = this.OpenBetBox(0);
        Click("Grumz 5", box);
        Click("Fury", box);
        Assert.Equal(4, HudGrumz);
        Click("Play", box);
        UntilSeen("This round is over.");
        Moment("refused");
        Assert.Equal(12, HudGrumz);
        Click("OK");

        // A play that gets no answer at all is given back as well.
        Sandbox.Faults.Once("battles.play", Fault.NoAnswer);
        this.PlayCard(0, bet: 3);
        UntilSeen("Connection error, please check your internet connection and try again");
        Assert.Equal((12, false), (HudGrumz, BattleMng.Instance.IsPlayCardLocked));
        Click("OK");

        this.PlayCard(0, bet: 5);
        AssertPlayed(grumz: 5, fury: false);
        this.UntilStep(BattleStep.PostRound);
    }

    [Journey]
    public void ABlizzardForbidsFury()
    {
        this.ReachDuel(LongDuel with { Weather = Weather.Of(WeatherKind.Blizzard) });
        var box = this.OpenBetBox(0);
        Moment("blizzard", settle: 2);
        var fury = Visible<SlabButton>(box).Single(button => button.Icon?.Picture == Resources.Pictures.Get("icons/fury-gray"));
        Assert.False(fury.Interactable);
        Click("Grumz 4", box);
        Click("Play", box);
        AssertPlayed(grumz: 4, fury: false);
    }

    [Journey]
    public void AStrongAuroraRaisesWhatFuryCosts()
    {
        // Stronger than any drawn: fury costs five, and the stake makes room for them.
        this.ReachDuel(LongDuel with { Weather = new Weather(WeatherKind.AuroraBorealis, 2) });
        var box = this.OpenBetBox(0);
        Click("Grumz 10", box);
        Click("Fury", box);
        Moment("aurora");
        Assert.Equal(0, HudGrumz);
        Click("Grumz 8", box);
        Assert.Equal(0, HudGrumz);
        Click("Grumz 6", box);
        Assert.Equal(1, HudGrumz);
        Click("Play", box);
        AssertPlayed(grumz: 6, fury: true);
    }

    /// <summary>Waits until the server has taken the play, which keeps the next one locked.</summary>
    private void AssertPlayed(int grumz, bool fury)
    {
        Until(() => !API.IsProcessingRequests && BattleMng.Instance.IsPlayCardLocked, what: "the play to be accepted");
        var play = Sandbox.Calls.Named("battles.play")[^1].Params;
        Assert.Equal((grumz, fury), ((int)play["grumz"]!, (bool)play["fury"]!));
    }
}
