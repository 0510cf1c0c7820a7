/*
 * Gives each stage of a duel the word that BattleScene stores on entering it and compares when
 * routing a status.
 */
namespace Quellix.Duel;

/// <summary>The words of <see cref="BattleScene.CurrentStep"/>.</summary>
public static class BattleStep
{
    public const string Init = "init";
    public const string NewRound = "new_round";
    public const string PlayCard = "play_card";
    public const string Versus = "versus";
    public const string PostRound = "post_round";
    public const string Result = "result";
}
