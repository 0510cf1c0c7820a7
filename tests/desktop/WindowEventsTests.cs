/*
 * Feeds ButtonMerge scripted polls and checks how many button changes it passes on. Each script is
 * split into polls, each poll into a state and a count, and the test adds up the returned flips
 * while tracking the button as the engine would see it.
 */
namespace Quellix.Desktop.Tests;

public class WindowEventsTests
{
    // Each poll is the window's state of the button and how often the server heard it change since the last poll.
    [Theory]
    [InlineData("down 0, up 0, up 0", 2)]
    [InlineData("down 1, up 1, up 0", 2)]
    [InlineData("up 2, up 0", 2)]
    [InlineData("up 2, down 0, up 0, up 0", 2)]
    [InlineData("up 1, up 1, up 0", 2)]
    [InlineData("down 0, down 2, up 0, up 0", 2)]
    [InlineData("up 1, up 0, up 0", 2)]
    [InlineData("up 4, up 0, up 2, up 0", 6)]
    [InlineData("down 1, down 0, down 0", 1)]
    [InlineData("up 0, up 0", 0)]
    public void Every_press_and_release_reaches_the_game_once_however_the_polls_split_them(string polls, int changes)
    {
        var merge = new ButtonMerge();
        var (fed, engineDown) = (0, false);
        foreach (var poll in polls.Split(", "))
        {
            var (state, heard) = (poll.Split(' ')[0], int.Parse(poll.Split(' ')[1]));
            var flips = merge.Changes(state == "down", heard);
            fed += flips;
            // An odd number of flips leaves the button reversed and an even number leaves it as it
            // was, so "up 2" is a whole click within one poll.
            engineDown ^= flips % 2 == 1;
        }

        Assert.Equal(changes, fed);
        // The total alone could hide a stuck button, so the tracked state must also match the last
        // poll.
        Assert.Equal(polls.EndsWith("down 0", StringComparison.Ordinal), engineDown);
    }
}
