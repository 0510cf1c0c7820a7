/*
 * Keeps three things in step for the edited deck: its list of temporary cards, the lines that show
 * them in cardsInDeck, and the two running totals of cards and stars. Adding or removing a card
 * changes the temporary list first, then the line and totals, then the deck's name, the collection
 * grid or the pinned format's verdict where they depend on it. Whole lists are redrawn by
 * ClearDeckCards followed by AddCardsToDeckBuilder, which must come in that order because the
 * totals are built up line by line. With the bottom panel folded, single changes show through the
 * pop-up counters instead of line animations.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Collection;

// The cards of the edited deck: each line holds the very card of the edit list, so that a line and its card leave together.
public sealed partial class DeckbuilderUI
{
    /// <summary>
    /// AnimateCount fills these two with the latest upward move of each pop-up counter.
    /// </summary>
    private Tween? cardsStarsSequence;
    private Tween? cardsCountSequence;

    // The panel goes down while the list is up, and comes back with the deck chosen.
    private bool foldedForList;

    /// <summary>Adds one copy unless the deck holds every owned copy of that kind already.</summary>
    public void AddCardToSelectedDeck(Card card, int level, string state)
    {
        // AddLine applies the same test; refusing here first keeps a locked card out of the edit
        // list as well.
        if (IsLockedAbove(card, level))
            return;

        if (IsEditingDeck())
        {
            var owned = card.CollectionData.GetOwnedForLevel(level, state);
            // With two owned copies of this level and state, the first two presses add a card and
            // the third adds nothing.
            if (!HasMaxCardInSelectedDeck(card.ID, level, state, owned))
            {
                var added = new CardInDeck(card.RawData) { Level = level, State = state };
                GetEditingDeck().TemporaryCharacters.Add(added);
                AddCardToDeckBuilder(added);
                RefreshDisplayedName();
                Tween.Delay(this, ScrollDelay, () => deckCardsLayout.VerticalPosition = 0);
            }
        }

        RefreshPinnedFormat();
    }

    /// <summary>Removes one copy of that kind, preferring one that has a line; a kind the deck lacks changes nothing.</summary>
    public void RemoveCardFromSelectedDeck(CardInCollection held)
    {
        if (!IsEditingDeck())
            return;

        var cards = GetEditingDeck().TemporaryCharacters;
        // Equals matches the kind, not the object, so the first line of that kind goes when there
        // are several copies.
        if (cardsInDeck.Find(line => line.Card.Equals(held)) is { } line)
        {
            RemoveOwnCard(cards, line.Card);
            RemoveCardFromDeckBuilder(line, withAnim: true);
        }
        else if (cards.FindIndex(card => card.Equals(held)) is var index and >= 0)
        {
            // A card can be in the list without a line, because AddLine skips locked cards; only
            // the list changes then, as the totals never counted it.
            cards.RemoveAt(index);
        }
        else
        {
            return;
        }

        RefreshDisplayedName();
        RefreshPinnedFormat();
    }

    /// <summary>Removes the line's own card, once: a line already on its way out is ignored.</summary>
    public void RemoveCardFromSelectedDeck(CardLineInDeckPrefab line)
    {
        // A shrinking line leaves cardsInDeck at once but stays on screen until its animation
        // ends, so a second press on it can still arrive here.
        if (!IsEditingDeck() || !cardsInDeck.Contains(line))
            return;

        RemoveOwnCard(GetEditingDeck().TemporaryCharacters, line.Card);
        RemoveCardFromDeckBuilder(line, withAnim: true);
        RefreshDisplayedName();
        RefreshPinnedFormat();
    }

    public void OnDeckCardClicked(CardLineInDeckPrefab line)
    {
        RemoveCardFromSelectedDeck(line);
        UpdateAllCardsInGrid();
    }

    /// <summary>The card's pop-up; the level and edition it shows when it closes become the line's.</summary>
    public void OnDeckCardLongTouch(CardLineInDeckPrefab line) =>
        InfoCardView.Instance.ShowCardInfos(line.Card, "", line.Card.Level, line.Card.State, false, (_, level, state) =>
        {
            // The line may have been removed while the pop-up was open, and a level of 0 or less
            // is no choice.
            if (!cardsInDeck.Contains(line) || level <= 0)
                return;

            // Only the difference is added, so it must be worked out before the card's level is
            // overwritten: going from 2 to 4 adds 2 stars.
            starsCount += level - line.Card.Level;
            (line.Card.Level, line.Card.State) = (level, state);
            line.ResetCard(line.Card);
            AfterLevelChange();
        });

    public void EditCardLevelFromDeckBuilder(CardLineInDeckPrefab line, int targetLevel)
    {
        // The old level is read before it is replaced; going down from 3 to 1 adds -2.
        starsCount += targetLevel - line.Card.Level;
        line.Card.Level = targetLevel;
        AfterLevelChange();
    }

    /// <summary>The automatic deck's result becomes the edit list as it stands.</summary>
    public void ReplaceCardsToSelectedDeck(List<CardInDeck> cards)
    {
        if (!IsEditingDeck())
            return;

        GetEditingDeck().TemporaryCharacters = cards;
        ClearDeckCards();
        AddCardsToDeckBuilder(cards);
        RefreshDisplayedName();
        UpdateAllCardsInGrid();
        Tween.Delay(this, ScrollDelay, () => deckCardsLayout.VerticalPosition = 1);
        // The save button bounces for SaveBounceSeconds to show that the new cards still have to
        // be saved.
        saveBounce.Enabled = true;
        Tween.Delay(this, SaveBounceSeconds, () => saveBounce.Enabled = false);
    }

    /// <summary>Draws the edit list again, as after an evolve changed the counts.</summary>
    public void RefreshDisplayedCards()
    {
        // Clearing comes before the test, so that with no deck being edited the old lines and
        // totals still go.
        ClearDeckCards();
        if (!IsEditingDeck())
            return;

        AddCardsToDeckBuilder(GetEditingDeck().TemporaryCharacters);
    }

    /// <summary>
    /// Until its release time, such a card is held to its lowest level: with LevelMin 2, level 2
    /// passes and level 3 is locked. From the release time on, the test is false for every level.
    /// </summary>
    private static bool IsLockedAbove(Card card, int level) =>
        card.IsZuvivaz && TolvikUtils.Timestamp < card.NextEvoReleaseTime && level > card.LevelMin;

    private static void RemoveOwnCard(List<CardInDeck> cards, CardInDeck own)
    {
        // Two copies of the same level and state are equal, so the search goes by object;
        // otherwise the other copy could leave the list while its line stayed.
        var index = cards.FindIndex(card => ReferenceEquals(card, own));
        if (index >= 0)
            cards.RemoveAt(index);
    }

    private void RefreshDeckCards()
    {
        HideDeckSelection();
        // The panel is unfolded only if HideDeckCards folded it, and the flag is cleared so that
        // this happens once per return.
        if (foldedForList)
        {
            foldedForList = false;
            Screen?.ToggleBottomPanel();
        }

        deckCardsZone.SetActive(true);
        RefreshDisplayedName();
        RefreshDisplayedCards();
        UpdateAllCardsInGrid();
        RefreshPinnedFormat();
    }

    private void RefreshDisplayedName()
    {
        if (!IsEditingDeck())
            return;

        var deck = GetEditingDeck();
        deckNameText.Text = RichText.Escape(deck.IsEdited() ? deck.TemporaryName + "*" : deck.Name);
    }

    private void ClearDeckCards()
    {
        deckCardsLayout.Content.DestroyChildren();
        // AddLine only ever adds to the totals, so they restart from zero together with the list;
        // without this a redraw would count each card twice.
        cardsInDeck.Clear();
        (cardsCount, starsCount) = (0, 0);
        RefreshDisplayedCardsInfo();
    }

    // Only a card the player adds pops the counters; a list drawn again would leave them over the grid.
    private void AddCardToDeckBuilder(CardInDeck card)
    {
        // A locked card gets no line, and so no sound or animation either.
        if (AddLine(card) is not { } line)
            return;

        RefreshDisplayedCardsInfo();
        if (!IsBottomPanelVisible)
            AnimateCounters();
        SoundMng.Instance.PlaySFX("add_deck");
        if (IsBottomPanelVisible)
            line.Node.Scaled(0).ScaleTo(1, LineGrowTime).Eased(Ease.OutBounce);
        RefreshPinnedFormat();
    }

    // A whole list: the counters and the format's verdict once, not again for every line.
    private void AddCardsToDeckBuilder(List<CardInDeck> cards)
    {
        foreach (var card in cards)
        {
            if (AddLine(card) is not null)
                SoundMng.Instance.PlaySFX("add_deck");
        }

        RefreshDisplayedCardsInfo();
        RefreshPinnedFormat();
    }

    private CardLineInDeckPrefab? AddLine(CardInDeck card)
    {
        // Returning before the totals change keeps them equal to what is shown; the card itself
        // stays in the edit list.
        if (IsLockedAbove(card, card.Level))
            return null;

        var line = deckCardsLayout.Content.Add(new CardLineInDeckPrefab());
        line.SetCard(card, OnDeckCardClicked, OnDeckCardLongTouch);
        cardsInDeck.Add(line);
        cardsCount++;
        starsCount += card.Level;
        return line;
    }

    private void RemoveCardFromDeckBuilder(CardLineInDeckPrefab line, bool withAnim)
    {
        SoundMng.Instance.PlaySFX("remove_deck");
        // The line leaves cardsInDeck before the animation starts, which stops further presses,
        // while the totals wait for Drop.
        cardsInDeck.Remove(line);
        if (withAnim && IsBottomPanelVisible)
        {
            line.Node.ScaleTo(0, LineShrinkTime).Eased(Ease.OutQuad).Then(() => Drop(line));
        }
        else
        {
            Drop(line);
            // The counters pop only after Drop has lowered the totals, so they show the new
            // numbers.
            AnimateCounters();
        }

        UpdateAllCardsInGrid();
        RefreshPinnedFormat();
    }

    private void Drop(CardLineInDeckPrefab line)
    {
        cardsCount--;
        // The stars are taken off at the line's present level, which matches the total because
        // each level change adjusts it too.
        starsCount -= line.Card.Level;
        RefreshDisplayedCardsInfo();
        line.Node.Destroy();
    }

    private void HideDeckCards()
    {
        // The flag is set only when the panel was up, so a panel the player had folded stays
        // folded when a deck is opened again.
        foldedForList = Screen is { IsBottomPanelVisible: true };
        if (foldedForList)
            Screen!.ToggleBottomPanel();
        ClearDeckCards();
        // Deck keys start at 1, so 0 means that no deck is being edited. It has to be set before
        // RefreshPinnedFormat, which then judges the list's decks instead of a single one.
        selectedDeckIndex = 0;
        deckCardsZone.SetActive(false);
        RefreshPinnedFormat();
    }

    private void AfterLevelChange()
    {
        UpdateAllCardsInGrid();
        RefreshPinnedFormat();
        RefreshDisplayedName();
        RefreshDisplayedCardsInfo();
    }

    private void RefreshDisplayedCardsInfo()
    {
        // The level buttons are refreshed with the totals, so callers that change a card need no
        // separate call for them.
        foreach (var line in cardsInDeck)
            line.RefreshLevelButtons();

        // 7 and 51 cards take the warning colour; 8 and 50 do not.
        var prefix = cardsCount is < ShownMinCards or > ShownMaxCards ? TooFewOrManyColor : "";
        deckCardsCountText.Text = deckCardsAddCountText.Text = $"{prefix}{Count(cardsCount)}</color>/{ShownMaxCards}";
        deckStarsCountText.Text = deckStarsAddCountText.Text = Count(starsCount);
    }

    private void AnimateCounters()
    {
        AnimateCount(deckCardsAddCountCanvasGroup, ref cardsCountSequence);
        AnimateCount(deckStarsAddCountCanvasGroup, ref cardsStarsSequence);
    }

    private void AnimateCount(Node group, ref Tween? sequence)
    {
        // A pop still running from the previous card is cancelled, so that its fade does not hide
        // the new one.
        Tween.Cancel(group);
        group.Alpha = 1;
        group.Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBounce);
        group.FadeGroupTo(0, 0.4f).After(1.3f);
        sequence = group.MoveAnchoredTo(Axis.Y, -10, 0.4f).After(1.3f);
        // The upward move ends 10 away from its start, so the position is put back for the next
        // pop.
        sequence.Then(() => group.AnchoredPosition = Vector2.Zero);
    }
}
