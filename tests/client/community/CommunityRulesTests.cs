/*
 * Pins three text rules of the community screens: a count becomes a badge, a link becomes a page
 * address, and a chat message becomes an emote. Each case hands plain values to the code and
 * compares the whole result, so no scene is opened and no state is shared between the cases.
 */
using Quellix.Community.Chat;
using Quellix.Community.Screen;

namespace Quellix.Tests;

public sealed class CommunityRulesTests
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(-2, null)]
    [InlineData(9, "9")]
    [InlineData(10, "9+")]
    [InlineData(250, "9+")]
    public void ABadgeHidesNothingCountsToNineAndThenSaysMore(int count, string? shown) =>
        Assert.Equal(shown, CommunityView.BadgeText(count));

    /// <summary>
    /// A null path in a row means that PageOf must return null as a whole. In forummessage:41:7 the
    /// first number is the message and the second the subject, so 41 lands in id_message and 7 in
    /// id_subject.
    /// </summary>
    [Theory]
    [InlineData("spotpost:12", "/player/", "&id_spot_post=12")]
    [InlineData("forummessage:41:7", "/community/forum/", "&mode=viewsubject&id_subject=7&subject_page=0&id_message=41#41")]
    [InlineData("spotpost:12&oauth_token=x", null, null)]
    [InlineData("spotpost:", null, null)]
    [InlineData("forummessage:41:7/../../evil", null, null)]
    [InlineData("forummessage:41", null, null)]
    [InlineData("player:12", null, null)]
    [InlineData(null, null, null)]
    public void OnlyLinksOfDigitsOpenAPage(string? link, string? path, string? addition) =>
        Assert.Equal(path is null ? null : (path, addition!), CommunityLinks.PageOf(link));

    /// <summary>
    /// Being an emote and being drawable are separate: 0 and 999 parse and keep their ID but have
    /// no KnownEmote. Text that does not parse leaves EmoteID at 0.
    /// </summary>
    [Theory]
    [InlineData("@EMOTE:7", true, 7, true)]
    [InlineData(" @EMOTE: +7 ", true, 7, true)]
    [InlineData("@EMOTE:26", true, 26, true)]
    [InlineData("@EMOTE:999", true, 999, false)]
    [InlineData("@EMOTE:0", true, 0, false)]
    [InlineData("hello @EMOTE:7", false, 0, false)]
    [InlineData("@EMOTE:seven", false, 0, false)]
    [InlineData("@EMOTE:", false, 0, false)]
    [InlineData("7", false, 0, false)]
    public void OnlyTheMarkAndANumberMakeAnEmoteAndOnlyAPickedOneIsDrawn(string message, bool isEmote, int id, bool isKnown)
    {
        var line = new ChatBubble(new Data(new JsonMap { ["playerID"] = 5, ["message"] = message }));
        Assert.Equal((isEmote, id, isKnown), (line.IsEmote, line.EmoteID, line.KnownEmote is not null));
    }
}
