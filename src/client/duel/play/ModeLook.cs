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

    /// <summary>The standing line under the label, for the modes that have one; empty otherwise.</summary>
    public static string Standing(BattleRule mode, int smallSize)
    {
        var data = mode.PlayerData;
        return mode.ID switch
        {
            ModesConfig.SURVIVOR when data is { Score: >= 1 } => $"{data.Score} <size={smallSize}> {T._("Wins")}</size>",
            ModesConfig.EVENTS when data is { NbEvents: >= 1 } => $"{data.NbEvents}<size={smallSize}> {T._("active events")}</size>",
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
