/*
 * Gives command lines to Options.Parse and compares the whole resulting record, or the message of
 * the UsageException when the line is wrong.
 */
namespace Quellix.Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void Reads_every_option_and_a_link()
    {
        // A value may follow as the next argument or after an equals sign, where only the first
        // one separates: --config=a=b.json names the file a=b.json.
        var options = Options.Parse(["--data-dir", "my saves", "--config=a=b.json", "--size", "1024x768", "game://open?a=b"]);

        var expected = new Options { DataDir = "my saves", ConfigFile = "a=b.json", DeepLink = "game://open?a=b" };
        Assert.Equal(expected with { Size = (1024, 768) }, options);
        Assert.Equal(new Options { ShowHelp = true, ShowVersion = true }, Options.Parse(["--help", "--version"]));
    }

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--config", "--config needs a value")]
    [InlineData("--data-dir --help", "--data-dir needs a value")]
    [InlineData("--size 1280", "\"1280\"")]
    [InlineData("--size 0x720", "\"0x720\"")]
    [InlineData("--size 99999999999x720", "WxH")]
    [InlineData("saves", "\"saves\"")]
    [InlineData("game://open game://again", "game://again")]
    public void Names_what_is_wrong_in_one_line(string commandLine, string complaint)
    {
        // Splitting at spaces makes each word one argument. The eleven-digit width is too large
        // for an int and must still end in a usage message, not an overflow.
        var message = Assert.Throws<UsageException>(() => Options.Parse(commandLine.Split(' '))).Message;

        Assert.Contains(complaint, message);
        Assert.DoesNotContain('\n', message);
    }
}
