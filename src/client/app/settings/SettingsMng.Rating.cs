/*
 * Decides whether the review popup is due and records the answer. The stored step picks the rule:
 * at 0 a large pack must have been bought during this run, and at 1 or 2 a wait since the last
 * answer must have passed. Either answer restarts that wait and stores the next step, which the
 * next CheckShowRatingPopup reads.
 */
using Quellix.UI;

namespace Quellix.App;

// When to ask the player for a review.
public sealed partial class SettingsMng
{
    public const int WAIT_BETWEEN_RATING_POPUPS_FIRST_TIME = 604800;
    public const int WAIT_BETWEEN_RATING_POPUPS_NEXT_TIME = 15552000;
    public const int WAIT_TIME_ELAPSED_POPUP = 300;

    private const int NeverAnswered = 0;
    private const int DeclinedOnce = 1;
    private const int Settled = 2;

    /// <summary>Set by the shop for the rest of the run, once a large pack was bought.</summary>
    public static bool HAS_OPENED_PACK { get; set; }

    private bool IsRatingDue => ShowRatingPopupStep switch
    {
        NeverAnswered => HAS_OPENED_PACK,
        DeclinedOnce => LastShowRatingPopupTimestamp + WAIT_BETWEEN_RATING_POPUPS_FIRST_TIME < TolvikUtils.Timestamp,
        Settled => LastShowRatingPopupTimestamp + WAIT_BETWEEN_RATING_POPUPS_NEXT_TIME < TolvikUtils.Timestamp,
        _ => false,
    };

    public void CheckShowRatingPopup()
    {
        if (Time.Real >= WAIT_TIME_ELAPSED_POPUP && IsRatingDue)
            ShowRatingPopup();
    }

    /// <summary>
    /// Declining moves step 0 to 1 and step 1 to 2, where further refusals stay; accepting goes
    /// straight to 2.
    /// </summary>
    public void ShowRatingPopup() => GenericPopupView.Instance.Show(
        T._("Do you like Morvane Quellix?"),
        T._("Please take a moment to leave a review on the store!"),
        OnRatingAccepted,
        () => StoreRatingAnswer(ShowRatingPopupStep == NeverAnswered ? DeclinedOnce : Settled));

    private void OnRatingAccepted()
    {
        StoreRatingAnswer(Settled);
        ServerMng.Instance.RedirectToStore();
    }

    private void StoreRatingAnswer(int step)
    {
        LastShowRatingPopupTimestamp = TolvikUtils.Timestamp;
        ShowRatingPopupStep = step;
    }
}
