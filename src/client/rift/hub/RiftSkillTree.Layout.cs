/*
 * Lays out the skill tree page: a header with the points and help buttons, above a tree that
 * scrolls sideways. Links and nodes come from SkillTreeMap, not from the server's skills, so they
 * exist before any data is loaded. They are not stored on creation; RiftSkillTree finds them later
 * by searching below skillTreeViewportRT.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

public partial class RiftSkillTree
{
    private Node skillTreeViewportRT = null!;
    private Label skillPointsText = null!, nextSkillPointsText = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Box(Palette.Night,
                Ui.Column(Space.Medium,
                    Header(),
                    Ui.Scroll(Tree(), horizontal: true, vertical: false).Fill()).Fill())
            .Fill().As(out skillTreeViewportRT))
        .Fill();

    /// <summary>
    /// The three buttons run the actions given to the constructor, so the owner of the tree decides
    /// what they open.
    /// </summary>
    private Node Header() =>
        Ui.Row(Space.Medium,
            Ui.Icon("star", 64),
            Ui.Title(TypeSize.Heading).Colored(Palette.Act).AtLeast(56).As(out skillPointsText),
            Ui.Column(Space.None,
                Ui.Title("Skill points", TypeSize.Label),
                Ui.Caption().OneLine().Aligned(Anchor.Left).AtMost(520).As(out nextSkillPointsText))
            .Aligned(Anchor.Left),
            Ui.IconButton("help", onPointsHelp, size: 64).Named("skill points help"),
            Ui.Spacer(),
            Ui.SmallButton("Paths", onPathsHelp, icon: "map"),
            Ui.SmallButton("Reset skills", onReset, Tone.Danger, icon: "refresh"))
        .Height(88).FillWidth();

    /// <summary>
    /// Adds one link for each entry of Links and one node for each key of Places, the links ahead
    /// of the nodes.
    /// </summary>
    private static Node Tree() =>
        Ui.Stack([
            .. SkillTreeMap.Links.Select(link => new RiftSkillLinkPrefab(link.Before, link.After)),
            .. SkillTreeMap.Places.Keys.Select(SkillNode),
        ])
        .Sized(SkillTreeMap.Size.X, SkillTreeMap.Size.Y);

    /// <summary>
    /// The offset uses the same CentreOf as the links, which keeps the line ends on the nodes.
    /// </summary>
    private static RiftSkillPrefab SkillNode(int skillID)
    {
        var centre = SkillTreeMap.CentreOf(skillID);
        return new RiftSkillPrefab(skillID).Offset(centre.X, centre.Y);
    }
}
