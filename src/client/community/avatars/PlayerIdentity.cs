using Quellix.App;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Community;

/// <summary>Who a player of a list is: avatar, flag, name, level, grade and club, which a computer player has none of.</summary>
public sealed partial class PlayerIdentity(float avatarSize, Element? avatarBadge = null) : Component
{
    public void Show(Player player)
    {
        avatarPrefab.Show(player);
        ResultFlag.Show(flagImg, player);
        nameText.Text = RichText.Escape(player.ShownName);
        levelText.Text = TolvikText.LevelGlow(player.LevelNumber, $"{T._("Lvl")} {player.DisplayedLevel}");
        gradeText.Text = RichText.Escape(T._(player.Grade));
        clubText.Text = player.IsNPC ? "" : player.Club is { } club ? RichText.Escape(club.Name) : T._("No club");
        clubRow.SetActive(!player.IsNPC);
    }
}
