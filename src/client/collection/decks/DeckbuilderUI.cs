/*
 * Holds the player's decks once they are loaded and decides which one is being edited. Enabling
 * the panel asks for the decks, stores them under keys counted from 1, draws the list and opens
 * the current deck through its line, which fetches the cards if needed. From then on
 * selectedDeckIndex names the edited deck, and IsEditingDeck guards the code that reads it.
 * Selecting, saving and removing a stored deck go through CollectionHandler, and the display
 * follows in the callback. The list pop-up and the zone of the edited deck take turns:
 * RefreshDeckCards hides the first and OnDeckCardsBack brings it back.
 */
using System.Globalization;
using Quellix.App;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// The collection's deck panel: the list of the player's decks, and the cards of the one being edited. Edits stay on
/// the client until the player saves. Decks are told apart by object, since every unsaved deck has id 0.
/// </summary>
public sealed partial class DeckbuilderUI : Component
{
    private const int ShownMinCards = 8;
    private const int ShownMaxCards = 50;
    private const string TooFewOrManyColor = "<color=#FF0600>";
    private const float ScrollDelay = 0.1f;
    private const float LineGrowTime = 0.5f;
    private const float LineShrinkTime = 0.24f;
    private const float SaveBounceSeconds = 3;
    private const float SavedTextSeconds = 2;

    /// <summary>
    /// A line leaves this list as soon as its removal starts, though its node may still be
    /// shrinking on screen.
    /// </summary>
    private readonly List<CardLineInDeckPrefab> cardsInDeck = [];
    /// <summary>
    /// Null means that the decks have not arrived, while an empty dictionary means a player without
    /// decks. The keys set the display order and are not deck ids.
    /// </summary>
    private SortedDictionary<int, Deck>? loadedDecks;
    private int cardsCount;
    private int starsCount;
    /// <summary>
    /// A key of loadedDecks, or 0 when no deck is being edited.
    /// </summary>
    private int selectedDeckIndex;
    private Coroutine? firstDecksCr;

    public static DeckbuilderUI? Instance => SoleOrNull<DeckbuilderUI>();

    public bool AreDecksLoaded => loadedDecks is not null;

    public Node DeckSelectionLayout => deckSelectionLayout.Content;

    /// <summary>The card lines of the edited deck, in display order.</summary>
    public IReadOnlyList<CardLineInDeckPrefab> CardsInDeck => cardsInDeck;

    /// <summary>The loaded decks in list order; empty before they arrive.</summary>
    public IEnumerable<Deck> LoadedDecks => loadedDecks?.Values ?? Enumerable.Empty<Deck>();

    private static FormatsUI? Formats => FormatsUI.Instance;

    private static CollectionView? Screen => CollectionView.Instance;

    // Folded away, the panel shows its changes through the pop-up counters.
    private static bool IsBottomPanelVisible => Screen?.IsBottomPanelVisible ?? true;

    /// <summary>
    /// Without a player the limit is 0, so the list shows no free slots.
    /// </summary>
    private static int MaxDecks => PlayerMng.Instance.PlayerOrNull?.MaxDecks ?? 0;

    public bool IsEditingDeck() => loadedDecks is not null && loadedDecks.ContainsKey(selectedDeckIndex);

    /// <summary>
    /// Call this only when IsEditingDeck is true; before loading, or with a key that is not in the
    /// dictionary, it throws.
    /// </summary>
    public Deck GetEditingDeck() => loadedDecks![selectedDeckIndex];

    public bool HasUnsavedChanges() => LoadedDecks.Any(deck => deck.IsEdited());

    /// <summary>
    /// This looks at the lines and not at the edit list, so a locked card without a line does not
    /// count as contained.
    /// </summary>
    public bool IsCardContainedInSelectedDeck(CardInCollection held) => cardsInDeck.Exists(line => line.Card.Equals(held));

    /// <summary>
    /// With no deck being edited the answer is true, so that nothing counts as addable.
    /// </summary>
    public bool HasMaxCardInSelectedDeck(int cardID, int level, string state, int owned) =>
        !IsEditingDeck() || GetEditingDeck().AlreadyHasMax(cardID, level, state, owned);

    public int GetCardCountInCurrentDeck(int cardID, int level, string state) =>
        IsEditingDeck() ? GetEditingDeck().TemporaryCharacters.Count(card => card.Is(cardID, level, state)) : 0;

    public void OpenCurrentDeck()
    {
        if (AreDecksLoaded)
        {
            EditCurrentDeck();
            return;
        }

        // Only the first opening makes the request; later ones take the branch above.
        CollectionHandler.GetDecks(this, decks =>
        {
            StoreDecks(decks);
            // The field lets a repeated answer restart the routine instead of running two at once.
            Coroutine.Restart(OpenFirstDecks(), ref firstDecksCr, this);
        });
    }

    /// <summary>Opens the server's current deck, or a first new deck for a player who has none.</summary>
    public void EditCurrentDeck()
    {
        if (loadedDecks is null)
            return;

        // The lines must be there first, because EditCurrentLine looks for the current deck among
        // them.
        ShowLoadedDecks();
        if (loadedDecks.Count == 0)
            OnNewDeckClicked();
        else
            EditCurrentLine();
    }

    public void RefreshDeckSelection()
    {
        deckListMotionPopup.Show();
        // The pop-up is shown at once, and its lines follow when the decks are there.
        WithDecks(ShowLoadedDecks);
    }

    public void ShowLoadedDecks()
    {
        ClearDeckSelection();
        foreach (var deck in LoadedDecks)
            deckSelectionLayout.Content.Add(new DeckLinePrefab()).SetDeck(deck, OnDeckClicked, OnDeckEdit, OnDeckRemoving);
        // With 3 decks and a limit of 8, slots 3 to 7 are added: five free ones.
        for (var slot = loadedDecks?.Count ?? 0; slot < MaxDecks; slot++)
            deckSelectionLayout.Content.Add(FreeSlot());

        var count = loadedDecks?.Count ?? 0;
        decksCountText.Text = $"{count}<size=28>/{MaxDecks} {T._("decks")} </size>";
        RefreshPinnedFormat();
    }

    public void ClearDeckSelection() => deckSelectionLayout.Content.DestroyChildren();

    public void HideDeckSelection() => deckListMotionPopup.Hide();

    /// <summary>Leaving the list without a choice goes back to the current deck.</summary>
    public void CloseDeckSelection()
    {
        HideDeckSelection();
        // If a deck is still being edited, hiding the list is enough to return to it.
        if (!IsEditingDeck())
            EditCurrentDeck();
    }

    public void OnDeckClicked(Deck deck)
    {
        // Selecting works on the saved deck, so one with unsaved changes is refused.
        if (deck.IsEdited())
        {
            GenericPopupView.Instance.Show(T._("Wait"), T._("Save this deck before you can select it as your current deck"));
            return;
        }

        CollectionHandler.SelectDeck(deck, () =>
        {
            // The marks change only once the request has succeeded, and before the redraw that
            // reads them.
            MarkCurrent(deck);
            RefreshDeckSelection();
        });
    }

    public void OnNewDeckClicked()
    {
        loadedDecks ??= [];
        if (loadedDecks.Count >= MaxDecks)
        {
            GenericPopupView.Instance.Show(T._("Wait!"), T._("You already have {0} or more decks", MaxDecks));
            return;
        }

        // The new deck exists only here, with id 0, until it is saved; making its key the selected
        // one opens it for editing.
        selectedDeckIndex = NextKey();
        loadedDecks[selectedDeckIndex] = new Deck();
        RefreshDeckCards();
    }

    public void OnDeckEdit(Deck deck)
    {
        // The deck may have been removed while its cards were being fetched; it then has no key
        // and is not opened.
        if (KeyOf(deck) is not { } key)
            return;

        selectedDeckIndex = key;
        Formats?.ReloadDecksFormats();
        RefreshDeckCards();
    }

    public void OnDeckRemoving(Deck deck) => Remove(deck, ShowLoadedDecks);

    /// <summary>Stores a deck made elsewhere and makes it the current one.</summary>
    public void AddDeck(Deck deck)
    {
        loadedDecks ??= [];
        loadedDecks[NextKey()] = deck;
        CollectionHandler.SelectDeck(deck, () =>
        {
            MarkCurrent(deck);
            ShowLoadedDecks();
        });
    }

    public void OnRenameDeck()
    {
        if (!IsEditingDeck())
            return;

        var deck = GetEditingDeck();
        GenericPopupView.Instance.Show(T._("Rename your deck"), T._("Enter a new name for your deck"), deck.Name, typed =>
        {
            // Only the temporary name changes, so the deck counts as edited until it is saved or
            // reverted.
            deck.TemporaryName = typed;
            RefreshDisplayedName();
        }, null, password: false);
    }

    public void OnSaveDeck()
    {
        if (!IsEditingDeck())
            return;

        CollectionHandler.SaveDeck(GetEditingDeck(), () =>
        {
            GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition(
                T._("Deck Saved!"), true, TEXT_COLOR.INCREASE, saveBtn.Node.Position, SavedTextSeconds);
            // Saving ends the edited state, so the star after the name has to be cleared here and
            // in the list's line.
            RefreshDisplayedName();
            RefreshDeckLines();
        });
    }

    public void OnDeleteDeck()
    {
        if (!IsEditingDeck())
            return;

        // The edited deck is gone by the time OnDeckCardsBack runs, so the redrawn list no longer
        // has it.
        Remove(GetEditingDeck(), OnDeckCardsBack);
    }

    public void OnRevertChanges()
    {
        if (!IsEditingDeck())
            return;

        // The lines are redrawn after the revert, since they hold card objects of the edit list
        // that was given up.
        GetEditingDeck().RevertChanges();
        RefreshDisplayedName();
        RefreshDisplayedCards();
        UpdateAllCardsInGrid();
    }

    public void OnDeckCardsBack()
    {
        HideDeckCards();
        RefreshDeckSelection();
        UpdateAllCardsInGrid();
    }

    protected override void OnEnable() => OpenCurrentDeck();

    private void StoreDecks(List<Deck> decks)
    {
        loadedDecks = [];
        // The first deck gets key 1, which leaves 0 free to mean that none is selected.
        foreach (var (index, deck) in decks.Index())
            loadedDecks[index + 1] = deck;
    }

    // The decks come in the collection's busiest frames: the list is drawn in the next one, the deck's cards after it.
    private Routine OpenFirstDecks()
    {
        yield return Wait.Frame;
        ShowLoadedDecks();
        if (loadedDecks is not { Count: > 0 })
        {
            OnNewDeckClicked();
            yield break;
        }

        yield return Wait.Frame;
        // The player may have opened a deck during the wait, and that choice is kept.
        if (!IsEditingDeck())
            EditCurrentLine();
        RefreshPinnedFormat();
    }

    private void EditCurrentLine()
    {
        foreach (var line in deckSelectionLayout.Content.GetAllInChildren<DeckLinePrefab>())
        {
            if (line.Deck.IsCurrent)
                line.OnEdit();
        }
    }

    /// <summary>
    /// Keys 1, 2 and 4 give 5, and an empty dictionary gives 1. Gaps are not filled, so a new deck
    /// comes last in the list.
    /// </summary>
    private int NextKey() => loadedDecks is { Count: > 0 } ? loadedDecks.Keys.Max() + 1 : 1;

    /// <summary>
    /// When nothing matches, FirstOrDefault returns an entry whose Value is null; the pattern turns
    /// that into null instead of key 0.
    /// </summary>
    private int? KeyOf(Deck deck) =>
        loadedDecks?.FirstOrDefault(entry => ReferenceEquals(entry.Value, deck)) is { Value: not null } found ? found.Key : null;

    // The decks are asked for once; after that they live here.
    private void WithDecks(Action then)
    {
        if (AreDecksLoaded)
        {
            then();
            return;
        }

        CollectionHandler.GetDecks(this, decks =>
        {
            StoreDecks(decks);
            then();
        });
    }

    // A deck that was never saved leaves without a request.
    private void Remove(Deck deck, Action then)
    {
        if (deck.ID == 0)
        {
            Forget(deck);
            then();
            return;
        }

        // The deck leaves the dictionary only in the callback, so it stays listed until the
        // request is done.
        CollectionHandler.RemoveDeck(deck, () =>
        {
            Forget(deck);
            then();
        });
    }

    private void Forget(Deck deck)
    {
        if (KeyOf(deck) is { } key)
            loadedDecks!.Remove(key);
    }

    private void MarkCurrent(Deck chosen)
    {
        // Ids are compared only when the chosen deck has one. Two unsaved decks both have id 0,
        // and without the test choosing one would mark both.
        foreach (var deck in LoadedDecks)
            deck.IsCurrent = ReferenceEquals(deck, chosen) || (chosen.ID != 0 && deck.ID == chosen.ID);
    }

    private static void UpdateAllCardsInGrid() => Screen?.UpdateAllCardsInCollection();

    private static void RefreshPinnedFormat() => Formats?.RefreshPinnedFormat();

    private void RefreshDeckLines()
    {
        // The existing lines are updated in place, which keeps the list's scroll position and
        // format marks.
        foreach (var line in deckSelectionLayout.Content.GetAllInChildren<DeckLinePrefab>())
            line.Refresh();
    }

    private static string Count(int number) => number.ToString(CultureInfo.InvariantCulture);
}
