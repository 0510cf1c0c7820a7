/*
 * Checks what Player and ClientParams make of server data: nested profile keys, the best avatar
 * frame, certificate serials, the poll state and the bank clock. Records are built straight from
 * Data, and the clock test also moves game time forward with Pass.
 */
using Quellix.UI;

namespace Quellix.Tests;

public sealed class PlayerTests : OfflineGame
{
    [Fact]
    public void Nested_keys_fill_the_profile()
    {
        // The name inside Tutorial wins over the top-level one that follows it, and "best" is put
        // ahead of the frames the data lists.
        var player = new Player(Data.Parse("""
            {"Tutorial":{"name":"Coach"},"name":"bot7","status":"admin","certificationLevel":1,"Club":{"name":"Owls"},
             "rankings":{"vov":{"league":4}},"hallsOfFame":{"vov":{"rank":12}},"availableAvatarFrames":["none"]}
            """));
        // An empty array where an object is expected must leave the league of 4 from the first
        // fill alone.
        player.SetData(Data.Parse("""{"rankings":{"vov":[]}}"""));

        Assert.Equal(("Coach", true, 5, 4), (player.Name, player.IsNPC, player.CertificationLevel, player.VOVleague));
        Assert.Equal(("Owls", 12, null), (player.Club?.Name, player.HallOfFame?.VOVHOF?.Rank, player.HallOfFame?.SurvivorHOF));
        Assert.Equal(["best", "none"], player.AvailableAvatarFrames);
    }

    /// <summary>
    /// The grade is looked at first, so Eternal wins at level 3. Otherwise level 1000 is the
    /// threshold, and 999 still gives "none".
    /// </summary>
    [Theory]
    [InlineData("Eternal", 3, "eternal")]
    [InlineData("titan", 1000, "lvl1000")]
    [InlineData("titan", 999, "none")]
    public void The_best_frame_follows_grade_then_level(string grade, int level, string frame) =>
        Assert.Equal(frame, new Player(new Data(new JsonMap { ["grade"] = grade, ["level"] = level })).GetBestFrame());

    /// <summary>
    /// A serial of 12 is beyond the first ten and gives 0, the same result as having no certificate
    /// for the card.
    /// </summary>
    [Theory]
    [InlineData(7, 12, 7)]
    [InlineData(0, 12)]
    [InlineData(0)]
    public void Only_the_first_ten_serials_are_shown(int expected, params int[] serials)
    {
        // Serial 1 belongs to card 2, so it would be the wrong minimum if the card were not
        // compared.
        var player = new Player(hidden: true) { ImmortalCertificates = [Certificate(card: 2, serial: 1)] };
        player.ImmortalCertificates.AddRange(serials.Select(serial => Certificate(card: 5, serial)));

        Assert.Equal(expected, player.GetMinNumberCertificateForCard(5));

        static ImmortalCertificate Certificate(int card, int serial) =>
            new(new Data(new JsonMap { ["id_character"] = card, ["serial"] = serial }));
    }

    [Fact]
    public void An_unanswered_poll_is_still_a_poll()
    {
        // The presence of the poll key makes HasPoll true, and its value false means not done. The
        // text key "2" becomes the integer index 2.
        var parameters = new ClientParams(Data.Parse("""{"poll":false,"evoCostTable":{"2":500}}"""));

        Assert.Equal((true, false, 500), (parameters.HasPoll, parameters.HasDonePoll, parameters.EvoCostTable[2]));
        Assert.False(new ClientParams(new Data()).HasPoll);
    }

    [Theory]
    [InlineData(1000, 100)]
    [InlineData(-1000, 400)]
    public void The_bank_clock_fires_three_seconds_after_its_step(int anchorIn, int stepIn)
    {
        var config = new JsonMap { ["timestampNextDailyRefresh"] = TolvikUtils.Timestamp + anchorIn };
        var parameters = new ClientParams(new Data(config));
        Assert.False(parameters.IsNowTimeToRefreshBankValues());

        // With a step 100 seconds away, the clock is still silent at 102 and fires at 103.
        Pass(stepIn + 2);
        Assert.False(parameters.IsNowTimeToRefreshBankValues());

        Pass(1);
        Assert.True(parameters.IsNowTimeToRefreshBankValues());
        // The call that returns true uses up the signal, so asking again at the same moment gives
        // false.
        Assert.False(parameters.IsNowTimeToRefreshBankValues());
    }
}
