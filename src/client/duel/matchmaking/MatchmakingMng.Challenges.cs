namespace Quellix.Duel;

// The challenges that other players send.
public partial class MatchmakingMng
{
    private const int ChallengeSeconds = 10;

    private Coroutine? challengePopupCr;

    /// <summary>What the pop-up asks: a challenger's message, if any, is quoted as typed.</summary>
    public static string ChallengeText(string name, string message) =>
        T._("{0} challenged you.{1}", RichText.Escape(name), message.Length == 0 ? "" : $"\n\"{RichText.Escape(message)}\"");

    /// <summary>Push 29. Only the screens from which a challenge can be taken up show it; the others refuse it at once.</summary>
    public void OnReceivedChallengeFromPlayer(long id, string name, string msg)
    {
        var isAccepting = ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_HOME && SoleOrNull<EventsView>() is { IsRunning: true };
        if (!isAccepting)
        {
            RefuseChallenge();
            return;
        }

        GenericPopupView.Instance.Show(T._("Challenge received"), ChallengeText(name, msg),
            () =>
            {
                Coroutines.SecureStop(ref challengePopupCr);
                CreateChallenge(id, isQuickBattle: false);
            },
            () =>
            {
                Coroutines.SecureStop(ref challengePopupCr);
                RefuseChallenge();
            });
        Coroutines.SecureStart(ChallengePopup(() =>
        {
            RefuseChallenge();
            GenericPopupView.Instance.Hide();
        }), ref challengePopupCr);
    }

    /// <summary>Push 30. No challenge is sent from this client yet, so there is nobody to name.</summary>
    public void OnChallengeRefused() => Coroutines.SecureStop(ref challengePopupCr);

    public void RefuseChallenge() => API.DoSingleApiCall(new APICall("battles.refuseChallenge", null, null));

    public void HideChallengePopup()
    {
        Coroutines.SecureStop(ref challengePopupCr);
        GenericPopupView.Instance.Hide();
    }

    /// <summary>Counts ten real seconds down in the pop-up.</summary>
    private static Routine ChallengePopup(Action onTimerFinished)
    {
        for (var secondsLeft = ChallengeSeconds; secondsLeft > 0; secondsLeft--)
        {
            GenericPopupView.Instance.RefreshTimer(secondsLeft);
            yield return Wait.RealSeconds(1);
        }

        onTimerFinished();
    }
}
