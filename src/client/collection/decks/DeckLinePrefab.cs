/*
 * Draws one line of the deck list and passes its presses back to whoever built the list. SetDeck
 * stores the deck with its three callbacks, fetches the cards if the deck has none yet, waits for
 * each card's definition and then calls Refresh to fill in the labels. Editing takes the same
 * route through WithCards, so the edit callback receives a deck whose cards have arrived.
 * CheckCriterias and HideFormatChecker drive a separate mark for the pinned format, which Refresh
 * leaves alone.
 */
using System.Globalization;
using Quellix.App;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>One deck of a deck list: its name, size, stars, power, damage and clans. It draws once its cards are known.</summary>
public sealed partial class DeckLinePrefab : Component
{
    private Action<Deck>? deckClickedCb;
    private Action<Deck>? deckEditCb;
    private Action<Deck>? deckRemovingCb;

    public Deck Deck { get; private set; } = null!;

    public void SetDeck(Deck deck, Action<Deck>? onDeckClicked, Action<Deck>? onDeckEdit, Action<Deck>? onDeckRemoving)
    {
        (Deck, deckClickedCb, deckEditCb, deckRemovingCb) = (deck, onDeckClicked, onDeckEdit, onDeckRemoving);
        Node.Name = "deck " + deck.TemporaryName;
        // Deck must be assigned before this call, because LoadCardsData reads it, and WithCards
        // runs its callback at once when the cards are already there.
        WithCards(deck, () => LoadCardsData(Refresh));
    }

    /// <summary>Runs the callback once every card of the edit list has its definition.</summary>
    public void LoadCardsData(Action cb)
    {
        var cards = Deck.TemporaryCharacters;
        var loaded = 0;
        // With no cards there would be no card callback to count, so an empty deck has to report
        // here or its line would stay blank.
        if (cards.Count == 0)
        {
            cb();
            return;
        }

        foreach (var card in cards)
        {
            card.LoadCardData(() =>
            {
                // The callbacks share one counter: with three cards, the first two only raise it
                // to 1 and 2, and the third runs cb.
                if (++loaded == cards.Count)
                    cb();
            });
        }
    }

    public void Refresh()
    {
        // The cards and their definitions can arrive after the list was redrawn and this line
        // destroyed.
        if (IsDestroyed)
            return;

        nameText.Text = RichText.Escape(Deck.IsEdited() ? Deck.TemporaryName + "*" : Deck.Name);
        cardsCountText.Text = Number(Deck.NbCards);
        starsText.Text = Number(Deck.Stars);
        powerText.Text = Number(Deck.Power);
        damagesText.Text = Number(Deck.Damages);
        ShowClans();
        selectedImg.SetActive(Deck.IsCurrent);
        deleteBtn.SetActive(!Deck.IsCurrent);
    }

    public void OnClick() => deckClickedCb?.Invoke(Deck);

    public void OnEdit()
    {
        if (deckEditCb is not { } edit)
            return;

        // The local keeps the pressed deck for the callback, even if the cards take time to come.
        var deck = Deck;
        WithCards(deck, () => edit(deck));
    }

    public void OnDelete()
    {
        if (deckRemovingCb is not { } remove)
            return;

        var question = T._("Are you sure you want to delete the deck {0}?", RichText.Escape(Deck.TemporaryName));
        GenericPopupView.Instance.Show(T._("Confirmation"), question, () => remove(Deck));
    }

    /// <summary>Marks the deck when it breaks one of the rules. A deck whose cards are unknown breaks them all.</summary>
    public void CheckCriterias(List<Criteria>? criterias)
    {
        if (criterias is null)
            return;

        HideFormatChecker();
        invalidFormatImg.SetActive(criterias.Exists(rule => !rule.IsDeckGood(Deck)));
    }

    public void HideFormatChecker() => invalidFormatImg.SetActive(false);

    // A deck listed without its cards asks for them first.
    private static void WithCards(Deck deck, Action then)
    {
        if (deck.HasWorkingList)
        {
            then();
            return;
        }

        CollectionHandler.GetDeckCharacters(deck.ID, cards =>
        {
            // The answer is stored on the deck before the callback runs, since the callback reads
            // the edit list.
            deck.Cards = cards;
            then();
        });
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowClans()
    {
        if (!Deck.HasWorkingList)
            return;

        clansLayout.DestroyChildren();
        // One icon per clan, in order of first appearance: cards of clans 5, 3, 5 give icons for 5
        // and 3.
        foreach (var clanID in Deck.TemporaryCharacters.Select(card => card.ClanID).Distinct())
        {
            var clan = ClansMng.Instance.GetClan(clanID);
            clansLayout.Add(Ui.Slot(ClanIconSize, ClanIconSize).Named("Image-ClanIcon")
                .Set(icon => icon.Picture = ClansMng.Instance.GetClanSprite(clan)));
        }
    }
}
