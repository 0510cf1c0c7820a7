/*
 * Checks the floating texts and speech bubbles that RiftFXsUI adds to its node tree. The
 * constructor gives the view two callbacks, one that maps a card id to a position and a side and
 * one that reports whether cards are hushed, and opens a page around it. A test spawns a text or
 * plays a dialogue, lets time go by with Run, and then reads the labels or bubbles still in the
 * tree through Texts and Bubbles.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Rifts.Arena;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class RunEffectsTests : OfflineGame
{
    private readonly RiftFXsUI fx;
    /// <summary>
    /// Read through the callback given to fx, so a test can change it while a dialogue is playing
    /// and the view sees the new value the next time it asks.
    /// </summary>
    private bool hushed;

    public RunEffectsTests()
    {
        // Cards 1 and 2 are the player's, 3 the opponent's; 4 has no tile; 5 and 6 stand at the screen's right and left ends.
        fx = new RiftFXsUI(id => id switch
        {
            1 or 2 => (new Vector3(-300, -200, 0), true),
            3 => (new Vector3(300, 200, 0), false),
            5 => (new Vector3(Screen.Bounds.Max.X - 200, 200, 0), false),
            6 => (new Vector3(Screen.Bounds.Min.X + 200, -200, 0), true),
            _ => null,
        }, () => hushed);
        Scenes.Open(Ui.Page(new CoroutinesMng(), new SoundMng(), fx));
    }

    /// <summary>
    /// The tree is searched anew on each read, and a label counts only if its text starts with a
    /// plus, so a text spawned without one would go unnoticed by these tests.
    /// </summary>
    private List<Label> Texts => [.. fx.Node.GetAllInChildren<Label>().Where(label => label.Text.StartsWith('+'))];

    /// <summary>
    /// No frame passes between spawning and reading, so the colours must be set by the spawn call
    /// itself. PERFECT stands for the kinds without a style of their own: it comes out in
    /// Palette.Paper with a clear underlay.
    /// </summary>
    [Fact]
    public void EachKindOfTextHasItsColourAndUnderlayAndAnOtherKindKeepsTheStyles()
    {
        fx.SpawnFadingText("+1", true, TEXT_COLOR.HIT_LIFE, Vector3.Zero, 1, 1);
        fx.SpawnFadingText("+2", true, TEXT_COLOR.INCREASE, Vector3.Zero, 1, 1);
        fx.SpawnFadingText("+3", true, TEXT_COLOR.PERFECT, Vector3.Zero, 1, 1);

        Assert.Equal([(RiftFXsUI.HitLifeColor, Color.White), (RiftFXsUI.IncreaseColor, Color.Black), (Palette.Paper, Color.Clear)],
            Texts.Select(label => (label.Color, label.UnderlayColor)));
    }

    [Fact]
    public void AFadingTextDriftsDownAndGoesWhileAStaticTextStaysWhereItArrives()
    {
        fx.SpawnFadingText("+5", goUp: false, TEXT_COLOR.DECREASE, new Vector3(100, 100, 0), 1, 1);
        var stayer = fx.SpawnStaticText("+6", goUp: true, TEXT_COLOR.NORMAL, new Vector3(100, 100, 0), 1, 1);
        Run(0.5);
        var fading = Texts.Single(label => label.Text == "+5");
        // Half a second has moved the text from 100 down to 75, and its alpha is about half gone
        // by then.
        Assert.Equal(75, fading.Node.Position.Y, 1);
        Assert.InRange(fading.Alpha, 0.4f, 0.6f);

        // Brings the total to 1.1 seconds, by which time the fading text has left the tree. The
        // static one has come to rest 50 above its start, opaque and at full scale.
        Run(0.6);
        Assert.Equal(["+6"], Texts.Select(label => label.Text));
        Assert.Equal((150f, 1f, 1f), (stayer.Node.Position.Y, stayer.Alpha, stayer.Node.Scale.Y));
    }

    [Fact]
    public void ADialogueShowsOneBubbleALineBesideItsSpeakerMirroredForTheOpponentAndStopsAtATileless()
    {
        var dialog = new CharacterDialogue(Data.Parse("""
            {"id":8,"Lines":[{"characterInTheRiftID":1,"text":"one"},{"characterInTheRiftID":3,"text":"two"},
                             {"characterInTheRiftID":4,"text":"three"},{"characterInTheRiftID":2,"text":"four"}]}
            """));

        fx.PlayDialog(dialog, 4);
        Run(0.1);
        Assert.Empty(Bubbles());

        fx.PlayDialog(dialog, 0);
        Run(1);
        // Card 1 stands at (-300, -200) and its bubble 75 further left and 75 higher. For card 3,
        // on the opponent's side at (300, 200), both offsets change sign, which gives (375, 125).
        Assert.Equal([("one", new Vector3(-375, -125, 0))], Bubbles());
        Run(2.3);
        Assert.Equal([("two", new Vector3(375, 125, 0))], Bubbles());
        Run(2.3);
        // The third speaker, card 4, gets null from the lookup. The fourth line belongs to card 2,
        // which has a tile, yet it does not appear in the next three seconds either: the dialogue
        // ends there and does not skip ahead.
        Assert.Empty(Bubbles());
        Run(3);
        Assert.Empty(Bubbles());
    }

    [Fact]
    public void ABubbleAtTheScreensEndSlidesItsBoxInsideWithItsTailStillOnTheSpeaker()
    {
        var dialog = new CharacterDialogue(Data.Parse("""
            {"id":9,"Lines":[{"characterInTheRiftID":5,"text":"A line long enough to need the widest box that a bubble has."},
                             {"characterInTheRiftID":6,"text":"And an answer from the other end of the table, as long."}]}
            """));

        fx.PlayDialog(dialog, 0);
        Run(1);
        // One turn for each line. Single also checks that the earlier bubble is gone before the
        // next is measured, and the Run at the end carries on to the next speaker.
        foreach (var _ in dialog.Lines!)
        {
            var bubble = fx.Node.GetAllInChildren<Duel.FightDialogUI>().Single();
            // The first image under the bubble is taken as its box and the last as its tail, so
            // adding or reordering images in the bubble changes what is measured here.
            var (box, tail) = (bubble.Node.GetAllInChildren<Image>().First().Node.ScreenBounds, bubble.Node.GetAllInChildren<Image>().Last().Node.ScreenBounds);
            Assert.True(Screen.Bounds.Contains(box.Min) && Screen.Bounds.Contains(box.Max), $"the box at {box}");
            Assert.InRange(bubble.Node.Position.X, box.Min.X, box.Max.X);
            Assert.True(tail.Min.X >= box.Min.X && tail.Max.X <= box.Max.X, $"the tail at {tail} under the box at {box}");
            Run(2.3);
        }
    }

    [Fact]
    public void HushedCardsSayNothingAndAHushEndsADialogueUnderWay()
    {
        var dialog = new CharacterDialogue(Data.Parse("""
            {"id":10,"Lines":[{"characterInTheRiftID":1,"text":"one"},{"characterInTheRiftID":3,"text":"two"}]}
            """));

        hushed = true;
        fx.PlayDialog(dialog, 0);
        Run(1);
        Assert.Empty(Bubbles());

        hushed = false;
        fx.PlayDialog(dialog, 0);
        Run(1);
        Assert.Equal(["one"], Bubbles().Select(bubble => bubble.Item1));
        // Set while "one" is on show. After 2.3 more seconds "two" would be up, as the timing of
        // the longer dialogue above shows, but the hush has stopped it.
        hushed = true;
        Run(2.3);
        Assert.Empty(Bubbles());
    }

    private List<(string, Vector3)> Bubbles() =>
        [.. fx.Node.GetAllInChildren<Duel.FightDialogUI>().Select(bubble =>
            (bubble.Node.GetAllInChildren<Label>().Single().Text, bubble.Node.Position))];

    /// <summary>
    /// Advances in steps of 0.02 seconds, so Run(2.3) makes 115 frames. Rounding keeps a product
    /// that lands just above a whole number from adding a frame.
    /// </summary>
    private void Run(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds * 50); frame++)
            Pass(0.02);
    }
}
