/*
 * Shows the state of one skill in the tree and handles its selection and unlocking. RiftSkillTree
 * passes the state in through SetSkill, and Refresh turns it into icon, colours and spark. A click
 * centres the node in its scroll view and opens the skill popup, which receives OnUnlockClick as
 * its callback. Unlocking changes nothing here directly: the player is fetched again and the tree
 * then refreshes its nodes.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

/// <summary>One node of the skill tree: its icon lit, dark, or sparking when it can be unlocked.</summary>
public sealed partial class RiftSkillPrefab(int skillID) : Component
{
    private const float ScrollSeconds = 0.15f;
    private const float SettledScrollSeconds = 0.01f;
    /// <summary>
    /// Compared with a squared distance, so it stands for a distance of 0.00001.
    /// </summary>
    private const float SettledDistanceSquared = 1e-10f;
    private const float FollowUpDelay = 0.01f;
    private const float FlashSeconds = 1;
    private const float SparkSwell = 1.18f;
    private const float SparkBeatSeconds = 0.6f;

    private static readonly Color LockedIconTint = new(0.1f, 0.1f, 0.1f);

    private bool isUnlockable;

    public int SkillID => skillID;

    public RiftSkill? Skill { get; private set; }

    public bool IsUnlocked { get; private set; }

    /// <summary>Its spark shows, as on a skill that can be unlocked now.</summary>
    public bool IsSparking => lightningFX.ActiveSelf;

    public void SetSkill(RiftSkill rS, bool unlocked, bool unlockable)
    {
        (Skill, IsUnlocked, isUnlockable) = (rS, unlocked, unlockable);
        Refresh();
    }

    public void Refresh()
    {
        if (Skill is null)
            return;

        skillImg.Picture = RiftConfig.GetSkillIcon(Skill);
        skillImg.Color = IsUnlocked ? Color.White : LockedIconTint;
        discImg.Color = IsUnlocked ? Palette.Panel : Palette.Muted.Darker(0.35f);
        // Unlocked takes precedence over unlockable, because the tree can report both for a skill
        // the player already owns. The spark below excludes that case too.
        ringImg.Color = IsUnlocked ? Palette.Act : isUnlockable ? Palette.Power : Palette.Raised;
        ShowSpark(isUnlockable && !IsUnlocked);
    }

    public void OnClick()
    {
        if (Skill is null)
            return;

        MoveViewToSkill(null);
        SkillPopupView.Instance.Show(Skill, OnUnlockClick, IsUnlocked, isUnlockable);
    }

    /// <summary>
    /// Scrolls until the node is centred, then runs onComplete after a short delay. Without a
    /// ScrollView above the node nothing moves and onComplete is not called.
    /// </summary>
    public void MoveViewToSkill(Action? onComplete)
    {
        if (Node.GetInParents<ScrollView>() is not { } scroll)
            return;

        var content = scroll.Content;
        var target = scroll.PositionCentering(Node);
        // A view that is already in place still runs a tween, of 0.01 instead of 0.15 seconds, so
        // onComplete takes the same path but comes almost at once.
        var seconds = Vector2.DistanceSquared(content.AnchoredPosition, target) < SettledDistanceSquared
            ? SettledScrollSeconds
            : ScrollSeconds;
        Tween.Cancel(content);
        Tween.Of(content, () => content.AnchoredPosition, target, seconds, scroll.ScrollTo).Eased(Ease.InOutQuad)
            .Then(() => Tween.Delay(content, FollowUpDelay, onComplete));
    }

    public void OnUnlockClick()
    {
        if (Skill is null || IsUnlocked)
            return;

        if (isUnlockable)
        {
            var rifts = RiftMng.Instance;
            // The order matters: the tree draws from RiftPlayer, so the player must be fetched
            // after the unlock and before the refresh. The home scene may be gone by then, hence
            // the null check.
            rifts.UnlockSkill(Skill.ID, () => rifts.GetRiftPlayer(() => HomeScene.Instance?.RiftView.RefreshSkills()));
        }
        else if (ParentIsUnlocked())
        {
            GenericPopupView.Instance.Show(T._("Wait a minute"), T._("You don't have enough skill points to unlock this skill"));
        }
    }

    public void ShowLightingEffect()
    {
        // A spark already showing is left alone. Otherwise the end of the flash would switch off
        // the lasting spark of an unlockable skill.
        if (lightningFX.ActiveSelf)
            return;

        Tween.Cancel(lightningFX);
        ShowSpark(true);
        // Must come after ShowSpark(true), which cancels the tweens on lightningFX and would
        // cancel this delay as well.
        Tween.Delay(lightningFX, FlashSeconds, () => ShowSpark(false));
    }

    /// <summary>
    /// Without a loaded player, only a skill that has no parent passes.
    /// </summary>
    private bool ParentIsUnlocked() =>
        Skill is not null && (RiftMng.Instance.RiftPlayer?.HasSkill(Skill.ParentID) ?? Skill.ParentID == RiftSkill.NoParent);

    /// <summary>
    /// Cancels the pulse or pending delay first, then restarts the pulse from scale 1, swinging up
    /// to 1.18 and back.
    /// </summary>
    private void ShowSpark(bool shown)
    {
        Tween.Cancel(lightningFX);
        lightningFX.SetActive(shown);
        if (shown)
            lightningFX.Scaled(1).ScaleTo(SparkSwell, SparkBeatSeconds).Eased(Ease.InOutSine).Yoyo();
    }
}
