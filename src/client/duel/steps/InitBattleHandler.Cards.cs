/*
 * Puts a card record into each slot of both hands, plays the entry animation, and later shows
 * blocked leaders and randomly drawn abilities. InitCards runs while the arena is being set up;
 * CheckOnInitAbilities has to come after it, since it reads the records that the cards hold by
 * then. The same check runs again from the round step whenever cards have changed sides. Movement
 * goes through Lift, so the routines share one easing and height.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

// Deals the hands, and reveals what acts before the first round.
public static partial class InitBattleHandler
{
    private const float EntryStagger = 0.1f;
    private const float LiftHeight = -10;
    private const float LiftSeconds = 0.2f;
    private const float ClanBounce = 2;
    private const float ClanBounceSeconds = 1.5f;

    /// <summary>Shows the leaders that block each other and the abilities that were drawn at random.</summary>
    public static void CheckOnInitAbilities(BattleScene scene, Battle battle)
    {
        BlockLeaders(scene.PlayerCards, battle.Player);
        BlockLeaders(scene.OpponentCards, battle.Opponent);
        RevealRandomAbilities(scene, scene.PlayerCards);
        RevealRandomAbilities(scene, scene.OpponentCards);
    }

    /// <summary>
    /// With a cyclone of value 3, lastSwapped is 4 - 3 = 1, so slots 0 and 1 show the other side's
    /// records; without a cyclone, -1 matches no slot.
    /// </summary>
    private static void InitCards(BattleScene scene, Battle battle)
    {
        // A cyclone's cards start in the other hand, so that the first round shows them changing sides.
        var lastSwapped = battle.BattleWeather is { Kind: WeatherConfig.WEATHER.CYCLONE } cyclone ? Table.HandSize - cyclone.Value : -1;
        Deal(scene.PlayerCards, battle.Player, battle.Opponent, delay: 0.75f);
        Deal(scene.OpponentCards, battle.Opponent, battle.Player, delay: 1);

        void Deal(IReadOnlyList<CardPrefab> row, PlayerInBattle side, PlayerInBattle otherSide, float delay)
        {
            foreach (var (index, card) in row.Index())
            {
                var isSwapped = index <= lastSwapped;
                var record = (isSwapped ? otherSide : side).CharacterList[index];
                // The flag makes NewRoundBattleHandler.SwapCards pick this card and replace it
                // with its own side's record. Or-ing keeps a flag that was already set.
                record.HasChangedID |= isSwapped;
                card.SetCard(record);
                card.OnClickCb = scene.OnCardClicked;
                // The base ability stays in view until RevealRandomAbilities forces the fight
                // ability.
                if (AbilityFeedbackHandler.HasRandomAbilities(side))
                    card.ForceBaseAbility();

                // The last opponent card starts at 1 + 3 * 0.1 = 1.3 s and lands about 0.6 s
                // later, just before the reveal at 2 s.
                scene.StartRoutine(AnimateCardInit(card, delay + index * EntryStagger));
            }
        }
    }

    private static Routine AnimateCardInit(CardPrefab card, float delay)
    {
        card.Scaled(0);
        // Hovering would move the card while the tweens below drive it, so it is off until the
        // card has landed.
        card.Levitation.SetShouldMoveWhenHovering(false, true);
        card.Levitation.SetShouldRotateWhenHovering(false, true);
        yield return Wait.Seconds(delay);

        card.ScaleTo(1, 0.3f);
        // Three lift times cover the rise, the pause and the descent. Resetting to 0 afterwards
        // drops the full turn.
        card.RotateTo(Axis.Y, 360, 3 * LiftSeconds).Then(() => card.Rotated(0));
        Tween.Delay(card, 1, card.ShowImmortalInfos);
        yield return Lift(card, LiftHeight);

        SoundMng.Instance.PlaySFX("card_appear_arena_*");
        yield return Lift(card, 0).After(LiftSeconds);

        card.Levitation.SetShouldMoveWhenHovering(true);
        card.Levitation.SetShouldRotateWhenHovering(true);
    }

    private static void BlockLeaders(IEnumerable<CardPrefab> row, PlayerInBattle side)
    {
        foreach (var card in row)
        {
            // A lone leader keeps its ability; with two or more in the side's count, each leader
            // card in the row is blocked.
            if (card.CardInBattle?.Clan is not { } clan || clan.GetCodename() != "leader" || side.HowManyOfClan(clan) <= 1)
                continue;

            FightFXsUI.BounceClanIcon(card, ClanBounce, ClanBounceSeconds);
            card.BlockAbility();
        }
    }

    private static void RevealRandomAbilities(BattleScene scene, IReadOnlyList<CardPrefab> row)
    {
        // Only the first source in the row slams, and a row without one is left as it is.
        if (row.FirstOrDefault(DrawsAbilities) is { } source)
            scene.StartRoutine(Slam(source));

        Routine Slam(CardPrefab card)
        {
            card.ForceFightAbility();
            yield return Lift(card, LiftHeight);
            yield return Lift(card, 0, LiftSeconds / 2);

            scene.ArenaShaker.Shake(0.1f, 0.2f);
            // Cards that carry the drawing ability themselves are passed over; the others redraw
            // once the source has landed.
            foreach (var other in row.Where(other => !DrawsAbilities(other)))
                scene.StartRoutine(Redraw(other));
        }

        static Routine Redraw(CardPrefab card)
        {
            yield return Lift(card, LiftHeight);
            card.PlayHazardEffect();
            yield return Wait.Seconds(0.25f);
            card.ForceFightAbility();
            Lift(card, 0);
        }

        static bool DrawsAbilities(CardPrefab card) =>
            card.CardInBattle?.Ability.AbilityData?.SpecialAction == AbilitiesConfig.SPECIAL_ACTION.RANDOM_ABILITIES;
    }

    private static Tween Lift(CardPrefab card, float z, float seconds = LiftSeconds) =>
        card.MoveLocalTo(Axis.Z, z, seconds).Eased(Ease.InOutQuad);
}
