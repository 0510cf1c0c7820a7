/*
 * Draws the player's side from the profile and the current run, and plays hits on it.
 * RefreshPlayerInfos sets the name, the badge and the base class's numbers. HitPlayer then counts
 * down from those shown numbers and does not read the run's lives.
 */
using Quellix.App;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>The player's name, badge, lives and shield.</summary>
public sealed class PlayerInRiftUI : RiftSideUI
{
    private readonly BounceEffect lifeBounce = new(0.25f);
    private Label playerNameText = null!;
    private Image playerCertificationImg = null!;

    protected override bool TextsRise => true;

    protected override float ShieldBreakSeconds => 2;

    public void RefreshPlayerInfos()
    {
        if (Run is not { } run)
            return;

        var player = PlayerMng.Instance.Player;
        // Labels read markup, such as the size tag in LifeLabel, so the name is escaped to show as
        // typed.
        playerNameText.Text = RichText.Escape(player.Name);
        playerCertificationImg.Picture = Resources.Pictures.Find($"Certifications/{player.CertificationLevel}");
        // With 20 lives left in the run and a LIVES_DOWN perk of 5, this shows 25.
        Refresh(ShownLives(run), run.PlayerMaxLives, run.PlayerShield);
    }

    public void HitPlayer(int damages, bool ignoreShield)
    {
        if (Run is not { } run)
            return;

        var reaching = Hit(damages, ignoreShield);
        if (reaching < 1)
            return;

        // With 12 lives shown and 15 reaching, label and bar stop at 0, though the floating text
        // still says -15.
        var lives = Math.Max(0, oldLives - reaching);
        ShowLivesAfterHit(LifeLabel(lives, run.PlayerMaxLives), (float)lives / run.PlayerMaxLives, reaching);
        // So that a second hit before the next refresh counts down from here.
        oldLives = lives;
    }

    public void BounceLife()
    {
        lifeText.ScaleTo(1.25f, 0.1f).Then(() => lifeText.ScaleTo(1, 0.1f));
    }

    protected override int Shield(Rift run) => run.PlayerShield;

    protected override Node Heading() =>
        Ui.Row(Space.Small,
            Ui.Title().OneLine().Aligned(Anchor.Left).Width(360).As(out playerNameText),
            Ui.Slot(32, 32).As(out playerCertificationImg));

    // The opponent's life-down perk is played back later, from the lives held before it.
    private static int ShownLives(Rift run) =>
        run.LastOpponentPerk is { ID: PERK_TYPE.LIVES_DOWN } perk ? run.PlayerLives + perk.Value : run.PlayerLives;
}
