/*
 * Counts spins, spending and winnings while the machine is used, and shows the unique reward on
 * offer. The popup reports each spin as it starts and each win once its amount has rolled into the
 * balance, and both rewrite the counters. The reward itself is read from the home scene at each
 * refresh or click, so no copy of it is kept here.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression.Slots;

/// <summary>The session's counters, the machine's help and the unique reward on offer.</summary>
public sealed partial class SlotHelpUI : Component
{
    public const int HelpEntry = 196;

    private const float GoneTextTime = 3;

    public int SessionSpinsCount { get; private set; }

    public long SessionDidevirSpentCount { get; private set; }

    public long SessionDidevirWonCount { get; private set; }

    /// <summary>
    /// A bonus spin comes with 0 spent: it counts as a spin but leaves the spending alone.
    /// </summary>
    public void CountSpin(long spent)
    {
        SessionSpinsCount++;
        SessionDidevirSpentCount += spent;
        RefreshSessionInfos();
    }

    public void CountWin(long won)
    {
        SessionDidevirWonCount += won;
        RefreshSessionInfos();
    }

    public void RefreshSessionInfos()
    {
        sessionSpinsName.Text = T._("Spins");
        sessionDidevirSpentName.Text = T._("Didevir spent");
        sessionDidevirWonName.Text = T._("Didevir won");
        sessionSpinsCountText.SetText(TolvikText.GetCleanNumber(SessionSpinsCount));
        sessionDidevirSpentCountText.SetText(TolvikText.GetCleanNumber(SessionDidevirSpentCount));
        sessionDidevirWonCountText.SetText(TolvikText.GetCleanNumber(SessionDidevirWonCount));
    }

    /// <summary>Shows the offer while there is one; an offer that goes while the machine is open was won by someone.</summary>
    public void RefreshUniqueReward()
    {
        // Must be read before SetActive below, as comparing the two is how a vanished offer is
        // noticed.
        var wasShown = uniqueRewardBtn.Node.ActiveSelf;
        var scene = HomeScene.Instance;
        uniqueRewardBtn.SetActive(scene is { CurrentSlotUniqueReward.Count: > 0 });
        // The progress is written only when the button can be seen, so the machine has to be
        // active before this is called, as Show does.
        if (uniqueRewardBtn.Node.ActiveInTree && scene is not null)
        {
            uniqueRewardBonusCountText.Text =
                $"{scene.NbBonusAccumulatedForUniqueReward}/{scene.NbBonusToWinUniqueReward} {T._("Bonus")}";
        }

        if (wasShown && !uniqueRewardBtn.Node.ActiveSelf)
        {
            GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition(
                T._("Someone won the unique reward"), false, TEXT_COLOR.HIT_LIFE, Node.Position, GoneTextTime);
        }
    }

    public void OnInfos() => GenericToolTipView.Instance.ShowFAQ(HelpEntry);

    public void OnUniqueReward()
    {
        // Asked again on the click, because the offer may have gone since the button was last
        // refreshed.
        if (HomeScene.Instance is not { CurrentSlotUniqueReward.Count: > 0 } scene)
            return;

        var needed = scene.NbBonusToWinUniqueReward;
        // The count needed fills {0} in both places. With 5 needed and 2 gathered it reads 5
        // times, then 2/5.
        var text = T._("Trigger the bonus mode {0} times to win the unique reward (current progression : {1}/{0} bonus) :",
            needed, scene.NbBonusAccumulatedForUniqueReward);
        GenericPopupView.Instance.Show(T._("Unique reward available!"), $"{text}\n{string.Join(", ", scene.CurrentSlotUniqueReward.Where(line => line.Length > 0))}");
    }

    /// <summary>The three figures of the session, as they read once their rolls end.</summary>
    public IEnumerable<SlotTextEffect> Counters => [sessionSpinsCountText, sessionDidevirSpentCountText, sessionDidevirWonCountText];
}
