using Quellix.App;
using Quellix.Collection;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The full-screen reveal: the rewards wait in a row, each touch turns the next one over, and a summary ends it.</summary>
public sealed partial class RewardsView : Component
{
    private const float SlideTime = 0.2f;
    private const float AutoDelay = 0.4f;
    private const float CountTime = 0.2f;
    private const int MostRevealed = 5;

    private readonly List<RewardWidget> rewardsObjects = [];
    private readonly HashSet<int> newCardsDisplayedIDs = [];
    private List<Reward> rewardsToShow = [];
    private Action? onRewardsShown;
    private int currentReward;
    private int scrollTweenID = Tween.None;
    private int autoStepID = Tween.None;
    private long currentPackValue;

    public static RewardsView Instance => Sole<RewardsView>();

    /// <summary>Whether this reveal or the light strip is on screen.</summary>
    public static bool IsAnyRevealShown => Instance.Node.ActiveSelf || LightRewardsView.Instance.Node.ActiveSelf;

    public bool Auto { get; private set; }

    /// <summary>For a list as the server sent it.</summary>
    public void ShowRewards(JsonList rewardsList, Action? callback = null, bool isPack = false) =>
        ShowRewards(Reward.ListOf(rewardsList), callback, isPack);

    /// <param name="callback">Runs once, when the view closes.</param>
    /// <param name="isPack">Shows what the cards are worth on the market, when the list holds any.</param>
    public void ShowRewards(List<Reward> rewards, Action? callback = null, bool isPack = false)
    {
        (rewardsToShow, onRewardsShown, currentReward, currentPackValue) = (rewards, callback, -1, 0);
        ClearTheWay();
        SetActive(true);
        SetAuto(false);
        ShowSummary(false);
        newCardsDisplayedIDs.Clear();
        LayOutRewards();
        Tween.Cancel(packValueText);
        packValueText.Scaled(1).Text = "0";
        // What the cards are worth: a list without a card, such as a notification's gift, has no value to show.
        packValueGroup.SetActive(isPack && rewards.Exists(reward => reward.Card is not null));
        // Every grant is shown here or on the strip: behind the reveal, the player's money catches up with it.
        PlayerMng.Instance.ReloadAfterRewards();
        FirebaseMng.Instance.LogEvent("view_ui", "ui_name", nameof(RewardsView));
    }

    public void OnTouch()
    {
        if (!Auto)
            ShowNextReward();
    }

    public void OnAutoOpen()
    {
        SetAuto(!Auto);
        if (Auto)
            ShowNextReward();
    }

    public void OnSkipOpening() => ShowRewardsSummary();

    public void Hide()
    {
        SetAuto(false);
        ShowSummary(false);
        GenericFXsUI.Instance.HideDidevirWon();
        SetActive(false);
        (var callback, onRewardsShown) = (onRewardsShown, null);
        callback?.Invoke();
    }

    /// <summary>New means that every copy the player owns came in this list, and that it has not been announced yet.</summary>
    public bool IsNewCard(CardInReward card) =>
        !newCardsDisplayedIDs.Contains(card.ID)
        && rewardsToShow.Count(reward => reward.Card?.ID == card.ID) >= card.CollectionData.TotalOwned;

    public void ShowNewCard(CardInReward card)
    {
        SetAuto(false);
        newCardsDisplayedIDs.Add(card.ID);
        // The reward's own record: it already counts the copies just given.
        InfoCardView.Instance.ShowCardInfos(card, InfoCardView.RedirectNew, card.Level, card.State);
    }

    /// <summary>Closes what would lie over a reveal.</summary>
    internal static void ClearTheWay()
    {
        BattleScene.Instance?.CardInBattleZoomedUI.CloseZoomNow();
        InfoCardView.Running?.Hide();
    }

    protected override void OnEnable() => Scenes.IsStageDrawn = false;

    protected override void OnDisable() => Scenes.IsStageDrawn = true;

    private void SetAuto(bool on)
    {
        Auto = on;
        Tween.Cancel(ref autoStepID);
        autoBtn.Label.Text = $"{T._("Automatic")} : <color={(on ? "green" : "red")}>{T._(on ? "ON" : "OFF")}</color>";
    }

    private void LayOutRewards()
    {
        Tween.Cancel(ref scrollTweenID);
        rewardsLayout.AnchoredPosition = Vector2.Zero;
        rewardsLayout.DestroyChildren();
        rewardsObjects.Clear();
        foreach (var reward in rewardsToShow)
            rewardsObjects.Add(RewardWidget.Create(rewardsLayout, reward, showNow: false).Offset(rewardsObjects.Count * Pitch, 0));
        RefreshCount();
    }

    private void ShowNextReward()
    {
        if (currentReward >= rewardsObjects.Count - 1)
        {
            if (rewardsObjects.Count < 2)
                Hide();
            else
                ShowRewardsSummary();
            return;
        }

        currentReward++;
        Tween.Cancel(ref scrollTweenID);
        scrollTweenID = rewardsLayout.MoveAnchoredTo(Axis.X, -currentReward * Pitch, SlideTime).Id;
        RefreshCount();
        rewardsObjects[currentReward].Reveal();
        if (rewardsObjects[currentReward] is RewardCardHandlerPrefab card)
            AddToPackValue(card.GetCardValue());
        if (currentReward >= MostRevealed)
            rewardsObjects[currentReward - MostRevealed].TakeDown();
        if (Auto)
            autoStepID = Tween.Delay(AutoDelay, ShowNextReward).Id;
    }

    private void RefreshCount() => countText.Text = $"{currentReward + 1}/{rewardsObjects.Count}";

    private void AddToPackValue(long value)
    {
        var from = currentPackValue;
        currentPackValue += value;
        Tween.Cancel(packValueText);
        Tween.Value(packValueText, 0, 1, CountTime, Write).After(0.4f);
        packValueText.ScaleTo(1.1f, CountTime).After(0.2f);
        packValueText.ScaleTo(1, CountTime).After(0.5f);

        void Write(float progress) => packValueText.Text = TolvikText.GetCleanNumber(from + (long)(value * (double)progress));
    }

    private void ShowRewardsSummary()
    {
        SetAuto(false);
        // The summary lists every card, so the pack's value counts those that a skip left unturned.
        var unturned = rewardsObjects.Skip(currentReward + 1).OfType<RewardCardHandlerPrefab>().Sum(card => card.GetCardValue());
        currentReward = rewardsObjects.Count - 1;
        if (unturned > 0)
            AddToPackValue(unturned);
        ShowSummary(true);
        var list = summaryScroll.Content;
        foreach (var kind in rewardsToShow.Where(reward => reward.Card is null).GroupBy(reward => reward.Type))
            list.Add(new RewardInSummaryPrefab()).SetReward(kind.First(), kind.Sum(reward => reward.Value));

        var cards = rewardsToShow.Select(reward => reward.Card).OfType<CardInReward>().GroupBy(card => (card.ID, card.State));
        foreach (var copies in cards.OrderBy(copies => copies.First().Name, StringComparer.InvariantCulture))
            list.Add(new CardInSummaryPrefab()).SetCard(copies.First(), copies.Count());
        summaryScroll.FitHeight(TallestSummary);
    }

    private void ShowSummary(bool shown)
    {
        summaryScroll.Content.DestroyChildren();
        summaryGroup.SetActive(shown);
        openingGroup.SetActive(!shown);
    }
}
