using Quellix.App;
using Quellix.Net;
using Quellix.Progression;

namespace Quellix.Journeys;

/// <summary>The way to the home screen, where most journeys begin.</summary>
public static class HomeSteps
{
    extension(Journey journey)
    {
        public Account ReachHome(PreparedAccount prepared) => journey.ReachHome(journey.Sandbox.Prepared(prepared));

        /// <summary>Signs an account in, starts the game, skips the intro and waits for a quiet home screen.</summary>
        public Account ReachHome(Account account)
        {
            journey.SignIn(account);
            journey.Launch();
            journey.Click(T._("Skip"));
            journey.UntilHome();
            return account;
        }

        /// <summary>Waits until the home view has come in and lies uncovered.</summary>
        public HomeView UntilHome()
        {
            journey.Until(() => HomeView.Running is { HasEntered: true }, what: "the home view");
            if (LightRewardsView.Instance.IsRunning)
                journey.Click("OK", LightRewardsView.Instance);
            journey.Until(() => Journey.CanClick("latest news"), what: "a quiet home");
            journey.Until(() => !API.IsProcessingRequests);
            return HomeView.Running!;
        }
    }
}
