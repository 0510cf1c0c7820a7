/*
 * Shows one lottery: a banner, a line for each known card of the pool, the player's participation
 * and a countdown. SetImmortalLottery stores the lottery and Refresh redraws the whole tile from
 * it, then restarts the TimeLeft routine. That routine rewrites the timer each second and hides
 * the tile once the end has passed. Build must have run first, since Refresh fills the elements
 * that it creates.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>The week's lottery of numbered immortal copies: what is in it, whether the player takes part, and when it is drawn.</summary>
public sealed class ImmortalLotteryPrefab : Component
{
    private const int LotteryFAQ = 199;

    private Image bannerImg = null!;
    private Node textButtonLayout = null!;
    private Label lotteryTimer = null!, okStatusText = null!, noStatusText = null!, creditsSpentText = null!;
    /// <summary>
    /// Null until the first SetImmortalLottery; Refresh does nothing while it is.
    /// </summary>
    private ImmortalLottery? immortalLottery;
    private Coroutine? timeLeftCr;

    /// <summary>A line of the pool: the card's name, then each copy's serial out of those available.</summary>
    public static string LineText(string cardName, IEnumerable<ImmortalCardData> copies) =>
        RichText.Escape(cardName) + "<font=\"KOMIKAX_\" material=\"KOMIKAX_Maskable\"> "
        + string.Concat(copies.Select(copy => $"#<color=#FFD000>{copy.Serial}</color><size=32>/{copy.TotalAvailable}</size> "))
        + "</font>";

    public ImmortalLottery? Current => immortalLottery;

    public void SetImmortalLottery(ImmortalLottery lottery)
    {
        immortalLottery = lottery;
        Refresh();
    }

    public void OnFAQ() => GenericToolTipView.Instance.ShowFAQ(LotteryFAQ);

    /// <summary>
    /// One pressable line of the pool, which opens the card's page at its lowest level in the
    /// immortal state. The text is held to 1.4 tile widths, 476 units, to stay within the 510 of
    /// the column that Build lays out.
    /// </summary>
    private static Pressable Line(Card card, List<ImmortalCardData> copies) =>
        Ui.Pressable(
            () => InfoCardView.Instance.ShowCardInfos(card, InfoCardView.RedirectInfos, card.LevelMin, RarityConfig.STATE_IMMORTAL),
            Ui.Text(TypeSize.Caption + 2).Set(it => it.Text = LineText(card.Name, copies)).OneLine().AtMost(ShopTile.Width * 1.4f))
        .Named(card.Name);

    private void Refresh()
    {
        if (immortalLottery is null)
            return;

        SpriteAPI.LoadSprite(this, immortalLottery.Banner, bannerImg);
        // Lines are added below, so the old ones go first; otherwise a second Refresh would list
        // the pool twice.
        textButtonLayout.DestroyChildren();
        foreach (var (id, copies) in immortalLottery.Pool)
        {
            // A card that the catalogue does not know yet has no page to open.
            if (CardsDB.Instance.CollectionCards.GetValueOrDefault(id) is { } card)
                textButtonLayout.Add(Line(card, copies));
        }

        // One spent credit is enough to take part. The confirmation and the amount show together,
        // and the invitation to spend shows only when both are hidden.
        var takesPart = immortalLottery.NBSpentCredits > 0;
        okStatusText.SetActive(takesPart);
        noStatusText.SetActive(!takesPart);
        creditsSpentText.SetActive(takesPart);
        if (takesPart)
        {
            okStatusText.Text = T._("Participation validated");
            creditsSpentText.Text = T._("(currently: {0} credits spent!)", immortalLottery.NBSpentCredits);
        }
        else
        {
            noStatusText.Text = T._("You have to spend some credits in the Shop (by buying packs for example) in order to participate.");
        }

        // Restart takes the routine kept in timeLeftCr, so that a Refresh replaces the running
        // countdown instead of adding a second one that writes to the same label.
        Coroutine.Restart(TimeLeft(immortalLottery), ref timeLeftCr, this);
    }

    /// <summary>
    /// Ends by itself when the tile is destroyed or is no longer active in the tree. The lottery
    /// comes as an argument, so a running countdown keeps to the one it was started for.
    /// </summary>
    private Routine TimeLeft(ImmortalLottery lottery)
    {
        while (!IsDestroyed && Node.ActiveInTree)
        {
            lotteryTimer.Text = $"<color=white>{T._("Drawing in")}</color> {TolvikText.GetTimerTextFromTimestamp(lottery.EndTimestamp, true, -1, true)}";
            // The comparison is strict: with an end at 1000, the tile still shows at 1000 and
            // hides on the first tick that reads 1001 or more. The loop's condition then fails
            // after the wait.
            if (lottery.EndTimestamp < TolvikUtils.Timestamp)
                Node.SetActive(false);
            yield return Wait.RealSeconds(1);
        }
    }

    protected override Node Build() =>
        Ui.Box(Palette.Panel,
            Ui.Row(Space.Medium,
                Ui.Slot(ShopTile.PictureWidth, ShopTile.PictureHeight).As(out bannerImg),
                Ui.Column(Space.Small,
                    Ui.Row(Space.Small,
                        Ui.Title("Immortal lottery", TypeSize.Heading).OneLine(),
                        Ui.Spacer(),
                        Ui.IconButton("help", OnFAQ, size: 64).Named("lottery help")).FillWidth(),
                    Ui.Text().Colored(Palette.Muted).OneLine().As(out lotteryTimer),
                    Ui.Column(Space.Small).Aligned(Anchor.TopLeft).FillWidth().As(out textButtonLayout),
                    Ui.Spacer(),
                    Ui.Title(TypeSize.Label).Colored(Palette.Life).As(out okStatusText),
                    Ui.Text().Colored(Palette.Paper).As(out creditsSpentText),
                    Ui.Paragraph().Colored(Palette.Muted).As(out noStatusText))
                .Width(ShopTile.Width * 1.5f).FillHeight())
            .Fill())
        .Sized(ShopTile.PictureWidth + ShopTile.Width * 1.5f + 3 * Space.Large, ShopTile.Height)
        .Named("lottery").Node;
}
