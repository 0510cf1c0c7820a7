namespace Quellix.UI;

/// <summary>
/// Lies over a pop-up while its plate unfolds, and over a press begun then until it is let go. A click that it takes goes,
/// once the plate is at rest, to the control that rests under the pointer: a click aimed at a control as the pop-up opens
/// reaches it, rather than the veil behind the plate that is still narrow, or what lay there before.
/// </summary>
public sealed class OpeningClicks(MotionPopup popup) : Component, IPressHandler, IClickHandler
{
    private bool isHeld;

    public void OnPointerDown() => isHeld = true;

    public void OnPointerUp() => isHeld = false;

    public void OnPointerClick()
    {
        popup.FinishOpening();
        Node.IgnoresPointer = true;
        if (popup.Zone is { } zone && Pointer.HitTest(Pointer.Position) is { } hit && hit.IsUnder(zone))
            ClickFrom(hit, zone);
    }

    protected override void Update() => Node.IgnoresPointer = !isHeld && !popup.IsOpening;

    private static void ClickFrom(Node hit, Node zone)
    {
        for (var node = hit; node is not null && node != zone.Parent; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is IClickHandler handler and Component { IsRunning: true })
                {
                    handler.OnPointerClick();
                    return;
                }
            }
        }
    }
}
