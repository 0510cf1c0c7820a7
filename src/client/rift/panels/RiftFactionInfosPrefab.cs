/*
 * Draws one faction line of a hand as a pressable tile, in a small or a large form fixed at
 * construction. Build picks the form and assigns the labels and images; SetFaction then stores the
 * values and calls Refresh, which writes them. Refresh does nothing until a faction is set, and in
 * the small form it stops after the count and the logo. In the large form it goes on to the
 * background, the name and the tier text built by WriteTiers.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Content;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Panels;

/// <summary>
/// One faction of a hand: its logo and how many of the hand's cards belong to it and, unless small, its two bonus tiers,
/// the reached one in white. A prismatic line counts the stated cards and reads the prismatic amounts.
/// </summary>
public sealed class RiftFactionInfosPrefab(bool isSmall) : Component
{
    /// <summary>
    /// Only the figure after the slash, as in 3/7; the count is neither checked nor capped against
    /// it.
    /// </summary>
    private const int HandSize = 7;
    private const int ShownTiers = 2;
    private const float LogoSize = 52;
    private const float SmallLogoSize = 64;
    /// <summary>
    /// Public because the large leader tile takes the same width, which keeps both kinds of tile
    /// aligned in the list.
    /// </summary>
    public const float Width = 356;

    private readonly Translatable bonusTranslatable = new();
    /// <summary>
    /// Filled by Build, so nothing may write to them before it has run. The small form assigns the
    /// count but not the name or the bonus text, which is why Refresh must return early there.
    /// </summary>
    private Label factionCount = null!, factionName = null!, factionBonus = null!;
    private Image bgImg = null!, factionLogo = null!;

    public bool IsSmall => isSmall;

    public RiftFaction? Faction { get; private set; }

    public int Count { get; private set; }

    public bool Prismatic { get; private set; }

    public Label FactionCount => factionCount;

    public Label FactionBonus => factionBonus;

    public Image Background => bgImg;

    public Image FactionLogo => factionLogo;

    public void SetFaction(RiftFaction faction, int count, bool prismatic)
    {
        (Faction, Count, Prismatic) = (faction, count, prismatic);
        Refresh();
    }

    public void Refresh()
    {
        if (Faction is not { } faction)
            return;

        if (isSmall)
        {
            factionCount.Text = Count.ToString(CultureInfo.InvariantCulture);
            ShowLogo(faction);
            return;
        }

        // Setting null for a plain line matters when a tile is reused: it removes the shimmer left
        // by an earlier prismatic faction.
        bgImg.Material = Prismatic ? RiftPanelLooks.PrismaticMat : null;
        factionCount.Text = $"{Count}<size={TypeSize.Least}>/{HandSize}</size>";
        ShowLogo(faction);
        factionName.Text = T._(GetFactionName(faction.ID));
        WriteTiers(faction);
    }

    public void OnClick() => GenericToolTipView.Instance.Show(T._("Factions"), T._(
        "In The Rift, clans are grouped into 7 distinct factions. Each of these factions will provide you with special bonuses if you have enough characters from that faction in hand."));

    protected override Node Build() => isSmall ? Small() : Large();

    private void ShowLogo(RiftFaction faction)
    {
        factionLogo.Picture = RiftPanelLooks.FactionLogo(faction.ID);
        factionLogo.Material = Prismatic ? RiftPanelLooks.PrismaticMat : null;
        factionLogo.Color = GetFactionColor(faction.ID).Lighter(0.3f);
    }

    // A faction with a single tier shows the one it has.
    private void WriteTiers(RiftFaction faction)
    {
        // Starts the text afresh, so a second Refresh replaces the tiers instead of adding to
        // them.
        bonusTranslatable.T_Start("");
        foreach (var (index, tier) in faction.Bonuses.Take(ShownTiers).Index())
        {
            // Breaks the line between tiers only, so a single tier leaves no empty line.
            if (index > 0)
                bonusTranslatable.T_Add("<br>");

            var pieces = GetFactionTierPieces(tier, Prismatic);
            // Each tier is judged by itself: with tiers at 2 and 4, a count of 3 writes the first
            // in white and the second in grey.
            bonusTranslatable.T_Add(Count < tier.Count ? "<color=grey>" : "<color=white>").T_Add("<b>");
            foreach (var (at, piece) in pieces.Index())
            {
                // The bold opened above covers the pieces before this index, and the rest of the
                // tier follows in normal weight.
                if (at == FactionTierCountPieces)
                    bonusTranslatable.T_Add("</b>");
                bonusTranslatable.T_Add(piece);
            }

            bonusTranslatable.T_Add("</color>");
        }

        bonusTranslatable.Translate();
    }

    /// <summary>
    /// The disc is 12 larger than the logo so that a rim shows around it, and the count floats over
    /// the corner without taking room.
    /// </summary>
    private Node Small() =>
        Ui.Pressable(OnClick,
            Ui.Picture(Shapes.Disc).Colored(Palette.Ink.WithAlpha(0.8f)).Sized(SmallLogoSize + 12).As(out bgImg).Holding(
                Ui.Picture().Sized(SmallLogoSize).As(out factionLogo),
                Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Sized(36).Floating().At(Anchor.BottomRight).Holding(
                    Ui.Title(TypeSize.Caption).As(out factionCount))))
        .Named("faction").Node;

    private Node Large() =>
        Ui.Pressable(OnClick,
            Ui.Panel(Palette.Ink.WithAlpha(0.8f),
                    Ui.Row(Space.Small,
                        Ui.Picture().Sized(LogoSize).As(out factionLogo),
                        Ui.Column(Space.None,
                            Ui.Row(Space.Small,
                                Ui.Title(TypeSize.Caption).OneLine().Aligned(Anchor.Left).FillWidth().As(out factionName),
                                Ui.Title(TypeSize.Caption).As(out factionCount)).FillWidth(),
                            Ui.Paragraph(TypeSize.Least).With(bonusTranslatable).As(out factionBonus)).FillWidth())
                    .FillWidth())
                .Padded(Space.Small, 4).Width(Width).As(out bgImg))
        .Named("faction").Node;
}
