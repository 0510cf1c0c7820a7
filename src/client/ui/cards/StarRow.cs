using Quellix.Net;

namespace Quellix.UI;

/// <summary>A card's levels as stars, one child each: lit up to the level shown, dark up to the card's last.</summary>
public sealed class StarRow(float size, float gap = 0) : Component
{
    private const int MostStars = 5;

    public void Show(Card card, int level, string state, bool shimmers = false)
    {
        var assets = CommonAssetsMng.Instance;
        for (var number = 1; number <= MostStars; number++)
        {
            var star = Node.Children[number - 1].Get<Image>()!;
            var isLit = number <= level;
            star.SetActive(isLit || number <= card.LevelMax);
            star.Picture = isLit ? assets.GetStarSprite(card.Rarity, state) : assets.GetStarOffSprite();
            star.Material = isLit && shimmers ? assets.GetStarMaterial(state) : null;
        }
    }

    protected override Node Build() => Ui.Row(gap, Enumerable.Range(0, MostStars).Select(_ => Ui.Slot(size, size)));
}
