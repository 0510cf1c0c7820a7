/*
 * Draws the draft from TeamBattleMng's current battle and turns presses into requests. Show resets
 * what belongs to one showing and calls Refresh, which withdraws an outdated warning, then updates
 * the panels, the clan grid with its buttons, and the countdown. The ban, skip, pick and random
 * handlers first pass StartAction, then either refuse with a warning or call TeamBattleHandler
 * with AfterAction as the callback. The view's own state is small: the selected clan, the warning
 * on show, the last turn seen and the running timer.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Teams.Emotes;
using Quellix.UI;

namespace Quellix.Teams.Draft;

/// <summary>
/// Steps 2 and 3: the four players ban one clan each, then pick clans in turns. Every action is one request; the
/// panels change with the next status answer, and the turn's countdown only shows the server's clock.
/// </summary>
public sealed partial class TeamBattlePicksAndBansView : Component, ITeamView
{
    private const string Music = "music_teamdraft";
    /// <summary>
    /// Only fills the title's "max" figure; whether a player may finish is decided by
    /// CanFinishPicks.
    /// </summary>
    private const int MostPicks = 8;
    private const float TickSeconds = 1;

    /// <summary>
    /// 0 means no selection. OnClanSelected sets or clears it, and AfterAction clears it once a
    /// request calls back.
    /// </summary>
    private int currentClanSelectedID;
    private bool arePlayersDisplayed;
    private int lastPlayerID;
    /// <summary>
    /// The text on show, with the step and turn it was raised in; Refresh withdraws it as soon as
    /// either differs.
    /// </summary>
    private (string Text, int Step, int Turn)? warning;
    private Coroutine? refreshPicksBansTimerCr;

    public static TeamBattlePicksAndBansView? Instance => SoleOrNull<TeamBattlePicksAndBansView>();

    public bool IsShown => motionPopup.IsShown;

    /// <summary>The team's emotes in steps 2 and 3.</summary>
    public TeamEmotesUI TeamEmotesUI => teamEmotesUI;

    public string Title => clansTitleText.Text;

    public string TurnText => picksBansTimerText.Text;

    public string RandomOrFinishText => randomOrFinishLabel.Text;

    public int SelectedClanID => currentClanSelectedID;

    public IReadOnlyList<DraftPlayerPanel> Panels => panels;

    /// <summary>
    /// Evaluated afresh on each enumeration, so ShowClans sees the chips it has just added when it
    /// walks this a second time.
    /// </summary>
    public IEnumerable<ClanSelectorPrefab> Chips => clansLayout.Content.Children.Select(chip => chip.Get<ClanSelectorPrefab>()!);

    public bool CanBan => banBtn.Node.ActiveSelf && banBtn.Interactable;

    public bool CanPick => pickBtn.Node.ActiveSelf && pickBtn.Interactable;

    private static TeamBattle? TeamBattle => TeamBattleMng.Instance.CurrentTeamBattle;

    private static bool IsLocalTurn => TeamBattle?.PlayerStepTurnID == Player.LocalID;

    private static PlayerInTeamBattle? Local => TeamBattle?.GetPlayerInTeamBattle();

    public void Show()
    {
        motionPopup.Show();
        SoundMng.Instance.PlayMusic(Music, shouldFade: true, shouldLoop: true, shouldResumeTime: false);
        // Makes the first RefreshPlayers of this showing bind the player lines; later ones leave
        // them bound.
        arePlayersDisplayed = false;
        foreach (var panel in panels)
            panel.IsDoneSoundPlayed = false;
        // Taken before Refresh, so that opening the view does not sound like a change of turn.
        lastPlayerID = TeamBattle?.PlayerStepTurnID ?? 0;
        Refresh();
    }

    public void Refresh()
    {
        if (TeamBattle is null)
            return;

        if (warning is { } shown && (shown.Step, shown.Turn) != (TeamBattle.Step, TeamBattle.PlayerStepTurnID))
            WithdrawWarning();
        RefreshPlayers();
        ShowClans();
        StartPickBanTimer();
    }

    public void StartPickBanTimer() => Coroutines.SecureStart(RefreshPicksBansTimer(), ref refreshPicksBansTimerCr);

    public void Hide()
    {
        WithdrawWarning();
        motionPopup.Hide();
        SoundMng.Instance.StopMusic();
    }

    public void RefreshPlayers()
    {
        if (TeamBattle is not { } teamBattle)
            return;

        if (teamBattle.PlayerStepTurnID != lastPlayerID)
        {
            SoundMng.Instance.PlaySFX("teambattles_nextplayer");
            lastPlayerID = teamBattle.PlayerStepTurnID;
        }

        var own = teamBattle.GetPlayerTeam()?.Players ?? [];
        var others = teamBattle.GetOpponentTeam()?.Players ?? [];
        // A missing player gives a null seat rather than shifting the others. With one own player,
        // seat 1 is null: its panel is hidden by Bind, and the opponents still land in panels 2
        // and 3.
        PlayerInTeamBattle?[] seats = [own.ElementAtOrDefault(0), own.ElementAtOrDefault(1), others.ElementAtOrDefault(0), others.ElementAtOrDefault(1)];
        foreach (var (panel, player) in panels.Zip(seats))
        {
            if (!arePlayersDisplayed)
                panel.Bind(player);
            if (player is null)
                continue;

            panel.Show(player, player.ID == teamBattle.PlayerStepTurnID);
            // The picks keep the done marker from one status to the next, so the panel's flag is
            // what limits the sound to once a showing.
            if (!panel.IsDoneSoundPlayed && player.Picks.Contains(TeamBattleHandler.FinishPicks))
            {
                SoundMng.Instance.PlaySFX("teambattles_deckdone");
                panel.IsDoneSoundPlayed = true;
            }
        }

        arePlayersDisplayed = true;
    }

    public void ShowClans()
    {
        if (TeamBattle is not { } teamBattle)
            return;

        clansZone.SetActive(true);
        var isBans = teamBattle.Step == TeamBattleConfig.STEP_BANS;
        var canAct = IsLocalTurn;
        banBtn.SetActive(isBans);
        skipBtn.SetActive(isBans);
        pickBtn.SetActive(!isBans);
        randomOrFinishPickBtn.SetActive(!isBans);
        // The buttons of the current step stay visible during another player's turn, but locked.
        banBtn.Interactable = skipBtn.Interactable = pickBtn.Interactable = randomOrFinishPickBtn.Interactable = canAct;
        if (isBans)
        {
            clansTitleText.Text = T._("Select one clan to ban");
        }
        else
        {
            // The done marker 0 is no pick.
            var picks = Local?.Picks.Count(id => id != TeamBattleHandler.FinishPicks) ?? 0;
            // Picks of two clans plus the done marker read as 2/8.
            clansTitleText.Text = T._("Select clans to build your deck ({0}/{1} max)", picks, MostPicks);
            SayOnRandomOrFinish(canFinish: Local?.CanFinishPicks() == true);
        }

        // In the ban step banned clans stay in the grid, marked; in the pick step they are left
        // out. With 3, 5 and 8 available and 5 banned, bans offer all three and picks offer 3 and
        // 8, a different sequence that rebuilds the chips. OfType drops a clan that came back
        // null.
        var banned = teamBattle.GetBannedClans();
        var offered = (TeamBattleMng.Instance.AvailableClans ?? [])
            .Where(id => isBans || !banned.Contains(id))
            .Select(ClansMng.Instance.GetClan).OfType<Clan>().ToList();

        // The same clans keep their chips, so that a press under way outlives the status that comes meanwhile.
        if (!offered.Select(clan => clan.ID).SequenceEqual(Chips.Select(chip => chip.Clan.ID)))
        {
            ClearClans();
            foreach (var clan in offered)
                clansLayout.Content.Add(new ClanSelectorPrefab());
        }

        // Kept chips are set again too, since the selection and the ban marks can change while the
        // clans stay the same.
        foreach (var (chip, clan) in Chips.Zip(offered))
        {
            chip.SetClan(clan, OnClanSelected, clan.ID == currentClanSelectedID, -1);
            chip.SetTeamDraftInfos(isBans && banned.Contains(clan.ID));
        }
    }

    public void ClearClans() => clansLayout.Content.DestroyChildren();

    public void OnClanSelected(Clan clan)
    {
        if (!IsLocalTurn || TeamBattle is not { } teamBattle)
            return;

        if (teamBattle.GetBannedClans().Contains(clan.ID))
            Refuse("This clan is banned");
        else if (Local?.Picks.Contains(clan.ID) == true)
            Refuse("You already picked this clan");
        else
        {
            // A second press on the same clan undoes the choice: 5, then 5 again, goes back to 0.
            currentClanSelectedID = currentClanSelectedID == clan.ID ? 0 : clan.ID;
            ShowClans();
        }
    }

    public void OnBanClan()
    {
        if (!StartAction(out var teamBattleID))
            return;

        if (currentClanSelectedID <= 0)
            Refuse("Select at least one clan to ban, or skip the selection");
        else
            TeamBattleHandler.BanClan(teamBattleID, currentClanSelectedID, AfterAction);
    }

    public void OnSkipBanClan()
    {
        // Skipping is a ban request with a marker in place of a clan, so a selected clan plays no
        // part.
        if (StartAction(out var teamBattleID))
            TeamBattleHandler.BanClan(teamBattleID, TeamBattleHandler.SkipBan, AfterAction);
    }

    public void OnPickClans()
    {
        if (!StartAction(out var teamBattleID))
            return;

        if (currentClanSelectedID <= 0)
            Refuse("Select at least one clan to pick");
        else
            TeamBattleHandler.PickClan(teamBattleID, currentClanSelectedID, AfterAction);
    }

    public void OnRandomOrFinishPickClans()
    {
        if (StartAction(out var teamBattleID))
        {
            // The same test chooses the button's label in ShowClans, but it is made again here, at
            // the press. With no local player found it falls to a random pick.
            var pick = Local?.CanFinishPicks() == true ? TeamBattleHandler.FinishPicks : TeamBattleHandler.RandomPick;
            TeamBattleHandler.PickClan(teamBattleID, pick, AfterAction);
        }
    }

    protected override void OnDisable() => Coroutines.SecureStop(ref refreshPicksBansTimerCr);

    // The label follows a change of language with the word it says now; the icon says it too.
    private void SayOnRandomOrFinish(bool canFinish)
    {
        var text = canFinish ? "Done" : "Random";
        if (randomOrFinishLabel.Node.Get<Translatable>() is { } translatable)
            translatable.BaseStrings = [text];
        randomOrFinishLabel.Text = T._(text);
        if (randomOrFinishPickBtn.Icon is { } icon)
            icon.Picture = Resources.Pictures.Get(canFinish ? "icons/check" : "icons/dice");
    }

    // A warning is about the player's own turn: the status that ends the turn takes it down.
    private void Refuse(string message)
    {
        var text = T._(message);
        warning = (text, TeamBattle?.Step ?? 0, TeamBattle?.PlayerStepTurnID ?? 0);
        GenericPopupView.Instance.Show(T._("Wait!"), text);
    }

    private void WithdrawWarning()
    {
        if (warning is { } shown)
            GenericPopupView.Instance.Withdraw(T._("Wait!"), shown.Text);
        warning = null;
    }

    /// <summary>
    /// The common gate of the four action buttons: true only with a battle at hand and on the local
    /// player's turn. The click sounds once the gate is passed, even if the handler then refuses
    /// for lack of a selection.
    /// </summary>
    private static bool StartAction(out int teamBattleID)
    {
        teamBattleID = TeamBattle?.ID ?? 0;
        if (!IsLocalTurn || TeamBattle is null)
            return false;

        SoundMng.Instance.PlaySFX("teambattles_clic");
        return true;
    }

    // The status that the action changed is asked for at once: a push that never comes would leave the turn on screen
    // until its clock ran out.
    private void AfterAction()
    {
        // Cleared before ShowClans, which would otherwise draw the old chip as still selected.
        currentClanSelectedID = 0;
        ShowClans();
        TeamBattleMng.Instance.GetTeamBattleStatus();
    }

    // Each status answer restarts it; between answers it counts the server's step on by itself.
    private Routine RefreshPicksBansTimer()
    {
        if (TeamBattle is not { } teamBattle)
            yield break;

        // The holder and isLocalTurn are read once per run; a new turn reaches the text because
        // Refresh restarts the routine.
        var holder = teamBattle.GetPlayerInTeamBattleWithID(teamBattle.PlayerStepTurnID);
        var isLocalTurn = IsLocalTurn;
        turnBounce.Enabled = isLocalTurn;
        // The pattern covers both steps, so the loop ends when the view leaves the tree or the
        // battle leaves bans and picks.
        while (Node.ActiveInTree && teamBattle.Step is TeamBattleConfig.STEP_BANS or TeamBattleConfig.STEP_PICKS)
        {
            var left = Math.Max(0, teamBattle.GetStepTimeLeft());
            // The name is escaped so that markup in it is shown as plain text.
            var turn = isLocalTurn ? T._("Your turn") : holder is not null ? T._("{0}'s turn", RichText.Escape(holder.Name)) : T._("Next turn");
            picksBansTimerText.Text = $"{turn} : {left} {T._("seconds left")}";
            yield return Wait.RealSeconds(TickSeconds);
            teamBattle.CurrentTimeStep++;
            // The text stops at 0, but the count goes on below it: from the first negative second,
            // each tick asks for the status until an answer restarts the timer or the step ends.
            if (teamBattle.GetStepTimeLeft() < 0)
                TeamBattleMng.Instance.GetTeamBattleStatus();
        }
    }
}
