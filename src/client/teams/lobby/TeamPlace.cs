namespace Quellix.Teams.Lobby;

/// <summary>One of the two places of a team in the lobby: who holds it, and whether they are ready.</summary>
public sealed partial class TeamPlace(int index, Action onReady) : Component
{
    /// <summary>The mark or button of the place, as the player sees it.</summary>
    public enum Readiness
    {
        NotReady,
        CanReady,
        Ready,
    }

    public bool ShowsPlayer => playerLine.Node.ActiveSelf;

    public bool ShowsAnonymous => anonymousImg.Node.ActiveSelf;

    public Readiness Shown => readyIcon.Node.ActiveSelf ? Readiness.Ready
        : readyButton.Node.ActiveSelf ? Readiness.CanReady : Readiness.NotReady;

    public Player? Player => ShowsPlayer ? playerLine.Player : null;

    public void ShowPlayer(Player player)
    {
        playerLine.SetPlayer(player, index, ModesConfig.TEAM_DRAFT, skipAnim: true);
        playerLine.SetActive(true);
        anonymousImg.SetActive(false);
    }

    public void ShowAnonymous()
    {
        playerLine.SetActive(false);
        anonymousImg.SetActive(true);
    }

    public void ShowNobody()
    {
        playerLine.SetActive(false);
        anonymousImg.SetActive(false);
    }

    public void ShowReadiness(Readiness readiness)
    {
        readyIcon.SetActive(readiness == Readiness.Ready);
        readyButton.SetActive(readiness == Readiness.CanReady);
        notReadyIcon.SetActive(readiness == Readiness.NotReady);
    }

    /// <summary>The ready button is blocked while its request is out.</summary>
    public void SetReadyInteractable(bool interactable) => readyButton.Interactable = interactable;

    public bool IsReadyInteractable => readyButton.Interactable;
}
