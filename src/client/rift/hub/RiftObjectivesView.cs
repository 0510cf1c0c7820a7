using Quellix.App;

namespace Quellix.Rifts.Hub;

/// <summary>The exploration objectives, done or not, and the news of those finished since the list was last shown.</summary>
public sealed partial class RiftObjectivesView : Component
{
    public static RiftObjectivesView Instance => Sole<RiftObjectivesView>();

    /// <summary>Objectives completed since the list was last shown, in the order reported, each once.</summary>
    public List<int> NotificationObjectivesIDs { get; } = [];

    /// <summary>Adds an objective to announce, unless it is already there.</summary>
    public void Announce(int achievementID)
    {
        if (!NotificationObjectivesIDs.Contains(achievementID))
            NotificationObjectivesIDs.Add(achievementID);
    }

    public bool IsShown => motionPopup.IsShown;

    public void Show()
    {
        motionPopup.Show();
        objectivesLayout.Content.DestroyChildren();
        var done = RiftMng.Instance.RiftPlayer?.UnlockedAchievementsIDs ?? [];
        var achievements = RiftMng.Instance.Achievements;
        foreach (var achievement in achievements)
        {
            objectivesLayout.Content.Add(new RiftAchievementInListPrefab(withBadge: true))
                .SetAchievement(achievement, done.Contains(achievement.ID), NotificationObjectivesIDs.Contains(achievement.ID));
        }

        emptyNote.SetActive(achievements.Count == 0);
        objectivesLayout.VerticalPosition = 1;
        NotificationObjectivesIDs.Clear();
    }

    public void Hide() => motionPopup.Hide();

    public void ShowAchievementUnlocked(RiftAchievement ac, bool discovered)
    {
        achievementUnlockedGroup.Show();
        var text = T._("Congratulations! You finished this path for the first time!");
        if (discovered)
        {
            text += "\n\n" + T._("Also, you're the first to finish this path, your name will be associated with this path for the current season, every player will be able to see that you discovered it first!");
        }

        achievementUnlockedText.Text = text;
        achievementCard.SetAchievement(ac, done: true, notification: false);
    }

    public void HideAchievementUnlocked() => achievementUnlockedGroup.Hide();
}
