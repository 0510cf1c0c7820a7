/*
 * Checks the counter whose new text rolls in over the old one. The label holds both texts on two
 * lines while its position moves, then the new text alone at rest. The constructor puts the
 * counter on an open page, and the tests move time on in halves of the effect's duration.
 */
using Quellix.Progression.Slots;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class SlotTextEffectTests : OfflineGame
{
    private readonly SlotTextEffect counter = new(30, Color.White);

    public SlotTextEffectTests() => Scenes.Open(Ui.Page(counter.Width(200)));

    [Fact]
    public void ANewTextRollsInOverTheOldOneAndTheSameTextChangesNothing()
    {
        counter.SetText("1");
        Assert.Equal(("1", false), (counter.Label.Text, counter.IsRolling));

        counter.SetText("2");
        Assert.Equal("2\n1", counter.Label.Text);
        Pass(SlotTextEffect.Duration / 2);
        var halfway = counter.Label.Node.AnchoredPosition.Y;
        // Setting the same text midway must not restart the roll, so both label and position stay
        // as they were.
        counter.SetText("2");
        Assert.Equal(("2\n1", halfway), (counter.Label.Text, counter.Label.Node.AnchoredPosition.Y));
        Assert.True(halfway > 0, "The old line is on its way down.");

        // Half a roll is left; four halves run well past its end.
        for (var frame = 0; frame < 4; frame++)
            Pass(SlotTextEffect.Duration / 2);
        Assert.Equal(("2", false, 0f), (counter.Label.Text, counter.IsRolling, counter.Label.Node.AnchoredPosition.Y));
    }

    [Fact]
    public void AChangeMadeOutOfSightShowsAtOnce()
    {
        counter.SetText("1");
        counter.SetActive(false);
        counter.SetText("5");
        // A change made while inactive must not be saved up as a roll for the moment the counter
        // shows again.
        counter.SetActive(true);

        Assert.Equal(("5", false), (counter.Label.Text, counter.IsRolling));
    }
}
