/*
 * Launches the game in a real window and checks that picking a listed resolution changes the width
 * that is rendered.
 */
using Quellix.App;

namespace Quellix.Journeys;

public sealed class DisplayJourneys : Journey
{
    [Journey(NeedsWindow = true)]
    public void AResolutionThatFitsTheDisplayResizesTheWindow()
    {
        Launch();
        Assert.Equal("800x600", SettingsMng.Instance.GetSupportedResolutions()[0]);
        Assert.DoesNotContain("3840x2160", SettingsMng.Instance.GetSupportedResolutions());

        SettingsMng.Instance.CurrentResolution = "800x600";
        Until(() =>
        {
            // The new size reaches raylib as a window event, so events are polled here.
            Raylib_cs.Raylib.PollInputEvents();
            return Raylib_cs.Raylib.GetRenderWidth() == 800;
        });
    }
}
