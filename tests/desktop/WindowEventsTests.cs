namespace Quellix.Desktop.Tests;

public class WindowEventsTests
{
    [Theory]
    [InlineData(false, true, 1, 1)]
    [InlineData(true, false, 1, 1)]
    [InlineData(false, false, 0, 0)]
    [InlineData(false, false, 1, 0)]
    [InlineData(false, false, 2, 2)]
    [InlineData(true, true, 2, 2)]
    [InlineData(false, true, 3, 1)]
    public void A_press_and_release_between_two_polls_still_reaches_the_game(bool wasDown, bool isDown, int heard, int changes) =>
        Assert.Equal(changes, WindowEvents.ButtonChanges(wasDown, isDown, heard));
}
