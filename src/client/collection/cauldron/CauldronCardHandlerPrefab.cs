using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// Holds one 3D card of the workshop. The card is made only when the holder first comes into view, so that a long
/// pool costs nothing until it is scrolled through.
/// </summary>
public sealed class CauldronCardHandlerPrefab : Component
{
    public const float ReferenceWidth = 240;
    public const float BigReferenceWidth = 300;

    private const string CauldronLayer = "Cauldron";
    private const float SpawnTime = 0.2f;

    // What cannot be crafted stays in view, but dimmed.
    private static readonly Color Uncraftable = new(0.45f, 0.45f, 0.5f);

    private readonly bool choosesCard;
    private VisibilityChecker visibility = null!;
    private CardStand? stand;
    private bool isVisible;

    /// <param name="choosesCard">Only the pool's holders pick the recipe's card; the others just show one.</param>
    public CauldronCardHandlerPrefab(bool choosesCard = false) => this.choosesCard = choosesCard;

    /// <summary>Null until a copy is set.</summary>
    public CardInCollection? CardInCollection { get; private set; }

    /// <summary>Null until the holder has come into view.</summary>
    public CardPrefab? SpawnedCard { get; private set; }

    public bool IsCraftable { get; private set; }

    private bool ShowBig { get; set; }

    private float CardSpawnTimer { get; set; }

    private float Width => ShowBig ? BigReferenceWidth : ReferenceWidth;

    public void SetCard(CardInCollection c, float spawnTimer, bool craftable, bool big)
    {
        (CardInCollection, IsCraftable, ShowBig) = (c, craftable, big);
        var size = CardStand.SizeFor(Width);
        Node.Sized(size.X, size.Y);
        DestroySpawnedCard();

        // A card that is already in view appears at once.
        CardSpawnTimer = isVisible ? spawnTimer : 0;
        c.Card.LoadCardData(() => SpawnedCard?.Refresh());
        if (isVisible)
            SpawnCard();
    }

    /// <summary>A deck card is shown as the copy it names, at the normal size.</summary>
    public void SetCard(CardInDeck c, float spawnTimer, bool craftable) =>
        SetCard(new CardInCollection(c, c.Level, c.State), spawnTimer, craftable, big: false);

    public void SetLevel(int level)
    {
        if (CardInCollection is null)
            return;

        CardInCollection = CardInCollection with { Level = level };
        RefreshCard();
    }

    public void RefreshCard()
    {
        if (SpawnedCard is not null && CardInCollection is { } copy)
            Draw(SpawnedCard, copy);
    }

    public void HideAnimated()
    {
        if (SpawnedCard is null)
        {
            SetActive(false);
            return;
        }

        Tween.Cancel(stand!);
        stand!.Node.ScaleTo(0, SpawnTime).Then(() => SetActive(false));
    }

    public void OnClick(CardPrefab cardModel)
    {
        if (choosesCard && CauldronView.Running is { } workshop)
            workshop.OnClickOnCard(cardModel);
    }

    public void OnLongClick(CardPrefab cardModel)
    {
        if (CardInCollection is { } copy)
            InfoCardView.Instance.ShowCardInfos(copy.Card, InfoCardView.RedirectOwned, copy.Level, copy.State);
    }

    protected override Node Build() =>
        Ui.Stack().Sized(ReferenceWidth, CardStand.SizeFor(ReferenceWidth).Y).With(new VisibilityChecker(), out visibility);

    protected override void OnCreate() => visibility.SetCallbacks(OnVisible, OnInvisible);

    protected override void OnEnable() => Node.Scale = Vector3.One;

    private void OnVisible()
    {
        isVisible = true;
        if (CardInCollection is null)
            return;

        if (SpawnedCard is null)
            SpawnCard();
        else
            stand!.SetActive(true);
    }

    private void OnInvisible()
    {
        isVisible = false;
        stand?.SetActive(false);
    }

    private void SpawnCard()
    {
        stand = Node.Add(new CardStand(Width));
        stand.Node.Index = 0;
        stand.Node.Layer = CauldronLayer;
        stand.Node.Scaled(0).ScaleTo(1, SpawnTime).After(CardSpawnTimer).Eased(Ease.OutBack);
        SpawnedCard = stand.Card;
        SpawnedCard.OnClickCb = OnClick;
        SpawnedCard.OnLongClickCb = OnLongClick;
        Draw(SpawnedCard, CardInCollection!);
    }

    private void Draw(CardPrefab card, CardInCollection copy)
    {
        card.SetCard(copy.Card, copy.Level, copy.State, infoCard: false, craftCard: true);
        stand!.Node.Tint = IsCraftable ? Color.White : Uncraftable;
        if (IsCraftable)
            card.CancelPlayedEffect();
        else
            card.ForcePlayedEffect();
    }

    private void DestroySpawnedCard()
    {
        stand?.Node.Destroy();
        (stand, SpawnedCard) = (null, null);
    }
}
