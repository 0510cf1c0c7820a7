/*
 * Draws the line between two skills of the tree, with a knob at each end and a spark that flashes
 * in the middle now and then. Build places everything from the fixed centres in SkillTreeMap, and
 * RiftSkillTree later colours each end through SetColors. The spark runs as a loop of delays on
 * lightningFX, started when the link is enabled and cancelled when it is disabled.
 */
using Quellix.Content;
using Quellix.Rifts.Map;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

/// <summary>The link between a skill and one that it unlocks, lit at each end by its skill's state.</summary>
public sealed class RiftSkillLinkPrefab(int beforeSkillID, int afterSkillID) : Component
{
    private const float Thickness = 10;
    private const float EndSize = 22;
    private const float SparkSize = 64;
    private const float SparkSeconds = 1;
    private const float ShortestWait = 2;
    private const float LongestWait = 20;

    private GradientLine gradient = null!;
    private Image leftNodeImg = null!, rightNodeImg = null!;
    private Node lightningFX = null!;

    public int BeforeSkillID => beforeSkillID;

    public int AfterSkillID => afterSkillID;

    public void SetColors(Color beforeColor, Color afterColor)
    {
        gradient.SetColors(beforeColor, afterColor);
        leftNodeImg.Color = beforeColor;
        rightNodeImg.Color = afterColor;
    }

    /// <summary>
    /// Hides the spark, waits a random 2 to 20 seconds, shows it for 1 second and then calls
    /// itself, which hides it and draws a new wait. Cancelling first keeps a single loop running
    /// however often this is called.
    /// </summary>
    public void ShowLightning()
    {
        Tween.Cancel(lightningFX);
        lightningFX.SetActive(false);
        Tween.Delay(lightningFX, Dice.Range(ShortestWait, LongestWait), () =>
        {
            lightningFX.SetActive(true);
            Tween.Delay(lightningFX, SparkSeconds, ShowLightning);
        });
    }

    protected override void OnEnable() => ShowLightning();

    protected override void OnDisable() => Tween.Cancel(lightningFX);

    protected override Node Build()
    {
        var from = SkillTreeMap.CentreOf(beforeSkillID);
        var to = SkillTreeMap.CentreOf(afterSkillID);
        // Half a node's size along the link's direction, so the line starts and ends at the rims
        // of the nodes. With centres (0, 0) and (300, 0) and a size of 112, this is (56, 0), the
        // line runs from x 56 to 244 and the spark sits at 150. The two centres must differ, or
        // there is no direction.
        var towards = Vector2.Normalize(to - from) * RiftSkillPrefab.Size / 2;
        var (start, end) = (from + towards, to - towards);
        var middle = (start + end) / 2;
        return Ui.Stack(
                new GradientLine().As(out gradient).Set(line => line.Lay(start, end, Thickness)),
                Ui.Picture(Shapes.Knob).Sized(EndSize).Offset(start.X, start.Y).As(out leftNodeImg),
                Ui.Picture(Shapes.Knob).Sized(EndSize).Offset(end.X, end.Y).As(out rightNodeImg),
                Ui.Picture("fx/spark").Colored(Palette.Power).Sized(SparkSize).Offset(middle.X, middle.Y).Hidden()
                    .As(out lightningFX))
            .Fill().Named($"link {beforeSkillID}-{afterSkillID}");
    }
}
