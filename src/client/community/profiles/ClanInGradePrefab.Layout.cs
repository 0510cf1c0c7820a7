/*
 * Builds a clan tile with background, logo and a count such as 12/40, distinct cards owned over
 * cards in the clan. The count is written once, when the tile is built; SetBig later changes only
 * the look.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community;

public partial class ClanInGradePrefab
{
    public const float TileSize = 220;

    private Image clanIconBg = null!, clanIcon = null!;
    private Label clanCompletionText = null!;

    protected override Node Build()
    {
        var cards = CardsDB.Instance;
        return Ui.Pressable(OnClick,
                Ui.Box(Palette.Raised).Fill().As(out clanIconBg),
                Ui.Column(Space.Small,
                    Ui.Picture(ClansMng.Instance.GetClanSprite(clan)).Sized(140).As(out clanIcon),
                    Ui.Title().OneLine().As(out clanCompletionText)
                        .Set(label => label.Text = $"{cards.GetTotalOwnedDistinctOfClan(clan.ID)}"
                            + $"<color=#999999FF><size=28>/{cards.GetTotalCardsOfClan(clan.ID)}</size></color>")))
            .Sized(TileSize).Named("clan " + clan.Name).Node;
    }
}
