/*
 * Runs the workshop from a brewing craft to its claimed reward. RefreshCurrentRecipe stores the
 * server's craft in currentCauldronCraft, and ShowTimer shows it and starts the loop that writes
 * the time. OnClaim leads through OnClaimed, RevealReward and HandOver, a chain of tweens and
 * delays, to ReturnToRecipes, which resets the stage for the next brew. The loops test on each
 * turn whether the page is still in view and end by themselves when it is not, so they have to be
 * started again when it reopens.
 */
using Quellix.App;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Collection;

// The running craft: its timer, the cauldron's motion, the workshop's voice and closing time, and the claim.
public partial class CauldronView
{
    private const float TickSeconds = 1;
    private const float EntryRiseTime = 1;
    private const float EntryFadeTime = 0.5f;
    private const float FloatReach = 20;
    /// <summary>
    /// Length of one float move and also the wait between two, so each move ends as the next
    /// begins.
    /// </summary>
    private const float FloatTime = 3;
    private const float SinkY = -350;
    private const float SinkTime = 0.5f;
    private const float RevealDelay = 0.75f;
    private const float RiseDelay = 0.8f;
    private const float RiseTime = 1;
    /// <summary>
    /// Counted from the start of the card's move, which takes 1 second, so the card rests for about
    /// 1 second before the hand-over.
    /// </summary>
    private const float HandOverDelay = 2;
    private const float ShortestVoicePause = 10;
    private const float LongestVoicePause = 30;

    /// <summary>
    /// Where the reward card appears. RevealReward then moves its Y from 445 to 0 and leaves X at
    /// 25.
    /// </summary>
    private static readonly Vector2 RewardStart = new(25, 445);

    /// <summary>
    /// Null when the cauldron is empty, and again as soon as a claim succeeds.
    /// </summary>
    private CauldronCraft? currentCauldronCraft;
    /// <summary>
    /// The card of the latest claim, kept from RevealReward for HandOver; null when the first
    /// reward is not a card.
    /// </summary>
    private CardInCollection? lastCardReward;
    private bool hasCurrentCraftFinished;
    private Coroutine? refreshTimerCr, refreshWorkshopTimerCr, playBrodnikVoicelineCr, cauldronFloatingCr;

    /// <summary>A finished craft waits to be claimed; the home view shows it as a badge.</summary>
    public bool HasCurrentCraftFinished => hasCurrentCraftFinished;

    /// <summary>Asks for the player's craft and shows it when the workshop is open. An error changes nothing.</summary>
    public void RefreshCurrentRecipe(Action? cb) => CauldronHandler.GetCurrentRecipe(craft =>
    {
        currentCauldronCraft = craft;
        hasCurrentCraftFinished = craft?.IsComplete ?? false;
        // A closed workshop just keeps the answer, so the craft's state can be asked for without
        // opening the page.
        if (craft is not null && Node.ActiveSelf)
            ShowTimer(false);
        cb?.Invoke();
    });

    /// <summary>
    /// Shows the stored craft. Set entry when the cauldron has yet to come into view, so that it is
    /// moved and faded in.
    /// </summary>
    public void ShowTimer(bool entry)
    {
        ShowMode(timerGroup);
        // Clears what an earlier reveal may have left on the stage.
        slimeFx.SetActive(false);
        rewardCardUI.SetActive(false);
        var isComplete = currentCauldronCraft?.IsComplete ?? false;
        showCraftedCardBtn.SetActive(!isComplete);
        claimBtn.SetActive(isComplete);
        // The claim will reveal the card itself, so an open preview is closed once the craft is
        // complete.
        if (isComplete && previewCardUI.Node.ActiveSelf)
            previewCardUI.HideAnimated();
        hasCurrentCraftFinished = isComplete;
        // Empty when there is no craft or the collection lacks its card. The name is escaped so
        // that it cannot be read as rich text markup.
        brewingText.Text = CardsDB.Instance.CollectionCards.GetValueOrDefault(currentCauldronCraft?.CraftCharacterID ?? 0) is { } card
            ? T._("In the cauldron: {0}", RichText.Escape(card.Name))
            : "";
        Coroutines.SecureStart(RefreshTimer(), ref refreshTimerCr);
        AnimateCauldron(entry);
    }

    public void AnimateCauldron(bool entry)
    {
        // The cauldron is already in place, so the bubbles alone are matched to whether something
        // brews.
        if (!entry)
        {
            insideCauldronParticles.SetActive(currentCauldronCraft is not null);
            return;
        }

        SoundMng.Instance.PlaySFX("workshop_cauldron_appear");
        Tween.Cancel(cauldronImg);
        // Floating starts after this move has ended, because both drive the cauldron's Y. A
        // complete craft does not float.
        cauldronImg.MoveAnchoredTo(Axis.Y, 0, EntryRiseTime).Eased(Ease.OutBack).Then(() =>
        {
            if (currentCauldronCraft is not { IsComplete: true })
                Coroutines.SecureStart(CauldronFloating(), ref cauldronFloatingCr);
        });
        cauldronImg.FadeTo(1, EntryFadeTime).Then(() => insideCauldronParticles.SetActive(currentCauldronCraft is not null));
    }

    /// <summary>Shows the card being crafted, or hides it when it is shown.</summary>
    public void ShowCurrentCraftedCard()
    {
        if (previewCardUI.Node.ActiveSelf)
        {
            previewCardUI.HideAnimated();
            return;
        }

        // The recipes may not be loaded yet when the workshop opens straight on a running craft.
        // They are loaded once and the method runs again, this time passing this test.
        if (recipes is null)
        {
            CauldronHandler.GetRecipes(loaded =>
            {
                recipes = loaded;
                ShowCurrentCraftedCard();
            });
            return;
        }

        // The preview needs the craft, its recipe and the collection's card; if one is missing,
        // the press does nothing.
        if (currentCauldronCraft is not { } craft || GetRecipeByID(craft.RecipeID) is not { } recipe
            || !CardsDB.Instance.CollectionCards.TryGetValue(craft.CraftCharacterID, out var card))
            return;

        // The preview takes the edition of the recipe's first slot, or regular for a recipe
        // without slots, at the card's lowest level.
        var state = recipe.SlotsMinStates.FirstOrDefault(RarityConfig.STATE_REGULAR);
        previewCardUI.SetActive(true);
        previewCardUI.SetCard(new CardInCollection(card, card.LevelMin, state), 0, craftable: true, big: false);
    }

    public void OnClaim()
    {
        // The floating loop is stopped before its tween is cancelled, so it cannot start another
        // move that would compete with the sinking in OnClaimed.
        Coroutines.SecureStop(ref cauldronFloatingCr);
        Tween.Cancel(cauldronImg);
        CauldronHandler.ClaimCurrentRecipe(OnClaimed);
    }

    /// <summary>
    /// Null when the recipes are not loaded or none has this ID.
    /// </summary>
    private Recipe? GetRecipeByID(int id) => recipes?.Find(recipe => recipe.ID == id);

    /// <summary>
    /// Plays the reveal: 0.5 s of sinking, 0.75 s of splash before the card appears, 0.8 s more
    /// before it moves, then 2 s to the hand-over, about 4 s in all.
    /// </summary>
    private void OnClaimed(List<Reward> rewards)
    {
        timerText.Text = T._("Awesome!");
        currentCauldronCraft = null;
        claimBtn.SetActive(false);
        hasCurrentCraftFinished = false;
        insideCauldronParticles.SetActive(false);
        cauldronImg.MoveAnchoredTo(Axis.Y, SinkY, SinkTime).Eased(Ease.InOutQuad).Then(() =>
        {
            slimeFx.SetActive(true);
            SoundMng.Instance.PlaySFX("workshop_reveal");
            Tween.Delay(this, RevealDelay, () => RevealReward(rewards));
        });
    }

    private void RevealReward(List<Reward> rewards)
    {
        // Looks at the first reward alone; an empty list gives null too.
        lastCardReward = rewards is [{ Card: { } card }, ..] ? CopyOf(card) : null;
        if (lastCardReward is not null)
        {
            // The holder was left at Y 0 by the previous reveal, so it is put back before it is
            // shown.
            rewardCardUI.Node.AnchoredPosition = RewardStart;
            rewardCardUI.SetActive(true);
            rewardCardUI.SetCard(lastCardReward, 0, craftable: true, big: false);
        }

        Tween.Delay(this, RiseDelay, () =>
        {
            SoundMng.Instance.PlaySFX("workshop_post_reveal_*");
            slimeFx.SetActive(false);
            rewardCardUI.Node.MoveAnchoredTo(Axis.Y, 0, RiseTime).Eased(Ease.InOutQuad);
            Tween.Delay(this, HandOverDelay, () => HandOver(rewards));
        });
    }

    // The collection's own record of the card, so that what shows it next reads the counts the claim brought.
    private static CardInCollection CopyOf(CardInReward card) =>
        new(CardsDB.Instance.CollectionCards.GetValueOrDefault(card.ID) ?? card, card.Level, card.State);

    // A claim whose first reward is no card still shows what came. The workshop stays, on its recipes, for the next brew.
    private void HandOver(List<Reward> rewards)
    {
        // The player may have left during the reveal, and nothing should open over another screen.
        if (!Node.ActiveInTree)
            return;

        if (lastCardReward is { } copy)
            InfoCardView.Instance.ShowCardInfos(copy.Card, InfoCardView.RedirectInfos, copy.Level, copy.State);
        else if (rewards.Count > 0)
            RewardsView.Instance.ShowRewards(rewards);
        ReturnToRecipes();
    }

    private void ReturnToRecipes()
    {
        rewardCardUI.SetActive(false);
        slimeFx.SetActive(false);
        // Puts the cauldron back, transparent, at its hidden height, from where AnimateCauldron
        // moves and fades it in for the next brew.
        cauldronImg.Color = Color.White.WithAlpha(0);
        cauldronImg.Offset(0, HiddenCauldronY);
        if (recipes is not null)
        {
            SetRecipeType(true);
            return;
        }

        CauldronHandler.GetRecipes(loaded =>
        {
            recipes = loaded;
            // The recipes are kept even if the page was closed while they loaded, but nothing is
            // shown then.
            if (Node.ActiveSelf)
                SetRecipeType(true);
        }, OnLoadFailed);
    }

    private void StartWorkshopRoutines()
    {
        Coroutines.SecureStart(RefreshWorkshopTimer(), ref refreshWorkshopTimerCr);
        Coroutines.SecureStart(PlayBrodnikVoiceline(), ref playBrodnikVoicelineCr);
    }

    /// <summary>
    /// Rereads the craft each second, so a refreshed record is picked up on the next turn.
    /// Completion is taken from the record, not the clock: a 300-second brew stays at its full time
    /// until a record marked complete arrives.
    /// </summary>
    private Routine RefreshTimer()
    {
        while (Node.ActiveInTree && currentCauldronCraft is { } craft)
        {
            if (craft.IsComplete)
            {
                timerText.Text = T._("Touch to claim!");
                hasCurrentCraftFinished = true;
                yield break;
            }

            timerText.Text = CauldronRules.CraftingText(craft, TolvikUtils.Timestamp);
            yield return Wait.RealSeconds(TickSeconds);
        }
    }

    private Routine RefreshWorkshopTimer()
    {
        while (Node.ActiveInTree)
        {
            // Without client parameters the end counts as 0, which lies in the past, so the
            // workshop reads as closed. At exactly 0 seconds left it still reads as open.
            var left = (GameMng.Instance.ClientParameters?.WorkshopEndTime ?? 0) - TolvikUtils.Timestamp;
            workshopTimerText.Text = left < 0
                ? T._("The workshop is closed")
                : T._("Close in {0}", TolvikText.GetTimerTextFromSecondsLeft(left));
            yield return Wait.RealSeconds(TickSeconds);
        }
    }

    private Routine PlayBrodnikVoiceline()
    {
        while (Node.ActiveInTree)
        {
            yield return Wait.Seconds(Dice.Range(ShortestVoicePause, LongestVoicePause));
            // Tested again because the page may have closed during the pause of 10 to 30 seconds.
            if (Node.ActiveInTree)
                SoundMng.Instance.PlaySFX("workshop_brodnik_*");
        }
    }

    private Routine CauldronFloating()
    {
        // The target alternates between -20 and 20, so a full swing takes two moves, 6 seconds.
        var reach = -FloatReach;
        while (Node.ActiveInTree && currentCauldronCraft is not { IsComplete: true })
        {
            cauldronImg.MoveAnchoredTo(Axis.Y, reach, FloatTime).Eased(Ease.InOutQuad);
            yield return Wait.Seconds(FloatTime);
            reach = -reach;
        }
    }

    /// <summary>
    /// Time passes while the game is in the background, so the craft is asked for again on return
    /// and the home view's badge is brought up to date.
    /// </summary>
    private void OnFocusChanged(bool focused)
    {
        if (focused && currentCauldronCraft is not null)
            RefreshCurrentRecipe(() => HomeView.Running?.RefreshCraftBounce());
    }

    protected override void OnCreate() => Game.FocusChanged += OnFocusChanged;

    /// <summary>
    /// The event outlives this view; without this it would keep calling a destroyed one.
    /// </summary>
    protected override void OnDestroy() => Game.FocusChanged -= OnFocusChanged;
}
