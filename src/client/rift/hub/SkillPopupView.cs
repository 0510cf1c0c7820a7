/*
 * Shows one skill at a time in a shared popup and reports the unlock press to whoever opened it.
 * Show stores the skill and the callback and sets the button; OnUnlock closes the popup and runs
 * the callback, which does the unlocking.
 */
using Quellix.App;

namespace Quellix.Rifts.Hub;

/// <summary>A skill's title, icon and description, and the button that unlocks it.</summary>
public sealed partial class SkillPopupView : Component
{
    private Action? unlockCb;

    public static SkillPopupView Instance => Sole<SkillPopupView>();

    public RiftSkill? Skill { get; private set; }

    public bool CanUnlock => unlockBtn.Interactable;

    public void Show(RiftSkill s, Action? onUnlock, bool unlocked, bool unlockable)
    {
        (Skill, unlockCb) = (s, onUnlock);
        motionPopup.Show();
        titleText.Text = RiftConfig.GetSkillTitle(s);
        contentText.Text = RiftConfig.GetSkillDescription(s);
        skillIcon.Picture = RiftConfig.GetSkillIcon(s);
        unlockText.SetActive(!unlocked);
        // Off for a skill already owned and for one out of reach; only the label tells the two
        // apart.
        unlockBtn.Interactable = !unlocked && unlockable;
        unlockBtnText.T_Start(unlocked ? T._TAG("Unlocked") : T._TAG("Unlock")).Translate();
    }

    public void Hide() => motionPopup.Hide();

    public void OnBack() => Hide();

    public void OnUnlock()
    {
        // Hidden before the callback runs, so a callback that calls Show again keeps its popup
        // open.
        Hide();
        unlockCb?.Invoke();
    }
}
