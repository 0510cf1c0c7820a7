using Quellix.App;
using Quellix.UI;

namespace Quellix.Economy.Market;

/// <summary>
/// The whole market of one edition, ten cards a page, each with its cheapest offers. The server sends the market once
/// for each edition; the clan, the search and every other filter narrow it here.
/// </summary>
public sealed partial class MarketView : View
{
    public const int CARDS_PER_PAGE = 10;

    private const float MenuGap = 10;
    private const float FiltersGap = 96;
    private const int HelpEntry = 90;
    private const float MoneySize = 32;

    private Clan? currentClan;
    private List<CardInMarket> marketCards = [];
    private List<CardInMarket> marketCardsFiltered = [];
    private string lastSearch = "";
    private int currentPage;
    private bool menuPanelVisible, filtersPanelVisible;
    private Tween? menuPanelTween, filtersPanelTween;
    private Coroutine? generateEvosCr;

    public MarketView() => AnimationSpeed = 0.35f;

    public static MarketView? Instance => SoleOrNull<MarketView>();

    public Label ClanNameText => clanNameText;

    public Label DidevirText => didevirText;

    public Node CardsOffersLayout => cardsOffersLayout;

    public Node FiltersGroup => filtersGroup;

    public MarketFiltersUI FiltersUI => filtersUI;

    public OffersUI OffersUI => offersUI;

    public Clan? CurrentClan => currentClan;

    public int CurrentPage => currentPage;

    /// <summary>The entries that pass the filters, in their order.</summary>
    public IReadOnlyList<CardInMarket> FilteredCards => marketCardsFiltered;

    public IEnumerable<MarketCardOffersPrefab> CardLines => cardsOffersLayout.Children.Select(line => line.Get<MarketCardOffersPrefab>()!);

    public bool IsMenuPanelVisible => menuPanelVisible;

    public bool IsFiltersPanelVisible => filtersPanelVisible;

    /// <summary>Runs once, when the next page of card lines is on screen.</summary>
    public Action? OnFirstCardLineLoaded { get; set; }

    public void SetCurrentClan(Clan clan, bool refresh)
    {
        if (clan == currentClan)
            return;

        currentClan = clan;
        RefreshClanSelector();
        if (refresh)
            Refresh();
        else
            ApplyFilters();
    }

    /// <summary>Loads the whole market of the edition that the filters chose.</summary>
    public void Refresh()
    {
        RefreshMoney();
        generateEvosCr?.Stop();
        ClearCards();
        cardsLoader.SetActive(true);
        MarketHandler.LoadMarket(summaries =>
        {
            if (!IsDestroyed)
                Coroutine.Restart(GenerateEvos(summaries), ref generateEvosCr, this);
        }, MarketFiltersUI.EditionParameter(filtersUI.EditionIndex), () =>
        {
            // Nothing came: no loader is left turning over an empty list.
            if (!IsDestroyed)
                cardsLoader.SetActive(false);
        });
    }

    /// <summary>Filters the loaded market again and shows its first page; nothing while no clan is chosen.</summary>
    public void ApplyFilters()
    {
        // Closed, the screen has no clan, and nothing to show.
        if (currentClan is null)
            return;

        currentPage = 0;
        filtersUI.FilterCards(currentClan, marketCards, result =>
        {
            marketCardsFiltered = result;
            ShowCards();
        });
    }

    public void RefreshMoney()
    {
        if (PlayerMng.Instance.PlayerOrNull is { } player)
            didevirText.Text = TolvikText.GetMoneyNumber(player.Didevir, MoneySize);
    }

    /// <summary>After a purchase elsewhere: the card's places again, then every line of the first page.</summary>
    public void RefreshCardsWithID(int id)
    {
        foreach (var line in CardLines.Where(line => line.CardInMarket?.ID == id))
            line.CardSlot.RefreshCard();
        ApplyFilters();
    }

    /// <summary>
    /// Every card of the answer, at its top level, sharing the collection's counts of it. The answer's frame only
    /// lists them: filtering and the first page follow in the next, behind the loader.
    /// </summary>
    public Routine GenerateEvos(List<MarketData> marketCardsData)
    {
        var cards = new List<CardInMarket>();
        marketCards = cards;
        foreach (var summary in marketCardsData)
        {
            var entry = new CardInMarket(summary.ID);

            // A definition fetched from the server joins the list late, and shows from the next filtering.
            entry.LoadCardData(() =>
            {
                entry.Level = entry.LevelMax;
                entry.State = RarityConfig.STATE_REGULAR;
                if (CardsDB.Instance.CollectionCards.TryGetValue(entry.ID, out var owned))
                    entry.CollectionData = owned.CollectionData;
                entry.MarketData = summary;
                cards.Add(entry);
            });
        }

        yield return Wait.Frame;
        cardsLoader.SetActive(false);
        ApplyFilters();
    }

    public void ShowCards()
    {
        ClearCards();
        RefreshPageButtons();
        var first = currentPage * CARDS_PER_PAGE;
        for (var index = first; index < Math.Min(marketCardsFiltered.Count, first + CARDS_PER_PAGE); index++)
            SpawnCard(marketCardsFiltered[index]);
        emptySelectionTxt.SetActive(marketCardsFiltered.Count == 0 && !cardsLoader.ActiveSelf);
        (var loaded, OnFirstCardLineLoaded) = (OnFirstCardLineLoaded, null);
        loaded?.Invoke();
    }

    public void RefreshPageButtons() => pageButtons.Show(marketCardsFiltered.Count, CARDS_PER_PAGE, currentPage, OnPage);

    public void SpawnCard(CardInMarket c) => cardsOffersLayout.Add(new MarketCardOffersPrefab()).SetCard(c);

    public void ClearCards()
    {
        cardsOffersLayout.DestroyChildren();
        cardsScrollRect.ScrollTo(Vector2.Zero);
        emptySelectionTxt.SetActive(false);
    }

    public void OnPage(int p)
    {
        currentPage = p;
        ShowCards();
    }

    public void OnSearchByText(string text)
    {
        if (text == lastSearch)
            return;

        lastSearch = text;
        ApplyFilters();
    }

    public void OnBack() => HomeScene.Instance?.OnHome();

    public void OnMoreInfos() => GenericToolTipView.Instance.ShowFAQ(HelpEntry);

    public void OnDidevir() => DidevirToolTipView.Instance.Show();

    public void OnMySales() => MarketPopupView.Instance.Show(MarketPopupView.MySales);

    public void OnPrivateSales() => MarketPopupView.Instance.Show(MarketPopupView.PrivateSales);

    public void OnSalesHistory() => MarketPopupView.Instance.Show(MarketPopupView.SalesHistory);

    public void OnPurchaseHistory() => MarketPopupView.Instance.Show(MarketPopupView.PurchasesHistory);

    /// <summary>Slides the menu in or out; the filters make way first.</summary>
    public void ToggleMenuPanel(bool skipHide)
    {
        if (menuPanelTween is not null)
            return;

        if (filtersPanelVisible && !skipHide)
            ToggleFiltersPanel(true);
        menuPanelTween = Slide(menuPanelRT, menuPanelVisible, MenuGap, () =>
        {
            menuPanelTween = null;
            menuPanelVisible = !menuPanelVisible;
        });
    }

    /// <summary>Slides the filters in or out; the menu makes way first.</summary>
    public void ToggleFiltersPanel(bool skipHide)
    {
        if (filtersPanelTween is not null)
            return;

        if (menuPanelVisible && !skipHide)
            ToggleMenuPanel(true);
        filtersArrow.Node.Rotation = new Vector3(0, filtersPanelVisible ? 0 : 180, 0);
        filtersPanelTween = Slide(filtersPanelRT, filtersPanelVisible, FiltersGap, () =>
        {
            filtersPanelTween = null;
            filtersPanelVisible = !filtersPanelVisible;
        });
    }

    protected override Routine PreInitialize()
    {
        HomeScene.Instance?.HideBackground();
        SoundMng.Instance.PlayMusic("music_home_loop");
        if (ClansMng.Instance.Clans.FirstOrDefault() is { } first)
            SetCurrentClan(first, refresh: true);
        yield return Wait.Frame;
    }

    protected override Routine PlayOnEnableAnimations()
    {
        clanFilterBtnRT.Scale = searchBarRT.Scale = Vector3.Zero;
        yield return new Sequence(this)
            .Append(TolvikTweens.MoveAnchorYByHeight(titleBackgroundRT, AnimationSpeed))
            .Join(TolvikTweens.MoveAnchorXByWidth(titleRT, AnimationSpeed))
            .Append(TolvikTweens.Scale(clanFilterBtnRT, Vector3.Zero, Vector3.One, AnimationSpeed, Ease.OutBounce))
            .Join(TolvikTweens.Scale(searchBarRT, Vector3.Zero, Vector3.One, AnimationSpeed, Ease.OutBounce));
    }

    protected override void OnDisable()
    {
        ClearCards();
        CloseMenuAtOnce();
        currentClan = null;
        clanFilterBtnRT.Scale = searchBarRT.Scale = Vector3.One;
        titleBackgroundRT.AnchoredPosition = titleRT.AnchoredPosition = Vector2.Zero;
    }

    // A choice leads elsewhere: the menu goes back up behind it.
    private void CloseMenuAfterChoice()
    {
        if (menuPanelVisible)
            ToggleMenuPanel(true);
    }

    // The menu waits for the next visit out of sight, whatever it was doing.
    private void CloseMenuAtOnce()
    {
        Tween.Cancel(menuPanelRT);
        menuPanelTween = null;
        menuPanelVisible = false;
        menuPanelRT.AnchoredPosition = menuPanelRT.AnchoredPosition with { Y = menuPanelRT.Size.Y + MenuGap };
        menuPanelRT.SetActive(false);
    }

    // A panel rests out of sight above its place, and comes down its own height and a gap.
    private Tween Slide(Node panel, bool visible, float gap, Action done)
    {
        var travel = panel.Size.Y + gap;
        panel.SetActive(true);
        return TolvikTweens.MoveAnchoredY(panel, panel.AnchoredPosition.Y + (visible ? travel : -travel), AnimationSpeed).Then(() =>
        {
            panel.SetActive(!visible);
            done();
        });
    }
}
