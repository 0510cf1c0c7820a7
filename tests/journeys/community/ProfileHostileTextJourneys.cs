/*
 * Types each text of HostileText.All first as the biography and then as the name of one account,
 * within a single session. Answer submits a text and returns it as the field held it, and
 * AnsweredWithError must follow to read and close the resulting pop-up. Accepted text has to be
 * stored as typed, and a refused name has to leave the old one.
 */
using Quellix.Community;
using Quellix.Net;
using Quellix.Sandbox.Accounts;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Every hostile text, typed into the profile's biography and name.</summary>
public sealed class ProfileHostileTextJourneys : Journey
{
    private const int MaxBioLength = 500;

    [Journey]
    public void ABiographyAndANameKeepWhateverIsTypedOrSayWhyNot()
    {
        var account = Sandbox.Prepared(PreparedAccount.Veteran);
        // The editors stay locked without a password, so one is set before the settings open.
        Sandbox.Arrange(_ => account.PasswordHash = Passwords.Hash("kept-secret"));
        this.ReachHome(PreparedAccount.Veteran);
        Click("my profile");
        Click("Settings");
        UntilSeen("Biography");
        foreach (var text in HostileText.All)
        {
            var bio = Answer("Biography Edit", text);
            // Only length excuses a refusal: 501 characters may be refused, 500 may not.
            if (AnsweredWithError())
                Assert.True(bio.Length > MaxBioLength, $"\"{bio}\" was refused as a biography.");
            else
                Assert.Equal(bio, account.Bio);

            var before = account.Name;
            var name = Answer("Username Edit", text).Trim();
            if (!AnsweredWithError())
                Until(() => account.Name == name, what: $"the name \"{name}\"");
            else
                Assert.Equal(before, account.Name);
        }

        Moment("after", settle: 1);
    }

    private string Answer(string button, string text)
    {
        Click(button);
        Type(text);
        // Read before confirming, because the field may hold something other than what was typed.
        var typed = Visible<TextField>(GenericPopupView.Instance)[0].Text;
        Click("Yes", GenericPopupView.Instance);
        Until(() => !API.IsProcessingRequests);
        return typed;
    }

    private bool AnsweredWithError()
    {
        UntilShown<GenericPopupView>();
        var refused = Sees("Error", GenericPopupView.Instance);
        Click("OK", GenericPopupView.Instance);
        Until(() => !GenericPopupView.Instance.IsShown);
        return refused;
    }
}
