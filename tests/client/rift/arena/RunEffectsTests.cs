using Quellix.App;
using Quellix.Content;
using Quellix.Rifts.Arena;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class RunEffectsTests : OfflineGame
{
    private readonly RiftFXsUI fx;

    public RunEffectsTests()
    {
        // Cards 1 and 2 are the player's, 3 the opponent's; 4 has no tile.
        fx = new RiftFXsUI(id => id switch
        {
            1 or 2 => (new Vector3(-300, -200, 0), true),
            3 => (new Vector3(300, 200, 0), false),
            _ => null,
        });
        Scenes.Open(Ui.Page(new CoroutinesMng(), new SoundMng(), fx));
    }

    private List<Label> Texts => [.. fx.Node.GetAllInChildren<Label>().Where(label => label.Text.StartsWith('+'))];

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
        Assert.Equal(75, fading.Node.Position.Y, 1);
        Assert.InRange(fading.Alpha, 0.4f, 0.6f);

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
        Assert.Equal([("one", new Vector3(-375, -125, 0))], Bubbles());
        Run(2.3);
        Assert.Equal([("two", new Vector3(375, 125, 0))], Bubbles());
        Run(2.3);
        Assert.Empty(Bubbles());
        Run(3);
        Assert.Empty(Bubbles());
    }

    private List<(string, Vector3)> Bubbles() =>
        [.. fx.Node.GetAllInChildren<Duel.FightDialogUI>().Select(bubble =>
            (bubble.Node.GetAllInChildren<Label>().Single().Text, bubble.Node.Position))];

    private void Run(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds * 50); frame++)
            Pass(0.02);
    }
}
