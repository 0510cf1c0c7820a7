/*
 * Takes a new player through the first fight to the Dojo, and a veteran through a lesson given up
 * halfway. The first journey needs a fresh launch, because the locks and the count of 0 lessons
 * hold only for someone who has done none. PlayThroughGuides carries the first fight to its result
 * by answering the guides and playing cards in turn. The second journey checks that leaving a
 * lesson also stops its guide.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>A new player's first steps: the first fight, then the Dojo's lessons.</summary>
public sealed class DojoJourneys : Journey
{
    /// <summary>
    /// In seconds: the limit for the first fight's moves, and again for its result to come up.
    /// </summary>
    private const float DuelPatience = 180;

    [Journey]
    public void ANewPlayerFightsTheFirstDuelThenTakesALesson()
    {
        Launch();
        Until(() => CanClick("New player"));
        Click("New player");
        this.UntilStep(BattleStep.PlayCard);
        Moment("first-fight", settle: 1);
        PlayThroughGuides();
        Moment("first-result", settle: 2);

        // Back from the first fight, the Dojo's room comes up with its first lesson to take.
        Click("Back");
        var room = this.UntilRoomWithPlayers();
        Assert.Equal(ModesConfig.TUTORIAL, room.Room!.IDBattleRule);
        Assert.True(Sees("1. Betting Grumz", room));
        Assert.True(SeesAsWritten($"0/{TutorialOrder.LessonsShown}", room), "lessons counted over those on show");
        Moment("dojo", settle: 1);

        // Until five lessons are done, only the Dojo and training are open: the others look locked and say why.
        Click("back", room);
        Until(() => RoomView.Running is null);
        // More than two cards are awaited because two modes are open from the start, and the
        // locked ones are what is being checked.
        Until(() => Visible<ModePrefab>().Count > 2, what: "the modes");
        Pass(1);
        foreach (var card in Visible<ModePrefab>())
        {
            var opens = card.Mode.ID is ModesConfig.TUTORIAL or ModesConfig.TRAINING;
            // The lock has to be visible, as a card may hold a hidden one.
            var locked = card.Node.GetAllInChildren<Image>().Exists(image => image.Node.Name == "lock" && IsVisible(image));
            // Exactly one of the two must hold: the tutorial mode opens and has no lock, and mode
            // 1 has a lock and does not open.
            Assert.True(opens != locked, $"mode {card.Mode.ID} locked: {locked}");
            if (!opens)
                Assert.True(SeesAsWritten($"{T._("Dojo")} 0/{TutorialOrder.LessonsShown}", card), $"mode {card.Mode.ID} says why");
        }

        Moment("locked modes");
        Click("mode 1");
        Assert.True(Sees("Finish the base five tutorials first", GenericPopupView.Instance));
        Click("OK", GenericPopupView.Instance);
        // The click on a locked mode explains itself and must not open a room behind the popup.
        Assert.Null(RoomView.Running);
        room = this.OpenRoom("mode 6");
        Click("Challenge", room.PlayersInRoomLayout.Children.Select(line => line.Get<PlayerInRoomPrefab>()!)
            .First(line => line.Player.Name == "1. Betting Grumz"));
        this.UntilStep(BattleStep.PlayCard);
        Moment("lesson", settle: 1);
    }

    [Journey]
    public void ALessonForfeitedHalfwaySilencesItsGuide()
    {
        this.ReachHome(PreparedAccount.Veteran);
        var room = this.OpenRoom("mode 6");
        Click("Challenge", room.PlayersInRoomLayout.Children.Select(line => line.Get<PlayerInRoomPrefab>()!)
            .First(line => line.Player.Name == "3. Clan Bonuses"));
        this.UntilStep(BattleStep.PlayCard);
        // The guide must be speaking before the forfeit, or finding it silent afterwards would
        // prove nothing.
        Until(() => TutorialView.Instance.IsRunning);

        Click("settings");
        Click("Forfeit the fight");
        this.UntilStep(BattleStep.Result);
        Until(() => BattleScene.Instance!.ResultUI.IsRunning);
        Assert.False(TutorialView.Instance.IsRunning);
        Assert.False(IsVisible(BattleScene.Instance!.TutorialBtn));
        Click("Back");
        this.UntilRoomWithPlayers();
    }

    // The guides speak between the moves; each card is played as soon as it may be.
    private void PlayThroughGuides()
    {
        // The next card to play, 0 to 3; after the fourth, the loop only answers guides or lets
        // time pass.
        var slot = 0;
        var until = Clock.GetUtcNow().AddSeconds(DuelPatience);
        // While there is no battle scene the step is null, which differs from Result, so the loop
        // goes on.
        while (BattleScene.Instance?.CurrentStep != BattleStep.Result)
        {
            // Turns a fight that never ends into a failure instead of an endless loop.
            Assert.True(Clock.GetUtcNow() < until, "the first fight ends");
            // The order matters: a guide's Next comes first, then a touch for a guide that shows
            // no Next, and a card is played only when no guide is running.
            if (CanClick("Next", TutorialView.Instance))
                Click("Next", TutorialView.Instance);
            else if (TutorialView.Instance.IsRunning)
                ClickAt(Screen.Bounds.Center);
            else if (DuelSteps.IsMyTurn() && slot < 4)
                this.PlayCard(slot++);
            else
                Pass(0.5f);
        }

        // The result step is reached before its screen runs. A popup may lie over it and is
        // closed, so that the caller can click Back.
        Until(() => BattleScene.Instance!.ResultUI.IsRunning, DuelPatience);
        if (GenericPopupView.Instance.IsShown)
            Click("OK", GenericPopupView.Instance);
    }
}
