/*
 * Opens a pop-up and fills its grid with the cards that the server names as the quick battle deck.
 */
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>Shows the deck that the queue will play with.</summary>
public sealed class DeckInMatchmakingView : Component
{
    private const float CardWidth = 180;
    private const float CardHeight = 252;

    private MotionPopup motionPopup = null!;
    private Node deckLayout = null!;

    public static DeckInMatchmakingView Instance => Sole<DeckInMatchmakingView>();

    public void Show()
    {
        // Empties the grid before asking, because the answer only adds cards to what is there.
        ClearCards();
        motionPopup.Show();
        // The pop-up is already open when the answer arrives. Errors are shown first, and the
        // records are read in either case.
        API.DoSingleApiCall(new APICall("battles.quickBattleDeck", null, (data, errors) =>
        {
            errors.ShowIfAny();
            foreach (var card in data.GetRecords("CharactersList", entry => new CardInDeck(entry)))
                deckLayout.Add(new CardUIPrefab(CardWidth)).SetCard(card, 0, RarityConfig.STATE_REGULAR);
        }));
    }

    /// <summary>
    /// Hands ClearCards to the pop-up as a callback instead of clearing the grid here, ahead of the
    /// hiding.
    /// </summary>
    public void Hide() => motionPopup.Hide(ClearCards);

    public void ClearCards() => deckLayout.DestroyChildren();

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Your deck", TypeSize.Heading), Hide, width: 1500,
                Ui.Scroll(Ui.Grid(new Vector2(CardWidth, CardHeight), Space.Medium).As(out deckLayout)).Height(560))
            .As(out motionPopup));
}
