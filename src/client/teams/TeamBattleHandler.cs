/*
 * Turns operations on teams and team battles into named server calls and hands the answers to
 * callbacks. Command and AskTeam both go through Ask, which shows an error answer and then runs
 * its continuation anyway. Methods that must treat a refusal or a lost answer differently build
 * their own APICall, with a branch on the errors or a handler for transport failure. No state is
 * kept here: the battle is named by an argument, except in GenerateDeck, which reads the current
 * one from TeamBattleMng.
 */
using Quellix.App;
using Quellix.Net;

namespace Quellix.Teams;

/// <summary>The requests about teams and team battles. Most show an error and then call back all the same.</summary>
/// <remarks>A callback that takes a team gets null when the answer carries none.</remarks>
public static class TeamBattleHandler
{
    public const int SkipBan = 0;
    public const int FinishPicks = 0;
    public const int RandomPick = -1;

    /// <summary>
    /// GetPickableCharacters both tests for and reads this key in the answer; CreateDeck sends its
    /// cards under the same text.
    /// </summary>
    private const string CharactersKey = "charactersData";

    public static void CreateNewTeam(Action? cb = null) => Command("teams.create", null, cb);

    /// <summary>
    /// Makes the same server call as CreateNewTeam, which sends no parameters; only the mates and
    /// the quick-team flag tell the two apart.
    /// </summary>
    public static void CreateTeamAndFindOpponents(List<int> matesIDs, bool quickTeam, Action? cb = null) =>
        Command("teams.create", new JsonMap { ["teamMatesIDs"] = matesIDs, ["fromQuickTeam"] = quickTeam }, cb);

    /// <summary>Shows no error: an error answer counts as having no team.</summary>
    public static void GetCurrentTeam(Action<Data?>? cb) => API.DoSingleApiCall(new APICall(
        "teams.get", null, (answer, errors) => cb?.Invoke(errors.HasErrors() ? null : answer.FindData("Team"))));

    public static void InvitePlayerInTeam(int playerID, Action<Data?>? cb, Action? cbError) =>
        API.DoSingleApiCall(new APICall("teams.invite", OfPlayer(playerID), (answer, errors) =>
        {
            // ShowIfAny also reports whether there was an error, so one answer runs exactly one of
            // the two callbacks. InvitePlayerToTeam relies on this: it announces a sent invitation
            // in cb and refreshes the team in cbError.
            if (errors.ShowIfAny())
                cbError?.Invoke();
            else
                cb?.Invoke(answer.FindData("Team"));
        }));

    /// <summary>
    /// After a refusal cb still runs, with null if the answer holds no team;
    /// TeamBattleMng.UpdateTeam takes that as no change.
    /// </summary>
    public static void JoinTeam(int teamID, Action<Data?>? cb) => AskTeam("teams.join", new JsonMap { ["teamID"] = teamID }, cb);

    public static void KickFromTeam(int playerID, Action<Data?>? cb) => AskTeam("teams.kick", OfPlayer(playerID), cb);

    /// <summary>
    /// Leaving is a kick aimed at the local player, so it shares its server call with KickFromTeam.
    /// </summary>
    public static void DeleteOrLeaveTeam(Action? cb = null) => Command("teams.kick", OfPlayer(Player.LocalID), cb);

    public static void SetReady(Action<Data?>? cb) => AskTeam("teams.ready", null, cb);

    /// <summary>Calls back only while the caller still exists.</summary>
    public static void GetInvitablePlayers(Element caller, Action<List<Player>>? cb) =>
        Ask("teams.invitablePlayers", null, answer =>
        {
            // Tested when the answer arrives, not when the request is made, since the caller can
            // be destroyed in between.
            if (!caller.IsDestroyed)
                cb?.Invoke(answer.GetRecords("Players", player => new Player(player)));
        });

    public static void StartFindingOpponents(Action? cb = null) => Command("teambattles.quickTeamBattle", null, cb);

    public static void StopFindingOpponents(Action? cb = null) => Command("teambattles.stopQuickTeamBattle", null, cb);

    public static void GetAvailableClans(Action<List<int>>? cb) => Ask("teambattles.clans", null, answer =>
    {
        // Without the list cb does not run at all. GetTeamBattleStatus then goes no further, and
        // as its AvailableClans stays null, its next call asks for the clans again.
        if (answer.Exist("clanIDs"))
            cb?.Invoke(Raw.List(answer.Get("clanIDs"), Raw.Int));
    });

    /// <summary>A refusal or a lost answer calls back with no cards, so that the grid does not wait for them.</summary>
    public static void GetPickableCharacters(List<int> pickedClans, Action<List<CardInDeck>> cb) =>
        API.DoSingleApiCall(new APICall("teambattles.charactersForClans", new JsonMap { ["clanIDs"] = pickedClans }, (answer, errors) =>
        {
            // The result is ignored on purpose of the next step: the presence of the key, not of
            // an error, decides between cards and an empty list.
            errors.ShowIfAny();
            cb(answer.Exist(CharactersKey) ? answer.GetRecords(CharactersKey, card => new CardInDeck(card)) : []);
        }, _ => cb([])));

    public static void CreateTeamBattle(int opponentTeamID, Action? cb = null) =>
        Command("teambattles.create", new JsonMap { ["opponentTeamID"] = opponentTeamID }, cb);

    /// <param name="onFailed">Runs after an error answer or a transport failure, so that the player may try again.</param>
    public static void SetReadyInTeamBattle(int teamBattleID, Action<Data?>? cb = null, Action? onFailed = null) =>
        API.DoSingleApiCall(new APICall("teambattles.ready", InTeamBattle(teamBattleID), (answer, errors) =>
        {
            if (errors.ShowIfAny())
                onFailed?.Invoke();
            else
                cb?.Invoke(answer.FindData("Team"));
        }, _ => onFailed?.Invoke()));

    public static void BanClan(int teamBattleID, int clanID, Action? cb = null) =>
        Command("teambattles.ban", InTeamBattle(teamBattleID, new JsonMap { ["clanID"] = clanID }), cb);

    public static void PickClan(int teamBattleID, int clanID, Action? cb = null) =>
        Command("teambattles.pick", InTeamBattle(teamBattleID, new JsonMap { ["clanID"] = clanID }), cb);

    /// <param name="cbFailed">Called when no answer came back.</param>
    public static void CreateDeck(int teamBattleID, List<CardInDeck> cards, Action? cb = null, Action? cbFailed = null)
    {
        // The list is turned into state data before the request is made, in the order of the
        // cards; an empty list is sent as an empty one.
        var deck = new JsonMap { ["charactersData"] = cards.ConvertAll(card => card.GetStateData()) };
        API.DoSingleApiCall(new APICall("teambattles.deck", InTeamBattle(teamBattleID, deck), (_, errors) =>
        {
            // A refused deck is shown as an error and still runs cb, so cb means that an answer
            // came, not that the deck was accepted.
            errors.ShowIfAny();
            cb?.Invoke();
        }, _ => cbFailed?.Invoke()));
    }

    public static void EndTeamBattle(int teamBattleID, Action? cb = null) =>
        Command("teambattles.end", InTeamBattle(teamBattleID), cb);

    public static void GenerateDeck(List<int> clans, Action<List<CardInDeck>>? cb)
    {
        // The request needs the battle's room, so without a battle nothing is sent and cb never
        // runs.
        if (TeamBattleMng.Instance.CurrentTeamBattle is not { } teamBattle)
        {
            ErrorsHandler.ShowError(T._("Autodeck not available"));
            return;
        }

        var parameters = new JsonMap { ["roomID"] = teamBattle.RoomID, ["selectedClansIDs"] = clans };
        API.Send("autodeck.generate", parameters, HandCards("Characters", cb));
    }

    public static void Forfeit(int teamBattleID, Action? cb = null) =>
        Command("teambattles.forfeit", InTeamBattle(teamBattleID), cb);

    private static JsonMap OfPlayer(int playerID) => new() { ["playerID"] = playerID };

    /// <summary>
    /// The id is set after the other entries are taken in, so it wins over an entry of the same
    /// name. With battle 12 and a clanID of 3, the request carries clanID 3 and teamBattleID 12.
    /// </summary>
    private static JsonMap InTeamBattle(int teamBattleID, JsonMap? others = null) =>
        new(others ?? []) { ["teamBattleID"] = teamBattleID };

    /// <summary>
    /// Builds an answer handler that stays silent when the key is missing, unlike
    /// GetPickableCharacters, which then hands over an empty list.
    /// </summary>
    private static Action<Data> HandCards(string key, Action<List<CardInDeck>>? cb) => answer =>
    {
        if (answer.Exist(key))
            cb?.Invoke(answer.GetRecords(key, card => new CardInDeck(card)));
    };

    private static void Command(string call, JsonMap? parameters, Action? cb) => Ask(call, parameters, _ => cb?.Invoke());

    private static void AskTeam(string call, JsonMap? parameters, Action<Data?>? cb) =>
        Ask(call, parameters, answer => cb?.Invoke(answer.FindData("Team")));

    /// <summary>
    /// onAnswer runs after an error answer too, so each continuation has to cope with an answer
    /// that lacks its data.
    /// </summary>
    private static void Ask(string call, JsonMap? parameters, Action<Data> onAnswer) =>
        API.DoSingleApiCall(new APICall(call, parameters, (answer, errors) =>
        {
            errors.ShowIfAny();
            onAnswer(answer);
        }));
}
