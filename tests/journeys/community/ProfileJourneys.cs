namespace Quellix.Journeys;

/// <summary>The player's own profile, opened from the home avatar.</summary>
public sealed class ProfileJourneys : Journey
{
    [Journey]
    public void TheOwnProfileCopiesTheIdAndShowsTheGrade()
    {
        var account = this.ReachHome(PreparedAccount.Veteran);
        Click("my profile");
        UntilSeen("My profile");
        Moment("profile");

        Click("player id");
        UntilSeen("Copied");
        Assert.Equal(account.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Platform.Clipboard);

        Click("Grade");
        UntilSeen("required for next rank");
        Moment("grade");
        Click("Settings");
        UntilSeen("2. Enter a password");
        Moment("settings");
    }
}
