using Quellix.Collection;

namespace Quellix.Journeys;

/// <summary>The automatic deck's steps and the deck builder's.</summary>
public static class DeckSteps
{
    extension(Journey journey)
    {
        /// <summary>Opens the automatic deck's drop-down and picks an option, then waits for the answer.</summary>
        public void PickAutoDeckRoom(string option)
        {
            journey.Click("rooms", AutoDeckPopupView.Instance);
            journey.Click(option, PopupsMng.Instance.GetModalPopup());
            journey.Until(() => !API.IsProcessingRequests);
        }

        /// <summary>Clicks the first chips until that many clans are chosen; returns them in the order chosen.</summary>
        public List<Clan> ChooseAutoDeckClans(int count)
        {
            var popup = AutoDeckPopupView.Instance!;
            foreach (var chip in popup.ClanChips.Take(count))
                journey.Click(chip);
            Assert.Equal(count, popup.SelectedClans.Count);
            return [.. popup.SelectedClans];
        }
    }
}
