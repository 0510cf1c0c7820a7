/*
 * Runs the slot machine from opening to closing. Show covers the reels and asks for the bets, and
 * OnBetsLoaded opens the eye. OnSpin sends one request; its answer holds the paid spin and any
 * bonus spins, which Play shows one by one until FinishAnswer settles the balance and Finish
 * either spins again or gives the buttons back. One spin at a time is kept by two fields,
 * isSpinInFlight for the request and playback for the showing, and OnSpin refuses while either
 * holds.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression.Slots;

/// <summary>
/// The slot machine, over home: pick a bet, spin or let it spin by itself, and watch each answer played back, with a
/// bonus of several spins behind the eye mask. The server decides every outcome; nothing here draws one.
/// </summary>
public sealed partial class SlotMachinePopupView : Component
{
    private const float EyeOpenHeight = 10000;
    private const float EyeTime = 0.5f;
    private const float EndLoopSeconds = 7;
    private const float CountTime = 0.5f;
    private const float AfterWinningLine = 0.25f;
    private const float SmallWinTextTime = 2;
    private const float SmallWinTextScale = 2;
    private const float AfterSmallWin = 1;
    private const float BetTextTime = 1;
    private const float BetTextScale = 1.25f;
    private const float BonusSpinDelay = 1;
    private const float FirstBonusSpinDelay = 0.5f;
    private const float SpinTextTime = 1;

    private bool isAutoSpin;
    private bool isSpinInFlight;
    private Coroutine? playback;
    private int musicTweenID = Tween.None;

    public static SlotMachinePopupView? Instance => SoleOrNull<SlotMachinePopupView>();

    /// <summary>The machine while it is open.</summary>
    public static SlotMachinePopupView? Running => Instance is { IsRunning: true, Node.ActiveInTree: true } view ? view : null;

    public bool IsBonusMode => bonus.IsBonusShown;

    public SlotReelsUI Reels => reels;

    public SlotHelpUI Help => help;

    public bool IsAutoSpin => isAutoSpin;

    /// <summary>Whether a spin is being asked for or played back.</summary>
    public bool IsBusy => isSpinInFlight || playback is { IsDone: false };

    private static long Balance => PlayerMng.Instance.Player.Didevir;

    private static bool IsHalloween => DaytimeMng.Instance.IsHalloween();

    private static bool IsChristmas => DaytimeMng.Instance.IsChristmas();

    /// <summary>
    /// The page is activated first, since the help column writes the reward's progress only when it
    /// is visible. The eye is left shut over the reels until the bets arrive.
    /// </summary>
    public void Show()
    {
        SetActive(true);
        HomeScene.Instance?.SetCovered(true);
        Settle();
        ShowClassicBg();
        help.RefreshSessionInfos();
        help.RefreshUniqueReward();
        betBar.ShowBalance(Balance);
        betBar.RefreshBet();
        SetEye(0);
        eyeMaskGroup.SetActive(true);
        SlotMachineHandler.GetSlotMachineData(OnBetsLoaded);
    }

    /// <summary>Only between spins, as the back button is off while one is asked for or played; until then it stops auto-spin.</summary>
    public void Hide()
    {
        if (IsBusy)
        {
            OnAutoSpin(forceStop: true);
            return;
        }

        // A classic loop may still be waiting for the bonus's end music to finish; left alone, it
        // would start after the music is stopped.
        Tween.Cancel(ref musicTweenID);
        SoundMng.Instance.StopMusic(shouldFade: true);
        SoundMng.Instance.StopAmbience(shouldFade: false);
        OnAutoSpin(forceStop: true);
        SetActive(false);
        HomeScene.Instance?.SetCovered(false);
        HomeView.Running?.RefreshPlayerMoney();
    }

    /// <summary>One paid spin, at the bet selected; ignored while another is asked for or played, or before the bets.</summary>
    public void OnSpin()
    {
        if (IsBusy || !betBar.HasBets)
            return;

        // Kept for the whole play-back, because the arrows stay usable and the selection may
        // change before the win is presented.
        var bet = betBar.CurrentBet;
        SoundMng.Instance.PlaySFX("slotmachine_reel_start_*");
        // Worked out before the request, as the player's record already holds the final balance
        // when the answer is handed over. The play-back starts from this figure and adds each win
        // in its turn.
        var didevirAfterSpin = Balance - bet;
        isSpinInFlight = true;
        SetButtons(false);
        SlotMachineHandler.SpinSlotMachine(bet, (spins, _, rewards) => OnSpinAnswer(bet, didevirAfterSpin, spins, rewards), OnSpinRefused);
    }

    public void OnAutoSpin(bool forceStop = false)
    {
        if (forceStop || isAutoSpin)
        {
            isAutoSpin = false;
            betBar.ShowAuto(false);
            return;
        }

        isAutoSpin = true;
        betBar.ShowAuto(true);
        // Does nothing while a spin is under way; Finish then sees the flag and asks for the next
        // one.
        OnSpin();
    }

    /// <summary>The machine's opening, once the bets are known: the eye opens on the reels, and the bet fits the balance.</summary>
    public void AnimateOpen()
    {
        StartRoutine(ShowEyeMaskOpenEffect());
        betBar.RefreshBet();
    }

    public void RefreshUniqueReward() => help.RefreshUniqueReward();

    public void IncrementBonusMultiplier() => bonus.IncrementBonusMultiplier();

    public void SetBonusSpins(int count) => bonus.SetBonusSpins(count);

    public void AddBonusSpin(Vector3 at)
    {
        SoundMng.Instance.PlaySFX("rift_perk_hp_up");
        GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition("+1 Spin", true, TEXT_COLOR.INCREASE, at, SpinTextTime);
        bonus.SetBonusSpins(bonus.BonusSpinsLeft + 1);
    }

    private void OnBetsLoaded(List<int> bets)
    {
        // The machine may have been closed before the bets came.
        if (!Node.ActiveSelf)
            return;

        // The bets go in first: both the bet shown and the spin button depend on the list being
        // filled.
        betBar.SetBets(bets);
        AnimateOpen();
        SetButtons(!IsBusy);
    }

    private void OnSpinAnswer(int bet, long didevirAfterSpin, List<SlotSpin> spins, List<Reward>? rewards)
    {
        // Cleared before any early return, or a machine closed meanwhile would stay busy when
        // opened again.
        isSpinInFlight = false;
        if (HomeScene.Instance is { } scene)
            NotificationsMng.Instance.ReadSlot(scene.CurrentSlotUniqueReward);
        if (!Node.ActiveInTree)
            return;

        // Nothing to play back, but the answer may still have taken the bet: the record's balance is shown.
        if (spins.Count == 0)
        {
            betBar.ShowBalance(Balance);
            betBar.RefreshBet();
            HomeView.Running?.RefreshPlayerMoney();
            Finish();
            return;
        }

        GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition(
            $"-{TolvikText.GetCleanNumber(bet)} {T._("Didevir")}", false, TEXT_COLOR.HIT_LIFE, betBar.BalancePosition, BetTextTime, BetTextScale);
        betBar.ShrinkBalance();
        betBar.ShowBalance(didevirAfterSpin);
        reels.ClearSpecials();
        playback = StartRoutine(Play(bet, didevirAfterSpin, spins, rewards));
    }

    // A refusal or a lost answer ends auto-spin and gives the buttons back, whatever was switched meanwhile.
    private void OnSpinRefused()
    {
        isSpinInFlight = false;
        OnAutoSpin(forceStop: true);
        // The buttons stay off while a play-back still runs, since Finish returns them at its end.
        if (Node.ActiveInTree && playback is not { IsDone: false })
            SetButtons(true);
    }

    // The spins of one answer in turn, at the bet that paid for them.
    private Routine Play(int bet, long didevirAfterSpin, List<SlotSpin> spins, List<Reward>? rewards)
    {
        while (spins.Count > 0)
        {
            var spin = spins[0];
            yield return Wait.For(OnStartSpin(bet, spin));
            // Removed once played, so the count left tells whether a bonus spin follows. The
            // rewards wait for the last spin, and the balance waits until their view is closed.
            spins.RemoveAt(0);
            if (spins.Count == 0 && rewards is { Count: > 0 })
            {
                var shown = false;
                RewardsView.Instance.ShowRewards(rewards, () => shown = true);
                yield return Wait.Until(() => shown);
            }

            yield return Wait.For(OnEndSpin(spins.Count > 0, didevirAfterSpin, spin.Didevir));
            // Added after OnEndSpin, which needs the balance without this win. From 1000 with a
            // bet of 50 and wins of 300 and 200, it gets 950 and then 1250, and the last roll ends
            // on the record's balance.
            didevirAfterSpin += spin.Didevir;
        }
    }

    private Routine OnStartSpin(int bet, SlotSpin spin)
    {
        help.CountSpin(IsBonusMode ? 0 : bet);
        SoundMng.Instance.PlayAmbience("ambience_slotmachine_reel_loop", shouldFade: false);
        yield return Wait.For(reels.Play(spin));
        if (!reels.LastSpinWon)
            yield break;

        SoundMng.Instance.PlaySFX("slotmachine_winningline_*");
        yield return Wait.Seconds(AfterWinningLine);
        yield return Wait.For(PresentWin(bet, spin.Didevir));
    }

    private Routine OnEndSpin(bool moreSpins, long didevirAfterSpin, long didevirWon)
    {
        SoundMng.Instance.PlaySFX("slotmachine_cash_*");
        if (!moreSpins)
        {
            yield return Wait.For(FinishAnswer(didevirAfterSpin, didevirWon));
            yield break;
        }

        CountUp(didevirAfterSpin, didevirWon);
        // More spins outside the bonus mean that the paid spin has just won it, so the bonus is
        // entered here; later spins find the mode already on.
        yield return Wait.For(IsBonusMode ? NextBonusSpin() : EnterBonus());
    }

    private Routine PresentWin(int bet, long didevir)
    {
        // The cast keeps the product from overflowing an int. At a bet of 50, a win of 500 gets
        // the banners and 499 the fading text.
        if (didevir >= (long)bet * SlotBonusUI.BIG_WIN_MULTIPLIER)
        {
            yield return Wait.For(bonus.ShowBigWin(bet, didevir));
            yield break;
        }

        GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition(
            $"+{TolvikText.GetCleanNumber(didevir)} {T._("Didevir")}", true, TEXT_COLOR.INCREASE, Vector3.Zero, SmallWinTextTime, SmallWinTextScale);
        yield return Wait.Seconds(AfterSmallWin);
    }

    // The win of a bonus spin is counted into the balance as the next one starts.
    private void CountUp(long from, long won)
    {
        if (won <= 0)
            return;

        betBar.PulseBalance();
        // Not waited for, so the roll overlaps the pause before the next spin; the session's
        // winnings follow when it ends.
        TolvikTweens.TweenLong(from, from + won, CountTime, betBar.ShowBalance, () => help.CountWin(won));
    }

    private Routine NextBonusSpin()
    {
        // Lowered before the spin runs, so the counter shows what remains after it.
        bonus.SetBonusSpins(bonus.BonusSpinsLeft - 1);
        reels.CheckStuckStars();
        yield return Wait.Seconds(BonusSpinDelay);
    }

    private Routine EnterBonus()
    {
        // The background, the music and the multiplier change while the eye is shut. ShowBonusBg
        // also shows the counter, which is what switches the bonus mode on for the spins that
        // follow.
        yield return Wait.For(ShowEyeMaskCloseEffect());
        reels.CheckStuckStars();
        ShowBonusBg();
        yield return Wait.For(ShowEyeMaskOpenEffect());
        bonus.SetBonusSpins(bonus.BonusSpinsLeft - 1);
        yield return Wait.Seconds(FirstBonusSpinDelay);
    }

    private Routine FinishAnswer(long didevirAfterSpin, long didevirWon)
    {
        if (didevirAfterSpin != Balance)
            betBar.PulseBalance();
        var counted = false;
        // Rolls to the record's balance rather than to a sum, so the figure ends right even if
        // something besides the wins changed it.
        TolvikTweens.TweenLong(didevirAfterSpin, Balance, CountTime, betBar.ShowBalance, () => counted = true);
        yield return Wait.Until(() => counted);
        help.CountWin(didevirWon);
        if (IsBonusMode)
        {
            yield return Wait.For(ShowEyeMaskCloseEffect());
            reels.ClearStuckStars();
            // Hides the bonus counter as well, which ends the bonus mode before the next paid spin
            // is counted.
            ShowClassicBg();
            betBar.ShowBalance(Balance);
            betBar.RefreshBet();
            yield return Wait.For(ShowEyeMaskOpenEffect());
        }

        betBar.ShowBalance(Balance);
        betBar.RefreshBet();
        HomeView.Running?.RefreshPlayerMoney();
        // This routine is still running inside playback, so without clearing it OnSpin would find
        // the machine busy and auto-spin would stop after one round.
        playback = null;
        Finish();
    }

    // With auto-spin on, the next paid spin follows at the bet that RefreshBet left.
    private void Finish()
    {
        if (isAutoSpin)
        {
            OnSpin();
            return;
        }

        OnAutoSpin(forceStop: true);
        SetButtons(true);
    }

    private void SetButtons(bool interactable)
    {
        // Before the bets have come the spin button stays off, but the back button does not depend
        // on them. The arrows and the auto button are left as they are.
        betBar.SpinButton.Interactable = interactable && betBar.HasBets;
        backBtn.Interactable = interactable;
    }

    // Whatever a play-back that was cut off left: no stuck star, no bonus, the buttons back.
    private void Settle()
    {
        // Stopped first, so that nothing of the old play-back writes to the reels or the bonus
        // after they are reset. A request still unanswered keeps the buttons off.
        playback?.Stop();
        playback = null;
        bonus.HideBonusMultiplier();
        reels.ResetReels();
        SetButtons(!isSpinInFlight);
    }

    private void ShowClassicBg()
    {
        Tween.Cancel(ref musicTweenID);
        // Tested before ShowBackground below switches that background off. The end music then gets
        // 7 seconds before the classic loop, and the delay's id is kept so that closing or a new
        // bonus can cancel it.
        if (bonusBg.ActiveSelf)
        {
            SoundMng.Instance.PlayMusic("music_slotmachine_bonus_endloop", shouldFade: false);
            musicTweenID = Tween.Delay(this, EndLoopSeconds, () => SoundMng.Instance.PlayMusic("music_slotmachine_loop_1")).Id;
        }
        else
        {
            SoundMng.Instance.PlayMusic("music_slotmachine_loop_1");
        }

        ShowBackground(Seasonal(classicBg, halloweenBg, christmasBg));
        bonus.HideBonusMultiplier();
    }

    private void ShowBonusBg()
    {
        Tween.Cancel(ref musicTweenID);
        SoundMng.Instance.PlayMusic("music_slotmachine_bonus_loop_1");
        ShowBackground(Seasonal(bonusBg, bonusHalloweenBg, bonusChristmasBg));
        bonus.ShowBonusMultiplier();
    }

    /// <summary>
    /// When both seasons are on, or neither, the plain background is used.
    /// </summary>
    private static Node Seasonal(Node plain, Node halloween, Node christmas) =>
        IsChristmas && !IsHalloween ? christmas : IsHalloween && !IsChristmas ? halloween : plain;

    private void ShowBackground(Node shown)
    {
        foreach (var background in backgrounds.Children)
            background.SetActive(background == shown);
    }

    private Routine ShowEyeMaskOpenEffect() => Eye(0, EyeOpenHeight, Ease.InCubic);

    private Routine ShowEyeMaskCloseEffect() => Eye(EyeOpenHeight, 0, Ease.OutCubic);

    private Routine Eye(float from, float to, Ease ease)
    {
        eyeMaskGroup.SetActive(true);
        // An earlier opening may still be moving the eye, and two tweens would pull its height
        // both ways.
        Tween.Cancel(eyeMaskRect);
        SetEye(from);
        yield return Tween.Value(eyeMaskRect, from, to, EyeTime, SetEye).Eased(ease);
        // The mask is put away after a closing too, so a wait placed between closing and opening
        // would leave the machine uncovered.
        eyeMaskGroup.SetActive(false);
    }

    private void SetEye(float height) => eyeMaskRect.SetSize(Axis.Y, height);
}
