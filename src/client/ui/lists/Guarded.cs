namespace Quellix.UI;

/// <summary>A request sent from a button, such as a purchase: one press, one request, and the button back after any failure.</summary>
public static class Guarded
{
    /// <summary>The request, given what to run when it succeeds and when it fails, for any reason.</summary>
    public delegate void Request(Action onSucceeded, Action onFailed);

    /// <summary>
    /// Turns the button off, and shows the veil, while the request travels. Both come back whatever the outcome;
    /// the success callback runs after that, so it may turn the button off for good.
    /// </summary>
    public static void SendFrom(Selectable button, Request request, Action? onSucceeded = null, Action? onFailed = null, Node? veil = null)
    {
        if (!button.Interactable)
            return;

        button.Interactable = false;
        veil?.SetActive(true);
        request(() => Settle(onSucceeded), () => Settle(onFailed));

        void Settle(Action? then)
        {
            if (!button.IsDestroyed)
                button.Interactable = true;
            if (veil is { IsDestroyed: false })
                veil.SetActive(false);
            then?.Invoke();
        }
    }
}
