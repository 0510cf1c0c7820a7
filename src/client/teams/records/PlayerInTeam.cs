namespace Quellix.Teams;

/// <summary>A member of a team, with their choices in the clan draft.</summary>
public class PlayerInTeam(Data? data) : Player(data)
{
    /// <summary>Clan ids; a skipped ban is 0.</summary>
    public List<int> Bans { get; private set; } = [];

    public List<int> Picks { get; private set; } = [];

    public bool IsLeader => LeaderFlag > 0;
    public bool IsReady => ReadyFlag > 0;

    /// <summary>Whether the player has voted to forfeit.</summary>
    public bool Forfeit => ForfeitFlag > 0;

    [Key("leader")] private int LeaderFlag { get; set; }
    [Key("ready")] private int ReadyFlag { get; set; }
    [Key("forfeit")] private int ForfeitFlag { get; set; }

    /// <summary>Leaders and Oculus alone do not make a deck.</summary>
    public bool CanFinishPicks() => Picks.Exists(clanID => clanID is not (Clan.LeadersID or Clan.OculusID));

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "bans")
            Bans = Raw.List(value, Raw.Int);
        else if (key == "picks")
            Picks = Raw.List(value, Raw.Int);
        base.SetSpecificData(key, value);
    }
}
