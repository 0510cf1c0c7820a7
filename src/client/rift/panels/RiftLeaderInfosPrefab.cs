/*
 * Draws the leader tile of a hand, in a small or a large form fixed at construction. ShowInfos
 * stores the card and Refresh fills the tile, including the leader's own bonus and the gain per
 * fight. DisplayBonus and ShowLockedBonus then write over the same bonus text, so the last call
 * wins and a later Refresh brings the leader's own bonus back. In the small form both do nothing,
 * so callers need not check the size.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Panels;

/// <summary>
/// The leader of a hand: its logo and, unless small, its name, its bonus and, with the leader power skill, what it gains at
/// each fight. A stated leader shimmers.
/// </summary>
public sealed class RiftLeaderInfosPrefab(bool isSmall) : Component
{
    private const float LogoSize = 52;
    private const float SmallLogoSize = 64;
    private const int PlainPowerUp = 1;
    private const int StatedPowerUp = 10;

    /// <summary>
    /// Each is attached to its label in Large, so the small form has nowhere to show them.
    /// </summary>
    private readonly Translatable bonusTranslatable = new();
    private readonly Translatable powerUpTranslatable = new();
    private Label nameText = null!, bonusText = null!, powerUpText = null!;
    private Image bgImg = null!, logoImg = null!;

    public bool IsSmall => isSmall;

    public RiftCard? Card { get; private set; }

    public Label BonusText => bonusText;

    /// <summary>Absent from the small form.</summary>
    public Label? PowerUpText => isSmall ? null : powerUpText;

    public Image Logo => logoImg;

    /// <summary>
    /// False while no card is set, since a null state counts as not stated.
    /// </summary>
    private bool IsStated => RiftPanelLooks.IsStated(Card?.State);

    public void ShowInfos(RiftCard card)
    {
        Card = card;
        Refresh();
    }

    public void Refresh()
    {
        if (Card is not { } card)
            return;

        // Null takes the shimmer off again when a plain leader follows a stated one on the same
        // tile.
        logoImg.Material = IsStated ? RiftPanelLooks.PrismaticMat : null;
        if (isSmall)
            return;

        bgImg.Material = logoImg.Material;
        // Escaped so that a name holding characters such as angle brackets shows as written and is
        // not read as markup.
        nameText.Text = RichText.Escape(card.Name);
        DisplayBonus(RiftMng.Instance.GetLeaderBonus(card.CharacterID));
        RefreshPowerUp();
    }

    /// <summary>Writes a bonus over the leader's own; the panel passes the run's global leader ability.</summary>
    public void DisplayBonus(RiftBonus? bonus)
    {
        if (!isSmall)
            RiftConfig.GetLeaderSkillDescriptionInTranslatable(bonus, bonusTranslatable, IsStated);
    }

    /// <summary>For a leader on a slot without bonus.</summary>
    public void ShowLockedBonus()
    {
        if (!isSmall)
            bonusTranslatable.T_Start("<color=red>").T_Add("Blocked").T_Add("</color>").Translate();
    }

    public void OnClick() => GenericToolTipView.Instance.Show(T._("Leaders"), T._(
        "Similar to the classic gameplay, Leaders are unique: each Leader available in this mode has a specific effect. Note that some Leaders must be unlocked in the skill tree before they can be used during a run."));

    protected override Node Build() =>
        Ui.Pressable(OnClick, isSmall ? Small() : Large()).Named("leader").Node;

    /// <summary>
    /// Hides the line until the skill is unlocked. Once it is, a plain leader shows +1 and a stated
    /// one +10; these constants only feed the text.
    /// </summary>
    private void RefreshPowerUp()
    {
        var unlocked = RiftMng.Instance.IsLeaderPowerIncreaseUnlocked();
        powerUpText.SetActive(unlocked);
        if (unlocked)
        {
            powerUpTranslatable.T_Start($"+{(IsStated ? StatedPowerUp : PlainPowerUp)} <sprite name=\"grumz\"> ")
                .T_Add("per fight").Translate();
        }
    }

    /// <summary>
    /// Both forms build their logo here, which is what assigns logoImg for Refresh in either size.
    /// </summary>
    private Image LogoPicture(float size) =>
        Ui.Picture(RiftPanelLooks.FactionLogo((int)RiftConfig.FACTION.LEADER)).Sized(size).As(out logoImg);

    private Image Small() =>
        Ui.Picture(Shapes.Disc).Colored(Palette.Ink.WithAlpha(0.8f)).Sized(SmallLogoSize + 12).As(out bgImg)
            .Holding(LogoPicture(SmallLogoSize));

    /// <summary>
    /// Assigns the background to the whole panel, so the shimmer of a stated leader covers the tile
    /// as well as the logo.
    /// </summary>
    private Image Large() =>
        Ui.Panel(RiftConfig.GetFactionColor((int)RiftConfig.FACTION.LEADER).Darker(0.3f).WithAlpha(0.9f),
                Ui.Row(Space.Small,
                    LogoPicture(LogoSize),
                    Ui.Column(Space.None,
                        Ui.Title(TypeSize.Caption).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                        Ui.Paragraph(TypeSize.Least).With(bonusTranslatable).As(out bonusText),
                        Ui.Paragraph(TypeSize.Least).Colored(Palette.Power).With(powerUpTranslatable).As(out powerUpText))
                    .FillWidth())
                .FillWidth())
            .Padded(Space.Small, 4).Width(RiftFactionInfosPrefab.Width).As(out bgImg);
}
