/*
 * Walks the shop twice through its six buttons, letting frames pass and dragging the current
 * scroll rect after each click. Frames count as "opening" until the view has entered and as
 * "sections" afterwards; the figures set "sections" beside the whole with idling.
 */
using Quellix.Economy.Shop.Screen;

namespace Quellix.Bench;

/// <summary>A veteran goes through the shop's sections by their buttons, twice over, and drags the strip between them.</summary>
public sealed class ShopBench : BenchJourney
{
    private const int Rounds = 2;
    private const float SectionPause = 0.6f;
    private const float DragLength = 500;

    private static readonly string[] Buttons = ["Bundles", "Packs", "Legendary", "Credits", "Daily offers", "Lottery"];

    public override void Run()
    {
        this.ReachHome(PreparedAccount.Veteran);
        Section = () => ShopView.Running switch
        {
            null => null,
            { HasEntered: true } => "sections",
            _ => "opening",
        };
        var shop = this.OpenShop();
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var button in Buttons)
            {
                Click(button);
                PlayFrames(FramesOf(SectionPause));
                Drag(shop.CurrentScrollRect, new Vector2(-DragLength, 0));
            }
        }

        PlayIdle("shop");
        Figures.AddFrames("shop", Frames.Of("sections"), Frames.Of("opening", "sections", IdleSection("shop")));
    }

    /// <summary>
    /// Counts 60 frames to the second and drops any fraction: 0.6 s gives 36.
    /// </summary>
    private static int FramesOf(float seconds) => (int)(seconds * 60);
}
