/*
 * Runs scripts on the tutorial overlay above the home screen and checks their order, their
 * pointing hands and the place of Next. Both journeys bring in a guest whose first fight is marked
 * as done, then hand StartTutorial a list of lines. The first plays one script through a click, a
 * touch and a key to the popup that follows it. The second compares a short and a long line at the
 * same corner.
 */
using Quellix.App;
using Quellix.UI;
using static Quellix.Records.TutorialConfig;

namespace Quellix.Journeys;

/// <summary>The guides' bubbles and hands over a screen.</summary>
public sealed class TutorialOverlayJourneys : Journey
{
    // Lines of the game's own scripts, so that they read in every language.
    private const string FirstLine = "To win a battle, at least 4 of your 7 cards must win.";
    private const string PointingLine = "Go, pick a character!";
    private const string LongLine =
        "When an opponent accepts your challenge, four characters come out of your deck......and four come out of the opponent's deck. And then... things get serious!";

    private const string LastLine = "Every type of Perk comes in different rarities. The rarer the Perk, the more benefits it has!";

    [Journey]
    public void AScriptIsClickedThroughInOrder()
    {
        var guest = Sandbox.CreateGuest();
        Sandbox.Arrange(_ => guest.IsFightDone = true);
        this.ReachHome(guest);
        var overlay = TutorialView.Instance;
        // Measured before the script starts, since this is where the hand will point and where the
        // touch has to land.
        var help = Visible<SlabButton>().Single(button => button.Label.Text == T._("Help")).Node.ScreenBounds.Center;
        var pointing = new TutorialLine(
            1, PointingLine, NPC.TESSOM, POSITION.BOTTOM_LEFT,
            cursor: CURSOR.HAND_FROM_UNDER, waitForAction: WAITFORACTION.START_TOUCHING_SCREEN);
        // The lines are passed as 2, 0, 1 and expected as 0, 1, 2, so their number decides the
        // order and not their place in the list.
        overlay.StartTutorial(
        [
            new(2, LastLine, NPC.DRAVEL, POSITION.BOTTOM_RIGHT, ACTION.DISCORD_POPUP),
            new(0, FirstLine, NPC.MIRVA, POSITION.TOP_RIGHT),
            pointing.SetCursorPos([help, Vector2.Zero]),
        ]);

        Moment("guide");
        Assert.True(Sees(FirstLine) && Sees("Mirva", overlay) && !CanClick("Help"));
        Click("Next");

        Moment("hands");
        // This line waits for a touch, so it offers no Next. It was given two cursor positions,
        // hence two hands, and both must go once the screen is touched.
        Assert.True(Sees(PointingLine) && !Sees("Next", overlay));
        Assert.Equal(2, Hands());
        ClickAt(help);
        Assert.Equal(0, Hands());

        UntilSeen(LastLine);
        // Dismissing the last line sets off its action, the popup awaited next.
        Press(Key.Return);
        // The welcome names the city and the player in every language.
        Until(() => VisibleTexts().Exists(text => text.Contains("ZEMBRA CITY", StringComparison.Ordinal) && text.Contains(guest.Name, StringComparison.Ordinal)),
            what: "the community's welcome");
        Assert.False(overlay.IsRunning);

        int Hands() => Visible<Image>(overlay).Count(image => image.Node.Parent!.Name == "hand");
    }

    [Journey]
    public void NextStaysInOnePlaceWhateverTheLengthOfTheLine()
    {
        var guest = Sandbox.CreateGuest();
        Sandbox.Arrange(_ => guest.IsFightDone = true);
        this.ReachHome(guest);
        var places = new List<Vector2>();
        foreach (var position in (POSITION[])[POSITION.TOP_RIGHT, POSITION.BOTTOM_LEFT])
        {
            TutorialView.Instance.StartTutorial([new(0, PointingLine, NPC.MIRVA, position), new(1, LongLine, NPC.MIRVA, position)]);
            foreach (var line in (string[])[PointingLine, LongLine])
            {
                UntilSeen(line);
                Pass(0.5f);
                // Notes where Next is before Return moves the script on; a missing button fails
                // with its own message.
                places.Add(Clickable("Next", TutorialView.Instance) ?? throw new InvalidOperationException("No Next to click."));
                Press(Key.Return);
            }

            // The last two entries belong to the short and the long line of this corner. The
            // corners are not compared with each other, as Next may differ between them.
            Assert.True(Vector2.Distance(places[^2], places[^1]) < 1, $"Next moved from {places[^2]} to {places[^1]}.");
        }
    }
}
