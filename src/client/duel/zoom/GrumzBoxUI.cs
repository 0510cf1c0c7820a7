/*
 * Runs a bet from opening the box to playing the card. The bet lives in one immutable Stake, which
 * ChangeStake and OnFury replace with a new one only when the rules of Stake allow it; overdose is
 * a separate flag, as it takes nothing from the stake. After either change RefreshGrumz redraws
 * slots, buttons, attack and card marks from that state. Show must set the card before anything is
 * refreshed or sent, since those steps read it without a null check. OnPlayCard finally hands the
 * bet to the zoom.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The bet box: the player stakes Grumz on the zoomed card, switches fury or overdose, and plays.</summary>
public sealed partial class GrumzBoxUI(CardInBattleZoomedUI zoom) : FoldingBox
{
    private const int HighestNote = 13;
    private const int FuryShouts = 5;

    private readonly List<GrumzInBoxPrefab> slots = [];
    private CardPrefab? card;
    private Stake stake = new(0, 0, 0);
    /// <summary>
    /// The attack shown last, against which RefreshAttack decides which way the number bounces.
    /// </summary>
    private int oldAttack;
    private bool isOverdose;
    private bool isOverdoseEnabled;

    private static Battle? Battle => BattleMng.Instance.CurrentBattle;

    public void Show(CardPrefab shown)
    {
        if (Battle is not { } battle || shown.CardInBattle is not { } record)
            return;

        // Set before TellOpponent and RefreshGrumz, which both dereference it.
        card = shown;
        TellOpponent(SocketMng.EVENT_TYPE.OPEN_GRUMZBOX);
        // Overdose depends on the side that owns the card shown, and decides which of the two
        // buttons appears.
        isOverdose = (record.IsPlayerCard ? battle.Player : battle.Opponent).HasOverdose();
        isOverdoseEnabled = false;
        furyBtn.SetActive(!isOverdose);
        overdoseBtn.SetActive(isOverdose);
        Unfold();
        // The order matters: ClearGrumz makes the new stake, SpawnGrumz creates as many slots as
        // its total, and RefreshGrumz fills them.
        ClearGrumz();
        SpawnGrumz();
        RefreshGrumz();
    }

    /// <summary>Runs also when the box is closed already, so that the opponent hears of it whatever happened before.</summary>
    public void Hide(bool keepGrumzPlayed)
    {
        // The card stays set after hiding, so this is skipped only before the first Show or once
        // the battle or its scene is gone.
        if (card is not null && BattleScene.Instance is not null && Battle is not null)
        {
            TellOpponent(SocketMng.EVENT_TYPE.CLOSE_GRUMZBOX);
            card.SetAbilityGrumzCheck(false, false);
            card.SetBonusGrumzCheck(false, false);
        }

        // RefreshGrumz had put the reduced count on the player's display. Unless the stake is
        // really played, the count held by the battle goes back.
        if (!keepGrumzPlayed && Battle is { } battle)
            BattleScene.Instance?.PlayerInBattleUI.SetGrumz(battle.Player.Grumz);

        // PutOut hides the particles at once, whereas Burn(false) would only stop feeding them and
        // leave flames over the card.
        furyFlames.PutOut();
        overdoseFlames.PutOut();
        ClearGrumz();
        Fold();
    }

    private void OnPlusGrumz() => ChangeStake(stake.GrumzPlayed + 1);

    private void OnMinusGrumz() => ChangeStake(stake.GrumzPlayed - 1);

    private void OnSlot(int index) => ChangeStake(index + 1);

    /// <summary>
    /// A fury that cannot be paid returns early, with no bounce and no refresh.
    /// </summary>
    private void OnFury()
    {
        if (isOverdose)
        {
            isOverdoseEnabled = !isOverdoseEnabled;
            overdoseFlames.Burn(isOverdoseEnabled);
            if (isOverdoseEnabled)
            {
                SoundMng.Instance.PlaySFX("fight_overdose");
                overdoseBounce.Bounce();
            }
        }
        else if (stake.WithFuryToggled() is { } toggled)
        {
            // Switching on may lower the stake. With 10 held, a cost of 3 and 9 played, the new
            // stake has min(9, 10 - 3) = 7 played and nothing remaining.
            stake = toggled;
            furyFlames.Burn(stake.Fury);
            if (stake.Fury)
                SoundMng.Instance.PlaySFX($"fight_fury_{Dice.Range(1, FuryShouts + 1)}");
        }
        else
        {
            return;
        }

        fightBounce.Bounce();
        RefreshGrumz();
    }

    private void OnPlayCard()
    {
        // The Return key leads here too and does not go through the pointer, which folding
        // switches off, so a closing box has to be turned away here.
        if (!IsOpen)
            return;

        var minimum = BattleMng.Instance.MinimumGrumzToPlay();
        // The minimum is compared with the bet, which leaves out the free Grumz, while the message
        // counts as the player sees it: a minimum of 3 with a free one reads 4.
        if (stake.IsBelow(minimum))
            GenericPopupView.Instance.Show(T._("Wind weather"), T._("You must play at least {0} grumz", minimum + stake.Free));
        else
            zoom.Play(stake.Bet, stake.Fury || isOverdoseEnabled);
    }

    /// <summary>
    /// Takes the new total staked, not a difference: with five staked, pressing the slot of index 2
    /// lowers the stake to 3. A number below the free Grumz or beyond what is left after fury
    /// changes nothing.
    /// </summary>
    private void ChangeStake(int grumzPlayed)
    {
        if (stake.With(grumzPlayed) is not { } changed)
            return;

        stake = changed;
        // The pitch follows the stake within the notes 1 to 13: a stake of 0 plays note 1, one of
        // 20 plays note 13.
        SoundMng.Instance.PlaySFX($"grumz_note_{Math.Clamp(grumzPlayed, 1, HighestNote)}");
        fightBounce.Bounce();
        RefreshGrumz();
    }

    /// <summary>Back to no stake and no fury, with no slots.</summary>
    private void ClearGrumz()
    {
        var free = SettingsMng.Instance.CurrentFreeGrumzIndex > 0 ? 1 : 0;
        stake = new Stake(Battle?.Player.Grumz ?? 0, free, BattleMng.Instance.GetFuryCost());
        // From 0, the first refresh of a card with positive power counts as a rise and bounces
        // upwards.
        oldAttack = 0;
        grumzLayout.DestroyChildren();
        slots.Clear();
    }

    private void SpawnGrumz()
    {
        var width = Math.Min(WidestSlot, SlotsWidth / Math.Max(1, stake.Total));
        for (var index = 0; index < stake.Total; index++)
            slots.Add(grumzLayout.Add(new GrumzInBoxPrefab(index, OnSlot).Sized(width, WidestSlot)));

        // The free Grumz takes the first slot, which stays staked because a bet cannot drop below
        // 0.
        if (stake.Free > 0)
            slots.FirstOrDefault()?.SetGray();
    }

    private void RefreshGrumz()
    {
        // The stake fills from the left and fury from the right. With 10 held, 4 played and a fury
        // of 3, slots 0 to 3 are staked, 7 to 9 burn and 4 to 6 stay empty. They cannot overlap,
        // as Stake refuses a negative remainder.
        foreach (var slot in slots)
            slot.Show(staked: slot.Index < stake.GrumzPlayed, onFury: stake.Fury && slot.Index >= stake.Total - stake.FuryCost);

        // Asks the same question as ChangeStake, so a button is enabled exactly when pressing it
        // would change something.
        minusBtn.Interactable = stake.With(stake.GrumzPlayed - 1) is not null;
        plusBtn.Interactable = stake.With(stake.GrumzPlayed + 1) is not null;
        BattleScene.Instance?.PlayerInBattleUI.SetGrumz(stake.Remaining);
        RefreshFury();

        var record = card!.CardInBattle!;
        RefreshAttack(record.GetEvo().Power);
        MarkCondition(record.Ability, card.SetAbilityGrumzCheck);
        MarkCondition(record.Bonus, card.SetBonusGrumzCheck);
    }

    private void RefreshFury()
    {
        overdoseBtn.Tone = isOverdoseEnabled ? Tone.Positive : Tone.Plain;
        overdoseChecked.SetActive(isOverdoseEnabled);

        var isForbidden = BattleMng.Instance.IsFuryDisabledByWeather();
        // AffordsFury ignores the present stake, so the button stays usable with everything
        // staked: switching fury on gives back what it costs.
        var isUsable = stake.AffordsFury && !isForbidden;
        furyDisabledWeatherIcon.SetActive(isForbidden);
        furyBtn.Interactable = isUsable;
        furyBtn.Icon!.Picture = isUsable ? furyNormalSprite : furyGraySprite;
        furyBtn.Tone = stake.Fury ? Tone.Danger : Tone.Plain;
        foreach (var mark in furyGrumz)
        {
            mark.SetActive(!isOverdose && mark.Index < stake.FuryCost);
            mark.Show(staked: stake.Fury, onFury: false);
        }
    }

    private void RefreshAttack(int power)
    {
        // The card itself counts as one, so a bet of 0 still attacks with its power. Power 7 and a
        // bet of 4 give 7 × 5 = 35; fury does not enter this number.
        var attack = power * (stake.Bet + 1);
        formulaText.Text = $"{power} × {stake.Bet + 1} =";
        attackText.Text = $"{attack}";
        if (attack > oldAttack)
            attackBounce.BouncePlus();
        else if (attack < oldAttack)
            attackBounce.BounceMinus();

        oldAttack = attack;
    }

    /// <summary>
    /// An ability linked to neither "more" nor "less" gets no call and keeps its mark as it was.
    /// Hide clears both marks by passing false twice.
    /// </summary>
    private void MarkCondition(Ability ability, Action<bool, bool> setCheck)
    {
        if (ability.AbilityData is { BetGrumzLink: "more" } more)
            setCheck(true, more.ValueCondition >= stake.Bet);
        else if (ability.AbilityData is { BetGrumzLink: "less" } less)
            setCheck(true, stake.Bet >= less.ValueCondition);
    }

    private void TellOpponent(SocketMng.EVENT_TYPE what)
    {
        if (BattleScene.Instance is not null && Battle is { } battle)
            SocketMng.Instance.SendDirectEvent(battle.Opponent.ID, what, $"{card!.CardInBattle!.InBattleID}");
    }
}
