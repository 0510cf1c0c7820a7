using Quellix.App;
using Quellix.Duel;

namespace Quellix.Teams.Result;

/// <summary>One of the four players of a team result: avatar, name, grade, club, level and flag.</summary>
public sealed partial class PlayerInTeamResultUI : Component
{
    public Player? Player { get; private set; }

    public string ShownName => nameText.Text;

    public void SetPlayer(Player? player)
    {
        Player = player;
        Refresh();
    }

    public void Refresh()
    {
        if (Player is not { } player)
        {
            SetActive(false);
            return;
        }

        SetActive(true);
        avatarPrefab.Show(player);
        nameText.Text = RichText.Escape(player.Name);
        rankText.Text = RichText.Escape(T._(player.Grade));
        clubText.Text = player.Club is { } club ? RichText.Escape(club.Name) : T._("No club");
        levelText.Text = $"{T._("Lvl")} {player.DisplayedLevel}";

        // The country is a key among the flags; an unknown one leaves the flag clear.
        ResultFlag.Show(flagImg, player);
    }

    public bool IsPlayer() => Player?.IsLocal == true;
}
