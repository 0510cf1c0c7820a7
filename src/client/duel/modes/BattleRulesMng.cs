using Quellix.Net;

namespace Quellix.Duel;

/// <summary>The catalogue of game modes, with their rooms and the player's standings.</summary>
public sealed class BattleRulesMng : Component
{
    /// <summary>The Dojo's lessons that open the other modes; the Dojo shows them alone until they are done.</summary>
    public const int TutorialsToUnlockModes = 5;

    private static readonly int[] DisplayOrder =
    [
        ModesConfig.RIFT, ModesConfig.TUTORIAL, ModesConfig.TRAINING, ModesConfig.TOURNEY, ModesConfig.VOV,
        ModesConfig.TEAM_DRAFT, ModesConfig.SURVIVOR, ModesConfig.FREE_FIGHT, ModesConfig.EVENTS,
    ];

    private List<BattleRule> battleRules = [];

    public static BattleRulesMng Instance => Sole<BattleRulesMng>();

    /// <summary>Reads as a new list in display order, which always holds the Rift.</summary>
    public List<BattleRule> BattleRules
    {
        get
        {
            AddRiftMode();
            return [.. battleRules.OrderBy(DisplayRank)];
        }
        set => battleRules = value;
    }

    public static Picture? GetBattleRuleLogo(long id) => Resources.Pictures.Find($"Modes/{id}");

    public static Picture? GetBattleRuleCharacter(long id) => Resources.Pictures.Find($"Modes/Character_{id}");

    public void ClearBattleRules() => battleRules.Clear();

    public BattleRule? GetBattleRule(long id) => battleRules.Find(mode => mode.ID == id);

    public void AddBattleRule(BattleRule mode)
    {
        if (GetBattleRule(mode.ID) is null)
            battleRules.Add(mode);
    }

    /// <param name="onFailed">Runs after the error was shown.</param>
    public void LoadRooms(Action? onLoaded, Action? onFailed = null) => API.Send("rooms.list", null, answer =>
    {
        // Rooms file themselves under their modes.
        answer.GetRecords("rooms", room => new Room(room));
        _ = new Room(DescribeRiftRoom(answer.GetText("TheRiftDescription")));
        onLoaded?.Invoke();
    }, onFailed);

    /// <param name="onFailed">Runs after the error was shown.</param>
    public void LoadPlayerData(Action? onLoaded, Action? onFailed = null) => API.Send("rooms.playerData", null, answer =>
    {
        AddRiftMode();
        foreach (var entry in answer.GetRecords("battleRules", entry => entry))
            SetStanding(entry.Get<int>("id"), entry);
        if (answer.FindData("theRift") is { } rift)
            SetStanding(ModesConfig.RIFT, rift);
        onLoaded?.Invoke();
    }, onFailed);

    public int TutorialsDone => GetBattleRule(ModesConfig.TUTORIAL)?.PlayerData?.NbTutorialsDone ?? 0;

    public bool HasDoneFiveTutorials() =>
        GetBattleRule(ModesConfig.TUTORIAL) is not { } tutorial || tutorial.PlayerData?.NbTutorialsDone >= TutorialsToUnlockModes;

    private static int DisplayRank(BattleRule mode) =>
        Array.IndexOf(DisplayOrder, mode.ID) is var rank and >= 0 ? rank : DisplayOrder.Length;

    // The server never lists the Rift among its rooms.
    private static Data DescribeRiftRoom(string description) => new(new JsonMap
    {
        ["id"] = ModesConfig.RIFT,
        ["name"] = "Rift",
        ["id_battle_rule"] = ModesConfig.RIFT,
        ["id_deck_format"] = ModesConfig.RIFT,
        ["min_level"] = 1,
        ["available"] = true,
        ["description"] = description,
    });

    private void AddRiftMode() => AddBattleRule(new BattleRule(ModesConfig.RIFT));

    private void SetStanding(int modeID, Data entry) =>
        GetBattleRule(modeID)?.PlayerData = new BattleRulePlayerData(entry.FindData("playerData"));
}
