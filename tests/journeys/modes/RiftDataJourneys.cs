/*
 * Checks how RiftMng loads, keeps and drops the mode data and the current run. Answers are staged
 * before each request, and the manager is a singleton, so what one step leaves behind is what the
 * next one starts from. The run is compared by reference to tell an update from a replacement.
 */
using Quellix.App;
using Quellix.Rifts;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class RiftDataJourneys : StagedAnswerJourney
{
    private const string Run = """{"TheRift":{"id":8,"step":4,"player_lives":30,"player_hand":[{"id":1}]}}""";

    private static RiftMng Rifts => RiftMng.Instance;

    [Journey]
    public void StartUpAsksAgainForTheModeData()
    {
        // Set before signing in, because start-up asks for this data. It fails once, so answering
        // Yes repeats the request and succeeds.
        Sandbox.Faults.Once("therift.data", Fault.NoAnswer);
        SignInRegular();
        LaunchPastIntro();
        UntilSeen(ConnectionError);
        Click("Yes", GenericPopupView.Instance);
        UntilAt(ScenesConfig.SCENE_HOME);

        Assert.NotEmpty(Rifts.FirstSkill!.NextSkills);
        Assert.NotEmpty(Rifts.Factions);
        Assert.NotEmpty(Rifts.LeaderBonuses);
    }

    [Journey]
    public void ARefusalKeepsTheRunAndLogoutForgetsIt()
    {
        LaunchToHome();
        AnswerNext("therift.get", Run);
        Rifts.LoadCurrentRift(null);
        Rifts.GetRiftPlayer(null);
        UntilAnswered();
        var run = Rifts.CurrentRift!;
        Assert.NotNull(Rifts.RiftPlayer);

        var outcomes = new List<string>();
        RefuseNext("therift.get");
        Rifts.LoadCurrentRift(() => outcomes.Add("loaded"), () => outcomes.Add("refused"));
        Dismiss(Refusal);
        RefuseNext("therift.play");
        Rifts.PlayRiftRound((_, _) => outcomes.Add("played"), () => outcomes.Add("refused"));
        Dismiss(Refusal);
        Assert.Equal(["refused", "refused"], outcomes);
        Assert.Same(run, Rifts.CurrentRift);
        Assert.Equal(RiftConfig.STEP.PLAY, run.Step);

        // No run is staged this time: the held object turns to NO_RUN but keeps its 30 lives.
        Rifts.LoadCurrentRift(null);
        UntilAnswered();
        Assert.Equal((RiftConfig.STEP.NO_RUN, 30), (run.Step, run.PlayerLives));

        AnswerNext("therift.start", Run);
        Rifts.CreateNewRift(null);
        UntilAnswered();
        // A new start replaces the run, even though the staged answer is the same as before.
        Assert.NotSame(run, Rifts.CurrentRift);

        ServerMng.Instance.Logout();
        UntilAt(ScenesConfig.SCENE_LOGIN);
        Assert.Null(Rifts.CurrentRift);
        Assert.Null(Rifts.RiftPlayer);
    }
}
