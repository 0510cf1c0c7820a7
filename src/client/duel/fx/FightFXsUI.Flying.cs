using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

// What flies over the duel besides texts: slashes over stopped texts, pictures, and the stars thrown by a card.
public partial class FightFXsUI
{
    private const float SlashSize = 120;
    private const float SlashGrowth = 1.5f;
    private const float ImageSize = 96;
    private const float StarSize = 56;
    private const int MostStars = 5;

    /// <summary>A stroke drawn across a screen point, which then fades as it widens.</summary>
    public void SpawnSlash(Vector3 position, float fadeDuration, float scale) => SpawnSlash(fxParent, position, fadeDuration, scale);

    /// <summary>The same under any layer of effects.</summary>
    public static void SpawnSlash(Node fxParent, Vector3 position, float fadeDuration, float scale)
    {
        var step = fadeDuration / 10;
        var slash = Ui.Picture("fx/slash").Colored(Palette.Damage).Sized(SlashSize).Set(it =>
        {
            it.FillMethod = ImageFill.FromLeft;
            it.FillAmount = 0;
        });
        fxParent.Add(slash).Node.Position = position;
        slash.Scaled(scale);
        Tween.Value(slash, 0, 1, step, value => slash.FillAmount = value);
        slash.ColorTo(Color.White.WithAlpha(0), 4 * step).After(5 * step);
        slash.ScaleTo(SlashGrowth * scale, 4 * step).After(5 * step).Then(slash.Node.Destroy);
    }

    public void SpawnSlashFromWorldPosition(Vector3 position, float fadeDuration, float scale) =>
        SpawnSlash(Camera.Main.WorldToScreen(position), fadeDuration, scale);

    /// <summary>A picture that flies between two screen points, swelling at the start and shrinking away before the end.</summary>
    public void SpawnImage(Picture? sprite, Vector3 from, Vector3 to, float fadeDuration, float scale) =>
        SpawnImage(fxParent, sprite, from, to, fadeDuration, scale);

    /// <summary>The same under any layer of effects.</summary>
    public static void SpawnImage(Node fxParent, Picture? sprite, Vector3 from, Vector3 to, float fadeDuration, float scale)
    {
        var image = Ui.Picture(sprite).Sized(ImageSize);
        fxParent.Add(image).Node.Position = from;
        image.Scaled(0);
        image.MoveTo(to, fadeDuration);
        image.ScaleTo(scale, fadeDuration / 4);
        image.ScaleTo(0, fadeDuration / 4).After(fadeDuration * 3 / 4).Then(image.Node.Destroy);
    }

    /// <summary>From a point of the interface, which is already a screen point.</summary>
    public void SpawnImageFromUICameraPosition(Picture? sprite, Vector3 from, Vector3 to, float fadeDuration, float scale) =>
        SpawnImage(sprite, from, to, fadeDuration, scale);

    public void SpawnImageFromWorldPosition(Picture? sprite, Vector3 from, Vector3 to, float fadeDuration, float scale) =>
        SpawnImage(sprite, Camera.Main.WorldToScreen(from), to, fadeDuration, scale);

    /// <summary>The card's stars, one for each level, fly from its star row to a point of the world.</summary>
    public static void ThrowStarsTo(CardPrefab card, Vector3 to, float duration)
    {
        if (BattleScene.Instance is not { } scene)
            return;

        var count = Math.Clamp(card.CardInBattle?.Level ?? 1, 1, MostStars);
        var stars = Ui.Row(0, Enumerable.Range(0, count).Select(_ => Ui.Picture("stars/on").Sized(StarSize)))
            .Rotated(Table.FaceUp.X, 0, 0).InCanvasUnits().With(new SortingGroup(KOOrder));
        scene.ProjectilesGrumzLayout.Add(stars).Node.Position = card.StarLayout.Position;
        stars.MoveTo(to with { Y = stars.Position.Y }, duration).Then(stars.Destroy);
    }
}
