/*
 * Fills the panel of owned copies and runs the lore layer. ShowOwned rebuilds its lines from
 * Card.CollectionData on every call and marks the one for CurrentLevel and CurrentState.
 * ShowLoreInfosPanel and HideLoreInfosPanel animate the same background and side panel, so each
 * first cancels the tweens left on them. Opening the lore also refills it, and RefreshRelations
 * ends by picking the first related card through OnRelationClick, the handler of real clicks.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.UI;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

// The copies owned, one line per level and edition, and the lore that slides over the card's texts.
public partial class InfoCardView
{
    private const float OwnedLoadedDelay = 0.1f;
    private const float LoreFadeTime = 0.25f;
    private const float LoreOpenTime = 0.5f;
    private const float LoreCloseTime = 0.25f;
    private const float LoreAsideX = 2600;
    private const float RelationScale = 1;
    private const float ChosenRelationScale = 1.08f;
    private const float RelationPickTime = 0.2f;
    private const float FirstRelationDelay = 0.05f;

    public void OnOwned()
    {
        ClearMarket();
        ShowOwned();
    }

    public void ShowOwned()
    {
        ColorTabs(ownedBtn);
        StartPanel(OwnedPanel);
        RefreshCurrencies();
        ClearOwned();
        copiesCountText.Text = $"{T._("Copies")} <size=32>x</size>{TolvikText.GetCleanNumber(Card.CollectionData.TotalOwned)}";
        // Lines are grouped by edition in the order of STATES, the highest level first. A card
        // with levels 2 to 4, owned regular at 2 and 4, gets a line for 4, then one for 2, and
        // none for 3.
        foreach (var state in STATES)
        {
            for (var level = Card.LevelMax; level >= Card.LevelMin; level--)
            {
                if (Card.CollectionData.GetOwnedForLevel(level, state) <= 0)
                    continue;

                var line = ownedCardsLayout.Content.Add(new OwnedCardLinePrefab());
                line.SetCard(Card, level, state);
                // No line is marked when the copy shown is not owned. Lines added after this one
                // are not in the layout yet, so the call does not reach them.
                if (level == CurrentLevel && state == CurrentState)
                    RefreshSelectedOwned(line);
            }
        }

        Tween.Delay(ownedGroup, OwnedLoadedDelay, () =>
        {
            (var loaded, onOwnedCardsLoaded) = (onOwnedCardsLoaded, null);
            // The field is already null here, so a callback that sets OnOwnedCardsLoaded again
            // keeps its new value for the next listing.
            loaded?.Invoke();
        });
    }

    public void RefreshSelectedOwned(OwnedCardLinePrefab selected)
    {
        foreach (var line in ownedCardsLayout.Content.GetAllInChildren<OwnedCardLinePrefab>())
        {
            if (line != selected)
                line.HideSelected();
        }

        selected.ShowSelected();
    }

    public void ClearOwned() => ownedCardsLayout.Content.DestroyChildren();

    public void OnClickName() => ShowLoreInfosPanel();

    public void OnLoreInfos() => ShowLoreInfosPanel();

    public void ShowLoreInfosPanel()
    {
        loreInfosGroup.SetActive(true);
        Tween.Cancel(loreBgImg);
        Tween.Cancel(loreRightPanel);
        Tween.Cancel(baseInfosGroup);
        loreBgImg.Alpha = 0;
        loreBgImg.FadeTo(1, LoreFadeTime);
        loreRightPanel.AnchoredPosition = new Vector2(LoreAsideX, 0);
        loreRightPanel.MoveAnchoredTo(Axis.X, 0, LoreOpenTime).Eased(Ease.OutQuint);
        // The texts go only once the background has faded in over them. The delay hangs on
        // baseInfosGroup so that ShowBaseInfosPanel can cancel it; otherwise a quick close would
        // be followed by the texts vanishing.
        Tween.Delay(baseInfosGroup, LoreFadeTime, () => baseInfosGroup.SetActive(false));
        RefreshLoreInfos();
    }

    public void RefreshLoreInfos()
    {
        var owned = Card.CollectionData;
        loreCardName.Text = RichText.Escape(Card.Name);
        loreCardOwnedCount.Text = $"<size=36>x</size>{TolvikText.GetCleanNumber(owned.TotalOwned)}";
        loreOwnedCountLayout.DestroyChildren();
        AddOwnedChip(CommonAssetsMng.Instance.GetRarityIcon(Card), TolvikText.GetCleanNumber(owned.GetOwnedForState(STATE_REGULAR)));
        // Regular copies were added above even at zero; prismatic ones are too, while the other
        // editions need at least one copy.
        foreach (var state in STATES.Reverse().Where(state => state != STATE_REGULAR))
        {
            var count = owned.GetOwnedForState(state);
            if (count > 0 || state == STATE_PRISMATIC)
                AddOwnedChip(CommonAssetsMng.Instance.GetStateIcon(Card, state), TolvikText.GetMoneyNumber(count, 36));
        }

        RefreshRelations();
    }

    public void OnRelationClick(CardUIPrefab cardUI)
    {
        foreach (var relation in loreCardsLayout.GetAllInChildren<CardUIPrefab>())
        {
            Tween.Cancel(relation);
            relation.ScaleTo(relation == cardUI ? ChosenRelationScale : RelationScale, RelationPickTime).Eased(Ease.OutBack);
        }

        // When several relations lead to the same card, the last one names the link, whichever of
        // them is clicked.
        var link = Card.Relations?.LastOrDefault(relation => relation.Card?.ID == cardUI.Card.ID);
        loreRelationTitle.Text = link is null ? "" : link.GetRelationString() + " : ";
        loreRelationName.Text = RichText.Escape(cardUI.Card.Name);
    }

    public void RefreshLoreStars() => loreStarsLayout.Show(Card, CurrentLevel, CurrentState, shimmers: true);

    /// <summary>Brings the card's texts back, closing the lore.</summary>
    public void ShowBaseInfosPanel()
    {
        Tween.Cancel(baseInfosGroup);
        baseInfosGroup.SetActive(true);
        HideLoreInfosPanel();
    }

    private void HideLoreInfosPanel()
    {
        if (!loreInfosGroup.ActiveSelf)
            return;

        Tween.Cancel(loreBgImg);
        Tween.Cancel(loreRightPanel);
        baseInfosGroup.SetActive(true);
        loreBgImg.FadeTo(0, LoreCloseTime);
        loreRightPanel.MoveAnchoredTo(Axis.X, LoreAsideX, LoreCloseTime).Eased(Ease.InQuint);
        // Hung on loreRightPanel, which ShowLoreInfosPanel cancels, so lore reopened within
        // LoreCloseTime is not switched off by the earlier close.
        Tween.Delay(loreRightPanel, LoreCloseTime, () => loreInfosGroup.SetActive(false));
    }

    private void AddOwnedChip(Picture? icon, string count) =>
        loreOwnedCountLayout.Add(
            Ui.Row(Space.Small,
                Ui.Slot(44, 44).Set(it => it.Picture = icon),
                Ui.Title(TypeSize.Body).Set(it => it.Text = $"<size=24>x</size>{count}")));

    // Relations to cards that the collection does not list are left out.
    private void RefreshRelations()
    {
        // A scale tween or the delayed first pick may still be pending on these cards, so they are
        // cancelled before their nodes are destroyed.
        foreach (var old in loreCardsLayout.GetAllInChildren<CardUIPrefab>())
            Tween.Cancel(old);
        loreCardsLayout.DestroyChildren();
        // OfType drops relations whose card is null, and null Relations count as none.
        var related = (Card.Relations ?? []).Select(relation => relation.Card).OfType<Card>().ToList();
        loreClassifiedText.SetActive(related.Count == 0);
        loreRelationsHeading.SetActive(related.Count > 0);
        loreCardsLayout.SetActive(related.Count > 0);
        loreRelationTitle.Text = loreRelationName.Text = "";
        if (related.Count == 0)
            return;

        foreach (var relatedCard in related)
        {
            var cardUI = loreCardsLayout.Add(new CardUIPrefab(RelationWidth));
            cardUI.SetCard(relatedCard);
            cardUI.OnClickCb = OnRelationClick;
        }

        // The early return above guarantees a first card.
        var first = loreCardsLayout.Children[0].Get<CardUIPrefab>()!;
        Tween.Delay(first, FirstRelationDelay, () => OnRelationClick(first));
    }
}
