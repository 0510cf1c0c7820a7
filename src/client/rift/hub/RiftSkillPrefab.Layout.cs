/*
 * Builds one skill node from a glow, a disc, a ring and the skill's icon, all captured for
 * RiftSkillPrefab to recolour.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

public partial class RiftSkillPrefab
{
    /// <summary>
    /// RiftSkillLinkPrefab also uses this to end its lines at the node's rim, so changing it moves
    /// the links too.
    /// </summary>
    public const float Size = 112;

    private const float IconSize = 76;
    private const float SparkSize = 176;

    private Image skillImg = null!, discImg = null!, ringImg = null!;
    private Node lightningFX = null!;

    protected override Node Build() =>
        Ui.Pressable(OnClick,
            Ui.Picture("fx/glow").Colored(Palette.Power.WithAlpha(0.75f)).Sized(SparkSize).Hidden().As(out lightningFX),
            Ui.Picture(Shapes.Disc).Sized(Size).As(out discImg),
            Ui.Picture(Shapes.Ring).Colored(Palette.Raised).Sized(Size).As(out ringImg),
            Ui.Slot(IconSize, IconSize).As(out skillImg))
        .Sized(Size).Named($"skill {skillID}").Node;
}
