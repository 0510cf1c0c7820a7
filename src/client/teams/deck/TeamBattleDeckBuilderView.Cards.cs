/*
 * Drives which cards the grid shows. A clan comes from the arrows or from the popup,
 * SetCurrentClan records it and updates its picture and name, and ApplyFiltersAndShowCards lets
 * the filters choose among availableCards and hands the result to the grid. The clan list and the
 * filters share one popup, so opening either turns the other's zone off. RefreshClans has to run
 * before SetCurrentClan, which looks the clan up in availableClans.
 */
namespace Quellix.Teams.Deck;

// The clan on show and the grid of its cards, through the collection's pooled grid.
public partial class TeamBattleDeckBuilderView
{
    public void ApplyFiltersAndShowCards()
    {
        if (currentClan is null)
            return;

        // Clearing turns the loader on, and only the callback below turns it off again, so a
        // filter pass that never called back would leave the loader showing.
        ClearCards();
        teamBattleFiltersUI.FilterCards(currentClan, availableCards, result =>
        {
            cardsLoader.SetActive(false);
            grid.Show(result, 0);
            emptyNote.SetActive(result.Count == 0);
            RefreshPageButtons();
        });
    }

    public void ShowNextPage()
    {
        grid.ShowNextPage();
        RefreshPageButtons();
    }

    public void ShowPreviousPage()
    {
        grid.ShowPreviousPage();
        RefreshPageButtons();
    }

    public void OnNextClan() => StepClan(1);

    public void OnPreviousClan() => StepClan(-1);

    public void OnClickOnClans()
    {
        filtersZone.SetActive(false);
        popupTitle.Text = T._("Clans");
        clansAndFiltersMotionPopup.Show();
        clanSelectionZone.SetActive(true);
        // Entries from an earlier opening are dropped first, or each clan would be listed twice.
        clanSelectionLayout.DestroyChildren();
        foreach (var clan in availableClans)
        {
            clanSelectionLayout.Add(new ClanSelectorPrefab())
                .SetClan(clan, OnClanChosen, clan.ID == currentClan?.ID, compatible: 0);
        }
    }

    public void OnClickOnFilters()
    {
        // The same button closes the popup when the filters are already open.
        if (filtersZone.ActiveSelf)
        {
            HideFilters();
            return;
        }

        clanSelectionZone.SetActive(false);
        popupTitle.Text = T._("Filters");
        clansAndFiltersMotionPopup.Show();
        filtersZone.SetActive(true);
    }

    public void OnPopupBack()
    {
        if (filtersZone.ActiveInTree)
            HideFilters();
        else
            HideClanSelection();
    }

    private void ClearCards()
    {
        cardsLoader.SetActive(true);
        emptyNote.SetActive(false);
        grid.Clear();
    }

    private CardGridWindow<CardInDeck> MakeGrid() =>
        new(cardsLayout, cardsScrollRect, ItemsPerLine, LineHeight, () => new CollectionCardHandlerPrefab(CardWidth) { TeamDeck = this },
            (holder, card) => holder.SetCard(card, teamBattleCard: true))
        { DisplayedLines = DisplayedLines };

    // Every card that is ready is shown, even none: a card whose data never comes keeps no one waiting.
    private void ShowCards()
    {
        RefreshClans();
        // Index 0 exists even without cards, because RefreshClans puts allClans first. Forcing
        // redraws the grid even if that clan was already current.
        SetCurrentClan(availableClans[0], force: true);
        RefreshDisplayedCardsInfo();
    }

    private void RefreshClans()
    {
        allClans ??= ClansMng.Instance.GetClan(Clan.AllClansID) ?? new Clan(null);
        // OfType drops cards whose clan is null, and Distinct keeps one entry per clan.
        var clans = availableCards.Select(card => card.Clan).OfType<Clan>().Distinct();
        availableClans.Clear();
        availableClans.AddRange([allClans, .. clans]);
        // Rebuilding the list can move the current clan, so its index is looked up again; it
        // becomes -1 if the clan is no longer listed.
        currentClanIndex = currentClan is null ? currentClanIndex : availableClans.LastIndexOf(currentClan);
    }

    private void SetCurrentClan(Clan clan, bool force)
    {
        if (clan == currentClan && !force)
            return;

        currentClan = clan;
        currentClanIndex = availableClans.LastIndexOf(clan);
        clanImg.Picture = ClansMng.Instance.GetClanSpriteLow(clan);
        clanNameText.Text = RichText.Escape(clan.Name);
        ApplyFiltersAndShowCards();
    }

    private void StepClan(int step)
    {
        if (availableClans.Count == 0)
            return;

        // Adding the count keeps a step back from going negative: with 4 clans, index 0 and step
        // -1 give (0 - 1 + 4) % 4 = 3. An index of -1 counts as 0.
        currentClanIndex = (Math.Max(currentClanIndex, 0) + step + availableClans.Count) % availableClans.Count;
        SetCurrentClan(availableClans[currentClanIndex], force: false);
    }

    private void OnClanChosen(Clan clan)
    {
        SetCurrentClan(clan, force: false);
        HideClanSelection();
    }

    private void HideClanSelection() => clansAndFiltersMotionPopup.Hide(() =>
    {
        clanSelectionLayout.DestroyChildren();
        clanSelectionZone.SetActive(false);
    });

    private void HideFilters() => clansAndFiltersMotionPopup.Hide(() => filtersZone.SetActive(false));

    private void RefreshPageButtons()
    {
        // Page buttons give way to scrolling, and OnScroll likewise forwards positions only in
        // that mode.
        previousBtn.SetActive(!IsScrolling);
        nextBtn.SetActive(!IsScrolling);
        previousBtn.Interactable = grid.HasPrevious;
        nextBtn.Interactable = grid.HasNext;
    }

    private void OnScroll(Vector2 position)
    {
        if (IsScrolling)
            grid.OnScroll(position);
    }
}
