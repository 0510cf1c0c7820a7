/*
 * Plays the first run's tutorial through the run screen, with the bubble, the cards and the action
 * button as its witnesses. The first journey goes from the welcome to the opponent's perk: before
 * a tap that sends a move, it queues a one-time answer for that call, so the hand, fight, offer
 * and perks that come back are fixed. Between the moves it presses Next through the talk and
 * checks the line that the tutorial stops at. The second journey writes run data straight into the
 * client and checks the line the tutorial resumes at. The private helpers find the bubble and
 * measure it against the text, cards and win chances.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using Quellix.Sandbox.Api;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>The first run's tutorial, talked through: it lets only the awaited move through, and moves on once it is done.</summary>
public sealed class RunTutorialJourneys : Journey
{
    private const int TalkBeforeTheSwitch = 9;
    /// <summary>
    /// Compared with the Order of the current line, not with a count of presses.
    /// </summary>
    private const int LineBeforeTheKnockOut = 21;

    [Journey]
    public void TheTutorialTalksThroughTheFirstFightAndWaitsForEachMove() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var run = RunFixture.Run(STEP.PLAY);
        run["stage"] = new { id = (int)STAGE.NORMAL, nb = 1, nb_fights = 1, stage_variables_sets = Array.Empty<object>() };
        var scene = this.OpenRun(run, _ =>
        {
            RiftMng.Instance.GetRiftPlayer(null);
            Until(() => RiftMng.Instance.RiftPlayer is not null, what: "the Rift profile");
        });
        var tutorial = scene.RiftTutorialUI;
        Assert.True(tutorial.IsTutorialRift(), "a first run's tutorial");
        UntilSeen(T._(RiftTutorialScript.Lines[0].TalkString));
        Pass(2);
        Moment("welcome");

        // Talking, the tutorial keeps every move out, and brings its bubble forward to say so.
        Click(scene.Rows.GetPlayerCards().First());
        Assert.DoesNotContain(scene.Rows.GetPlayerCards(), tile => tile.IsGlowing);
        Assert.True(IsReminded(), "a refused tap brings the bubble forward");
        Pass(0.5f);
        // Next's place is taken once, before the talk, and compared at each line, so a slow drift
        // would add up and be caught too.
        var next = Clickable("next");
        for (var line = 0; line < TalkBeforeTheSwitch; line++)
        {
            if (line is 3 or 7)
                Moment("line " + line);
            AssertBubbleHoldsItsText(tutorial);
            Assert.True(Vector2.Distance(next!.Value, Clickable("next")!.Value) < 1, $"Next stays where it was, at line {line}");
            if (line % 2 == 0)
                Press(Key.Return);
            else
                Click("next");
            Pass(0.1f);
        }

        // The line that waits for a switch says how to make one, and says it again to a Fight pressed too early.
        Assert.Equal(TUTORIAL_ACTION.SWITCH, tutorial.CurrentLine!.Action);
        UntilSeen(T._(RiftTutorialScript.Hints[TUTORIAL_ACTION.SWITCH]));
        AssertBubbleHoldsItsText(tutorial);
        AssertBubbleHidesNoChoice(scene);
        Assert.False(CanClick("next"), "a move, not Next, ends this line");
        Pass(1);
        Click("action");
        Assert.False(API.IsProcessingRequests, "no fight before the switch");
        Assert.True(IsReminded(), "Fight pressed too early says what to do");
        Moment("switch hint");

        var switched = RunFixture.Run(STEP.PLAY);
        switched["player_hand"] = RunFixture.HandSwitched(0, 1);
        // The answer has to be queued before the two taps below, as the second one completes the
        // switch and sends the request.
        Sandbox.Faults.Once("therift.switch", Fault.Body(RunFixture.Answer("therift.switch", new { TheRift = switched })));
        Click(scene.Rows.GetPlayerCardByPosition(0)!);
        Click(scene.Rows.GetPlayerCardByPosition(1)!);
        Until(() => tutorial.CurrentLine!.Action == TUTORIAL_ACTION.FIGHT, what: "the fight's line");
        UntilSeen(T._(RiftTutorialScript.Hints[TUTORIAL_ACTION.FIGHT]));
        // Sorted by position, the first two cards are now 2 and 1, so the hand on screen follows
        // the answer.
        Assert.Equal([2, 1], scene.Rows.GetPlayerCards().OrderBy(tile => tile.Card.Position).Take(2).Select(tile => tile.Card.ID));
        Moment("fight arrow");

        var after = RunFixture.Run(STEP.PICK, picks: 3);
        // The answers keep the stage of the opening run, its first, because the tutorial picks its
        // lines by stage number as well as by step.
        after["stage"] = run["stage"];
        var answer = new { TheRift = after, results = new[] { true, true, true, true, false, true, false }, damages = 9 };
        Sandbox.Faults.Once("therift.play", Fault.Body(RunFixture.Answer("therift.play", answer)));
        Click("action");
        UntilSeen(T._(RiftTutorialScript.Lines[11].TalkString), patience: 10);
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, what: "the offer");
        Pass(1);
        // The label alone would not prove it: the button reads Skip while it still refuses the
        // tap.
        Assert.True(scene.ActionLabel == "Skip" && !CanClick("action"), "no skip while the tutorial talks");
        Moment("after the first fight");

        TalkUntil(tutorial, TUTORIAL_ACTION.DRAW);
        var perks = RunFixture.Run(STEP.PERKS, perks: true);
        perks["stage"] = run["stage"];
        Sandbox.Faults.Once("therift.pick", Fault.Body(RunFixture.Answer("therift.pick", new { TheRift = perks })));
        Click(scene.Rows.GetCardsToPick().First());
        Click(scene.Rows.GetPlayerCardByPosition(2)!);
        Until(() => scene.Rows.GetPerksToPick().Count() == 3, what: "the perks");
        TalkUntil(tutorial, TUTORIAL_ACTION.PERK);
        Pass(1);

        // The opponent's perk of the next fight takes lives: it waits until the guide's line is read, then shows whose it is.
        var fight = RunFixture.Run(STEP.PLAY);
        (fight["stage"], fight["player_lives"]) = (run["stage"], 33);
        // The value matches the lives: 38 on screen less 5 gives the 33 that this answer already
        // carries. The old number must stay up until the perk plays.
        fight["last_ai_perk"] = new { id = (int)PERK_TYPE.LIVES_DOWN, rarity = (int)PERK_RARITY.UNCOMMON, value = 5, positions_applied = Array.Empty<int>() };
        Sandbox.Faults.Once("therift.perk", Fault.Body(RunFixture.Answer("therift.perk", new { TheRift = fight })));
        Click(scene.Rows.GetPerksToPick().ElementAt(1));
        Until(() => tutorial.CurrentLine!.Order == LineBeforeTheKnockOut, what: "the line after the perk");
        // A long pause with the line left unread, so that a perk played too early would have had
        // time to show.
        Pass(5);
        // Both halves matter: the lives on screen are still the old ones, and the client still
        // holds the perk as pending.
        Assert.True(Sees("38/50") && RiftMng.Instance.CurrentRift!.LastOpponentPerk is not null, "no perk played under the guide's line");
        Click("next");
        Until(() => scene.Node.GetAllInChildren<RiftPerkPrefab>().Any(perk => perk.IsOpponentPerk), what: "the opponent's perk");
        var opponentPerk = scene.Node.GetAllInChildren<RiftPerkPrefab>().Single(perk => perk.IsOpponentPerk);
        Pass(1.2f);
        Assert.True(Sees("Opponent", opponentPerk), "whose perk it is");
        Moment("opponent's perk");
        UntilSeen("33/50", patience: 4);
    });

    /// <summary>
    /// Presses Next while the current line is plain talk, then demands that the line it stops at
    /// waits for the given move. If the tutorial already waits for a move, nothing is pressed.
    /// </summary>
    private void TalkUntil(RiftTutorialUI tutorial, TUTORIAL_ACTION action)
    {
        while (tutorial.CurrentLine!.Action == TUTORIAL_ACTION.TALK)
        {
            Until(() => CanClick("next"), what: "Next");
            Click("next");
            Pass(0.1f);
        }

        Assert.Equal(action, tutorial.CurrentLine.Action);
    }

    /// <summary>
    /// Looked up afresh at each call. Single makes it throw unless there is exactly one tutorial on
    /// screen, with exactly one image of this name.
    /// </summary>
    private static Node Bubble() => Scenes.Root.GetAllInChildren<RiftTutorialUI>().Single().Node.GetAllInChildren<Image>()
        .Single(image => image.Node.Name == "bubble").Node;

    /// <summary>
    /// A scale above 1 is the sign of a bubble brought forward. Call it right after the refused
    /// tap: the short pass gives the scale time to start growing.
    /// </summary>
    private bool IsReminded()
    {
        Pass(0.05f);
        return Bubble().Scale.X > 1;
    }

    // What a move is chosen by stays in view while the bubble asks for it: the cards and their win chances.
    private static void AssertBubbleHidesNoChoice(RiftScene scene)
    {
        var bubble = Bubble().ScreenBounds;
        // Win chance markers and the cards of both sides; the overlap with the bubble must be
        // empty for each of them.
        var kept = scene.MiddleInfosInRiftUI.Winrates.Select(marker => marker.Node)
            .Concat(scene.Rows.GetPlayerCards().Concat(scene.Rows.GetOpponentCards()).Select(tile => tile.Node));
        Assert.All(kept, node => Assert.True(bubble.Intersect(node.ScreenBounds).IsEmpty, $"the bubble at {bubble} over {node.Path} at {node.ScreenBounds}"));
    }

    // Every line, whatever its length, lies whole inside its bubble.
    private static void AssertBubbleHoldsItsText(RiftTutorialUI tutorial)
    {
        var bubble = Bubble().ScreenBounds;
        // The bubble's text is taken to be the first visible label that overlaps it and is longer
        // than 20 characters, which passes over short captions. A tutorial line of 20 characters
        // or fewer would not be found, and First would throw.
        var text = Visible<Label>(tutorial).First(label => !label.Node.ScreenBounds.Intersect(bubble).IsEmpty && label.PlainText.Length > 20);
        Assert.False(text.Overflows, $"\"{text.PlainText}\" fits its box");
        var (box, lines) = (bubble, text.Node.ScreenBounds);
        // Both are upright rectangles, so holding two opposite corners means holding the whole
        // text.
        Assert.True(box.Contains(lines.Min) && box.Contains(lines.Max), $"\"{text.PlainText}\" at {lines} lies inside its bubble at {box}");
    }

    [Journey]
    public void AReopenedTutorialResumesAtTheLineOfItsStep()
    {
        var scene = this.OpenRun(RunFixture.Run(STEP.PICK, picks: 3), _ =>
        {
            RiftMng.Instance.GetRiftPlayer(null);
            Until(() => RiftMng.Instance.RiftPlayer is not null, what: "the Rift profile");
        });
        var tutorial = scene.RiftTutorialUI;
        (int Stage, STEP Step, int Line)[] resumes = [(1, STEP.PLAY, 0), (1, STEP.PICK, 14), (1, STEP.PERKS, 20), (2, STEP.PLAY, 22), (3, STEP.REST, 22)];
        foreach (var (stage, step, line) in resumes)
        {
            RiftMng.Instance.UpdateRiftData(Data.Parse(RunFixture.Json(new { step = (int)step, stage = new { id = (int)STAGE.NORMAL, nb = stage } })));
            tutorial.ShowTutorial();
            // Stage and step stand on both sides so that a failure names the case that broke.
            Assert.Equal((stage, step, line), (stage, step, tutorial.Order));
        }

        // Where a reopened screen finds no resume point, every move gets through until the knock-out.
        Assert.True(tutorial.CanDoAction(TUTORIAL_ACTION.DRAW) && tutorial.CanSkip(), "free play");
        RiftMng.Instance.UpdateRiftData(Data.Parse(RunFixture.Json(new { stage = new { id = (int)STAGE.NORMAL, nb = 4 } })));
        Assert.False(tutorial.IsTutorialRift(), "no tutorial past the third stage");
    }
}
