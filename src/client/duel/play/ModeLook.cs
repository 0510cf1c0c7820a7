using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>What a mode's card and room say of it, and the colour they wear.</summary>
public static class ModeLook
{
    private const long VotesRefreshSeconds = 600;

    private static readonly Dictionary<int, (string Label, Color Tint)> Looks = new()
    {
        [ModesConfig.FREE_FIGHT] = (T._TAG("Free PvP"), Palette.Damage),
        [ModesConfig.TRAINING] = (T._TAG("Free PvE"), Palette.Power),
        [ModesConfig.VOV] = (T._TAG("PvP"), Palette.Yellow),
        [ModesConfig.TEAM_DRAFT] = (T._TAG("2v2 ELO Format"), Palette.Power),
        [ModesConfig.SURVIVOR] = (T._TAG("T3 PvP"), Palette.Life),
        [ModesConfig.EVENTS] = (T._TAG("Custom PvP"), Palette.Violet),
        [ModesConfig.TUTORIAL] = (T._TAG("Tutorial"), Palette.Life),
        [ModesConfig.TOURNEY] = (T._TAG("PvP"), Palette.Damage),
        [ModesConfig.COLISEUM] = (T._TAG("Custom"), Palette.Yellow),
        [ModesConfig.RIFT] = (T._TAG("Alternative Gameplay"), Palette.Violet),
    };

    public static string Label(long modeID) => Looks.TryGetValue((int)modeID, out var look) ? T._(look.Label) : "";

    /// <summary>A dark ground in the mode's colour, under its art.</summary>
    public static Color Ground(long modeID) =>
        (Looks.TryGetValue((int)modeID, out var look) ? look.Tint : Palette.Muted).Darker(0.68f);

    public static Color Accent(long modeID) => Looks.TryGetValue((int)modeID, out var look) ? look.Tint : Palette.Muted;

    /// <summary>"Level 5+": the lowest level that the mode's rooms admit.</summary>
    public static string LevelLine(BattleRule mode) => $"{T._("Level")} {mode.MinLevel}+";

    public static bool IsLocked(BattleRule mode) => PlayerMng.Instance.Player.LevelNumber < mode.MinLevel;

    /// <summary>Whether the mode waits for the Dojo's first lessons, as every mode but the Dojo and training does.</summary>
    public static bool AwaitsTheLessons(BattleRule mode) =>
        mode.ID is not (ModesConfig.TUTORIAL or ModesConfig.TRAINING) && !BattleRulesMng.Instance.HasDoneFiveTutorials();

    /// <summary>Whether a press is refused, for want of the lessons or of a level.</summary>
    public static bool IsClosed(BattleRule mode) => AwaitsTheLessons(mode) || IsLocked(mode);

    /// <summary>What the mode waits for: "Dojo 2/5" while the lessons are not done, else its level line.</summary>
    public static string LockLine(BattleRule mode)
    {
        if (!AwaitsTheLessons(mode))
            return LevelLine(mode);

        var done = Math.Min(BattleRulesMng.Instance.TutorialsDone, BattleRulesMng.TutorialsToUnlockModes);
        return $"{T._("Dojo")} {done}/{BattleRulesMng.TutorialsToUnlockModes}";
    }

    /// <summary>The standing line under the label, for the modes that have one; empty otherwise.</summary>
    public static string Standing(BattleRule mode, int smallSize)
    {
        var data = mode.PlayerData;
        return mode.ID switch
        {
            ModesConfig.SURVIVOR when data is { Score: >= 1 } => $"{data.Score} <size={smallSize}> {T._("Wins")}</size>",
            ModesConfig.EVENTS when data is { NbEvents: >= 1 } => $"{data.NbEvents}<size={smallSize}> {T._("active events", data.NbEvents)}</size>",
            ModesConfig.VOV when data is not null => LeagueLine(data.League, smallSize),
            ModesConfig.VOV when !IsLocked(mode) => LeagueLine(0, smallSize),
            _ => "",
        };
    }

    /// <summary>Whether the player has VOV votes to cast, from a full refresh of the player when the last is old.</summary>
    public static void ShowVOVVotes(Element caller, Action<bool> show)
    {
        var players = PlayerMng.Instance;
        if (TolvikUtils.Timestamp - players.LastPlayerFullRefreshTimestamp > VotesRefreshSeconds)
            players.LoadPlayer(caller, () => show(players.HasVOVVotes), forceFull: true);
        else
            show(players.HasVOVVotes);
    }

    public static Picture? League(int league) => Resources.Pictures.Find($"leagues/{league}");

    private static string LeagueLine(int league, int size) => $"<size={size}>{ModesConfig.GetVOVLeagueName(league)}</size>";
}
