namespace Quellix.Teams;

/// <summary>A member of a team, with their deck and duel in the team battle.</summary>
public sealed class PlayerInTeamBattle(Data? data) : PlayerInTeam(data)
{
    /// <summary>Above 0 while the player has a duel.</summary>
    [Key("id_battle")] public long BattleID { get; private set; }

    [Key("score")] public int Score { get; private set; }

    /// <summary>Null until the server holds at least one card.</summary>
    public List<CardInDeck>? Deck { get; private set; }

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "deck")
            Deck = Raw.Records(value, card => new CardInDeck(card)) is { Count: > 0 } cards ? cards : null;
        base.SetSpecificData(key, value);
    }
}
