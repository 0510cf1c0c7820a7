/*
 * Fills an objective's card and handles the click on its news badge. SetAchievement stores the
 * objective and its state, sets the badge and calls Refresh, which redraws from the stored values.
 * A click on a card whose badge is showing opens the congratulation popup of RiftObjectivesView
 * and then clears the badge, so each piece of news opens once per display.
 */
using Quellix.App;

namespace Quellix.Rifts.Hub;

/// <summary>One exploration objective: the path to explore, whether it is done, and a badge while it is news.</summary>
public sealed partial class RiftAchievementInListPrefab(bool withBadge) : Component
{
    private bool isDone;

    public RiftAchievement? Achievement { get; private set; }

    public void SetAchievement(RiftAchievement a, bool done, bool notification)
    {
        (Achievement, isDone) = (a, done);
        Node.Name = $"objective {a.ID}";
        notificationImg?.SetActive(notification);
        Refresh();
    }

    public void Refresh()
    {
        if (Achievement is not { } a)
            return;

        // The rarity arrives as a number and is cast by position: 3 becomes RARE. The colour and
        // the name both follow from it.
        var rarity = (RiftConfig.PATH_RARITIES)a.Rarity;
        achievementImg.Color = RiftConfig.GetPathColor(rarity);
        rarityText.Text = RiftConfig.GetPathRarityName(rarity, false);
        achievementTitleText.Text = $"{T._("Explore the path")} \"{RichText.Escape(a.Title)}\"{(isDone ? " : 1/1" : " : 0/1")}";
        achievementDescriptionText.Text = RichText.Escape(a.Description);
        completedImg.SetActive(isDone);
    }

    public void OnClick()
    {
        // A card without a badge, with a hidden badge or without an objective ignores the click.
        if (notificationImg is not { ActiveSelf: true } || Achievement is not { } a)
            return;

        RiftObjectivesView.Instance.ShowAchievementUnlocked(a, DiscoveredHere(a.ID));
        notificationImg.SetActive(false);
    }

    /// <summary>
    /// True only when the current run's first map path completed this very objective and the player
    /// discovered it. Without a run or a first path the answer is false.
    /// </summary>
    private static bool DiscoveredHere(int achievementID) =>
        RiftMng.Instance.CurrentRift?.FirstMapPath is { } node && node.DoneAchievementID == achievementID && node.DiscoveredByPlayer;
}
