/*
 * Drives the player's own profile pop-up, from opening it to redrawing it after the account
 * changes. ShowPlayerProfile keeps the record, draws it at once and draws it again when the full
 * profile arrives; Refresh reads that record, the card collection and the season. One of three
 * panes is active at a time, and OnBack depends on which: it closes the pop-up only from the
 * informations pane. Handlers that lead elsewhere therefore return to that pane first or hide the
 * pop-up directly. A new avatar goes from the gallery to the server, then through ReloadPlayer to
 * RedrawCurrent.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Net;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Community;

/// <summary>The player's own profile: who they are, their grade across the clans, and the account's settings.</summary>
public sealed partial class ProfileView : Component
{
    private const int ProfileQuestion = 6;

    private readonly CopiedId copiedId;
    /// <summary>
    /// The record on display: null before the first opening and after Close. Late answers compare
    /// it with the record they were asked for.
    /// </summary>
    private Player? player;
    /// <summary>
    /// The season and standing from the latest answer to LoadSeasonInfos, kept for OnSeasonLevel.
    /// The season is null until an answer has brought one, and the standing may be null even then.
    /// </summary>
    private MissionSeason? currentSeason;
    private SeasonPlayer? currentStanding;

    public ProfileView() => copiedId = new CopiedId(this, "ID #");

    public static ProfileView Instance => Sole<ProfileView>();

    public bool IsShown => motionPopup.IsShown;

    public void ShowPlayerProfile(Player shown)
    {
        motionPopup.Show();
        player = shown;
        // The pane left open last time would otherwise still be active, and the first press on
        // back would only change panes instead of closing.
        OnInformations();
        avatarPrefab.SetOnClick(OnEditAvatar);
        Refresh();
        // An answer for a profile since closed or replaced draws nothing.
        PlayerMng.Instance.LoadProfile(this, shown, () =>
        {
            if (IsShown && player == shown)
                Refresh();
        });
    }

    /// <summary>
    /// Needs both a shown record and a signed-in player; without either it reports an error and
    /// draws nothing. It also asks for the season again on each successful run.
    /// </summary>
    public void Refresh()
    {
        if (player is null || !PlayerMng.Instance.HasPlayer)
        {
            GenericPopupView.Instance.Show(T._("Error"), T._("An unexpected error occured in the profile view, please try again."));
            OnBack();
            return;
        }

        avatarPrefab.Show(player);
        playerName.Text = RichText.Escape(player.Name);
        playerCertificationImg.Picture = Resources.Pictures.Find($"Certifications/{player.CertificationLevel}");
        playerCertificationImg.SetActive(player.CertificationLevel > 1);
        copiedId.Show(player.ID);
        playerLevel.Text = TolvikText.LevelGlow(player.LevelNumber, player.DisplayedLevel);
        var cards = CardsDB.Instance;
        collectionValue.Text = TolvikText.GetMoneyNumber(cards.GetTotalCollectionValue(), 48);
        // A share from 0 to 1, with 0 for an empty card list to avoid dividing by zero. The cast
        // applies before the division, so 150 distinct cards owned out of 600 give 0.25 rather
        // than a truncated 0. The label multiplies it by 100 and shows 25.00%, while the grade
        // pane takes the share itself.
        var completion = cards.GetTotalCards() == 0 ? 0 : (float)cards.GetTotalOwnedDistinct() / cards.GetTotalCards();
        collectionPercent.Text = TolvikText.GetDecimalNumber(completion * 100, "0.00") + "%";
        gradeText.Text = RichText.Escape(T._(player.Grade));
        gradePane.Refresh(player, completion);
        settings.Refresh(player);
        RefreshSeasonLevel();
    }

    public void OnInformations() => ShowPane(informationsGroup);

    /// <summary>
    /// Works as a toggle: a second press on the tab returns to the informations pane. OnSettings
    /// does the same.
    /// </summary>
    public void OnGrade() => ShowPane(gradePane.Node.ActiveSelf ? informationsGroup : gradePane.Node);

    public void OnSettings() => ShowPane(settingsGroup.ActiveSelf ? informationsGroup : settingsGroup);

    /// <summary>
    /// Goes back one step at a time: from the grade or settings pane to the informations, and only
    /// from there out of the pop-up.
    /// </summary>
    public void OnBack()
    {
        if (!informationsGroup.ActiveSelf)
        {
            OnInformations();
            return;
        }

        motionPopup.Hide();
        HomeView.Running?.RefreshAvatarNotification();
    }

    /// <summary>Closes at once: the account it shows has signed out.</summary>
    public void Close()
    {
        // Cleared first, so that a profile answer still under way no longer matches and draws
        // nothing. The pop-up is then hidden directly, since OnBack might only change panes.
        player = null;
        if (motionPopup.IsShown)
            motionPopup.Hide();
    }

    public void OnIDBtn()
    {
        if (player is not null)
            copiedId.Copy(player.ID);
    }

    public void OnClub()
    {
        // A club counts only with a positive ID; a missing club or an ID of 0 opens the list of
        // clubs instead. The invariant culture keeps the number in the address independent of the
        // player's language.
        if (player?.Club is { ID: > 0 } club)
            LinkURL.OpenPage("clubs/", "&id=" + club.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        else
            LinkURL.OpenPage("clubs/list.php");
    }

    public void OnSpot() => LinkURL.OpenPage("");

    // The season levels and the player's level lie under the pop-ups: the profile makes way for them.
    public void OnSeasonLevel()
    {
        // Checked before anything closes, so a press made before the season has arrived leaves the
        // profile open.
        if (currentSeason is null || SeasonLevelPopupView.Instance is not { } levels)
            return;

        // OnBack hides the pop-up only when the informations pane is active, so this call has to
        // come first. OnPlayerLevel relies on the same order.
        OnInformations();
        OnBack();
        levels.Show(currentSeason, currentStanding);
    }

    public void OnPlayerLevel()
    {
        OnInformations();
        OnBack();
        PopupsMng.Instance.ShowLevelPopup(false);
    }

    public void OnCollectionValueClick() => ShowCityMap(0);

    public void OnCollectionPercentClick() => ShowCityMap(0);

    public void OnRank() => GenericPopupView.Instance.Show(T._("Information"), T._("Coming soon"));

    public void OnFAQ() => GenericToolTipView.Instance.ShowFAQ(ProfileQuestion);

    /// <summary>
    /// Opens the map on the clan chosen in the grade pane, where the two collection facts pass 0.
    /// </summary>
    public void OnZembraCityMap() => ShowCityMap(gradePane.ChosenClanID);

    public void OnEditAvatar() => gallery.Show(OnAvatarSelected);

    // The map belongs to the home scene, which lies under the pop-ups: the profile makes way for it.
    private void ShowCityMap(int clanID)
    {
        // Without a map the profile stays open, rather than closing onto nothing.
        if (ZembraCityMapView.Instance is not { } map)
            return;

        // Hidden directly instead of through OnBack, because this is also reached from the grade
        // pane, where OnBack would only change panes.
        motionPopup.Hide();
        map.Show(clanID);
    }

    /// <summary>
    /// Expects one of the three pane nodes; any other node would leave all of them inactive. For
    /// the informations pane neither tab is marked as chosen.
    /// </summary>
    private void ShowPane(Node pane)
    {
        informationsGroup.SetActive(pane == informationsGroup);
        gradePane.Node.SetActive(pane == gradePane.Node);
        settingsGroup.SetActive(pane == settingsGroup);
        gradeTab.IsChosen = pane == gradePane.Node;
        settingsTab.IsChosen = pane == settingsGroup;
    }

    private void RefreshSeasonLevel()
    {
        playerSeasonLevel.Text = $"{T._("Season level:")}<color=white> {T._("Loading...")}</color>";
        MissionsHandler.LoadSeasonInfos((season, standing) =>
        {
            // The answer can arrive after this component has been destroyed, when its label must
            // no longer be touched.
            if (!Exists(this))
                return;
            (currentSeason, currentStanding) = (season, standing);
            if (standing is not null)
                playerSeasonLevel.Text = $"{T._("Season level:")}<color=white> {standing.Level}</color>";
        });
    }

    private void OnAvatarSelected(string path)
    {
        // A null result means the file could not be used as a picture; the player is told and
        // nothing is sent.
        if (AvatarFile.Read(path) is not { } file)
        {
            ErrorsHandler.ShowError(T._("This picture can't be read"));
            return;
        }

        // The request is a JSON map, so the bytes travel as Base64 text, with the extension beside
        // them.
        var parameters = new JsonMap { ["fileInBase64"] = Convert.ToBase64String(file.Bytes), ["extension"] = file.Extension };
        API.Send("general.setPicture", parameters, _ => ReloadPlayer());
    }

    /// <summary>
    /// The player may have signed out while the picture was being sent, in which case there is
    /// nobody to reload.
    /// </summary>
    private void ReloadPlayer()
    {
        if (PlayerMng.Instance.HasPlayer)
            PlayerMng.Instance.LoadPlayer(this, RedrawCurrent, forceFull: true);
    }

    /// <summary>After a change of the account: the shown record follows the current player.</summary>
    private void RedrawCurrent()
    {
        // With nobody signed in or the pop-up hidden, neither the profile nor the home view is
        // redrawn.
        if (PlayerMng.Instance.PlayerOrNull is not { } current || !IsShown)
            return;

        // Taken over before Refresh, which draws whatever this field holds and not the current
        // player as such.
        player = current;
        Refresh();
        HomeView.Running?.RefreshPlayerInfos();
    }
}
