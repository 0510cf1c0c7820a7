/*
 * Checks that a daily box counts as open once its JSON has the next_in key, even at 0.
 */
using Quellix.Progression;

namespace Quellix.Tests;

public class DailyBoxTests
{
    [Theory]
    [InlineData("""{"id_box":3}""", false)]
    [InlineData("""{"id_box":3,"next_in":0}""", true)]
    public void ABoxIsOpenOnceTheServerCountsDownToTheNext(string json, bool isOpen) =>
        Assert.Equal(isOpen, new DailyBox(new Data(Json.Deserialize(json))).IsOpen);
}
