/*
 * Builds the clan popup's node tree and binds its controls to the fields that the other half of
 * the class writes to. The figure tables decide which statistics appear: Figure makes a label and
 * a gauge for each entry and registers them under its key, and ShowCompletion later looks up the
 * same keys in the clan's statistics. The tree also wires the buttons to their handlers. The
 * detail panel, the storm and the clan switcher start hidden until those handlers or ShowClan
 * reveal them.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class ClanPopupView
{
    private const float Width = 1680;
    private const float PictureWidth = 640;
    private const float FigureWidth = 272;

    /// <summary>
    /// Each Key must match a key of the statistics from CardsDB exactly, since a figure whose key
    /// is missing there shows only the placeholder. The gauge reads the same key with Percent
    /// added, such as totalOwnedNormalPercent.
    /// </summary>
    private static readonly (string Key, string Label, Color Color)[] MainFigures =
        [("totalOwnedNormal", "Normal", Palette.Paper), ("totalOwnedPrismatic", "Prismatic", Palette.Power)];

    /// <summary>
    /// Entries fill a grid three columns wide, so these nine make three rows; a tenth would start a
    /// fourth.
    /// </summary>
    private static readonly (string Key, string Label, Color Color)[] DetailedFigures =
    [
        ("totalCommonOwned", "Common", Palette.Muted), ("totalUncommonOwned", "Uncommon", Palette.Life),
        ("totalRareOwned", "Rare", Palette.Power), ("totalLegendaryOwned", "Legendary", Palette.Act),
        ("totalCollectorOwned", "Collector", Palette.Violet), ("totalGoldenOwned", "Golden aura", Palette.Yellow),
        ("totalSapphireOwned", "Sapphire deep blue", Palette.Power), ("totalFrostOwned", "Frost platinum", Palette.Paper),
        ("totalWonderOwned", "Wonder spectrum", Palette.Damage),
    ];

    /// <summary>
    /// These figures are blanked as a group when the statistics have no collector entry. A
    /// collector-type figure added to DetailedFigures needs its key here as well to follow that
    /// rule.
    /// </summary>
    private static readonly HashSet<string> CollectorEditions =
        ["totalCollectorOwned", "totalGoldenOwned", "totalSapphireOwned", "totalFrostOwned", "totalWonderOwned"];

    private MotionPopup motionPopup = null!;
    private Particles stormFX = null!;
    private Image qgImg = null!, clanIconImg = null!;
    private Label clanNameText = null!, biographyText = null!, totalOwnedPercentText = null!, bonusText = null!;
    private Label strategyText = null!, currentClanText = null!;
    /// <summary>
    /// The zone is the panel that unfolds, the arrow is the button icon that turns with it, and
    /// filterZone is the row with the previous and next buttons.
    /// </summary>
    private Node moreCompletionZone = null!, moreCompletionArrow = null!, filterZone = null!;
    private SlabButton previousClanButton = null!, nextClanButton = null!;

    protected override Node Build() =>
        Ui.Page(
            // It opens over the clan grids, which are pop-ups themselves.
            Ui.Popup(Ui.Title(TypeSize.Heading).OneLine().As(out clanNameText), Hide, Width, KeyPriority.InnerPopup,
                Ui.Row(Space.Huge,
                    Ui.Column(Space.Medium,
                        Ui.Stack(
                            Ui.Slot(PictureWidth, PictureWidth * 9 / 16).As(out qgImg),
                            Ui.Slot(160, 160).At(Anchor.BottomRight, -Space.Medium, Space.Medium).As(out clanIconImg),
                            Storm().Fill().Hidden().As(out stormFX))
                        .Sized(PictureWidth, PictureWidth * 9 / 16).Clipped(),
                        Ui.Well(Ui.Scroll(Ui.Paragraph(TypeSize.Caption + 2).As(out biographyText))).Height(300).FillWidth())
                    .Width(PictureWidth),
                    Ui.Stack(
                        Ui.Column(Space.Medium,
                            Ui.Row(Space.Medium,
                                Ui.Title(TypeSize.Heading).Colored(Palette.Life).As(out totalOwnedPercentText),
                                Ui.Spacer(),
                                Ui.IconButton("arrow-down", OnMoreCompletion, size: 64).Named("more completion")
                                    .Set(it => moreCompletionArrow = it.Icon!.Node))
                            .FillWidth(),
                            Ui.Row(Space.Large, MainFigures.Select(Figure)).Aligned(Anchor.Left).FillWidth(),
                            Ui.Title("Clan bonus", TypeSize.Body).Colored(Palette.Act).Aligned(Anchor.Left).FillWidth(),
                            Ui.Paragraph(TypeSize.Caption + 2).As(out bonusText),
                            Ui.Title("Strategy", TypeSize.Body).Colored(Palette.Act).Aligned(Anchor.Left).FillWidth(),
                            Ui.Well(Ui.Scroll(Ui.Paragraph(TypeSize.Caption + 2).As(out strategyText))).Fill())
                        .Fill(),

                        // It unfolds over the bonus and the strategy.
                        Ui.Box(Palette.Night, Ui.Grid(new Vector2(FigureWidth, 64), Space.Medium, 3, DetailedFigures.Select(Figure)))
                            .Floating().At(Anchor.Top, 0, -176).Hidden().As(out moreCompletionZone))
                    .Height(560).FillWidth())
                .FillWidth(),
                Ui.Row(Space.Medium,
                    Ui.SmallButton("Previous", OnPreviousClan, icon: "arrow-left").Width(260).As(out previousClanButton),
                    Ui.Title(TypeSize.Label).OneLine().FillWidth().As(out currentClanText),
                    Ui.SmallButton("Next", OnNextClan, icon: "arrow-right").Width(260).As(out nextClanButton))
                .FillWidth().Hidden().As(out filterZone))
            .As(out motionPopup));

    /// <summary>
    /// Creates one labelled gauge and records its text and bar in figures as a side effect, which
    /// is how ShowCompletion reaches them. Keys must be unique across both tables, because a
    /// repeated key would replace the earlier entry and leave that figure without updates.
    /// </summary>
    private Node Figure((string Key, string Label, Color Color) figure)
    {
        var node = Ui.Column(Space.Small,
            Ui.Row(Space.Small,
                Ui.Text(figure.Label, TypeSize.Caption).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth(),
                Ui.Title(TypeSize.Caption).As(out Label text)).FillWidth(),
            Ui.Bar(figure.Color, out var gauge, height: 20))
        .Width(FigureWidth);
        figures[figure.Key] = (text, gauge);
        return node;
    }

    /// <summary>
    /// The effect is built hidden and ShowClan switches it on. Duration plus the longest Life comes
    /// to 1.85, just under the 2 seconds after which ShowClan switches it off, so raising either
    /// one calls for a look at StormSeconds.
    /// </summary>
    private static Particles Storm() =>
        new(new ParticleStyle(Resources.Pictures.Get("fx/bolt"))
        {
            Burst = 6,
            Rate = 5,
            Duration = 1.5f,
            Life = (0.15f, 0.35f),
            Size = (80, 160),
            Color = Palette.Power,
            Additive = true,
        });
}
