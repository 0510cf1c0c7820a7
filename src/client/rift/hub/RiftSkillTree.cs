/*
 * Applies the server's skill tree and the player's progress to the nodes and links already laid
 * out. LoadSkillPrefabs must run first, since it fills the dictionary by which SetSkill and
 * LinkColor find nodes. RefreshSkills then walks the tree from its first skill, updates the point
 * texts and finally recolours the links. PutAside and SlideIn move the whole tree and share one
 * tween target, which OnDisable cancels.
 */
using Quellix.App;
using Quellix.Content;

namespace Quellix.Rifts.Hub;

/// <summary>The skill tree of the hub: the server's tree drawn on the nodes and links laid out for it.</summary>
public sealed partial class RiftSkillTree(Action onPointsHelp, Action onReset, Action onPathsHelp) : Component
{
    private const float SlideInSeconds = 0.75f;
    private const float HiddenOffset = 2400;

    private static readonly Color LockedLinkColor = Palette.Raised;
    private static readonly Color UnlockedLinkColor = Palette.Act;

    private readonly Dictionary<int, RiftSkillPrefab> skillPrefabs = [];
    /// <summary>
    /// Recomputed by each RefreshSkills: cleared first, then set by any skill that has a node and
    /// is not unlocked.
    /// </summary>
    private bool hasAtLeastOneLockedSkill;

    public bool HasAtLeastOneLockedSkill => hasAtLeastOneLockedSkill;

    /// <summary>Once: every node under the tree, shown or not, by its skill.</summary>
    public void LoadSkillPrefabs()
    {
        if (skillPrefabs.Count > 0)
            return;

        foreach (var node in skillTreeViewportRT.GetAllInChildren<RiftSkillPrefab>(includeInactive: true))
            skillPrefabs[node.SkillID] = node;
    }

    public RiftSkillPrefab? GetSkillPrefab(int skillID) => skillPrefabs.GetValueOrDefault(skillID);

    /// <summary>Starts off to the side, until <see cref="SlideIn"/>.</summary>
    public void PutAside()
    {
        Tween.Cancel(skillTreeViewportRT);
        skillTreeViewportRT.AnchoredPosition = new Vector2(HiddenOffset, 0);
    }

    public void SlideIn() =>
        Tween.Of(skillTreeViewportRT, () => skillTreeViewportRT.AnchoredPosition.X, 0, SlideInSeconds,
                x => skillTreeViewportRT.AnchoredPosition = new Vector2(x, 0))
            .Eased(Ease.OutCubic);

    public void RefreshSkills()
    {
        hasAtLeastOneLockedSkill = false;
        if (RiftMng.Instance.FirstSkill is { } root)
            SetSkill(root);

        var profile = RiftMng.Instance.RiftPlayer;
        skillPointsText.Text = $"{profile?.AvailableSkillPoints ?? 0}";
        // With 40 of 100 xp the text reads "Next point : 40 / 100 xp", with "/ 100" inside the
        // size tags. It is left empty once no locked skill was found or while no player is loaded.
        nextSkillPointsText.Text = hasAtLeastOneLockedSkill && profile is not null
            ? T._("Next point : {0}{1}/ {2}{3} xp", profile.CurrentLevelXP, " <size=28>", profile.NextLevelXP, "</size>")
            : "";
        // Has to follow the walk, because link colours are read from the nodes' IsUnlocked.
        RefreshLinks();
    }

    /// <summary>
    /// Updates the skill's node and then, recursively, all skills below it. A skill without a node
    /// is logged and skipped, but its successors are still visited. NextSkills must not loop back
    /// to an earlier skill, or the recursion would not end.
    /// </summary>
    public void SetSkill(RiftSkill rS)
    {
        if (GetSkillPrefab(rS.ID) is { } node)
        {
            var unlocked = IsUnlocked(rS.ID);
            node.SetSkill(rS, unlocked, CanUnlock(rS));
            hasAtLeastOneLockedSkill |= !unlocked;
        }
        else
        {
            Log.Warning($"ERROR : No Skill prefab with ID : {rS.ID}");
        }

        foreach (var next in rS.NextSkills)
            SetSkill(next);
    }

    public void RefreshLinks()
    {
        foreach (var link in skillTreeViewportRT.GetAllInChildren<RiftSkillLinkPrefab>(includeInactive: true))
            link.SetColors(LinkColor(link.BeforeSkillID), LinkColor(link.AfterSkillID));
    }

    protected override void OnDisable() => Tween.Cancel(skillTreeViewportRT);

    private static bool IsUnlocked(int skillID) => RiftMng.Instance.RiftPlayer?.HasSkill(skillID) ?? false;

    /// <summary>
    /// Needs a loaded player with at least one point and either no parent or an unlocked one. It
    /// does not check whether the skill is already unlocked; RiftSkillPrefab does that.
    /// </summary>
    private static bool CanUnlock(RiftSkill skill) =>
        RiftMng.Instance.RiftPlayer is { AvailableSkillPoints: > 0 } profile
        && (skill.ParentID == RiftSkill.NoParent || profile.HasSkill(skill.ParentID));

    /// <summary>
    /// Each end of a link is coloured by its own skill, so a link from an unlocked skill to a
    /// locked one shows both colours. An ID without a node counts as locked.
    /// </summary>
    private Color LinkColor(int skillID)
    {
        if (GetSkillPrefab(skillID) is not { } node)
        {
            Log.Warning($"ERROR : Skill prefab with ID : {skillID} does not exists");
            return LockedLinkColor;
        }

        return node.IsUnlocked ? UnlockedLinkColor : LockedLinkColor;
    }
}
