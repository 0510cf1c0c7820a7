/*
 * Runs the whole list of awkward texts through a deck's name and through two search fields. A name
 * must either be saved alike on client and server or be refused with a visible reason. The
 * collection's search must show just the cards the journey expects, while the cauldron's is only
 * typed into.
 */
using Quellix.Net;
using Quellix.Sandbox.Decks;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Every hostile text, typed where what a player types is kept and shown again.</summary>
public sealed class HostileTextJourneys : Journey
{
    [Journey]
    public void ADeckKeepsWhateverNameItIsGivenOrSaysWhyNot()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        var builder = this.OpenCollection().DeckbuilderUI;
        this.UntilDeckShown(8);
        var deck = builder.GetEditingDeck();
        foreach (var text in HostileText.All)
        {
            Click("rename", builder);
            Type(text);
            // Read back from the field rather than taken from the sample, since the field decides
            // what it holds, and trimmed because the saved name is compared without outer spaces.
            var typed = Visible<TextField>(GenericPopupView.Instance)[0].Text.Trim();
            Click("Yes", GenericPopupView.Instance);
            Click("Save", builder);
            Until(() => !API.IsProcessingRequests);
            // A sample of one space trims to length 0 and lands here, as does a name over the
            // limit; the pop-up must be closed before the next rename.
            if (typed.Length is 0 or > DeckService.MaxNameLength)
            {
                var why = SandboxSays($"A deck's name has 1 to {DeckService.MaxNameLength} characters.");
                Assert.True(Sees(why, GenericPopupView.Instance), $"\"{typed}\" was refused in silence.");
                Click("OK", GenericPopupView.Instance);
                continue;
            }

            // The edited mark clears once the save is taken in; only then are the server's copy
            // and the client's compared.
            Until(() => !deck.IsEdited(), what: $"the deck saved as \"{typed}\"");
            Assert.Equal(typed, Sandbox.World.Run(() => account.Decks.Single(held => held.Id == deck.ID).Name));
            Assert.Equal(typed, deck.Name);
        }
    }

    [Journey]
    public void SearchesTakeAnyTextAsItIs()
    {
        this.ReachHome(PreparedAccount.Veteran);
        var view = this.OpenCollection();
        foreach (var text in HostileText.All)
        {
            // The search is never cleared between samples, so each text must replace the one
            // before.
            Type(view.FiltersUI.SearchInputField, text);
            Assert.Equal(view.Expected(), view.Shown());
        }

        Click("back", view);
        this.UntilHome();
        var workshop = this.OpenCauldron();
        var search = Visible<TextField>(workshop)[0];
        foreach (var text in HostileText.All)
            Type(search, text);
        Moment("searched", settle: 1);
    }
}
