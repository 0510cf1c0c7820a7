using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Whether a panel that floats over every screen lies clear of what a player reads or presses.</summary>
public static class ClearanceSteps
{
    // A catcher larger than this share of the screen is a backdrop, not a control.
    private const float BackdropShare = 0.4f;
    private const float Tolerance = 2;

    /// <summary>The texts, controls and cards of the screen that <paramref name="panel"/> lies over.</summary>
    public static List<string> HiddenBy(Node panel)
    {
        var area = panel.ScreenBounds.Shrink(new Edges(Tolerance, Tolerance));
        var backdrop = Screen.Size.X * Screen.Size.Y * BackdropShare;
        var needed = Journey.Visible<Label>().Where(label => Journey.Reading(label).Length > 0).Select(label => (label.Node, Journey.Reading(label)))
            .Concat(Journey.Visible<Selectable>().Where(control => Area(control.Node.ScreenBounds) < backdrop).Select(control => (control.Node, control.Node.Name)))
            .Concat(Journey.Visible<CardPrefab>().Select(card => (card.Node, card.Node.Name)));
        var ignored = panel.IgnoresPointer;
        panel.IgnoresPointer = true;
        var hidden = needed.Where(item => !item.Node.IsUnder(panel) && !item.Node.ScreenBounds.Intersect(area).IsEmpty && IsInFront(item.Node))
            .Select(item => item.Item2).ToList();
        panel.IgnoresPointer = ignored;
        return hidden;
    }

    // Not hidden by a panel drawn over it.
    private static bool IsInFront(Node node) =>
        Quellix.Engine.Inputs.Pointer.HitTest(node.ScreenBounds.Center) is not { } hit || node.IsUnder(hit) || hit.IsUnder(node);

    private static float Area(Rect rect) => rect.Width * rect.Height;
}
