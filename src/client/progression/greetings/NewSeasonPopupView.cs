/*
 * Announces a season in one popup that serves two modes. Show writes the text and picks the
 * buttons: the chat for missions, the vote for VOV when the player has votes. If the player's data
 * is old, it is loaded again first and the vote button follows on the answer. The base class's
 * animation routines bring the popup in, and OnClose fades it out before switching it off.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>Announces a new season of missions or of the VOV mode, with the day that it ends.</summary>
public sealed partial class NewSeasonPopupView : View
{
    private const float BackgroundAlpha = 0.6f;
    /// <summary>
    /// Compared with the age of the last full refresh: at exactly 600 the data still counts as
    /// fresh, at 601 it is loaded again.
    /// </summary>
    private const long PlayerReloadAge = 600;
    private const float OkBeside = 225;
    private const string MoreVovInfosLink = "moreVOVInfos";
    private const string LinkColor = "#FEAD01";

    public NewSeasonPopupView() => AnimationSpeed = 0.3f;

    public static NewSeasonPopupView Instance => Sole<NewSeasonPopupView>();

    public bool IsShown => Node.ActiveSelf;

    public void Show(bool missions)
    {
        var parameters = GameMng.Instance.ClientParameters;
        var end = (missions ? parameters?.MissionSeasonEndTime : parameters?.VovSeasonEndTime) ?? 0;
        // The end is a Unix time, turned into the player's own time zone and written as a short
        // date in the culture of the chosen language.
        var date = DateTimeOffset.FromUnixTimeSeconds(end).ToLocalTime().ToString("d", TranslationMng.Instance.Culture);
        text.Text = missions ? MissionsText(date) : VovText(date);
        discordBtn.SetActive(missions);
        if (missions)
        {
            vovVoteBtn.SetActive(false);
            PlaceOk(beside: true);
        }
        else if (TolvikUtils.Timestamp - PlayerMng.Instance.LastPlayerFullRefreshTimestamp > PlayerReloadAge)
        {
            // Stays hidden until the reloaded player tells whether there are votes, so an old
            // value never offers the button.
            vovVoteBtn.SetActive(false);
            PlayerMng.Instance.LoadPlayer(this, () => ShowVoteButton(PlayerMng.Instance.HasVOVVotes));
        }
        else
        {
            ShowVoteButton(PlayerMng.Instance.HasVOVVotes);
        }

        // Comes last, so the popup appears with its text and buttons already chosen.
        SetActive(true);
    }

    public void OnDiscord() => LinkURL.OpenURL(ServerConfig.COMMUNITY_CHAT_URL, nativeBrowser: true);

    public void OnVOVVote() => LinkURL.OpenPage("/game/gamemodes/elo_vote.php");

    public void OnVOVDetails() => LinkURL.OpenPage("/game/gamemodes/", "&gamemode=vov");

    public void OnClose()
    {
        // Stops a fade-in still running, which would work against the fade-out. The node is
        // switched off only when the fade ends, or it would vanish at once.
        Tween.Cancel(canvasGroup);
        backgroundImg.FadeTo(0, AnimationSpeed);
        canvasGroup.FadeGroupTo(0, AnimationSpeed).Then(() => SetActive(false));
    }

    /// <summary>A touch on the text follows the link under it.</summary>
    public void OnPointerClick()
    {
        switch (text.LinkAt(Pointer.Position))
        {
            case null:
                break;
            case MoreVovInfosLink:
                OnVOVDetails();
                break;
            case var address when Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http":
                LinkURL.OpenURL(uri.AbsoluteUri, nativeBrowser: true);
                break;
        }
    }

    /// <summary>
    /// Both alphas go to 0 before the fades, so a popup shown again starts from nothing.
    /// </summary>
    protected override Routine PlayOnEnableAnimations()
    {
        Tween.Cancel(canvasGroup);
        backgroundImg.Alpha = 0;
        canvasGroup.Alpha = 0;
        backgroundImg.FadeTo(BackgroundAlpha, AnimationSpeed);
        yield return canvasGroup.FadeGroupTo(1, AnimationSpeed);
    }

    /// <summary>
    /// Sets the same values that the animation ends on, so both ways leave the popup looking alike.
    /// </summary>
    protected override Routine PreInitialize()
    {
        // Shown at once when menu animations are off.
        backgroundImg.Alpha = BackgroundAlpha;
        canvasGroup.Alpha = 1;
        yield break;
    }

    private static string MissionsText(string date) =>
        $"{T._("A new season of MISSIONS has started!")}\n" +
        $"{T._("Join the community and try to complete as many missions as possible to win phenomenal rewards!")}\n\n" +
        $"{T._("The season ends on  {0}.", date)}\n" +
        T._("If you need information or details, join our chat (or find all the content on the official website)!");

    /// <summary>
    /// The link carries the name that OnPointerClick compares, so both must use the same constant.
    /// </summary>
    private static string VovText(string date) =>
        $"{T._("A new season of VOV has started!")}\n\n" +
        $"{T._("The season ends on  {0}.", date)}\n" +
        $"{T._("For more details, check out this page !")}  <link=\"{MoreVovInfosLink}\"><color={LinkColor}>{T._("Infos")}</color></link>";

    /// <summary>
    /// Also runs as the callback of the player's reload, which may end after the popup is
    /// destroyed.
    /// </summary>
    private void ShowVoteButton(bool shown)
    {
        if (IsDestroyed)
            return;

        vovVoteBtn.SetActive(shown);
        PlaceOk(beside: shown);
    }

    /// <summary>
    /// Changes X only and keeps the height: 225 beside another button, 0 in the middle when OK is
    /// alone.
    /// </summary>
    private void PlaceOk(bool beside) => okBtn.Node.AnchoredPosition = okBtn.Node.AnchoredPosition with { X = beside ? OkBeside : 0 };
}
