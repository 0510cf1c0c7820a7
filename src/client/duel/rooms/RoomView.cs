/*
 * Runs the lobby of one room, from the opening animation to the fight button. Init stores the
 * room, opens the panels and asks for decks; outside a rift it also joins the room on the server
 * and lists the players once that is answered. The tab handlers record the open tab in
 * currentInfoDisplayed, and the deck answers fill decks and redraw only if that tab is open. A
 * rift skips joining, leaving and decks, and opens on its ranking. OnDisable empties the lists and
 * the tab state so that the next opening starts afresh.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Progression;
using Quellix.Rifts;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The lobby of one room: who is there, the decks that suit it, and the way into a fight.</summary>
public sealed partial class RoomView : Component
{
    private const string PlayersTab = "players";
    private const string RankingTab = "ranking";
    private const string DecksTab = "decks";
    /// <summary>
    /// Used twice in a row on opening: the base grows for 0.33 s, then the panels unfold for
    /// another 0.33 s, so the view is fully open after 0.66 s.
    /// </summary>
    private const float OpenTime = 0.33f;
    private const float FoldTime = 0.1f;
    private const float CloseTime = 0.15f;
    private const float DisplayedDelay = 0.1f;
    private const float RefreshSeconds = 10;
    private const int BigStandingSize = 32;

    /// <summary>
    /// Empty while no tab has been chosen. The tab handlers compare against it to ignore a repeated
    /// click.
    /// </summary>
    private string currentInfoDisplayed = "";
    /// <summary>
    /// Null until an answer arrives, and again when the request ends in OnNoDecks. DisplayDecks
    /// shows the empty note for null as well as for an empty list.
    /// </summary>
    private List<Deck>? decks;
    private Coroutine? refreshPlayersCr;
    private Action? onRoomDisplayed;
    /// <summary>
    /// Kept so that OnDisable can remove the very delegate that was subscribed.
    /// </summary>
    private Action? tourneyRefresh;

    public static RoomView? Instance => SoleOrNull<RoomView>();

    /// <summary>The room view while it is open and taking clicks.</summary>
    public static RoomView? Running => Instance is { IsRunning: true, Node.ActiveInTree: true } view ? view : null;

    public Room? Room { get; private set; }

    public Node PlayersInRoomLayout => playersInRoomLayout.Content;

    /// <summary>Runs once, after the players are first shown.</summary>
    public Action? OnRoomDisplayed
    {
        set => onRoomDisplayed = value;
    }

    private BattleRule? Mode => Room is null ? null : BattleRulesMng.Instance.GetBattleRule(Room.IDBattleRule);

    /// <summary>
    /// Falls back to 0 without a room, so the mode checks can be made before Init.
    /// </summary>
    private long ModeID => Room?.IDBattleRule ?? 0;

    private bool IsRift => ModeID == ModesConfig.RIFT;

    public void Init(Room r)
    {
        // Must come first: ModeID and IsRift read it, and the steps below depend on them.
        Room = r;
        motionPopup.Show();
        InitRoomButtons();
        SetRoomInfos();
        DisplayRoom();
        if (IsRift)
        {
            fightBtn.Interactable = true;
            return;
        }

        // Stays off until the deck request is answered. OnDecksLoaded turns it on only if one deck
        // is current; OnNoDecks turns it on regardless.
        fightBtn.Interactable = false;
        CollectionHandler.GetDecks(this, OnDecksLoaded, OnNoDecks, r.IDDeckFormat);
    }

    /// <summary>Off while a computer opponent is being challenged; back on when the server refuses.</summary>
    public void SetChallengeButtonsInteractable(bool interactable)
    {
        foreach (var line in PlayerLines())
            line.ChallengeButton.Interactable = interactable;
    }

    public void OnBack()
    {
        // Mirrors DisplayRoom, which joins on the server only outside a rift.
        if (!IsRift)
            RoomsHandler.LeaveRoom(null);
        // An opening tween may still be running or waiting for its delay, and would work against
        // the closing ones started below.
        CancelTweens();
        foreach (var panel in (Node[])[playersGroup, rankingGroup, decksGroup])
            panel.ScaleTo(Axis.X, 0, FoldTime);
        // Waits for the panels to fold, so the whole closing takes 0.1 + 0.15 = 0.25 s.
        baseGroup.ScaleTo(0, CloseTime).Eased(Ease.OutBack).After(FoldTime);
        motionPopup.Hide();
    }

    public void OnFight()
    {
        if (IsRift)
        {
            HomeScene.Instance?.OnRift();
            OnBack();
            return;
        }

        SoundMng.Instance.PlaySFX("button_play");
        MatchmakingMng.Instance.StartMatchmaking(ModeID);
    }

    public void OnPlayers(bool force = false)
    {
        // Done before the repeat check, so the panel is shown even when the tab is already the
        // current one.
        ShowPanel(playersGroup);
        if (currentInfoDisplayed == PlayersTab && !force)
            return;

        currentInfoDisplayed = PlayersTab;
        SetActiveButton(PlayersTab);
        // Lines on show mean the list is here, and an active loader means a request is on its way;
        // asking again would only repeat it.
        if (PlayerLines().Any() || playerListLoader.ActiveSelf)
            return;

        playerListLoader.SetActive(true);
        RoomsHandler.GetPlayersInRoom(players => ShowPlayers(players, skipAnimation: false));
    }

    public void OnDecks(bool force = false)
    {
        if (currentInfoDisplayed == DecksTab && !force)
            return;

        currentInfoDisplayed = DecksTab;
        SetActiveButton(DecksTab);
        // The force parameter only gets past the repeat check above; lines already built are kept,
        // as OnDecksLoaded and OnNoDecks rebuild them when the data changes.
        DisplayDecks(force: false);
    }

    public void OnRanking()
    {
        // Outside a rift the ranking is a web page, so the current tab and its panel are left as
        // they are.
        if (!IsRift)
        {
            OpenRankingPage();
            return;
        }

        if (currentInfoDisplayed == RankingTab)
            return;

        currentInfoDisplayed = RankingTab;
        SetActiveButton(RankingTab);
        DisplayRanking();
    }

    public void OnRules()
    {
        if (ModeID == ModesConfig.COLISEUM)
            LinkURL.OpenPage("/game/gamemodes/", "&gamemode=coliseum&section=introduction");
        else
            LinkURL.OpenPage("/game/rules/");
    }

    /// <summary>
    /// The page's parameter is the mode's display name in lower case without spaces: "Team Draft"
    /// would give "teamdraft". It is empty when there is no rule.
    /// </summary>
    public void OnMoreRoomInfos() =>
        LinkURL.OpenPage("/game/gamemodes/", "&gamemode=" + (Mode?.GetDisplayName() ?? "").ToLowerInvariant().Replace(" ", ""));

    public void OnPresets() => LinkURL.OpenPage("/presets/list.php");

    public void OnTeamDraftRanking() => LinkURL.OpenPage("/game/rankings/", "&ranking=teamdraft");

    public void OnVOVVote() => LinkURL.OpenPage("/game/gamemodes/elo_vote.php");

    public void OnMyTeam() => OnTeamButton(() => TeamBattleHandler.CreateNewTeam());

    public void OnRandomTeam() => OnTeamButton(() => MatchmakingMng.Instance.StartMatchmaking(ModeID));

    /// <summary>Shows the room's own format; a room without one has nothing to show.</summary>
    public void OnClickOnFormat()
    {
        if (Room?.DeckFormat is { } format)
            PopupsMng.Instance.ShowFormatInfos(format);
    }

    /// <summary>The automatic deck for this room's mode, over the collection where its result goes.</summary>
    public void OnAutoDeck()
    {
        HomeScene.Instance?.OnCollection();
        AutoDeckPopupView.Instance?.Show(Room);
        OnBack();
    }

    public void OnClickOnCreateDeck()
    {
        HomeScene.Instance?.OnCollection();
        OnBack();
    }

    /// <summary>
    /// Selects first and reloads afterwards, so that the new list carries the changed IsCurrent
    /// flags. The redraw is forced because the old lines are still there. Room cannot be null here:
    /// deck lines exist only after Init has asked for them.
    /// </summary>
    public void OnDeckClick(Deck deck) => CollectionHandler.SelectDeck(deck, () =>
        CollectionHandler.GetDecks(this, loaded =>
        {
            decks = loaded;
            DisplayDecks(force: true);
            fightBtn.Interactable = true;
        }, null, Room!.IDDeckFormat));

    protected override void OnEnable() =>
        SoundMng.Instance.PlayMusic(ModeID == ModesConfig.VOV ? "music_vovroom" : "music_home_loop", shouldLoop: ModeID != ModesConfig.VOV);

    protected override void OnDisable()
    {
        if (tourneyRefresh is not null && TourneyMng.InstanceOrNull is { } tourneys)
            tourneys.OnTournamentPeriodDecreased -= tourneyRefresh;
        // Cleared even if the manager is already gone, so a later disable does not unsubscribe
        // twice.
        tourneyRefresh = null;
        Coroutines.SecureStop(ref refreshPlayersCr);
        if (ModeID == ModesConfig.VOV)
            SoundMng.Instance.StopMusic();
        currentInfoDisplayed = "";
        // OnPlayers asks for nothing while lines exist, so lines left here would show up as the
        // players of the next room.
        ClearPlayers();
        ClearDecks();
    }

    private void OnDecksLoaded(List<Deck> loaded)
    {
        decks = loaded;
        ShowDeckButtons(hasDecks: loaded.Count > 0);
        // An empty list has no current deck, so the button stays off.
        fightBtn.Interactable = loaded.Exists(deck => deck.IsCurrent);
        // With another tab open nothing is built yet; OnDecks does it from the stored list when it
        // is clicked.
        if (currentInfoDisplayed == DecksTab)
            DisplayDecks(force: true);
    }

    // The server refuses the fight itself, with its reason.
    private void OnNoDecks()
    {
        decks = null;
        ShowDeckButtons(hasDecks: false);
        fightBtn.Interactable = true;
        if (currentInfoDisplayed == DecksTab)
            DisplayDecks(force: true);
    }

    private void OnTeamButton(Action act)
    {
        SoundMng.Instance.PlaySFX("teambattles_clic");
        if (MatchmakingMng.Instance.IsTeamDraftOnline)
            act();
        else
            GenericPopupView.Instance.Show(T._("Wait!"), T._("Team Matchmaking is down, try again later"));
    }

    private void OpenRankingPage()
    {
        if (ModeID == ModesConfig.COLISEUM)
        {
            LinkURL.OpenPage("/community/coliseum/");
            return;
        }

        // The coliseum has left by now, having a page of its own. Modes not named here share the
        // battle points ranking.
        var ranking = ModeID switch
        {
            ModesConfig.TOURNEY => "tourney",
            ModesConfig.VOV => "vov",
            ModesConfig.SURVIVOR => "survivor",
            _ => "battlepoints",
        };
        LinkURL.OpenPage("/game/rankings/", "&ranking=" + ranking);
    }

    private void DisplayRoom()
    {
        // A closing that is still under way would otherwise go on shrinking what is opened here.
        CancelTweens();
        baseGroup.Scaled(0).ScaleTo(1, OpenTime).Eased(Ease.OutBack);
        // Flattened in width only, so that the panels unfold sideways.
        foreach (var panel in (Node[])[playersGroup, rankingGroup, decksGroup])
            panel.Scale = new Vector3(0, 1, 1);
        // Only the panels this kind of room uses are unfolded; the remaining one keeps its zero
        // width.
        foreach (var panel in IsRift ? (Node[])[rankingGroup] : [playersGroup, decksGroup])
            panel.ScaleTo(Axis.X, 1, OpenTime).Eased(Ease.OutBack).After(OpenTime);
        roomLogoImg.Picture = BattleRulesMng.GetBattleRuleLogo(ModeID);
        Coroutines.SecureStart(RefreshPlayers(), ref refreshPlayersCr);
        // The player list is requested only once the server has confirmed the join. It is forced
        // so that it runs even if the players tab is already marked as current.
        if (IsRift)
            OnRanking();
        else
            RoomsHandler.JoinRoom(Room!.ID, () => OnPlayers(force: true));
    }

    private void DisplayRanking()
    {
        if (!IsRift)
            return;

        ShowPanel(rankingGroup);
        rankingLoader.SetActive(true);
        rankingEmptyNote.SetActive(false);
        // Removed before the request, because ShowRanking only adds lines.
        rankingLayout.Content.DestroyChildren();
        RiftMng.Instance.GetRanking(ShowRanking, () => rankingLoader.SetActive(false));
    }

    private void ShowRanking()
    {
        // The answer can arrive after the view is gone, when its nodes must no longer be touched.
        if (IsDestroyed)
            return;

        rankingLoader.SetActive(false);
        var ranking = RiftMng.Instance.Ranking;
        // A missing ranking counts as an empty one: the note appears, and the player's rank and
        // score below become dashes.
        var lines = ranking?.RankingLines ?? [];
        rankingEmptyNote.SetActive(lines.Count == 0);
        foreach (var line in lines)
            rankingLayout.Content.Add(new RankingLinePrefab(isInRoomUI: true)).SetRankingLine(line, 0);
        var own = ranking?.PlayerRankingLine;
        playerRankText.Text = $"{T._("Your rank :")} <color=#F2A704>{(own is null ? "-" : own.Rank)}</color>";
        playerRankingPointsText.Text = $"{T._("Your score :")} <color=#F2A704>{(own is null ? " - " : own.Score)}</color>";
    }

    private void DisplayDecks(bool force)
    {
        ShowPanel(decksGroup);
        if (decks is null)
        {
            ClearDecks();
            decksEmptyNote.SetActive(true);
            return;
        }

        // Coming back to the tab keeps the lines already built. Callers with a new list must pass
        // force, or the old decks stay on show.
        if (decksLayout.Content.Children.Count > 0 && !force)
            return;

        ClearDecks();
        decksEmptyNote.SetActive(decks.Count == 0);
        foreach (var deck in decks)
            decksLayout.Content.Add(new RoomDeckLine()).SetDeck(deck, OnDeckClick);
    }

    private void SetActiveButton(string button)
    {
        playersBtn.IsChosen = button == PlayersTab;
        rankingBtn.IsChosen = button == RankingTab;
        decksBtn.IsChosen = button == DecksTab;
    }

    private void ShowPanel(Node shown)
    {
        foreach (var panel in (Node[])[playersGroup, rankingGroup, decksGroup])
            panel.SetActive(panel == shown);
    }

    private void ShowDeckButtons(bool hasDecks)
    {
        // These four modes offer no automatic deck. The button for a new deck depends only on
        // whether the player has one that suits the room.
        var hasAutoDeck = ModeID is not (ModesConfig.RIFT or ModesConfig.TUTORIAL or ModesConfig.EVENTS or ModesConfig.COLISEUM);
        autoDeckBtn.SetActive(hasAutoDeck);
        newDeckBtn.SetActive(!hasDecks);
    }

    private void ClearDecks() => decksLayout.Content.DestroyChildren();

    private void CancelTweens()
    {
        foreach (var panel in (Node[])[baseGroup, playersGroup, rankingGroup, decksGroup])
            Tween.Cancel(panel);
    }
}
