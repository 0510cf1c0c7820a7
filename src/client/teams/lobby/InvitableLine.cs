/*
 * Fills one player's row and passes that player to the supplied callback when pressed; the row
 * sends no request itself.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Teams.Lobby;

/// <summary>A player who may join the team; choosing the line invites them.</summary>
public sealed partial class InvitableLine(Player player, Action<Player> invite) : Component
{
    public Player Player => player;

    public void OnInvite() => invite(player);

    protected override void OnCreate()
    {
        avatar.Show(player);
        ResultFlag.Show(flagImg, player);
        // Escaped so that markup characters in a name appear as text instead of styling the label.
        nameText.Text = RichText.Escape(player.Name);
        levelText.Text = TolvikText.LevelGlow(player.LevelNumber, $"{T._("Lvl")} {player.DisplayedLevel}");
        clubText.Text = player.Club is { } club ? RichText.Escape(club.Name) : T._("No club");
    }
}
