using Quellix.Collection;
using Quellix.Net;

namespace Quellix.Journeys;

/// <summary>The way into the collection, and what its grid shows.</summary>
public static class CollectionSteps
{
    extension(Journey journey)
    {
        /// <summary>From the home screen: waits until the grid of the first clan is built.</summary>
        public CollectionView OpenCollection()
        {
            journey.Click("Collection");
            journey.Until(() => CollectionView.Instance is { HasEntered: true, FilteredCards: not null }, what: "the collection");
            journey.Until(() => !API.IsProcessingRequests);
            return CollectionView.Instance!;
        }
    }

    extension(Journey journey)
    {
        /// <summary>
        /// Once all is still, a frame allocates nothing and, unless something floats, moves nothing. A clock on screen
        /// may spend in the frames in which its text changes, and in those only.
        /// </summary>
        public void AssertIdleFramesCostNothing(bool somethingFloats = false, Label? clock = null)
        {
            journey.Pass(3);
            for (var frame = 0; frame < 30; frame++)
            {
                // A late picture or sound is delivered, with its allocations, in a frame that is not idle.
                journey.Until(() => Background.IsIdle, what: "no work in the background");
                var (bytes, layout, time) = (GC.GetAllocatedBytesForCurrentThread(), Node.LayoutVersion, clock?.Text);
                Game.Frame();
                var (spent, moved) = (GC.GetAllocatedBytesForCurrentThread() - bytes, Node.LayoutVersion != layout);
                journey.Step();
                if (clock is not null && clock.Text != time)
                    continue;

                Assert.Equal(0L, spent);
                Assert.False(moved && !somethingFloats, "An idle frame laid something out.");
            }
        }
    }

    extension(CollectionView view)
    {
        /// <summary>The entries of the holders on show, in grid order.</summary>
        public List<CardInCollection> Shown() =>
            [.. view.Holders.Where(holder => holder.Node.ActiveSelf).Select(holder => holder.CardInCollection!)];

        /// <summary>The entries that the grid should show from its top line.</summary>
        public List<CardInCollection> Expected() =>
            [.. view.FilteredCards!.Skip(CollectionView.ItemsPerLine * (view.TopLine - 1)).Take(view.DisplayedLines * CollectionView.ItemsPerLine)];
    }
}
