/*
 * Shows one slot's rate and later its result, using the nodes built in the layout. SetWinrate
 * counts the text from the last rate to the new one, with WriteRate choosing colour and trembling
 * at each step, and ShowResult swaps the text for an icon. Show, Hide and MoveTo animate the whole
 * group, so Show first cancels whatever animation is still running on it.
 */
using Quellix.App;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>The player's chance in one duel slot, coloured by band; after the duel, whether it was won.</summary>
public sealed partial class MiddleWinratePrefab : Component
{
    /// <summary>Below it the rate trembles.</summary>
    public const int LowRate = 30;

    /// <summary>
    /// First rate of the top band: 29 is red and trembles, 30 and 69 are yellow, 70 is green.
    /// </summary>
    public const int HighRate = 70;

    private const float ShowSeconds = 0.33f;
    private const float CountSeconds = 0.2f;
    private const float MoveSeconds = 0.4f;
    /// <summary>
    /// Compared with a squared length, so it allows a distance of 0.00001.
    /// </summary>
    private const float InPlace = 1e-10f;
    private const float ShakeMagnitude = 3;

    private static readonly Color Low = new(1, 0, 0, 1);
    private static readonly Color Middle = new(1, 235 / 255f, 4 / 255f, 1);
    private static readonly Color High = new(0, 1, 0, 1);

    private readonly ShakeContinuous shaker = new(ShakeMagnitude) { Enabled = false };
    private int winratePosition;

    /// <summary>
    /// The starting point of the next count; a hidden rate is stored here too.
    /// </summary>
    public int LastRate { get; private set; }

    /// <summary>The duel is over and the marker says how it went.</summary>
    public bool ShowsResult => wonIcon.Node.ActiveSelf || lostIcon.Node.ActiveSelf;

    /// <summary>What a rate shows in, and whether it trembles.</summary>
    public static (Color Color, bool Shakes) Band(int rate) => rate switch
    {
        < LowRate => (Low, true),
        < HighRate => (Middle, false),
        _ => (High, false),
    };

    public void Show(bool hideTopArrow)
    {
        // Must be read before the lines below, which activate the group and reset its position.
        var wasInPlace = winrateGroup.ActiveSelf && winrateGroup.Node.LocalPosition.LengthSquared() < InPlace;
        // Stops a running Hide, whose last step would otherwise switch the group off after it was
        // shown again.
        Tween.Cancel(winrateGroup);
        winrateGroup.SetActive(true);
        topArrow.SetActive(!hideTopArrow);
        winrateGroup.Node.LocalPosition = Vector3.Zero;
        if (wasInPlace)
        {
            // A group already in place grows on from its present scale, so showing it twice does
            // not make it vanish and pop up again.
            winrateGroup.ScaleTo(1, ShowSeconds).Eased(Ease.OutQuad);
            return;
        }

        winrateGroup.Node.Scale = Vector3.Zero;
        winrateGroup.ScaleTo(1, ShowSeconds).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        Tween.Cancel(winrateGroup);
        // The group stays active until it has shrunk, so a Show during that time still finds it
        // active.
        winrateGroup.ScaleTo(0, ShowSeconds).Eased(Ease.InBack).Then(() => winrateGroup.SetActive(false));
    }

    public void SetWinrate(int rate, int pos)
    {
        winratePosition = pos;
        wonIcon.SetActive(false);
        lostIcon.SetActive(false);
        if (IsHidden(pos))
        {
            var isDay = DaytimeMng.Instance.IsDay();
            winrateText.SetActive(isDay);
            (winrateText.Text, winrateText.Color) = ("???", Band(rate).Color);
            LastRate = rate;
            return;
        }

        winrateText.SetActive(true);
        // An earlier count must stop first, or two would write to the same label. The new one
        // starts from the earlier target, even if the label had not reached it.
        Tween.Cancel(winrateText);
        Tween.Value(winrateText, LastRate, rate, CountSeconds, WriteRate);
        LastRate = rate;
    }

    public void ShowResult(bool won)
    {
        winrateText.SetActive(false);
        wonIcon.SetActive(won);
        lostIcon.SetActive(!won);
    }

    public void MoveTo(Vector3 position)
    {
        // The group must glide to the gathering point without trembling; the next WriteRate
        // decides on it afresh.
        shaker.Enabled = false;
        winrateGroup.MoveTo(position, MoveSeconds);
    }

    /// <summary>
    /// The same scale that Hide ends on.
    /// </summary>
    protected override void OnCreate() => winrateGroup.Node.Scale = Vector3.Zero;

    /// <summary>
    /// Searches every modifier set for one aimed at this slot. Comparing with true makes a missing
    /// run or stage count as not hidden.
    /// </summary>
    private static bool IsHidden(int pos) =>
        RiftMng.Instance.CurrentRift?.Stage?.StageVariablesSets.SelectMany(set => set.StageVariables)
            .Any(variable => variable.ID == STAGE_VARIABLE.HIDDEN_WINRATE && variable.Position == pos) == true;

    private void WriteRate(float value)
    {
        // The fraction is cut before the band is chosen, so number and colour agree: 69.8 shows 69
        // in yellow. A count from 20 to 80 trembles in red up to 29 and turns green at 70.
        var shown = (int)value;
        var (color, shakes) = Band(shown);
        (winrateText.Text, winrateText.Color) = ($"{shown}<size=60%>%</size>", color);
        shaker.Enabled = shakes;
    }
}
