using Quellix.App;
using Quellix.Collection;
using Quellix.UI;

namespace Quellix.Teams.Deck;

/// <summary>
/// The decks step of a team battle: the cards of the clans this player picked, one clan or all at a time, filtered and
/// sorted, from which an eight-card deck of at most 25 stars is built and sent. Once the server holds it, nothing
/// changes it any more and the screen counts the decks sent. The manager opens and closes it with the step.
/// </summary>
public sealed partial class TeamBattleDeckBuilderView : Component, ITeamView, ITeamDeckPicker
{
    private const float ScrollToEndDelay = 0.1f;

    private readonly TeamCardBrowser browser;
    private List<CardInDeck> selectedCards = [];
    private int nbDecksDone;
    private int showing;

    public TeamBattleDeckBuilderView() => browser = new TeamCardBrowser(this);

    public static TeamBattleDeckBuilderView? Instance => SoleOrNull<TeamBattleDeckBuilderView>();

    public bool IsShown => motionPopup.IsShown;

    public IReadOnlyList<CardInDeck> AvailableCards => browser.AvailableCards;

    public IReadOnlyList<Clan> AvailableClans => browser.AvailableClans;

    /// <summary>The deck being built, in the order of adding: what is sent.</summary>
    public IReadOnlyList<CardInDeck> SelectedCards => selectedCards;

    /// <summary>The cards on show, in their order; null until the grid is first built.</summary>
    public IReadOnlyList<CardInDeck>? FilteredCards => browser.FilteredCards;

    public IReadOnlyList<CollectionCardHandlerPrefab> Holders => browser.Holders;

    public int TopLine => browser.TopLine;

    public Clan? CurrentClan => browser.CurrentClan;

    public TeamDeckPanel DeckPanel => deckPanel;

    public TeamBattleFiltersUI FiltersUI => browser.FiltersUI;

    public float TimeLeft => countdown.TimeLeft;

    public Label TimerText => countdown.TimerText;

    public Node CardsLoader => browser.CardGrid.Loader;

    public SlabButton PreviousBtn => browser.CardGrid.PreviousBtn;

    public SlabButton NextBtn => browser.CardGrid.NextBtn;

    public Label ClanNameText => browser.ClanNameText;

    public Node CardsLayout => browser.CardGrid.CardsLayout;

    public ScrollView CardsScroll => browser.CardGrid.CardsScroll;

    private static TeamBattle? CurrentTeamBattle => TeamBattleMng.Instance.CurrentTeamBattle;

    // What the server holds for this player, or null.
    private static List<CardInDeck>? HeldDeck => CurrentTeamBattle?.GetPlayerInTeamBattle()?.Deck;

    private static bool IsDeckHeld => HeldDeck is not null;

    public void Show()
    {
        motionPopup.Show();
        showing++;
        selectedCards = [];
        nbDecksDone = 0;
        browser.Reset();
        deckPanel.Clear();
        countdown.Reset(CurrentTeamBattle?.GetStepTimeLeft() ?? 0);
        SoundMng.Instance.PlayMusic("music_teamdraft");
        foreach (var card in HeldDeck ?? [])
            deckPanel.AddLine(card, withAnim: false);
        RefreshDisplayedCardsInfo();

        var picks = CurrentTeamBattle?.GetPlayerInTeamBattle()?.Picks ?? [];
        var opening = showing;
        TeamBattleHandler.GetPickableCharacters(picks, cards =>
        {
            if (opening == showing && !IsDestroyed)
                OnCardsReceived(cards);
        });
    }

    public void Refresh() => RefreshDisplayedCardsInfo();

    public void Hide()
    {
        motionPopup.Hide();
        SoundMng.Instance.StopMusic();
    }

    /// <summary>Lays out the cards the server allows. A card whose data comes late joins the grid then.</summary>
    public void OnCardsReceived(List<CardInDeck> cards)
    {
        var opening = showing;
        browser.Receive(cards, () => opening == showing && !IsDestroyed);
        RefreshDisplayedCardsInfo();
    }

    public void ApplyFiltersAndShowCards() => browser.ApplyFiltersAndShowCards();

    public void OnNextClan() => browser.OnNextClan();

    public void OnPreviousClan() => browser.OnPreviousClan();

    public void OnClickOnClans() => browser.OnClickOnClans();

    public void OnClickOnFilters() => browser.OnClickOnFilters();

    public void OnPopupBack() => browser.OnPopupBack();

    public void ShowNextPage() => browser.ShowNextPage();

    public void ShowPreviousPage() => browser.ShowPreviousPage();

    public bool IsCardAlreadyInDeck(Card? card)
    {
        if (card is CardInDeck inDeck)
            return selectedCards.Contains(inDeck);

        Log.Error("Trying to check non CardInDeck object to Team Battle");
        return false;
    }

    public void OnClickOnCard(Card? card)
    {
        if (card is not CardInDeck inDeck)
        {
            Log.Error("Trying to add non CardInDeck object to Team Battle deck");
            return;
        }

        if (selectedCards.Contains(inDeck))
            RemoveCardFromSelectedDeck(inDeck);
        else
            AddCardToSelectedDeck(inDeck);
    }

    public void AddCardToSelectedDeck(CardInDeck card)
    {
        if (IsDeckHeld || selectedCards.Contains(card) || IsLocked(card))
            return;

        selectedCards.Add(card);
        AddCardToDeckBuilder(card, withAnim: true);
        Tween.Delay(this, ScrollToEndDelay, deckPanel.ScrollToEnd);
    }

    public void RemoveCardFromSelectedDeck(CardInDeck card)
    {
        if (IsDeckHeld || !selectedCards.Remove(card))
            return;

        if (deckPanel.Lines.FirstOrDefault(line => line.Card.Equals(card)) is { } line)
            RemoveCardFromDeckBuilder(line);
    }

    public void OnDeckCardClicked(CardLineInDeckPrefab line)
    {
        if (IsDeckHeld)
            return;

        selectedCards.Remove(line.Card);
        RemoveCardFromDeckBuilder(line);
    }

    /// <summary>Opens the card pop-up on the line's card; the level and state it closes on become the line's.</summary>
    public void OnDeckCardLongTouch(CardLineInDeckPrefab line)
    {
        var card = line.Card;
        InfoCardView.Instance.ShowCardInfos(card, "", card.Level, card.State, riftMode: false, (_, level, state) =>
        {
            deckPanel.MoveStars(level - card.Level);
            (card.Level, card.State) = (level, state);
            line.ResetCard(card);
            RefreshDisplayedCardsInfo();
        });
    }

    public void OnAutoDeck()
    {
        if (IsDeckHeld)
            return;

        SoundMng.Instance.PlaySFX("teambattles_clic");
        var clans = browser.AvailableClans.Where(clan => clan.ID != Clan.AllClansID).Select(clan => clan.ID).Distinct().ToList();
        var opening = showing;
        TeamBattleHandler.GenerateDeck(clans, cards =>
        {
            if (opening == showing && !IsDestroyed)
                OnAutoDeckGenerated(cards);
        });
    }

    public void OnConfirmDeck()
    {
        if (CurrentTeamBattle is not { } teamBattle)
            return;

        // Once sent, the deck is held: the button stays off until the next status redraws the screen.
        Guarded.SendFrom(deckPanel.SendButton,
            (onSent, onFailed) => TeamBattleHandler.CreateDeck(teamBattle.ID, [.. selectedCards], onSent, onFailed),
            onSucceeded: () =>
            {
                deckPanel.SendButton.Interactable = false;
                TeamBattleMng.Instance.GetTeamBattleStatus();
            },
            onFailed: RefreshDisplayedCardsInfo);
    }

    public void ToggleBottomPanel() => deckPanel.Toggle();

    // A zuvivaz card above its first level waits for its next evolution to come out.
    private static bool IsLocked(CardInDeck card) =>
        card.IsZuvivaz && card.Level > card.LevelMin && TolvikUtils.Timestamp < card.NextEvoReleaseTime;

    /// <summary>The automatic deck's answer replaces the deck being built, until the server holds one.</summary>
    public void OnAutoDeckGenerated(List<CardInDeck> cards)
    {
        // The deck may have been sent while the answer was on its way.
        if (IsDeckHeld)
            return;

        if (cards.Count == 0)
        {
            GenericPopupView.Instance.Show(T._(""), T._("An error occured while trying to generate a deck"));
            return;
        }

        selectedCards = [];
        deckPanel.Clear();
        SoundMng.Instance.PlaySFX("teambattles_switch");
        foreach (var card in cards.Where(card => !selectedCards.Contains(card) && !IsLocked(card)))
        {
            selectedCards.Add(card);
            AddCardToDeckBuilder(card, withAnim: false);
        }

        RefreshDisplayedCardsInfo();
        UpdateAllCardsInCollection();
    }

    private void AddCardToDeckBuilder(CardInDeck card, bool withAnim)
    {
        deckPanel.AddLine(card, withAnim);
        RefreshDisplayedCardsInfo();
        UpdateAllCardsInCollection();
    }

    private void RemoveCardFromDeckBuilder(CardLineInDeckPrefab line)
    {
        deckPanel.RemoveLine(line, withAnim: true, RefreshDisplayedCardsInfo);
        UpdateAllCardsInCollection();
    }

    private void RefreshDisplayedCardsInfo()
    {
        var teamBattle = CurrentTeamBattle;
        var sent = teamBattle?.HasDeckPlayerCount() ?? 0;
        if (sent != nbDecksDone)
        {
            SoundMng.Instance.PlaySFX("teambattles_deckdone");
            nbDecksDone = sent;
        }

        deckPanel.Refresh(IsDeckHeld ? (sent, teamBattle!.PlayersCount()) : null);
    }

    private void UpdateAllCardsInCollection() => browser.ShowSelection(selectedCards);
}
