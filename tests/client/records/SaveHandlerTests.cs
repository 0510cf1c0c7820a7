/*
 * Checks that SaveHandler gathers changes in memory, writes them as one JSON object to save.mq
 * after a second, on quitting or on Flush, and reads them back after a restart. Game time moves
 * only through Pass, so each test decides when a write falls due.
 */
namespace Quellix.Tests;

public sealed class SaveHandlerTests : OfflineGame
{
    private string SaveFile => PathOf("save.mq");

    [Fact]
    public void Changes_are_written_together_after_a_second_and_read_back()
    {
        // Removing an absent key is no change: had it scheduled a write, the file would exist by
        // the check below.
        SaveHandler.RemoveValue("absent");
        Pass(1);
        SaveHandler.SetValue("volume", 1);
        SaveHandler.SetValue("volume", 2);
        Assert.False(File.Exists(SaveFile));

        Pass(1);
        Assert.Equal("""{"volume":2}""", File.ReadAllText(SaveFile));

        Restart();
        Assert.Equal(2, SaveHandler.GetValue<int>("volume", 9));
        Assert.True(SaveHandler.GetValue<bool>("absent", true));
    }

    [Fact]
    public void Quitting_writes_what_is_pending()
    {
        SaveHandler.SetValue("rated", true);
        Game.Quit();

        Assert.Equal("""{"rated":true}""", File.ReadAllText(SaveFile));
    }

    [Fact]
    public void A_failed_write_is_tried_again_without_a_further_change()
    {
        // A directory at the file's path makes the write fail. Once it is gone, the value must
        // still be pending and reach the disk without another SetValue.
        Directory.CreateDirectory(SaveFile);
        SaveHandler.SetValue("name", "x");
        Pass(1);

        Directory.Delete(SaveFile);
        Pass(1);
        Assert.Equal("""{"name":"x"}""", File.ReadAllText(SaveFile));
    }

    /// <summary>
    /// An array is valid JSON but no store of keys, so it is dropped just like cut-off text.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"cut")]
    public void An_unusable_file_is_an_empty_store(string content)
    {
        File.WriteAllText(SaveFile, content);
        SaveHandler.SetValue("a", 1);
        SaveHandler.Flush();

        Assert.Equal("""{"a":1}""", File.ReadAllText(SaveFile));
    }
}
