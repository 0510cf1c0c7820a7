/*
 * Fills the mode panel and switches the room's buttons, both by the mode's ID. InitRoomButtons
 * decides which tabs and actions exist, from TabsByMode and a few direct checks. SetRoomInfos
 * writes the texts, picture and standing, with VOV, TOURNEY and TUTORIAL taking branches of their
 * own.
 */
using Quellix.App;
using Quellix.Content;

namespace Quellix.Duel;

// What the room shows of its mode, and which buttons the mode has.
public partial class RoomView
{
    /// <summary>
    /// A negative X mirrors the picture: TUTORIAL is flipped and a quarter larger. A mode without
    /// an entry keeps scale one.
    /// </summary>
    private static readonly Dictionary<int, Vector3> CharacterScales = new()
    {
        [ModesConfig.FREE_FIGHT] = new(1.25f, 1.25f, 1.25f),
        [ModesConfig.TRAINING] = new(-1, 1, 1),
        [ModesConfig.SURVIVOR] = new(-1, 1, 1),
        [ModesConfig.EVENTS] = new(-1, 1, 1),
        [ModesConfig.TUTORIAL] = new(-1.25f, 1.25f, 1.25f),
        [ModesConfig.VOV] = new(1.1f, 1.1f, 1.1f),
        [ModesConfig.TOURNEY] = new(1.1f, 1.1f, 1.1f),
        [ModesConfig.RIFT] = new(1.1f, 1.1f, 1.1f),
    };

    /// <summary>Which of the tabs players, rules, decks and ranking each mode has; the others have all but rules.</summary>
    private static readonly Dictionary<int, (bool Players, bool Decks, bool Ranking)> TabsByMode = new()
    {
        [ModesConfig.RIFT] = (false, false, true),
        [ModesConfig.TUTORIAL] = (false, false, false),
        [ModesConfig.TRAINING] = (true, true, false),
        [ModesConfig.TEAM_DRAFT] = (false, false, false),
        [ModesConfig.EVENTS] = (false, false, false),
    };

    private void InitRoomButtons()
    {
        var mode = (int)ModeID;
        // A mode missing from the table gets all three tabs. COLISEUM, for example, has players,
        // decks and ranking, and the rules button on top.
        var tabs = TabsByMode.GetValueOrDefault(mode, (Players: true, Decks: true, Ranking: true));
        playersBtn.SetActive(tabs.Players);
        decksBtn.SetActive(tabs.Decks);
        rankingBtn.SetActive(tabs.Ranking);
        rulesBtn.SetActive(mode == ModesConfig.COLISEUM);
        // The format matters only where decks can be picked: TRAINING with a deck format shows
        // this button, RIFT does not even if its room has one.
        formatBtn.SetActive(Room?.DeckFormat is not null && tabs.Decks);
        fightBtn.SetActive(mode is not (ModesConfig.TUTORIAL or ModesConfig.TEAM_DRAFT));
        teamButtons.SetActive(mode == ModesConfig.TEAM_DRAFT);
        autoDeckBtn.SetActive(false);
        newDeckBtn.SetActive(false);
        // Has to be hidden before InitVOVSpecials, which hands the button's SetActive to
        // ShowVOVVotes as a callback; hiding it afterwards could undo that call.
        vovVoteBtn.SetActive(false);
        if (mode == ModesConfig.VOV)
            InitVOVSpecials();
    }

    private void InitVOVSpecials() => ModeLook.ShowVOVVotes(this, vovVoteBtn.SetActive);

    private void SetRoomInfos()
    {
        var mode = Mode;
        ShowCharacter(ModeID);
        // An event is known by its room's own name.
        modeName.Text = ModeID == ModesConfig.EVENTS && Room is { Name.Length: > 0 } room
            ? RichText.Escape(T._(room.Name))
            : T._(ModesConfig.GetModeName(ModeID));
        descriptionText.Text = RichText.Escape(Room?.Description ?? "");
        infos2Text.Text = ModeLook.Label(ModeID);
        // Standing, bounce and league are reset before the null check below, so a room without a
        // mode does not keep those of the one shown before.
        modeInfos.Text = "";
        modeInfosBounce.Enabled = false;
        vovRankImg.SetActive(false);
        vovRankTxt.SetActive(false);
        if (mode is null)
            return;

        infos1Text.Text = ModeLook.LevelLine(mode);
        infos1Text.Color = ModeLook.IsLocked(mode) ? Palette.Damage : Palette.Paper;
        modeInfos.Text = ModeID == ModesConfig.TUTORIAL ? TutorialProgress(mode) : ModeLook.Standing(mode, BigStandingSize);
        // Runs after the standing is written, because ShowLeague empties that label again.
        if (ModeID == ModesConfig.VOV)
            ShowLeague(mode);
        // The countdown is drawn once directly, as the event brings only later changes. The
        // delegate is kept in a field so that the same one can be taken off the event.
        if (ModeID == ModesConfig.TOURNEY && !ModeLook.IsLocked(mode))
        {
            RefreshTourneyTimer();
            tourneyRefresh = RefreshTourneyTimer;
            TourneyMng.Instance.OnTournamentPeriodDecreased += tourneyRefresh;
        }
    }

    private void RefreshTourneyTimer() => TourneyMng.ShowCountdown(modeInfos, modeInfosBounce);

    private void ShowLeague(BattleRule mode)
    {
        // Without player data a locked mode shows no league, while an open one goes on and is
        // named as league 0.
        if (mode.PlayerData is null && ModeLook.IsLocked(mode))
            return;

        vovRankImg.SetActive(true);
        vovRankTxt.SetActive(true);
        vovRankImg.Picture = ModeLook.League(PlayerMng.Instance.Player.VOVleague);
        vovRankTxt.Text = ModesConfig.GetVOVLeagueName(mode.PlayerData?.League ?? 0);

        // The league sits in the zone of its own, not under the label.
        modeInfos.Text = "";
    }

    // Counted over the lessons on show: the first five until they are done, then all of them.
    private static string TutorialProgress(BattleRule mode)
    {
        if (mode.PlayerData is not { } data)
            return "";

        var basics = BattleRulesMng.TutorialsToUnlockModes;
        // With five basics and twelve lessons in all, three done reads 3/5, and five done switches
        // to 5/12. If there are only four lessons, the first Min gives 4 as the total. The Min in
        // the text below keeps the count from passing the total.
        var total = data.NbTutorialsDone < basics ? Math.Min(basics, data.TotalTutorials) : data.TotalTutorials;
        return $"{Math.Min(data.NbTutorialsDone, total)}<size=36>/{total}</size><size=24> {T._("completed")}</size>";
    }

    private void ShowCharacter(long modeID)
    {
        characterImg.Picture = BattleRulesMng.GetBattleRuleCharacter(modeID);
        characterImg.Node.Scale = CharacterScales.GetValueOrDefault((int)modeID, Vector3.One);
    }
}
