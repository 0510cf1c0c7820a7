using Quellix.UI;
using static Quellix.Records.TutorialConfig;

namespace Quellix.Journeys;

/// <summary>The guides' bubbles and hands over a screen.</summary>
public sealed class TutorialOverlayJourneys : Journey
{
    [Journey]
    public void AScriptIsClickedThroughInOrder()
    {
        var guest = Sandbox.CreateGuest();
        Sandbox.Arrange(_ => guest.IsFightDone = true);
        this.ReachHome(guest);
        var overlay = TutorialView.Instance;
        var help = Visible<SlabButton>().Single(button => button.Label.Text == "Help").Node.ScreenBounds.Center;
        var pointing = new TutorialLine(
            1, "The rules are in here.", NPC.TESSOM, POSITION.BOTTOM_LEFT,
            cursor: CURSOR.HAND_FROM_UNDER, waitForAction: WAITFORACTION.START_TOUCHING_SCREEN);
        overlay.StartTutorial(
        [
            new(2, "Come and meet the others.", NPC.DRAVEL, POSITION.BOTTOM_RIGHT, ACTION.DISCORD_POPUP),
            new(0, "Welcome to the city! I will show you around before your first fight.", NPC.MIRVA, POSITION.TOP_RIGHT),
            pointing.SetCursorPos([help, Vector2.Zero]),
        ]);

        Moment("guide");
        Assert.True(Sees("Welcome to the city!") && Sees("Mirva", overlay) && !CanClick("Help"));
        Click("Next");

        Moment("hands");
        Assert.True(Sees("The rules are in here.") && !Sees("Next", overlay));
        Assert.Equal(2, Hands());
        ClickAt(help);
        Assert.Equal(0, Hands());

        UntilSeen("Come and meet the others.");
        Press(Key.Return);
        UntilSeen($"Welcome to Zembra City {guest.Name}!");
        Assert.False(overlay.IsRunning);

        int Hands() => Visible<Image>(overlay).Count(image => image.Node.Parent!.Name == "hand");
    }
}
