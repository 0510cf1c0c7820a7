/*
 * Shows the quick-battle queue as a banner that slides in from the left and counts the wait.
 * MatchmakingMng shows and hides it through SetInQueue, while SetMatchmaking reads the server's
 * status text and starts the RefreshTimer coroutine, which runs until the queue flag falls, the
 * player cancels or the wait passes its limit. Movement goes through Slide, whose tweenID tells
 * Update when the banner rests and may look for a new spot.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The queue's banner: the mode, the time spent waiting and the server's estimate.</summary>
public sealed partial class MatchmakingView : Component
{
    private const float SlideTime = 0.25f;
    /// <summary>
    /// Moves the start back, so a start of 1000 read at 1010 shows 00:12.
    /// </summary>
    private const int ClockSkewSeconds = 2;
    private const int GiveUpSeconds = 600;

    private int gamemodeID;
    private int startingTimestamp;
    private int estimatedTimeRemaining;
    private int tweenID = Tween.None;
    private Coroutine? refreshTimerCr;
    private readonly ClearSpot clearSpot = new(fromTheTop: true);
    private Vector2 spot;
    private bool isLeaving;

    public static MatchmakingView Instance => Sole<MatchmakingView>();

    /// <summary>Push 15: "mode_start_estimate".</summary>
    public void SetMatchmaking(string rawInfos)
    {
        var parts = rawInfos.Split('_');
        if (parts.Length != 3 || !Array.TrueForAll(parts, part => PushMessage.IsNumber(part, out _)))
        {
            Log.Warning("Unreadable queue status : " + rawInfos);
            return;
        }

        // SetInQueue also slides the banner in, so a push that comes while the player is queued
        // only updates the texts.
        if (!MatchmakingMng.Instance.InQueue)
            MatchmakingMng.Instance.SetInQueue(true);

        gamemodeID = Raw.Int(parts[0]);
        startingTimestamp = Raw.Int(parts[1]) - ClockSkewSeconds;
        estimatedTimeRemaining = Raw.Int(parts[2]);
        gamemodeTxt.Text = T._(ModesConfig.GetModeName(gamemodeID));
        deckBtn.Interactable = gamemodeID != ModesConfig.TEAM_DRAFT;
        Coroutines.SecureStart(RefreshTimer(), ref refreshTimerCr);
    }

    private Vector2 BannerSize => matchmakingGroup.Node.Size;

    // Beyond the left side of the screen, level with the spot.
    private Vector2 Parked => new(-(Screen.Size.X + BannerSize.X) / 2, spot.Y);

    public void ShowMatchmakingView()
    {
        SetActive(true);
        isLeaving = false;
        spot = clearSpot.Find(BannerSize, matchmakingGroup.Node);
        matchmakingGroup.Node.AnchoredPosition = Parked;
        Slide(spot);
    }

    public void HideMatchmakingView()
    {
        // Keeps Update from calling the banner back to its spot once the slide out has ended.
        isLeaving = true;
        Slide(Parked, () => SetActive(false));
    }

    public void OnCancelMatchmaking()
    {
        Coroutines.SecureStop(ref refreshTimerCr);
        gamemodeTxt.Text = T._("Stopping...");
        timerTxt.Text = "--:--";
        MatchmakingMng.Instance.StopMatchmaking();
    }

    public void OnDeckMatchmaking() => DeckInMatchmakingView.Instance.Show();

    /// <summary>Minutes and seconds, each with two digits at least.</summary>
    public static string Clock(long seconds) =>
        $"{(seconds / 60).ToString("00", CultureInfo.InvariantCulture)}:{(seconds % 60).ToString("00", CultureInfo.InvariantCulture)}";

    /// <summary>
    /// The clock is read once, and each real second then adds one. A wait of 75 with an estimate of
    /// 90 reads 01:15 (01:30 estimated); an estimate of 0 or less reads --:--. The search is given
    /// up at 601 seconds, the first count above the limit.
    /// </summary>
    private Routine RefreshTimer()
    {
        var estimate = estimatedTimeRemaining > 0 ? Clock(estimatedTimeRemaining) : "--:--";
        var estimateText = $" <size=24>({estimate} {T._("estimated")})</size>";
        var elapsed = Math.Max(0, TolvikUtils.Timestamp - startingTimestamp);
        while (MatchmakingMng.Instance.InQueue)
        {
            if (elapsed > GiveUpSeconds)
            {
                GenericPopupView.Instance.Show(T._("Oh no!"), T._("No challenger has been found, please try again!"));
                MatchmakingMng.Instance.StopMatchmaking();
                yield break;
            }

            timerTxt.Text = Clock(elapsed) + estimateText;
            yield return Wait.RealSeconds(1);
            elapsed++;
        }
    }

    // It stays up while the player goes from screen to screen, each with its own texts and controls.
    protected override void Update()
    {
        if (!isLeaving && tweenID == Tween.None && clearSpot.Recheck(BannerSize, matchmakingGroup.Node, ref spot))
            Slide(spot);
    }

    private void Slide(Vector2 to, Action? then = null)
    {
        // Replaces a slide still under way, so that two never move the banner at once.
        Tween.Cancel(ref tweenID);
        tweenID = matchmakingGroup.MoveAnchoredTo(to, SlideTime).Eased(Ease.OutQuad).Then(() =>
        {
            // Cleared before the callback runs, so that a slide started there would keep its own
            // id.
            tweenID = Tween.None;
            then?.Invoke();
        }).Id;
    }
}
