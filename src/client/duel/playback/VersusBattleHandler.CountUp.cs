using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

// The Grumz of each bet fly one by one to their count while the attack grows by the card's power: the player's, then the
// opponent's, whose panel gives up each Grumz as it lands.
public static partial class VersusBattleHandler
{
    private const float GrumzStep = 0.15f;
    private const float GrumzFlight = 0.45f;
    private const float GrumzLife = 1;
    private const float CountPause = 0.5f;
    private const float GrumzFadeSeconds = 0.3f;
    private const int HighestNote = 13;
    private const float OpponentGrumzTurn = -90;
    private const int OverdoseDamages = 2;
    private const int FuryDamages = 2;

    private static void ShowGrumz()
    {
        if (Current() is not { } versus)
            return;

        var isTuneOut = versus.IsTuneOut(stoppedAbilities);
        foreach (var isPlayer in BothSides)
        {
            var side = versus.Side(isPlayer);
            side.Card.RaiseRoundPower(side.Record.RoundPower);
            side.Card.RaiseRoundDamages(DamagesDuringCount(side));
        }

        var player = versus.Side(isPlayer: true);
        CountGrumz(player, isTuneOut);
        Next(player.Record.GrumzUsed * GrumzStep + CountPause, () => CountOpponentGrumz(versus, isTuneOut));
    }

    private static void CountOpponentGrumz(Versus versus, bool isTuneOut)
    {
        if (Current() is null)
            return;

        var opponent = versus.Side(isPlayer: false);
        CountGrumz(opponent, isTuneOut);
        Next(opponent.Record.GrumzUsed * GrumzStep + CountPause, ApplyPostRevealAbilities);
    }

    /// <summary>What fury or an overdose will add is held back until they are announced.</summary>
    private static int DamagesDuringCount(VersusSide side)
    {
        var damages = side.Record.RoundDamage;
        if (side.Card.IsOverdose())
        {
            var printed = side.Record.GetEvo().Damages;
            return printed <= 1 && damages <= 0 ? damages + printed : damages + OverdoseDamages;
        }

        return side.Record.IsFury ? damages - FuryDamages : damages;
    }

    private static void CountGrumz(VersusSide side, bool isTuneOut)
    {
        var counter = 1;
        var (power, count) = (side.Record.RoundPower, side.Record.GrumzUsed);
        for (var step = 0; step < count; step++)
        {
            var isFreeStep = step == 0;
            Tween.Delay(side.Anchor, step * GrumzStep, () =>
            {
                // Without the free Grumz on show, the first Grumz is the "1)" already written.
                if (isFreeStep && !HasFreeGrumz)
                {
                    counter++;
                    return;
                }

                FlyGrumz(side, isFreeStep ? BattleScene.FreeGrumzPrefab : BattleScene.GrumzPrefab);
                Tween.Delay(side.Anchor, GrumzFlight, () =>
                {
                    side.AttackText.Text = Raw.Text(isTuneOut ? counter : counter * power);
                    side.AttackText.Node.Get<BounceEffect>()?.Bounce(false, 0.1f, 0);
                    side.GrumzText.Text = Raw.Text(counter) + ")";
                    SoundMng.Instance.PlaySFX("grumz_note_" + Raw.Text(Math.Min(counter, HighestNote)));
                    if (!side.IsPlayer)
                        side.Hud.RemoveGrumz(1);
                    counter++;
                });
            });
        }
    }

    /// <summary>From the card to its count, where it lands when the count goes up.</summary>
    private static void FlyGrumz(VersusSide side, Func<Element> template)
    {
        var grumz = side.Anchor.Add(template());
        var target = side.GrumzText.Node.Position;
        grumz.Node.WorldRotation = Table.FaceUp with { Y = side.IsPlayer ? 0 : OpponentGrumzTurn };
        grumz.MoveTo(target, GrumzFlight).Eased(Ease.InQuad);
        grumz.FadeGroupTo(0, GrumzFadeSeconds).After(GrumzFlight);
        Tween.Delay(grumz, GrumzLife, grumz.Node.Destroy);
    }
}
