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
    private Coroutine? rebuildCr;
    private bool entriesBuilt;

    public CollectionView() => AnimationSpeed = 0.35f;

    public static CollectionView? Instance => SoleOrNull<CollectionView>();

    public Label ClanNameText => clanBar.ClanNameText;

    public Node CardsLayout => cardGrid.CardsLayout;

    public ScrollView CardsScroll => cardGrid.CardsScroll;

    public SlabButton NextBtn => cardGrid.NextBtn;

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
            AddEvos(entries, card, now, savageUnlocked);
        return entries;
    }

    private static void AddEvos(List<CardInCollection> entries, Card card, long now, bool savageUnlocked)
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

    // The same, a few cards a frame.
    private static Routine GenerateEvos(IEnumerable<Card> cards, long now, bool savageUnlocked, FrameBudget budget, List<CardInCollection> into)
    {
        budget.Restart();
        foreach (var card in cards)
        {
            AddEvos(into, card, now, savageUnlocked);
            if (budget.Spend())
            {
                yield return Wait.Frame;
                budget.Restart();
            }
        }
    }

    public void ApplyFiltersAndShowCards()
    {
        // Until the entries are built the opening is still to filter them, with the choices as they are by then.
        if (currentClan is null || !entriesBuilt)
            return;

        // A rebuild asked for while the grid opens or rebuilds replaces that one.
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
        cardGrid.Resize(CardWidthFor(Grid.DisplayedLines, Screen.Size.Y));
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
        (currentClan, entriesBuilt) = (null, false);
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

    // Filters the clan's cards again and lays out the grid from that entry on, a slice a frame behind the loader.
    // The opening makes the holders a few a frame, from a frame of their own, since the filtering may have spent the
    // one before; later rebuilds find them made, and fill them in one go unless the filtering itself took frames.
    private void Refilter(Clan clan, int firstEntry, Action then, bool opening = false)
    {
        Grid.Hold();
        RefreshPageButtons();
        Coroutine.Restart(Rebuild(clan, firstEntry, then, opening), ref rebuildCr, this);
    }

    private Routine Rebuild(Clan clan, int firstEntry, Action then, bool opening)
    {
        List<CardInCollection> filtered = [];
        var started = Time.FrameCount;
        yield return Wait.For(filtersUI.FilterCards(clan, collectionCards, FrameBudget.ForEntries(), result => filtered = result));
        formatsUI.FilterCardsByCriteria(filtered);
        var gradually = opening || Time.FrameCount != started;
        if (gradually)
            yield return Wait.Frame;

        var holders = gradually ? FrameBudget.ForHolders() : FrameBudget.Unlimited();
        yield return Wait.For(Grid.ShowGradually(filtered, firstEntry, holders));
        ShowFiltered(filtered);
        then();
    }

    private void ShowFiltered(List<CardInCollection> result)
    {
        cardGrid.Loader.SetActive(false);
        cardGrid.ShowEmptyNote(result.Count == 0);
        RefreshPageButtons();
    }

    private void OnFirstLinesShown()
    {
        (var loaded, OnFirstCardLineLoaded) = (OnFirstCardLineLoaded, null);
        loaded?.Invoke();
    }

    private void SetFirstClan() => Coroutine.Restart(OpenFirstClan(), ref openingCr, this);

    // The frame that brings the collection has enough to draw already: the entries, their filtering and the grid
    // follow in later frames, a slice a frame, behind the loader.
    private Routine OpenFirstClan()
    {
        yield return Wait.Frame;
        var savageUnlocked = GameMng.Instance.ClientParameters?.UnlockedSkins.Contains(SavageSkin) == true;
        var entries = new List<CardInCollection>();
        yield return Wait.For(GenerateEvos(CardsDB.Instance.CollectionCards.Values, TolvikUtils.Timestamp, savageUnlocked, FrameBudget.ForCards(), entries));
        (collectionCards, entriesBuilt) = (entries, true);
        if ((currentClan ?? ClansMng.Instance.Clans.FirstOrDefault()) is not { } first)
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
        Refilter(first, 0, OnFirstLinesShown, opening: true);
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
