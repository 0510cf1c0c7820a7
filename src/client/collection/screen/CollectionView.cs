using Quellix.App;
using Quellix.UI;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

/// <summary>
/// The player's whole collection, one clan at a time, as a grid of 3D cards six to a line: every card at every level
/// and edition it can have, owned or missing. Only the lines on show exist as holders, which are reused.
/// </summary>
public sealed partial class CollectionView : View
{
    public const int ItemsPerLine = 6;

    private const int ScrollingLines = 5;
    private const int TallScreenLines = 3;
    private const int WideScreenLines = 2;
    private const float TallScreenAspect = 1.5f;
    private const float FirstPanelDelay = 0.2f;
    private const float PanelPeek = 10;
    private const string SavageSkin = "savage";

    // From the plainest edition to the rarest.
    private static readonly string[] EntryStates = [.. STATES.Reverse()];

    private Clan? currentClan;
    private string lastSearch = "";
    private bool bottomPanelVisible;
    private Tween? bottomPanelTween;
    private int currentClanIndex = -1;
    private List<CardInCollection> collectionCards = [];
    private Coroutine? openingCr;

    public CollectionView() => AnimationSpeed = 0.35f;

    public static CollectionView? Instance => SoleOrNull<CollectionView>();

    public Label ClanNameText => clanBar.ClanNameText;

    public Node CardsLayout => cardGrid.CardsLayout;

    public ScrollView CardsScroll => cardGrid.CardsScroll;

    /// <summary>Where the deck builder sits, at the foot of the screen.</summary>
    public Node DeckGroup => deckGroup;

    public FiltersUI FiltersUI => filtersUI;

    public DeckbuilderUI DeckbuilderUI => deckbuilderUI;

    public FormatsUI FormatsUI => formatsUI;

    public Node PinnedFormatGroup => pinnedFormatGroup;

    public Label PinnedFormatNameText => pinnedFormatNameText;

    public bool IsBottomPanelVisible => bottomPanelVisible;

    public Clan? CurrentClan => currentClan;

    /// <summary>Runs once, when the first lines of the grid are next built: the objectives point at a card there.</summary>
    public Action? OnFirstCardLineLoaded { get; set; }

    /// <summary>Set to open the next time on the cards that can still be evolved.</summary>
    public bool ShouldShowFirstCardToEvolve { get; set; }

    /// <summary>
    /// Every entry that can exist, in map order, then level, then edition. A Zuvivaz card shows its next level while
    /// that level is still to come out; an immortal edition is listed only when the player holds one.
    /// </summary>
    public static List<CardInCollection> GenerateEvos(IEnumerable<Card> cards, long now, bool savageUnlocked)
    {
        var entries = new List<CardInCollection>();
        foreach (var card in cards)
        {
            var top = card.IsZuvivaz && card.NextEvoReleaseTime > now ? card.LevelMax + 1 : card.LevelMax;
            for (var level = Math.Max(1, card.LevelMin); level <= top; level++)
            {
                foreach (var state in EntryStates)
                {
                    if (IsListed(card, state, savageUnlocked))
                        entries.Add(new CardInCollection(card, level, state));
                }
            }
        }

        return entries;
    }

    public void ApplyFiltersAndShowCards()
    {
        if (currentClan is null)
            return;

        // A rebuild asked for while the grid opens replaces the opening's.
        openingCr?.Stop();
        ClearCards();
        Refilter(currentClan, 0, OnFirstLinesShown);
    }

    /// <summary>Redraws the holders of one card, then rebuilds the part of the grid on show where it stands.</summary>
    public void RefreshCardsWithID(int id)
    {
        foreach (var holder in Grid.Holders.Where(holder => holder.CardInCollection?.Card.ID == id))
            holder.RefreshCard();
        if (currentClan is null)
            return;

        Grid.LockScroll = true;
        DeactivateHolders();
        cardGrid.Loader.SetActive(true);
        Refilter(currentClan, ItemsPerLine * (Grid.TopLine - 1), () =>
            Tween.Delay(this, ScrollLockSeconds, () => Grid.LockScroll = false));
    }

    public void UpdateAllCardsInCollection()
    {
        foreach (var holder in Grid.Holders.Where(holder => holder.Node.ActiveSelf))
            holder.UpdateCollectionCardState();
    }

    /// <summary>Slides the deck area up or down, leaving a sliver of it in sight.</summary>
    public void ToggleBottomPanel()
    {
        if (bottomPanelTween is not null)
            return;

        // Folded, what is left of the panel below the screen takes no clicks.
        var travel = deckGroup.Size.Y - PanelPeek;
        var to = deckGroup.AnchoredPosition.Y + (bottomPanelVisible ? -travel : travel);
        deckbuilderUI.Node.IgnoresPointer = true;
        bottomPanelTween = TolvikTweens.MoveAnchoredY(deckGroup, to, AnimationSpeed).Then(() =>
        {
            bottomPanelTween = null;
            bottomPanelVisible = !bottomPanelVisible;
            deckbuilderUI.Node.IgnoresPointer = !bottomPanelVisible;
        });
    }

    public void OnBack()
    {
        InfoCardView.Instance.OnOwnedCardsLoaded = null;
        if (!deckbuilderUI.HasUnsavedChanges())
        {
            HomeScene.Instance?.OnHome();
            return;
        }

        GenericPopupView.Instance.Show(T._("Unsaved changes"), T._("You have unsaved changes in your decks, are you sure you want to leave?"),
            () => HomeScene.Instance?.OnHome(), null);
    }

    public void OnNextClan() => StepClan(1);

    public void OnPreviousClan() => StepClan(-1);

    public void OnSearchByText(string text)
    {
        if (text == lastSearch)
            return;

        lastSearch = text;
        ApplyFiltersAndShowCards();
    }

    public void OnClickOnFormat() => formatsUI.Show();

    public void OnAutoDeck() => AutoDeckPopupView.Instance?.Show(null);

    public void OnMoreInfos() => LinkURL.OpenPage("/game/rules/", "&question=14");

    public void OnPresets() => LinkURL.OpenPage("/presets/list.php");

    protected override Routine PreInitialize()
    {
        HomeScene.Instance?.HideBackground();
        SoundMng.Instance.PlayMusic("music_home_loop");
        formatsUI.ResetFilterButton();
        cardGrid.Clear();

        // A failed refresh still shows the cards already held.
        CollectionHandler.RefreshCardsOwned(SetFirstClan, SetFirstClan);
        Grid.DisplayedLines = IsScrolling ? ScrollingLines : Screen.Aspect < TallScreenAspect ? TallScreenLines : WideScreenLines;
        DestroyHolders();
        RefreshPageButtons();
        yield return Wait.Frame;
    }

    protected override Routine PlayOnEnableAnimations()
    {
        yield return new Sequence(this)
            .Append(TolvikTweens.MoveAnchorYByHeight(titleBackgroundRT, AnimationSpeed))
            .Join(TolvikTweens.MoveAnchorXByWidth(titleRT, AnimationSpeed))
            .Append(TolvikTweens.MoveAnchorYByHeight(clanBar.Node, AnimationSpeed));
    }

    protected override Routine PostInitializeWithAnimationsDone()
    {
        yield return Wait.Seconds(FirstPanelDelay);
        ToggleBottomPanel();
        yield return Wait.Frame;
    }

    protected override void OnDisable()
    {
        ClearCards();
        currentClan = null;
        Grid.Forget();
        titleBackgroundRT.AnchoredPosition = titleRT.AnchoredPosition = clanBar.Node.AnchoredPosition = Vector2.Zero;
    }

    private static bool IsScrolling => SettingsMng.Instance.CurrentScrollableCollectionIndex > 0;

    private static bool IsListed(Card card, string state, bool savageUnlocked) => state switch
    {
        STATE_IMMORTAL => card.CollectionData.GetOwnedForState(STATE_IMMORTAL) > 0,
        STATE_MYTHIC => card.Rarity is RARITIES.COLLECTOR or RARITIES.LEGENDARY
            || card.IsZuvivaz || card.IsLeader || card.IsOculus || card.IsVuru || card.IsMiss,
        STATE_SAVAGE => savageUnlocked,
        STATE_FROST or STATE_WONDER => card.Rarity == RARITIES.COLLECTOR,
        _ => true,
    };

    // Filters the clan's cards again and lays out the grid from that entry on.
    private void Refilter(Clan clan, int firstEntry, Action then) =>
        filtersUI.FilterCards(clan, collectionCards, result => ShowFiltered(result, firstEntry, then));

    private void ShowFiltered(List<CardInCollection> result, int firstEntry, Action then)
    {
        cardGrid.Loader.SetActive(false);
        formatsUI.FilterCardsByCriteria(result);
        SpawnFrom(result, firstEntry);
        RefreshPageButtons();
        then();
    }

    private void OnFirstLinesShown()
    {
        (var loaded, OnFirstCardLineLoaded) = (OnFirstCardLineLoaded, null);
        loaded?.Invoke();
    }

    private void SetFirstClan() => Coroutine.Restart(OpenFirstClan(), ref openingCr, this);

    // The frame that brings the collection has enough to draw already: the entries, their filtering and the grid each
    // get a later frame of their own, behind the loader.
    private Routine OpenFirstClan()
    {
        yield return Wait.Frame;
        var savageUnlocked = GameMng.Instance.ClientParameters?.UnlockedSkins.Contains(SavageSkin) == true;
        collectionCards = GenerateEvos(CardsDB.Instance.CollectionCards.Values, TolvikUtils.Timestamp, savageUnlocked);
        if (ClansMng.Instance.Clans.FirstOrDefault() is not { } first)
        {
            cardGrid.Loader.SetActive(false);
            yield break;
        }

        yield return Wait.Frame;
        if (ShouldShowFirstCardToEvolve)
        {
            ShouldShowFirstCardToEvolve = false;
            filtersUI.ForceToEvolveOnly();
        }

        ShowClan(first);
        ClearCards();
        List<CardInCollection> filtered = [];
        filtersUI.FilterCards(first, collectionCards, result => filtered = result);
        yield return Wait.Frame;
        ShowFiltered(filtered, 0, OnFirstLinesShown);
    }

    private void SetCurrentClan(Clan clan)
    {
        if (clan == currentClan)
            return;

        ShowClan(clan);
        ApplyFiltersAndShowCards();
    }

    private void ShowClan(Clan clan)
    {
        currentClan = clan;
        if (currentClanIndex == -1)
            currentClanIndex = ClansMng.Instance.Clans.IndexOf(clan);
        RefreshClanSelector();
    }

    private void RefreshClanSelector() => clanBar.Show(currentClan);

    // The arrows go on from where they last stood, whatever the clan grid chose since.
    private void StepClan(int step)
    {
        var clans = ClansMng.Instance.Clans;
        if (clans.Count == 0)
            return;

        currentClanIndex = (Math.Max(currentClanIndex, 0) + step + clans.Count) % clans.Count;
        SetCurrentClan(clans[currentClanIndex]);
    }
}
