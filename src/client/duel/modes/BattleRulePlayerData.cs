/*
 * Carries the server's figures for one mode, matched to the properties by key; BattleRulesMng
 * builds a new one at each load of the standings, and ModeLook turns some into the card's text.
 */
namespace Quellix.Duel;

/// <summary>The player's standing in one game mode.</summary>
public sealed class BattleRulePlayerData(Data? data) : ServerObject(data)
{
    [Key("rank")] public int Rank { get; private set; }
    [Key("league")] public int League { get; private set; }
    [Key("score")] public int Score { get; private set; }
    [Key("nbEvents")] public int NbEvents { get; private set; }
    [Key("nbTutorialsDone")] public int NbTutorialsDone { get; private set; }
    [Key("totalTutorials")] public int TotalTutorials { get; private set; }
    [Key("nbFights")] public int NbFights { get; private set; }
}
