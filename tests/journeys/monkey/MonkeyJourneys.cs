using System.Globalization;
using Quellix.App;
using Quellix.Collection;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Progression.Slots;
using Quellix.Rifts;
using Quellix.Sandbox.Duels;
using Quellix.Teams;
using Quellix.Teams.Deck;
using Quellix.Teams.Lobby;
using Quellix.UI;
using Calendar = Quellix.Sandbox.State.Calendar;

namespace Quellix.Journeys;

/// <summary>
/// A monkey let loose in each part of the game. Every so often, and at the end, it must find its way back to home or to
/// the login screen as a player would. <c>QUELLIX_SEED</c> and <c>QUELLIX_MONKEY_ACTIONS</c> set a longer run, or replay one.
/// </summary>
public sealed class MonkeyJourneys : Journey
{
    private const int DefaultActions = 500;
    private const int ActionsBetweenHomecomings = 100;
    private const int WayHomeAttempts = 80;
    private const float WayHomePause = 0.5f;
    private const float ReelsPatience = 180;
    private const float EntryPatience = 8;
    private const float DuelPatience = 40;

    // Long enough away for a new season and a welcome back.
    private const int DaysAway = 60;

    private Account account = null!;
    private (int Made, int Tried) entries;

    private enum Area
    {
        Home,
        Rooms,
        Duel,
        Grid,
        DeckBuilder,
        CardPopup,
        Cauldron,
        Settings,
        Run,
        RiftHub,
        TeamLobby,
        TeamDraft,
        TeamDuel,
        Market,
        MarketMenu,
        MarketOffers,
        Shop,
        SlotMachine,
        Missions,
        SeasonLevels,
        Calendar,
        Greetings,
        Community,
        ClubChat,
        Profile,
        OtherProfile,
    }

    [Journey]
    public void AtHome() => Romp(PreparedAccount.Rookie, seed: 1, Area.Home);

    [Journey]
    public void InTheRooms() => Romp(PreparedAccount.Regular, seed: 2, Area.Rooms);

    [Journey]
    public void InADuel() => Romp(PreparedAccount.Regular, seed: 3, Area.Duel);

    [Journey]
    public void InTheCollection() => Romp(PreparedAccount.Veteran, seed: 4, Area.Grid, Area.DeckBuilder, Area.CardPopup, Area.Cauldron);

    [Journey]
    public void InTheSettings() => Romp(PreparedAccount.Veteran, seed: 5, Area.Settings);

    [Journey]
    public void InARun() => Romp(PreparedAccount.Regular, seed: 6, Area.Run);

    [Journey]
    public void InTheRiftHub() => Romp(PreparedAccount.Veteran, seed: 7, Area.RiftHub);

    [Journey]
    public void InATeam() => Romp(PreparedAccount.Regular, seed: 8, Area.TeamLobby, Area.TeamDraft, Area.TeamDuel);

    [Journey]
    public void InTheMarket() => Romp(PreparedAccount.Regular, seed: 9, Area.Market, Area.MarketMenu, Area.MarketOffers);

    [Journey]
    public void InTheProfiles() => Romp(PreparedAccount.Veteran, seed: 14, Area.Profile, Area.OtherProfile);

    [Journey]
    public void InTheShop() => Romp(PreparedAccount.Veteran, seed: 10, Area.Shop);

    [Journey]
    public void AtTheSlotMachine() => Romp(PreparedAccount.Rookie, seed: 11, Area.SlotMachine);

    [Journey]
    public void InTheMissionsTheSeasonTheCalendarAndTheGreetings() =>
        Romp(PreparedAccount.Regular, seed: 12, Area.Missions, Area.SeasonLevels, Area.Calendar, Area.Greetings);

    [Journey]
    public void InTheCommunity() => Romp(PreparedAccount.Regular, seed: 13, Area.Community, Area.ClubChat);

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private void Romp(PreparedAccount prepared, int seed, params Area[] areas)
    {
        var monkey = new Monkey(this, Setting("QUELLIX_SEED", seed));
        var actions = Setting("QUELLIX_MONKEY_ACTIONS", DefaultActions);
        account = this.ReachHome(prepared);
        try
        {
            while (monkey.Actions < actions)
            {
                Enter(areas[monkey.Dice.Next(areas.Length)]);
                for (var action = 0; action < ActionsBetweenHomecomings && monkey.Actions < actions; action++)
                    monkey.Act();
                ComeHome();
            }

            Console.WriteLine($"  seed {monkey.Seed}: {monkey.Actions} actions, {entries.Made} of {entries.Tried} entries made, {monkey.Typing}; controls in {monkey.Places}");
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException(
                $"The monkey of seed {monkey.Seed} failed at action {monkey.Actions} of {actions}, after:\n    {monkey.Recent}\n  {failure.Message}", failure);
        }
    }

    private void Enter(Area area)
    {
        if (ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_LOGIN)
            LogInAgain();

        var entered = area switch
        {
            Area.Home => true,
            Area.Rooms => TryClick(T._("Play")) && TryClick("mode 1"),
            Area.Duel => EnterDuel(),
            Area.Grid => TryClick(T._("Collection")),
            Area.DeckBuilder => TryClick(T._("Collection")) && TryClick("decks"),
            Area.CardPopup => TryClick(T._("Collection")) && OpenACard(),
            Area.Cauldron => TryClick(T._("Cauldron")),
            Area.Run => EnterRun(),
            Area.RiftHub => TryClick(T._("Play")) && TryClick("mode 99") && TryClick(T._("Fight")),
            Area.TeamLobby => TryClick(T._("Play")) && TryClick("mode 20") && TryClick(T._("My team"))
                && TryUntil(() => TeamBattleMatchmakingView.Instance is { IsShown: true }),
            Area.TeamDraft => EnterTeamBattle(TeamBattleConfig.STEP_BANS),
            Area.TeamDuel => EnterTeamBattle(TeamBattleConfig.STEP_BATTLES),
            Area.Market => TryClick(T._("Market")),
            Area.MarketMenu => TryClick(T._("Market")) && TryClick("menu"),
            Area.MarketOffers => TryClick(T._("Market")) && TryClick("all offers"),
            Area.Shop => TryClick(T._("Shop")),
            Area.SlotMachine => TryClick(T._("Slot machine")),
            Area.Missions => TryClick(T._("Missions")),
            Area.SeasonLevels => TryClick(T._("Missions")) && TryClick(T._("Season rewards")),
            Area.Calendar => TryClick(T._("Calendar")),
            Area.Greetings => EnterGreetings(),
            Area.Community => TryClick(T._("Community")),
            Area.ClubChat => TryClick("club chat"),
            Area.Profile => TryClick("my profile") && TryClick(T._("Settings")),
            Area.OtherProfile => TryClick(T._("Play")) && TryClick("mode 1") && TryClick("profile"),
            _ => TryClick("settings"),
        };
        entries = (entries.Made + (entered ? 1 : 0), entries.Tried + 1);
        Until(() => !API.IsProcessingRequests);
    }

    private bool EnterDuel()
    {
        Sandbox.PlanDuel(account, new DuelPlan { Life = 40, OpponentLife = 40 });
        if (!(TryClick(T._("Play")) && TryClick("mode 1") && TryClick(T._("Fight"))))
            return false;

        return TryUntil(() => BattleScene.Instance?.CurrentStep == BattleStep.PlayCard, DuelPatience);
    }

    // A team battle with bots in the other seats, its steps taken through the requests up to the one to romp in. A team
    // left from before is given up first; a team battle still under way is taken up where it stands.
    private bool EnterTeamBattle(int step)
    {
        var teams = TeamBattleMng.Instance;
        var started = Sandbox.World.Run(() =>
        {
            var world = Sandbox.World;
            var player = world.Accounts.Get(account.Id);
            if (world.Teams.TeamOf(account.Id) is { } team)
            {
                if (team.BattleId is not null)
                    return false;
                world.Teams.Kick(player, account.Id);
            }

            world.Teams.StartWithBots(player);
            return true;
        });
        teams.GetTeamBattleStatus();
        if (!started)
            return TryUntil(() => BattleScene.Instance is { IsRunning: true } || Monkey.Controls().Any(control => control.Path.Contains("/TeamBattle", StringComparison.Ordinal)));

        var sent = (Step: 0, Count: -1);
        return TryUntil(() =>
        {
            if (teams.CurrentTeamBattle is not { } battle || API.IsProcessingRequests)
                return false;
            if (battle.Step >= step)
                return step != TeamBattleConfig.STEP_BATTLES || BattleScene.Instance?.CurrentStep == BattleStep.PlayCard;

            // One request for each turn of the player's, as its count stands.
            var mine = battle.GetPlayerInTeamBattle()!;
            var count = battle.Step switch { TeamBattleConfig.STEP_READY => mine.IsReady ? 1 : 0, TeamBattleConfig.STEP_BANS => mine.Bans.Count, _ => mine.Picks.Count };
            if (sent != (battle.Step, count) && TakeTeamStep(battle, mine))
                sent = (battle.Step, count);
            return false;
        }, DuelPatience * 3);
    }

    private bool TakeTeamStep(TeamBattle battle, PlayerInTeamBattle mine)
    {
        var isTurn = battle.PlayerStepTurnID == account.Id;
        if (battle.Step == TeamBattleConfig.STEP_READY)
            TeamBattleHandler.SetReadyInTeamBattle(battle.ID);
        else if (isTurn && battle.Step == TeamBattleConfig.STEP_BANS)
            TeamBattleHandler.BanClan(battle.ID, TeamBattleHandler.SkipBan);
        else if (isTurn && battle.Step == TeamBattleConfig.STEP_PICKS)
            TeamBattleHandler.PickClan(battle.ID, mine.CanFinishPicks() ? TeamBattleHandler.FinishPicks : TeamBattleHandler.RandomPick);
        else if (battle.Step == TeamBattleConfig.STEP_DECKS && mine.Deck is null)
            TeamBattleHandler.GenerateDeck(mine.Picks, cards => TeamBattleHandler.CreateDeck(battle.ID, cards));
        else
            return false;

        return true;
    }

    // A player back after a long while signs in again and is greeted over home.
    private bool EnterGreetings()
    {
        Sandbox.Arrange(world => account.LastLoginDay = Calendar.IndexOf(Calendar.Day, world.Now) - DaysAway);
        ServerMng.Instance.Logout();
        if (!TryUntil(() => ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_LOGIN && CanClick(T._("Log in"))))
            return false;

        Click(T._("Log in"));
        Sandbox.CompleteWebLogin(Platform.OpenedUrls[^1], account);
        Game.ReportFocus(true);
        return TryUntil(() => WelcomeBackPopupView.Instance.IsShown || NewSeasonPopupView.Instance.IsShown);
    }

    // A run goes on where the last one was left, or a new one starts.
    private bool EnterRun()
    {
        var rift = RiftMng.Instance;
        rift.LoadCurrentRift(() =>
        {
            if (rift.CurrentRift is null or { Step: RiftConfig.STEP.NO_RUN })
                rift.CreateNewRift(ScenesMng.Instance.ShowRift);
            else
                ScenesMng.Instance.ShowRift();
        });
        return TryUntil(() => Rifts.Run.RiftScene.Instance is { IsRunning: true }, DuelPatience);
    }

    private bool OpenACard()
    {
        // A search left from before may show no card at all.
        if (!TryUntil(() => CollectionView.Instance is { HasEntered: true, FilteredCards: not null } && !API.IsProcessingRequests))
            return false;
        if (CollectionView.Instance!.FiltersUI.SearchInputField is { Text.Length: > 0 } search && IsReachable(search.Node))
            Type(search, "");
        if (!TryUntil(() => ACard() is not null) || ACard() is not { } card)
            return false;

        ClickAt(card.Node.ScreenBounds.Center);
        return TryUntil(() => InfoCardView.Running is not null);
    }

    private static CardPrefab? ACard() => CollectionView.Instance is { HasEntered: true, FilteredCards: not null } view
        ? view.Holders.Select(holder => holder.SpawnedCard).LastOrDefault(card => card is not null && IsReachable(card.Node))
        : null;

    // As a player would: close, go back, give up the fight, and Escape when nothing else offers itself. Names come before
    // texts, which some languages share: "No" may read as the "None" of a button that opens a pop-up.
    private void ComeHome()
    {
        var tried = new List<string>();
        for (var attempt = 0; attempt < WayHomeAttempts; attempt++)
        {
            Pass(WayHomePause);

            // The reels play what was paid for before the machine lets anyone go; Escape stops auto-spin.
            for (var waited = 0f; SlotMachinePopupView.Running is { IsBusy: true } machine && waited < ReelsPatience; waited++)
            {
                if (machine.IsAutoSpin)
                    Press(Key.Escape);
                Pass(1);
            }
            if (IsHomeOrLogin())
            {
                RunStandingChecks(settled: true);
                return;
            }

            // What is in reach now, even if it moves: a player does not wait for it.
            var way = WaysBack().Select(way => (Name: way, Point: Clickable(way))).FirstOrDefault(way => way.Point is not null);
            tried.Add(way.Name ?? "Escape");
            if (way.Point is { } point)
                ClickAt(point);
            else
                Press(Key.Escape);
        }

        var reachable = Monkey.Controls().Select(node => node.Path.Split('/').TakeLast(3));
        Assert.Fail($"Neither home nor the login screen could be reached again by {string.Join(", ", tried.TakeLast(8))}. In reach: {string.Join(", ", reachable.Select(path => string.Join('/', path)))}");
    }

    private static bool IsHomeOrLogin() => !API.IsProcessingRequests && (
        (HomeView.Running is { HasEntered: true } && CanClick("latest news"))
        || (ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_LOGIN && CanClick(T._("New player"))));

    // Asked whether to leave unsaved decks, a player who wants to go says yes; to any other question, no.
    // A team duel is left only with the whole team battle, which the team gives up together. The decks step, over any
    // screen, lasts until every deck is in: a player who wants to go sends one, and the duel's way out follows.
    private static IEnumerable<string> WaysBack() => IsBuildingTeamDeck()
        ? [T._("OK"), "close", "send deck", T._("Automatic deck"), "deck tab"]
        : Rifts.Run.RiftScene.Instance is not null
        ? [T._("OK"), T._("Home"), T._("Back"), T._("Exit"), T._("Back to home"), "close", "back", T._("No")]
        : BattleScene.Instance is not null && TeamBattleMng.Instance.CurrentTeamBattle is { Step: TeamBattleConfig.STEP_BATTLES }
        ? [T._("OK"), T._("Forfeit"), T._("Yes"), "close"]
        : BattleScene.Instance is not null
        ? [T._("OK"), T._("Menu"), T._("Back"), T._("Next"), T._("Forfeit the fight"), T._("Forfeit"), T._("Yes"), "close"]
        : [T._("OK"), T._("Close"), "close", "dismiss", "Close zoom", "close lore", "back", T._("Cancel"), IsAskedToLeave() ? T._("Yes") : T._("No"), T._("Back"),
            T._("Continue")];

    private static bool IsBuildingTeamDeck() => TeamBattleDeckBuilderView.Instance is { IsShown: true }
        && TeamBattleMng.Instance.CurrentTeamBattle?.GetPlayerInTeamBattle() is { Deck: null };

    private static bool IsAskedToLeave() => GenericPopupView.Instance.IsShown && Sees(T._("Unsaved changes"), GenericPopupView.Instance);

    // A player with a team finds its lobby over home, as after any start: the way home then closes it.
    private void LogInAgain()
    {
        Click(T._("Log in"));
        Sandbox.CompleteWebLogin(Platform.OpenedUrls[^1], account);
        Game.ReportFocus(true);
        Until(() => HomeView.Running is { HasEntered: true } && !API.IsProcessingRequests, what: "home");
        ComeHome();
    }

    private bool TryClick(string textOrName)
    {
        if (!TryUntil(() => CanClick(textOrName)) || Clickable(textOrName) is not { } point)
            return false;

        ClickAt(point);
        return true;
    }

    private bool TryUntil(Func<bool> condition, float patience = EntryPatience)
    {
        for (var deadline = Time.Real + patience; !condition(); Step())
        {
            if (Time.Real > deadline)
                return false;
        }

        return true;
    }
}
