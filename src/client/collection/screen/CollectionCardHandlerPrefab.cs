using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// One cell of a card grid. It makes its 3D card once and rebinds it to whatever entry it is given, showing whether
/// the entry is owned, whether it is in the deck being edited, and whether the card has a running boost.
/// </summary>
public sealed partial class CollectionCardHandlerPrefab(float width) : Component
{
    public const float ReferenceScale = 1;
    public const float SelectedScale = ReferenceScale * 1.05f;

    private const float SelectTime = 0.3f;
    private const float ShineAlpha = 0.5f;
    private const float ShineTime = 0.15f;
    private const float ShineFadeDelay = 0.1f;

    // A screenful of holders gets its cards a few at a time, within a frame's share, rather than all in the frame that
    // opens the grid: the first card of a look costs more than the others.
    private static readonly FrameShare CardsShare = new(FrameBudget.ForHolders());

    private CardStand? spawnedStand;
    private Coroutine? spawnCr;

    public CardInCollection? CardInCollection { get; private set; }

    /// <summary>Null until the first entry's card definition has arrived.</summary>
    public CardPrefab? SpawnedCard => spawnedStand?.Card;

    public bool IsTeamBattleCard { get; private set; }

    /// <summary>In team-battle mode, the deck the card goes into.</summary>
    public ITeamDeckPicker? TeamDeck { get; init; }

    public void SetCard(CardInCollection c, bool teamBattleCard)
    {
        (IsTeamBattleCard, CardInCollection) = (teamBattleCard, c);
        boostIcon.SetActive(HasRunningBoost(c.Card));

        // A definition that comes after a rebinding draws the entry held by then.
        c.Card.LoadCardData(() =>
        {
            if (IsDestroyed || CardInCollection is not { Card.IsCardDataLoaded: true })
                return;

            if (spawnedStand is null && !CardsShare.IsLeft)
            {
                // Unowned, so that a holder parked meanwhile still gets its card, as it would have at once.
                Coroutine.Restart(SpawnInTurn(), ref spawnCr);
                return;
            }

            SpawnCard();
            UpdateCollectionCardState();
        });
    }

    public void SetCard(CardInDeck c, bool teamBattleCard) => SetCard(new CardInCollection(c, c.Level, c.State), teamBattleCard);

    public void RefreshCard()
    {
        if (SpawnedCard is null)
            return;

        SpawnedCard.Refresh();
        UpdateCollectionCardState();
    }

    public void UpdateCollectionCardState()
    {
        if (SpawnedCard is null)
            return;

        ShowOwned();
        EnableSelectedInDeckEffect(IsTeamBattleCard
            ? TeamDeck?.IsCardAlreadyInDeck(CardInCollection!.Card) == true
            : Builder is { } builder && builder.IsEditingDeck() && builder.IsCardContainedInSelectedDeck(CardInCollection!));
    }

    /// <summary>While a deck is edited, puts one more copy of the entry in it, or takes one out once it holds them all.</summary>
    public void OnLongClick(CardPrefab card)
    {
        if (IsTeamBattleCard || Builder is not { } builder || !builder.IsEditingDeck() || CardInCollection is not { } entry)
        {
            card.OnClickCb?.Invoke(card);
            return;
        }

        var owned = entry.Card.CollectionData.GetOwnedForLevel(entry.Level, entry.State);
        if (builder.HasMaxCardInSelectedDeck(entry.Card.ID, entry.Level, entry.State, owned))
        {
            builder.RemoveCardFromSelectedDeck(entry);
        }
        else
        {
            builder.AddCardToSelectedDeck(entry.Card, entry.Level, entry.State);
            PlayShineEffect();
        }

        UpdateCollectionCardState();
    }

    public void UpdateCollectionCardStateInTeamBattle(bool inDeck) => EnableSelectedInDeckEffect(inDeck);

    public void EnableSelectedInDeckEffect(bool selected)
    {
        if (spawnedStand is not { } stand)
            return;

        stand.Card.EnableSelectedInDeckEffect(selected);
        if (selected)
            stand.ScaleTo(SelectedScale, SelectTime).Eased(Ease.OutQuad);
        else if (Vector3.DistanceSquared(stand.Node.Scale, new Vector3(ReferenceScale)) >= 1e-10f)
            stand.ScaleTo(ReferenceScale, SelectTime).Eased(Ease.OutQuad);
    }

    /// <summary>Opens the card pop-up on this entry's copies; in team-battle mode, puts the card in or out of the deck.</summary>
    public void OnClick(CardPrefab cP)
    {
        if (CardInCollection is not { } entry)
            return;

        if (IsTeamBattleCard)
            TeamDeck?.OnClickOnCard(entry.Card);
        else
            InfoCardView.Instance.ShowCardInfos(entry.Card, InfoCardView.RedirectOwned, entry.Level, entry.State);
    }

    /// <summary>A flash over the card as it goes into a deck.</summary>
    public void PlayShineEffect()
    {
        shine.SetActive(true);
        Tween.Value(shine, 0, ShineAlpha, ShineTime, alpha => shine.Alpha = alpha);
        Tween.Value(shine, ShineAlpha, 0, ShineTime, alpha => shine.Alpha = alpha).After(ShineFadeDelay)
            .Then(() => shine.SetActive(false));
    }

    private static DeckbuilderUI? Builder => CollectionView.Instance?.DeckbuilderUI;

    private static bool HasRunningBoost(Card card) =>
        CardsDB.Instance.CardsBoosts.TryGetValue(card.ID, out var boost) && boost.EndTimestamp > TolvikUtils.Timestamp;

    private Routine SpawnInTurn()
    {
        do
            yield return Wait.Frame;
        while (!CardsShare.IsLeft);

        if (!IsDestroyed && spawnedStand is null && CardInCollection is { Card.IsCardDataLoaded: true })
        {
            SpawnCard();
            UpdateCollectionCardState();
        }
    }

    // The card's definition is at hand, so setting it draws it at once: the caller only brings the holder's own marks.
    // Only making a card draws on the frame's share: a rebound card is drawn at once, as a rebuild expects.
    private void SpawnCard()
    {
        var making = spawnedStand is null;
        if (spawnedStand is null)
        {
            spawnedStand = holder.Add(new CardStand(width));
            spawnedStand.Node.Index = 0;
            spawnedStand.Card.Node.Layer = Picking.CollectionLayer;
            spawnedStand.Card.OnClickCb = OnClick;
            spawnedStand.Card.OnLongClickCb = OnLongClick;
        }

        var entry = CardInCollection!;
        spawnedStand.Card.SetCard(entry.Card, entry.Level, entry.State);
        ShowOwned();
        if (making)
            CardsShare.Spend();
    }

    // The played mark is the collection's look for a copy that is not owned.
    private void ShowOwned()
    {
        var entry = CardInCollection!;
        if (!IsTeamBattleCard && entry.Card.CollectionData.GetOwnedForLevel(entry.Level, entry.State) <= 0)
            SpawnedCard!.ForcePlayedEffect();
        else
            SpawnedCard!.CancelPlayedEffect();
    }
}
