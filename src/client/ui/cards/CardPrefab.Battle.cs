/*
 * Puts the state of a duel on the card: its texts, figures, marks, scale, sorting order and
 * movements. RefreshBattleParts writes the texts as part of the card's Refresh, while
 * RefreshFightEffects derives grey texts, advantage marks and the played or spent look from the
 * current battle. The other public methods change one aspect at a time on top of that, so a later
 * refresh may overwrite what they set. Whatever goes through Fighter needs a CardInBattle, and the
 * marks exist only once Build has run.
 */
using Quellix.App;
using Quellix.Content.CardStock;
using Quellix.Duel;
using Quellix.Net;

namespace Quellix.UI;

// What the duel and the playback of a round do to a card.
public sealed partial class CardPrefab
{
    private const float PlayedScale = 1.1f;
    private const float MockNameDelay = 0.1f;
    private const float PopTime = 0.2f;
    private const float RageSeconds = 1;
    private const float RageScale = 3;

    private static readonly Color Grey = new(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Each holds the latest of its kind so that the next one can stop it; two running together
    /// would both write the same position, angles or text.
    /// </summary>
    private Tween? moveTween, rotateTween, mockNameCall;

    /// <summary>Set by the fight effects once they have projected a bonus on this card's figures.</summary>
    public bool IsProjectionApplied { get; set; }

    /// <summary>
    /// Null when there is no BattleMng or it has no battle. Comparisons with its LocalRound are
    /// then false, so a card counts as played neither now nor earlier.
    /// </summary>
    private static Battle? CurrentBattle => BattleMng.InstanceOrNull?.CurrentBattle;

    /// <summary>
    /// Throws for a card that is not a CardInBattle. Code that also runs for other cards, such as
    /// RefreshBattleParts and TellOpponent, tests CardInBattle instead.
    /// </summary>
    private CardInBattle Fighter => (CardInBattle)Card;

    private CardEvo Evo => Card.GetEvo(DisplayedLevel);

    /// <summary>
    /// RoundPlayed counts from 0 and is negative while the card is unplayed, whereas LocalRound
    /// runs one ahead: RoundPlayed 0 means this round when LocalRound is 1.
    /// </summary>
    public bool HasBeenPlayedThisRound() => Fighter.RoundPlayed >= 0 && CurrentBattle?.LocalRound == Fighter.RoundPlayed + 1;

    /// <summary>
    /// By the same count, RoundPlayed 0 is in the past once LocalRound reaches 2, since 0 &lt; 2 -
    /// 1.
    /// </summary>
    public bool HasBeenPlayedInPreviousRound() => Fighter.RoundPlayed >= 0 && Fighter.RoundPlayed < CurrentBattle?.LocalRound - 1;

    public bool HasWonRound() => Fighter.RoundWon;

    public void SetGrumzUsed(int count)
    {
        marks.Show(CardMark.GrumzUsedBg);
        marks.Write(CardMark.GrumzUsedBg, $"<sprite name=\"grumz\"><size=3>x</size>{count}");
    }

    /// <summary>Redraws the card as it stands in its hand.</summary>
    public void RefreshFightEffects()
    {
        if (CurrentBattle is null)
            return;

        // These two calls come first because ShowSpent, further down, resets the text colours and
        // hides the advantage marks that they may have set.
        ShowRequirement(Fighter.Ability, AbilityText, CardMark.AbilityAdvantageEffect);
        ShowRequirement(Fighter.Bonus, BonusText, CardMark.BonusAdvantageEffect);
        var (isPlayed, isSpent) = (HasBeenPlayedThisRound(), HasBeenPlayedInPreviousRound());
        marks.Show(CardMark.PlayedEffect, isPlayed);
        Node.Scale = new Vector3(isPlayed ? PlayedScale : 1);
        sorting.Order = isPlayed ? 1 : 0;
        // While CanReplayCard holds, a spent card goes unshaded but still gets the rest of the
        // spent look from ShowSpent.
        marks.Show(CardMark.PreviouslyPlayedEffect, isSpent && !BattleMng.Instance.CanReplayCard());
        if (isSpent)
            ShowSpent();
        else
            marks.Hide(CardMark.GrumzUsedBg);
        // Read last, since ShowSpent may just have hidden the bonus mark: the particles follow
        // that mark as it finally stands.
        if (Card.Clan?.GetCodename() == "tembril")
            marks.Show(CardMark.ClanAngryParticlesEffect, Shows(CardMark.BonusAdvantageEffect));
    }

    /// <summary>
    /// Only greys: a text whose requirement is met keeps the colour it had. ShowRequirement or
    /// ShowSpent turns it white again.
    /// </summary>
    public void RefreshGrumzPlayedConditionInVersus()
    {
        if (MissesGrumzRequirement(Fighter.Ability))
            AbilityText.Color = Grey;
        if (MissesGrumzRequirement(Fighter.Bonus))
            BonusText.Color = Grey;
    }

    public bool IsAbilityStopAdvantage() => Fighter.Ability.AbilityData is { IsInverted: true };

    public bool IsBonusStopAdvantage() => Fighter.Bonus.AbilityData is { IsInverted: true };

    /// <summary>
    /// A block works in favour of an ability or bonus whose data is inverted, which gains the
    /// advantage mark instead of the blocked one. A false flag changes nothing, so marks from an
    /// earlier call stay.
    /// </summary>
    public void CheckIfAbilityAndBonusBlocked(bool abilityBlocked, bool bonusBlocked)
    {
        if (abilityBlocked && IsAbilityStopAdvantage())
            GainAdvantage(AbilityText, CardMark.AbilityAdvantageEffect);
        else if (abilityBlocked)
            BlockAbility();

        if (bonusBlocked && IsBonusStopAdvantage())
            GainAdvantage(BonusText, CardMark.BonusAdvantageEffect);
        else if (bonusBlocked)
            BlockBonus();
    }

    public void BlockAbility()
    {
        marks.Hide(CardMark.AbilityAdvantageEffect);
        marks.Show(CardMark.AbilityBlockedEffect);
    }

    public void BlockBonus()
    {
        // The particles go too, because RefreshFightEffects ties them to the bonus advantage.
        marks.Hide(CardMark.BonusAdvantageEffect, CardMark.ClanAngryParticlesEffect);
        marks.Show(CardMark.BonusBlockedEffect);
    }

    public void ProtectAbility()
    {
        marks.Hide(CardMark.AbilityBlockedEffect);
        marks.Show(CardMark.AbilityProtectedEffect);
    }

    /// <summary>
    /// With show false both marks are hidden, whatever crossed says; otherwise exactly one of them
    /// is on.
    /// </summary>
    public void SetAbilityGrumzCheck(bool show, bool crossed)
    {
        marks.Show(CardMark.AbilityGrumzCheckCrossed, show && crossed);
        marks.Show(CardMark.AbilityGrumzCheckOk, show && !crossed);
    }

    public void SetBonusGrumzCheck(bool show, bool crossed)
    {
        marks.Show(CardMark.BonusGrumzCheckCrossed, show && crossed);
        marks.Show(CardMark.BonusGrumzCheckOk, show && !crossed);
    }

    /// <summary>
    /// Goes by the displayed level and leaves the text empty when there is no ability, where
    /// ForceFightAbility says so in words.
    /// </summary>
    public void ForceBaseAbility() => AbilityText.Text = Evo.GetCurrentAbility()?.Description ?? "";

    public void ForceFightAbility() => AbilityText.Text = InBattle(Fighter.Ability) ?? T._("No ability");

    public void RaiseRoundPower(int power) => ShowRoundFigure(PowerText, power, Evo.Power);

    public void RaiseRoundDamages(int damage) => ShowRoundFigure(DamagesText, damage, Evo.Damages);

    public void ResetPowerAndDamages()
    {
        ShowFigure(PowerText, Evo.Power, Color.White, Color.Black);
        ShowFigure(DamagesText, Evo.Damages, Color.White, Color.Black);
        IsProjectionApplied = false;
    }

    /// <summary>
    /// Needs fury on the card and HasOverdose on the card's own side, so for one and the same state
    /// the two checks below cannot both return true.
    /// </summary>
    public bool IsOverdose() =>
        Fighter.IsFury && CurrentBattle is { } battle && (Fighter.IsPlayerCard ? battle.Player : battle.Opponent).HasOverdose();

    /// <summary>
    /// Not a plain query: each call that returns true spawns the word and plays the sound again.
    /// </summary>
    public bool CheckIfShowFury() => ShowRage(CardMark.FuryEffect, Fighter.IsFury && !IsOverdose(), "FURY", TEXT_COLOR.HIT_LIFE);

    public bool CheckIfShowOverdose() => ShowRage(CardMark.OverdoseEffect, IsOverdose(), "OVERDOSE", TEXT_COLOR.DECREASE);

    public void HideFury() => marks.Hide(CardMark.FuryEffect, CardMark.OverdoseEffect);

    public void ShowPlayerHitCardEffect() => Flash(CardMark.PlayerHitCardEffect, CardMarks.HitDuration);

    public void ShowOpponentHitCardEffect() => Flash(CardMark.OpponentHitCardEffect, CardMarks.HitDuration);

    public void PlayHazardEffect() => Flash(CardMark.HazardEffect, 0.5f);

    public void PlayMirvaRevealEffect() => Flash(CardMark.MirvaRevealEffect, 3);

    /// <summary>Shades the card; lists use it for one that is not owned.</summary>
    public void ForcePlayedEffect() => marks.Show(CardMark.PreviouslyPlayedEffect);

    public void CancelPlayedEffect() => marks.Hide(CardMark.PreviouslyPlayedEffect);

    public void DisablePlayedEffect()
    {
        marks.Hide(CardMark.PlayedEffect, CardMark.PreviouslyPlayedEffect, CardMark.GrumzUsedBg);
        marks.Hide(CardMark.WinRoundSprite, CardMark.LoseRoundSprite);
        Node.Scale = Vector3.One;
        sorting.Order = 0;
    }

    public void EnableHoverEffect(bool on) => marks.Show(CardMark.HoverEffect, on);

    public void EnableSelectedInDeckEffect(bool on) => marks.Show(CardMark.SelectedEffect, on);

    public void EnableGrumzingEffect(bool on) => marks.Show(CardMark.GrumzingEffect, on);

    /// <summary>
    /// Takes over from a move still under way, including one begun by ResetPosAndRot.
    /// </summary>
    public Tween MoveTo(Vector3 destination, float duration, Ease easing)
    {
        moveTween?.Stop();
        return moveTween = Node.MoveTo(destination, duration).Eased(easing);
    }

    /// <summary>To angles in the world, the shortest way round.</summary>
    public void RotateTo(Vector3 rotation, float duration, float delay, Ease easing) => Tween.Delay(this, delay, () =>
    {
        // The node itself converts the angles: they are written as WorldRotation and read back as
        // the local Rotation. The tuple reads that value before the old rotation is restored, so
        // the card turns from where it was. Since this happens after the delay, it reckons with
        // the parents' rotation at that moment.
        var from = Node.Rotation;
        Node.WorldRotation = rotation;
        (var to, Node.Rotation) = (Node.Rotation, from);
        Turn(to, duration, easing);
    });

    public void ResetPosAndRot(float duration, Ease easing)
    {
        moveTween?.Stop();
        moveTween = Node.MoveLocalTo(Vector3.Zero, duration).Eased(easing);
        Turn(Vector3.Zero, duration, easing);
    }

    /// <summary>
    /// Treats an empty description like a missing one, so that the callers' fallback wording covers
    /// both.
    /// </summary>
    private static string? InBattle(Ability ability) => ability.DescriptionInBattle is { Length: > 0 } text ? text : null;

    /// <summary>
    /// Colours a figure against the printed one. With 6 printed, 8 gets IncreaseColor and 4 gets
    /// DecreaseColor, while 6 stays NormalColor; only the lowered figure has a white underlay.
    /// </summary>
    private static void ShowRoundFigure(Label text, int value, int printed)
    {
        var color = value > printed ? FightFXsUI.IncreaseColor : value < printed ? FightFXsUI.DecreaseColor : FightFXsUI.NormalColor;
        ShowFigure(text, value, color, value < printed ? Color.White : Color.Black);
    }

    private static void ShowFigure(Label text, int value, Color color, Color underlay) =>
        (text.Text, text.Color, text.UnderlayColor) = (Raw.Text(value), color, underlay);

    private void Turn(Vector3 angles, float duration, Ease easing)
    {
        // The old turn has to stop before the angles are rewritten below, or it would go on
        // setting its own.
        rotateTween?.Stop();
        for (var axis = Axis.X; axis <= Axis.Z; axis++)
        {
            // The remainder lies between -180 and 180, so no axis turns more than half a circle.
            // From 350 to 10 the difference of 340 becomes -20; the axis is restated as -10, which
            // looks the same, and turns 20 degrees forward instead of 340 back.
            var lead = MathF.IEEERemainder(Node.Rotation.On(axis) - angles.On(axis), 360);
            Node.Rotation = Node.Rotation.With(axis, angles.On(axis) + lead);
        }

        rotateTween = Node.RotateTo(angles, duration).Eased(easing);
    }

    private void RefreshBattleParts()
    {
        // Stops the pending call even when the new card is not in battle, so that a former card's
        // name cannot land on it. In a duel it also keeps two quick refreshes from appending the
        // name twice.
        mockNameCall?.Stop();
        if (CardInBattle is not { } card)
            return;

        if (CurrentBattle is not null)
        {
            ForceFightAbility();
            BonusText.Text = InBattle(card.Bonus) ?? T._("No bonus");
        }

        // A negative id here, as for the infiltrated clan below, counts as none. The name is
        // appended to whatever the ability text holds once the delay is over.
        if (card.MockCharacterID >= 0)
            mockNameCall = Tween.Delay(this, MockNameDelay, () => AppendMockName(card.MockCharacterID));
        if (card.InfiltratedClanID >= 0 && ClansMng.Instance.GetClan(card.InfiltratedClanID) is { } host)
        {
            // The sprite is set on a clone, as it differs with the host clan, and the material
            // that Get returned is left as it was.
            ClanSprite.Material = CardMaterials.Get("glitchMaterial").Clone()
                .Set("_GlitchedSprite", ClansMng.Instance.GetClanSpriteLow(host));
        }
    }

    /// <summary>
    /// Escaping keeps characters in the name from being read as markup inside the colour tag. An id
    /// that finds no card gives "???".
    /// </summary>
    private void AppendMockName(int id) =>
        AbilityText.Text += $": <color=#D97000>{RichText.Escape(BattleMng.Instance.GetCardByID(id)?.Name ?? "???")}</color>";

    /// <summary>
    /// Has three outcomes: an unmet requirement greys the text, a met one leaves it white with the
    /// advantage mark, and an ability without in-hand requirements is white with no mark. Without
    /// ability data or both players, the last of these applies.
    /// </summary>
    private void ShowRequirement(Ability ability, Label text, CardMark advantage)
    {
        var (isMet, isConditional) = (true, false);
        if (ability.AbilityData is { } data && CurrentBattle is { Player0: not null, Player1: not null } battle)
        {
            isMet = AbilityFeedbackHandler.IsAbilityInHandRequirementsMet(
                battle, Fighter.InfiltratedClanID, Fighter.IsPlayerCard, data, HasBeenPlayedInPreviousRound(), Fighter.GrumzUsed);
            isConditional = AbilityFeedbackHandler.HasInHandRequirements(data);
        }

        text.Color = isMet ? Color.White : Grey;
        marks.Show(advantage, isMet && isConditional);
    }

    /// <summary>
    /// False when there is no ability data or no battle, so nothing is greyed for lack of
    /// information.
    /// </summary>
    private bool MissesGrumzRequirement(Ability ability) =>
        ability.AbilityData is { } data && CurrentBattle is { } battle
        && !AbilityFeedbackHandler.IsGrumzPlayedRequirementMet(battle, Fighter.IsPlayerCard, data, Fighter.GrumzUsed);

    /// <summary>
    /// Swaps the look of a playable card for that of a finished one: hovering stops, one of the two
    /// round sprites shows, and what the ability and bonus wore is cleared.
    /// </summary>
    private void ShowSpent()
    {
        SetGrumzUsed(Fighter.GrumzUsed);
        if (levitation.Enabled)
        {
            levitation.SetShouldMoveWhenHovering(false);
            levitation.SetShouldRotateWhenHovering(false);
            levitation.Enabled = false;
        }

        marks.Show(CardMark.WinRoundSprite, HasWonRound());
        marks.Show(CardMark.LoseRoundSprite, !HasWonRound());
        marks.Hide(CardMark.AbilityAdvantageEffect, CardMark.AbilityBlockedEffect, CardMark.AbilityProtectedEffect);
        marks.Hide(CardMark.BonusAdvantageEffect, CardMark.BonusBlockedEffect, CardMark.BonusProtectedEffect);
        AbilityText.Color = BonusText.Color = Color.White;
    }

    private void GainAdvantage(Label text, CardMark advantage)
    {
        // Tested before the mark is shown, so the text swells to double size and back only when
        // the advantage is new, not on every repeated call.
        if (!Shows(advantage))
            text.ScaleTo(2, PopTime).Then(() => text.ScaleTo(1, PopTime));
        marks.Show(advantage);
    }

    private bool ShowRage(CardMark rage, bool shown, string word, TEXT_COLOR color)
    {
        marks.Show(rage, shown);
        if (!shown)
            return false;

        // Without a FightFXsUI the word is skipped, but the sound still plays and the result is
        // still true.
        FightFXsUI.Instance?.SpawnFadingTextFromWorldPosition(word, true, color, DamagesText.Node.Position, RageSeconds, RageScale, true);
        SoundMng.Instance.PlaySFX("fight_fury_*");
        return true;
    }

    private void Flash(CardMark mark, float seconds)
    {
        var effect = marks[mark];
        // Drops the hide left over from an earlier flash. Otherwise, with a hazard flash of 0.5
        // seconds repeated after 0.3, the first timer would end the second flash after 0.2.
        // Switching off and on then activates the mark anew even if it was still showing.
        Tween.Cancel(effect);
        effect.SetActive(false);
        effect.SetActive(true);
        Tween.Delay(effect, seconds, () => effect.SetActive(false));
    }

    /// <summary>False outside a duel.</summary>
    private bool TellOpponent(bool hovered)
    {
        if (BattleScene.Instance is null)
            return false;

        // Also false for a card that is not in battle or while a player is missing; ShowHover then
        // shows the immortal infos locally instead.
        if (CardInBattle is not { } card || CurrentBattle is not { Player0: not null, Player1: not null } battle)
            return false;

        var type = hovered ? SocketMng.EVENT_TYPE.HOVER_CARD : SocketMng.EVENT_TYPE.UNHOVER_CARD;
        SocketMng.Instance.SendDirectEvent(battle.Opponent.ID, type, Raw.Text(card.InBattleID), "");
        return true;
    }
}
