/*
 * Gives the connection journeys their common start, from signing in to a settled home scene, and
 * their common ways to look at tokens and calls.
 */
using Quellix.App;
using Quellix.Net;

namespace Quellix.Journeys;

/// <summary>What the journeys about the connection share.</summary>
public abstract class OnlineJourney : Journey
{
    protected const string ConnectionError = "Connection error, please check your internet connection and try again";

    protected string? StoredAccessToken => Platform.SecureStorage.Get("ACCESS_TOKEN");

    protected static bool IsChangingScene => Visible<Image>(TransitionView.Instance).Count > 0;

    protected int CallsTo(string call) => Sandbox.Calls.Named(call).Count;

    protected Account SignInRegular() => SignIn(Sandbox.Prepared(PreparedAccount.Regular));

    protected void LaunchPastIntro()
    {
        Launch();
        Click("Skip");
    }

    protected Account LaunchToHome()
    {
        // Signing in comes before the launch, so that the game starts with a player and goes past
        // login.
        var account = SignInRegular();
        LaunchPastIntro();
        UntilAt(ScenesConfig.SCENE_HOME);
        return account;
    }

    protected void UntilAt(params string[] scenes)
    {
        Until(() => scenes.Contains(ScenesMng.Instance.CurrentScene), what: $"the scene {string.Join(" or ", scenes)}");
        // The scene is current before its transition and requests are over, and the second lets
        // late ones begin before the wait for quiet.
        Pass(1);
        Until(() => !IsChangingScene && !API.IsProcessingRequests);
    }
}
