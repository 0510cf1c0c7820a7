using Quellix.Collection;
using Quellix.UI;

namespace Quellix.Economy.Market;

/// <summary>
/// A market card's place in a list. Its 3D card is made the first time the place comes into view, and afterwards only
/// hidden while it is out of view; it can be bound to another entry at any time.
/// </summary>
public sealed class MarketCardHandlerPrefab(float width) : Component
{
    // A page's lines come into view together: their cards are made a few a frame, not all in the frame that shows them.
    private static readonly FrameShare CardsShare = new(FrameBudget.ForHolders());

    private VisibilityChecker visibilityChecker = null!;
    private CardStand? spawnedStand;
    private Coroutine? spawnCr;

    public VisibilityChecker VisibilityChecker => visibilityChecker;

    public CardInMarket? CardInMarket { get; private set; }

    /// <summary>Null until the place was first in view.</summary>
    public CardPrefab? SpawnedCard => spawnedStand?.Card;

    /// <summary>What a click on the card does; by default, the card pop-up on its market panel.</summary>
    public Action<CardPrefab>? OnClickOverride { get; set; }

    public void SetCard(CardInMarket? c)
    {
        visibilityChecker.RemoveCallbacks(OnVisible, OnInvisible);
        CardInMarket = c;
        if (c is null)
        {
            spawnCr?.Stop();
            spawnedStand?.Node.SetActive(false);
            return;
        }

        c.LoadCardData(() =>
        {
            if (IsDestroyed || !ReferenceEquals(CardInMarket, c))
                return;

            if (spawnedStand is not null)
            {
                Draw(spawnedStand.Card, c);
                spawnedStand.Card.Refresh();
            }

            visibilityChecker.SetCallbacks(OnVisible, OnInvisible);
        });
    }

    public void OnVisible()
    {
        if (spawnedStand is not null)
            spawnedStand.Node.SetActive(true);
        else if (CardsShare.IsLeft)
            SpawnCardInShare();
        else
            Coroutine.Restart(SpawnInTurn(), ref spawnCr, this);
    }

    public void OnInvisible()
    {
        spawnCr?.Stop();
        spawnedStand?.Node.SetActive(false);
    }

    public void SpawnCard()
    {
        if (CardInMarket is not { } entry)
            return;

        spawnedStand = Node.Add(new CardStand(width));
        spawnedStand.Node.Index = 0;
        spawnedStand.Card.Node.Layer = Picking.CollectionLayer;
        spawnedStand.Card.OnClickCb = OnClick;
        Draw(spawnedStand.Card, entry);
    }

    /// <summary>After a purchase: the card again, shaded while no copy of the shown level and edition is owned.</summary>
    public void RefreshCard()
    {
        if (SpawnedCard is not { } card || CardInMarket is not { } entry)
            return;

        card.Refresh();
        Shade(card, entry.CollectionData.GetOwnedForLevel(entry.Level, entry.State) <= 0);
    }

    public void OnClick(CardPrefab cP)
    {
        if (OnClickOverride is { } click)
        {
            click(cP);
            return;
        }

        if (CardInMarket is { } entry)
            InfoCardView.Instance.ShowCardInfos(entry, InfoCardView.RedirectMarket, entry.Level, entry.State);
    }

    protected override Node Build() =>
        Ui.Stack().Sized(width, CardStand.SizeFor(width).Y).With(new VisibilityChecker(), out visibilityChecker);

    private void SpawnCardInShare()
    {
        SpawnCard();
        CardsShare.Spend();
    }

    private Routine SpawnInTurn()
    {
        do
            yield return Wait.Frame;
        while (!CardsShare.IsLeft);

        if (spawnedStand is null)
            SpawnCardInShare();
    }

    private static void Draw(CardPrefab card, CardInMarket entry)
    {
        card.SetCard(entry, entry.Level, entry.State);
        Shade(card, entry.CollectionData.TotalOwned <= 0);
    }

    // The played look is the market's mark of a card that the player does not own.
    private static void Shade(CardPrefab card, bool notOwned)
    {
        if (notOwned)
            card.ForcePlayedEffect();
        else
            card.CancelPlayedEffect();
    }
}
