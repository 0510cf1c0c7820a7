/*
 * Runs one bonus as a chain of tweens: Play sounds it and swells the title, each Then starts the
 * next step, and Fly sends an icon to each counter that the ability changes. The HUD value moves
 * only when an icon lands, not when the title appears. The label and both icons are reused by each
 * Play with no queue between them, so calls must be at least Seconds apart, as TeamMateInBattleUI
 * spaces them.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.TeamDuel;

/// <summary>One side's share of the team bonus feedback: the title that swells and fades, then the icons that fly to the counters.</summary>
public sealed class TeamBonusSide(bool isOwnSide) : Component
{
    /// <summary>
    /// Length of one whole play: 0.75 * 2 + 0.5 = 2 s. TeamMateInBattleUI multiplies it by a
    /// bonus's index, so the third on a side starts after 4 s.
    /// </summary>
    public const float Seconds = TextSeconds * 2 + FlightSeconds;

    private const float TextSeconds = 0.75f;
    private const float FlightSeconds = 0.5f;
    private const float IconSize = 72;
    private const float FloatingFade = 2;
    private const float FloatingScale = 2;

    private readonly Label abilityText = Ui.Title(TypeSize.Heading).Outlined();
    private readonly Image heartImg = Ui.Icon("life", IconSize);
    private readonly Image grumzImg = Ui.Icon("grumz", IconSize);
    public void Play(TeamBattleAbilityData ability, PlayerInBattleUI hud)
    {
        SoundMng.Instance.PlaySFX(TeamBonusText.Sound(ability.ID));
        abilityText.Text = TeamBonusText.Describe(ability, isOwnSide);
        abilityText.SetActive(true);
        abilityText.Node.Scale = Vector3.Zero;
        abilityText.ScaleTo(1, TextSeconds).Eased(Ease.OutElastic).Then(() =>
            abilityText.ScaleTo(0, TextSeconds).Eased(Ease.OutQuad).Then(() => Fly(ability, hud)));
    }

    protected override Node Build() =>
        Ui.Stack(
            abilityText.Hidden(),
            heartImg.Floating().Hidden(),
            grumzImg.Floating().Hidden());

    private void Fly(TeamBattleAbilityData ability, PlayerInBattleUI hud)
    {
        // Both icons set off from where the title stood.
        var basePos = abilityText.Node.Position;
        abilityText.SetActive(false);
        if (TeamBonusText.ChangesLife(ability))
            FlyTo(heartImg, hud.LifeText, () => hud.AddLife(TeamBonusText.Change(ability)), "rift_perk_hp_heal");

        if (TeamBonusText.ChangesGrumz(ability))
            FlyTo(grumzImg, hud.GrumzText, () => hud.AddGrumz(TeamBonusText.Change(ability)), "grumz_note_*");

        void FlyTo(Image icon, Label counter, Action change, string sound)
        {
            icon.SetActive(true);
            // The previous flight left the icon at its counter, so it has to be put back before it
            // moves.
            icon.Node.Position = basePos;
            icon.MoveTo(CentreOf(counter), FlightSeconds).Then(() =>
            {
                icon.SetActive(false);
                var colour = TeamBonusText.Increases(ability) ? TEXT_COLOR.INCREASE : TEXT_COLOR.DECREASE;
                FightFXsUI.Instance?.SpawnFadingTextFromUICameraPosition(
                    TeamBonusText.Amount(ability), true, colour, CentreOf(counter), FloatingFade, FloatingScale);
                // Runs on landing, so the counter changes together with the floating amount: a
                // decrease of 3 floats as "-3" and passes -3 to the HUD.
                change();
                SoundMng.Instance.PlaySFX(sound);
            });
        }
    }

    private static Vector3 CentreOf(Element element) => element.Node.ScreenBounds.Center.WithZ();
}
