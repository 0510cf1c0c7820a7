/*
 * Checks the wording of profile texts: frame labels, the account setup checklist, and hall of fame
 * standings. Players and entries are built from small pieces of JSON or maps, then passed to
 * static text methods whose strings are compared in full or by their start. No scene is opened.
 */
using Quellix.Community;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class ProfileTextTests
{
    [Theory]
    [InlineData("lvl1000", "Level 1000")]
    [InlineData("divinity", "Divinity")]
    [InlineData("", "None")]
    [InlineData("none", "None")]
    [InlineData("best", "Best")]
    public void A_frame_reads_by_its_label(string frame, string label) => Assert.Equal(label, AccountSettingsUI.FrameLabel(frame));

    [Fact]
    public void The_checklist_greys_the_steps_done_and_asks_for_the_rest()
    {
        // Email and password count as done, while the false confirmation and the empty number
        // leave steps 3 and 4 open.
        var player = new Player(Data.Parse("""{"email":"a@b.c","isPasswordSet":true,"isConfirmed":false,"number":""}"""));
        var lines = AccountSettingsUI.SetupText(player).Split("\n\n");

        // A heading comes before the four steps, so step n is found at lines[n].
        Assert.Equal(5, lines.Length);
        Assert.Equal("<color=grey>1. Email address ✔</color>", lines[1]);
        Assert.Equal("<color=grey>2. Password ✔</color>", lines[2]);
        Assert.StartsWith("3. Validate your email address", lines[3]);
        Assert.StartsWith("4. (optional)", lines[4]);
    }

    /// <summary>
    /// Rank 0 makes the row pass a null entry instead of an entry ranked 0. The 12 row guards the
    /// "th" exception, as its last digit alone would give "nd".
    /// </summary>
    [Theory]
    [InlineData(1, "1 <size=24>st</size>")]
    [InlineData(22, "22 <size=24>nd</size>")]
    [InlineData(12, "12 <size=24>th</size>")]
    [InlineData(0, null)]
    public void A_standing_shows_its_rank_or_dashes_when_absent(long rank, string? expected)
    {
        var entry = rank == 0 ? null : new HOFElement(new Data(new JsonMap { ["score"] = 1200, ["rank"] = rank }));
        var (score, shown) = OtherProfileView.Standing(entry, "pts");

        Assert.Equal(expected ?? "- <size=24>th</size>", shown);
        Assert.Equal(entry is null ? "- <size=24>pts</size>" : $"{TolvikText.GetCleanNumber(1200)} <size=24>pts</size>", score);
    }

    [Fact]
    public void A_profile_without_a_hall_of_fame_reads_every_category_as_absent()
    {
        // The JSON has no hall of fame, so the null travels through ?. into Standing, which must
        // answer with dashes.
        var player = new Player(Data.Parse("""{"id":7,"name":"Ant"}"""));
        Assert.Null(player.HallOfFame);
        Assert.Equal(("- <size=24>pts</size>", "- <size=24>th</size>"), OtherProfileView.Standing(player.HallOfFame?.VOVHOF, "pts"));
    }
}
