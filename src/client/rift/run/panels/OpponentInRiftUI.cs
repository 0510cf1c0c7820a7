/*
 * Draws the opponent's side from the current run and plays hits on it. RefreshOpponentInfos copies
 * the run's numbers through the base Refresh, while HitOpponent lets the base Hit use up the
 * shield and animates only what gets past it. Both do nothing without a current run.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Run;

/// <summary>The lives and shield of the stage's opponent.</summary>
public sealed class OpponentInRiftUI : RiftSideUI
{
    private const string KnockedOut = "K.O";

    protected override bool TextsRise => false;

    protected override float ShieldBreakSeconds => 1;

    public void RefreshOpponentInfos()
    {
        if (Run is not { } run)
            return;

        Refresh(run.OpponentLives, run.OpponentMaxLives, run.OpponentShield);
        if (run.OpponentLives <= 0)
            lifeText.Text = KnockedOut;
    }

    public void HitOpponent(int damages, bool ignoreShield)
    {
        if (Run is not { } run)
            return;

        var reaching = Hit(damages, ignoreShield);
        if (reaching < 1)
            return;

        var knockedOut = run.OpponentLives <= 0;
        if (knockedOut)
            RiftScene.Instance?.ShakeArena(1, 0.5f);
        var label = knockedOut ? KnockedOut : LifeLabel(run.OpponentLives, run.OpponentMaxLives);
        // The bar counts down from the lives last shown: 20 shown of 40, with 5 reaching, fills it
        // to 15/40 = 0.375.
        ShowLivesAfterHit(label, Math.Max(0, oldLives - reaching) / (float)run.OpponentMaxLives, reaching);
    }

    protected override int Shield(Rift run) => run.OpponentShield;

    protected override Node Heading() => Ui.Title("Opponent").OneLine().Aligned(Anchor.Left).Colored(Palette.Damage).Width(360).Node;
}
