namespace Quellix.Teams.Deck;

/// <summary>
/// The decks step of a team battle: the cards of the clans this player picked, one clan or all at a time, filtered and
/// sorted, from which an eight-card deck of at most 25 stars is built and sent. Once the server holds it, nothing
/// changes it any more and the screen counts the decks sent. The manager opens and closes it with the step.
/// </summary>
public sealed partial class TeamBattleDeckBuilderView : Component, ITeamView, ITeamDeckPicker
{
    public const int DisplayedLines = 5;
    public const int ItemsPerLine = 6;

    private const float ScrollToEndDelay = 0.1f;
    private const float StatusDelay = 2;
    private const float LowTimeShare = 0.2f;

    private static readonly Color TimerColor = new(1, 1, 1, 1);
    private static readonly Color LowTimerColor = new(1, 0, 0, 1);

    private readonly List<CardInDeck> availableCards = [];
    private readonly List<Clan> availableClans = [];
    private List<CardInDeck> selectedCards = [];
    private Clan? currentClan;
    private Clan? allClans;
    private int currentClanIndex = -1;
    private string lastSearch = "";
    private int nbDecksDone;
    private float totalTime;
    private float timeLeft;
    private int showing;

    public static TeamBattleDeckBuilderView? Instance => SoleOrNull<TeamBattleDeckBuilderView>();

    public bool IsShown => motionPopup.IsShown;

    public IReadOnlyList<CardInDeck> AvailableCards => availableCards;

    public IReadOnlyList<Clan> AvailableClans => availableClans;

    /// <summary>The deck being built, in the order of adding: what is sent.</summary>
    public IReadOnlyList<CardInDeck> SelectedCards => selectedCards;

    /// <summary>The cards on show, in their order; null until the grid is first built.</summary>
    public IReadOnlyList<CardInDeck>? FilteredCards => grid.Entries;

    public IReadOnlyList<CollectionCardHandlerPrefab> Holders => grid.Holders;

    public int TopLine => grid.TopLine;

    public Clan? CurrentClan => currentClan;

    public TeamDeckPanel DeckPanel => deckPanel;

    public TeamBattleFiltersUI FiltersUI => teamBattleFiltersUI;

    public float TimeLeft => timeLeft;

    public Label TimerText => timerText;

    public Node CardsLoader => cardsLoader;

    public SlabButton PreviousBtn => previousBtn;

    public SlabButton NextBtn => nextBtn;

    public Label ClanNameText => clanNameText;

    public Node CardsLayout => cardsLayout;

    private static TeamBattle? CurrentTeamBattle => TeamBattleMng.Instance.CurrentTeamBattle;

    // What the server holds for this player, or null.
    private static List<CardInDeck>? HeldDeck => CurrentTeamBattle?.GetPlayerInTeamBattle()?.Deck;

    private static bool IsDeckHeld => HeldDeck is not null;

    private static bool IsScrolling => SettingsMng.Instance.CurrentScrollableCollectionIndex > 0;

    public void Show()
    {
        motionPopup.Show();
        showing++;
        selectedCards = [];
        nbDecksDone = 0;
        availableCards.Clear();
        availableClans.Clear();
        currentClan = null;
        ClearCards();
        deckPanel.Clear();
        ResetCountdown();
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
        foreach (var card in cards)
        {
            if (card.IsCardDataLoaded)
            {
                availableCards.Add(card);
                continue;
            }

            card.LoadCardData(() =>
            {
                if (opening != showing || IsDestroyed || !card.IsCardDataLoaded)
                    return;

                availableCards.Add(card);
                RefreshClans();
                ApplyFiltersAndShowCards();
            });
        }

        ShowCards();
    }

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
        var clans = availableClans.Where(clan => clan.ID != Clan.AllClansID).Select(clan => clan.ID).Distinct().ToList();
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

        deckPanel.SendButton.Interactable = false;
        TeamBattleHandler.CreateDeck(teamBattle.ID, [.. selectedCards], () => TeamBattleMng.Instance.GetTeamBattleStatus(),
            RefreshDisplayedCardsInfo);
    }

    public void ToggleBottomPanel() => deckPanel.Toggle();

    public void OnSearchByText(string text)
    {
        if (text == lastSearch)
            return;

        lastSearch = text;
        ApplyFiltersAndShowCards();
    }

    protected override void Update()
    {
        if (timeLeft <= 0 || !IsShown)
            return;

        timeLeft -= Time.Delta;
        if (timeLeft <= 0)
        {
            timeLeft = 0;
            Tween.Delay(this, StatusDelay, () =>
            {
                if (!IsDestroyed && IsShown)
                    TeamBattleMng.Instance.GetTeamBattleStatus();
            });
        }

        ShowCountdown();
    }

    private void ResetCountdown()
    {
        totalTime = timeLeft = Math.Max(0, CurrentTeamBattle?.GetStepTimeLeft() ?? 0);
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var fill = totalTime > 0 ? timeLeft / totalTime : 0;
        timerBarImg.FillAmount = fill;
        timerText.Text = $"{(int)timeLeft} {T._("seconds left")}";
        timerText.Color = fill > LowTimeShare ? TimerColor : LowTimerColor;
    }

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

    private void UpdateAllCardsInCollection()
    {
        foreach (var holder in grid.Holders.Where(holder => holder.Node.ActiveSelf))
            holder.UpdateCollectionCardStateInTeamBattle(holder.CardInCollection?.Card is CardInDeck card && selectedCards.Contains(card));
    }
}
