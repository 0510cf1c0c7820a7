using Quellix.App;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class GenericPopupTests : OfflineGame
{
    private readonly GenericPopupView popup = new();

    public GenericPopupTests() => Scenes.Open(Ui.Page(new CoroutinesMng(), new SoundMng(), popup));

    [Fact]
    public void AMessageOnScreenIsNotOpenedAgainButAQuestionOrAnotherMessageIs()
    {
        popup.Show("Wait!", "Select at least one clan to pick");
        var opened = popup.Openings;
        popup.Show("Wait!", "Select at least one clan to pick");
        Assert.Equal(opened, popup.Openings);

        // Answers of their own make the same words a new question; other words replace the message.
        var answered = 0;
        popup.Show("Wait!", "Select at least one clan to pick", () => answered++);
        Assert.Equal(opened + 1, popup.Openings);
        popup.OnYes();
        Assert.Equal(1, answered);

        popup.Show("Wait!", "Select at least one clan to pick");
        popup.Show("Wait!", "This clan is banned");
        Assert.Equal(opened + 3, popup.Openings);

        // Only the message named is withdrawn.
        popup.Withdraw("Wait!", "Select at least one clan to pick");
        Assert.True(popup.IsShown);
        popup.Withdraw("Wait!", "This clan is banned");
        Assert.False(popup.IsShown);

        // Once closed, the same message opens again.
        popup.Show("Wait!", "This clan is banned");
        Assert.Equal(opened + 4, popup.Openings);
    }
}
