using Quellix.Economy.Shop.BuyPack;
using Quellix.Economy.Shop.Tiles;
using Quellix.UI;

namespace Quellix.Economy.Shop.Screen;

/// <summary>
/// The shop's one strip of tiles, section after section, with a button that scrolls to each and a mark under the one
/// in view. It is drawn plain, or narrower beside the promotional gauge.
/// </summary>
public sealed partial class ShopStrip : Component
{
    private const float ScrollSeconds = 0.2f;
    private const float ArrowMargin = 0.02f;
    private const float LeastTarget = 0.01f;
    private const float MostTarget = 0.99f;

    // The sections whose mark a scroll may move to, each before the next section's start; the last needs no test.
    private static readonly (ShopSection Section, ShopSection Next)[] ArrowOrder =
    [
        (ShopSection.ImmortalLottery, ShopSection.Bundles),
        (ShopSection.Bundles, ShopSection.Packs),
        (ShopSection.Packs, ShopSection.Legendary),
        (ShopSection.Legendary, ShopSection.Credits),
        (ShopSection.Credits, ShopSection.MarketOffers),
    ];

    private readonly Dictionary<ShopSection, int> counts = [];
    private readonly Dictionary<ShopSection, Node?> firstTiles = [];

    public ScrollView CurrentScrollRect => packsScrollRect.Node.ActiveSelf ? packsScrollRect : packsWithPromoScrollRect;

    public Node CurrentPackLayout => packsScrollRect.Node.ActiveSelf ? packsLayout : packsWithPromoLayout;

    public Node BottomBar => bottomBarRT;

    public PromoGaugeUI PromoGroup => promoGroup;

    public ImmortalLotteryPrefab Lottery => immortalLotteryPrefab;

    public SlabButton CreditsOffersBtn => sectionButtons[ShopSection.Credits];

    /// <summary>How long one tile takes to pop in, in a section's cascade.</summary>
    public float TileStep => AnimationSpeed * 0.5f + 0.01f;

    /// <summary>The scroll view's speed, set by the screen.</summary>
    public float AnimationSpeed { get; set; } = 1;

    public bool EnableAnimations { get; set; } = true;

    public Action<ShopSection>? OnSectionPressed { get; set; }

    public int CountOf(ShopSection section) => counts.GetValueOrDefault(section);

    /// <summary>Where a section's first tile brings the strip: its left edge over the layout, stretched by the share in view.</summary>
    public static float Target(float tileCentre, float tileWidth, float layoutWidth, float viewWidth) =>
        layoutWidth <= 0
            ? LeastTarget
            : Math.Clamp((tileCentre - tileWidth * 0.5f) / layoutWidth * (viewWidth / layoutWidth + 1), LeastTarget, MostTarget);

    /// <summary>Empties both layouts but the lottery tile, and shows the plain or the promotional variant.</summary>
    public void ClearLayout()
    {
        foreach (var layout in (Node[])[packsLayout, packsWithPromoLayout])
        {
            foreach (var child in layout.Children.Where(child => child != immortalLotteryPrefab.Node).ToList())
                child.Destroy();
        }
    }

    public void UseVariant(bool withPromo)
    {
        packsScrollRect.SetActive(!withPromo);
        promoVariant.SetActive(withPromo);
    }

    public Node FillingLayout(bool withPromo) => withPromo ? packsWithPromoLayout : packsLayout;

    public void ShowArrow(ShopSection? shown)
    {
        foreach (var (section, arrow) in sectionArrows)
            arrow.SetActive(section == shown);
    }

    public void ShowButton(ShopSection section, bool shown) => sectionButtons[section].SetActive(shown);

    public bool IsButtonShown(ShopSection section) => sectionButtons[section].Node.ActiveSelf;

    /// <summary>Moves the lottery tile under a layout and binds it; without a lottery it is hidden.</summary>
    public void PlaceLottery(ImmortalLottery? lottery, Node layout)
    {
        ShowButton(ShopSection.ImmortalLottery, lottery is not null);
        immortalLotteryPrefab.SetActive(lottery is not null);
        if (lottery is null)
            return;

        immortalLotteryPrefab.Node.SetParent(layout);
        immortalLotteryPrefab.Node.Index = 0;
        immortalLotteryPrefab.SetImmortalLottery(lottery);
    }

    public void AddSeparator(Node layout) => layout.Add(Separator());

    /// <summary>A new cascade, which first waits for that many tiles of earlier sections.</summary>
    public Sequence? NewSequence(int tilesToWaitFor = 0) =>
        EnableAnimations ? new Sequence(this).AppendInterval(tilesToWaitFor * TileStep) : null;

    /// <summary>Adds a tile of a section to a layout and its cascade; the first of the section is kept as its target.</summary>
    public T AddTile<T>(ShopSection section, Node layout, T tile, Sequence? sequence)
        where T : Component
    {
        layout.Add(tile);
        if (CountOf(section) == 0)
            firstTiles[section] = tile.Node;
        counts[section] = CountOf(section) + 1;
        sequence?.AppendInterval(0.01f).Append(TolvikTweens.Scale(tile, Vector3.Zero, Vector3.One, AnimationSpeed * 0.5f, Ease.OutBack));
        return tile;
    }

    /// <summary>Forgets the section's tiles before it is filled again.</summary>
    public void ResetSection(ShopSection section)
    {
        counts[section] = 0;
        firstTiles[section] = null;
    }

    public void SetCount(ShopSection section, int count) => counts[section] = count;

    public void ScrollToStart()
    {
        CurrentScrollRect.HorizontalPosition = 0;
        OnScroll();
    }

    public void ScrollTo(ShopSection section)
    {
        var scroll = CurrentScrollRect;
        Tween.Cancel(this);
        Tween.Value(this, scroll.HorizontalPosition, TargetOf(section), ScrollSeconds, value => scroll.HorizontalPosition = value);
    }

    public bool IsInView(ShopSection section) => sectionArrows[section].ActiveSelf;

    /// <summary>The section under the strip's left part is marked; at most one is.</summary>
    public void OnScroll()
    {
        var p = CurrentScrollRect.HorizontalPosition;
        foreach (var (section, next) in ArrowOrder)
        {
            if (IsAvailable(section) && p < TargetOf(next) - ArrowMargin)
            {
                ShowArrow(section);
                return;
            }
        }

        ShowArrow(CountOf(ShopSection.MarketOffers) > 0 ? ShopSection.MarketOffers : null);
    }

    /// <summary>The section's first tile, or else the next section's; past the last, the end.</summary>
    public float TargetOf(ShopSection section)
    {
        if (section == ShopSection.ImmortalLottery)
            return 0;

        for (var s = section; s <= ShopSection.MarketOffers; s++)
        {
            if (firstTiles.GetValueOrDefault(s) is { IsDestroyed: false } tile)
                return TargetOfTile(tile);
        }

        return 1;
    }

    protected override void OnCreate()
    {
        packsScrollRect.Scrolled += _ => OnScroll();
        packsWithPromoScrollRect.Scrolled += _ => OnScroll();
    }

    private bool IsAvailable(ShopSection section) => section switch
    {
        ShopSection.ImmortalLottery => immortalLotteryPrefab.Node.ActiveInTree,
        ShopSection.Bundles => IsButtonShown(ShopSection.Bundles),
        _ => true,
    };

    private float TargetOfTile(Node tile)
    {
        var layout = tile.Parent!;
        var centre = layout.ToLocal(tile.ToWorld(tile.Rect.Center.WithZ())).X - layout.Rect.Min.X;
        var view = layout.Parent!;
        return Target(centre, tile.Size.X, layout.Size.X, view.Size.X);
    }
}
