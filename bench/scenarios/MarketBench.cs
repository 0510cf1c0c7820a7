/*
 * Drives the market from home and sorts its frames into sections: "opening" until the view has
 * entered, then "scroll" for the wheel, the drags and the second page. The "scroll" frames are
 * reported beside a whole that also takes in the opening and the idling.
 */
using Quellix.Economy.Market;
using Quellix.Net;

namespace Quellix.Bench;

/// <summary>A veteran opens the market and scrolls its cards sideways, by wheel and by drag, then pages on and back.</summary>
public sealed class MarketBench : BenchJourney
{
    private const int WheelTurns = 12;
    private const int Drags = 8;
    private const float DragLength = 500;

    public override void Run()
    {
        this.ReachHome(PreparedAccount.Veteran);
        Section = () => MarketView.Instance is { HasEntered: true } ? null : "opening";
        var view = this.OpenMarket();
        Pass(1);
        Section = () => "scroll";
        var list = view.CardsOffersLayout.Parent!;
        for (var turn = 0; turn < WheelTurns; turn++)
            Wheel(list, -3);
        // Even turns drag by -500 and odd ones by 500, so the eight drags cancel out in pairs
        // instead of running to one end.
        for (var turn = 0; turn < Drags; turn++)
            Drag(list, new Vector2(turn % 2 == 0 ? -DragLength : DragLength, 0));
        for (var turn = 0; turn < WheelTurns; turn++)
            Wheel(list, 3);
        Click("2");
        Until(() => !API.IsProcessingRequests);
        for (var turn = 0; turn < WheelTurns; turn++)
            Wheel(list, -3);
        PlayIdle("market");
        Figures.AddFrames("market", Frames.Of("scroll"), Frames.Of("opening", "scroll", IdleSection("market")));
    }
}
