/*
 * Pins how TolvikText turns raw values and server markup into the text that players see: money,
 * countdowns, English ordinals, links, sprites and simple HTML. The tables compare exact strings,
 * so a changed space or tag fails a row. The test of typed tags goes through Message and RichText
 * to check the text as it ends up on screen.
 */
using Quellix.Community;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class TolvikTextTests : OfflineGame
{
    /// <summary>
    /// Grouping uses a no-break space and still applies to 9999 and to the negative -12345. Larger
    /// amounts are cut, not rounded, so 19999999 gives 19M.
    /// </summary>
    [Theory]
    [InlineData(-12345, "-12\u00A0345")]
    [InlineData(9999, "9\u00A0999")]
    [InlineData(10999, "10<size=32>K</size>")]
    [InlineData(1234567, "1<size=32>M</size>")]
    [InlineData(19999999, "19<size=32>M</size>")]
    [InlineData(99999999, "99<size=32>M</size>")]
    [InlineData(999999999, "999<size=32>M</size>")]
    [InlineData(long.MaxValue, "9\u00A0223<size=32>Q</size>")]
    [InlineData(2500000000000000, "2<size=32>Q</size>")]
    public void Money_is_grouped_then_abbreviated(long amount, string text) =>
        Assert.Equal(text, TolvikText.GetMoneyNumber(amount, 32));

    /// <summary>
    /// 190800 seconds are 2 * 86400 + 5 * 3600, hence 2d 05h with days on, while 90000 with days
    /// off stays at 25h. A size of -1 writes no size tags, and an end in the past shows zero.
    /// </summary>
    [Theory]
    [InlineData(-5, false, -1, false, "00m 00s")]
    [InlineData(247, false, -1, true, "04m 07s")]
    [InlineData(90000, false, -1, false, "25h 00m")]
    [InlineData(86400, false, -1, true, "1d")]
    [InlineData(190800, false, 24, true, "2<size=24>d</size> 05<size=24>h</size>")]
    [InlineData(18540, true, 28, false, "5<size=28> hours</size> 9<size=28> minutes</size>")]
    public void A_count_down_shows_its_two_largest_units(long seconds, bool full, int size, bool days, string text) =>
        Assert.Equal(text, TolvikText.GetTimerTextFromTimestamp(TolvikUtils.Timestamp + seconds, full, size, days));

    /// <summary>
    /// 11, 12 and 13 take "th" in spite of their last digit, and so do 111, 112 and 1013.
    /// </summary>
    [Theory]
    [InlineData("st", 1, 21, 101)]
    [InlineData("nd", 2, 102)]
    [InlineData("rd", 3, 23)]
    [InlineData("th", -1, 0, 4, 11, 12, 13, 20, 111, 112, 1013)]
    public void Ordinals_follow_English(string suffix, params int[] positions) =>
        Assert.All(positions, position => Assert.Equal(suffix, TolvikText.GetRankText(position)));

    // "Qm9i" is "Bob", and "QWw" is "Al" without its padding.
    [Theory]
    [InlineData("hi player:4:Qm9i and guild::QWw!", "hi Bob and Al")]
    [InlineData("(player:4:Qm9i at 12:30:00", "(player:4:Qm9i at 12:30:00")]
    [InlineData("spotpost:42:Qm9i", "<link=\"spotpost:42\"><color=#FEAD01>Bob</color></link>")]
    [InlineData("forummessage:7:31:Qm9i", "<link=\"forummessage:7:31\"><color=#FEAD01>Bob</color></link>")]
    [InlineData("forummessage:7&x=\":31:Qm9i spotpost::Qm9i", "forummessage:7&x=\":31:Qm9i spotpost::Qm9i")]
    [InlineData("clan:999:QWw character:99999999999:QWw", "clan:999:QWw character:99999999999:QWw")]
    [InlineData("[tagging]5[/tagging]&nbsp;[tagging]abc[/tagging]", "5 [tagging]abc[/tagging]")]
    [InlineData("icon:goldensavage icon:knightblaze", "<sprite name=goldensavage> <sprite name=knight>")]
    public void Server_markup_is_expanded(string text, string expanded) =>
        Assert.Equal(expanded, TolvikText.GenerateLinksWithTag(text));

    [Fact]
    public void Tags_that_a_player_typed_show_literally()
    {
        const string Typed = "<size=900>big";
        // The tag comes once in clear and once as the Base64 name of a link, because decoding
        // could bring a live tag back. Plain strips live tags, so both copies survive only as
        // literal characters.
        var message = new Message(new Data(new JsonMap { ["body"] = $"{Typed} spotpost:1:{TolvikText.Base64Encode(Typed)}" }));

        Assert.Equal($"{Typed} {Typed}", RichText.Plain(message.Body));
    }

    [Fact]
    public void Html_keeps_its_breaks_and_link_texts() =>
        Assert.Equal("a\nb <b>c</b>", TolvikText.HTMLToString("<p>a<br />b <a href=\"x\"><b>c</b></a></p>"));
}
