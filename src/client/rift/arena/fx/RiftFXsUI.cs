using Quellix.Content;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Rifts.Arena;

/// <summary>
/// The effect layer of the run screen, over everything else: floating texts in five colours, slashes, flying pictures,
/// bounces, thrown stars and the speech bubbles of the run's dialogues. Screen points are canvas points; world points are
/// converted through the main camera.
/// </summary>
/// <param name="findSpeaker">
/// The screen point of the tile that holds a card of the run, by its id within the run, and whether it is the player's;
/// null when no tile holds it. The run screen passes its <c>GetCardByInRiftID</c>.
/// </param>
/// <param name="isHushed">Whether the cards keep quiet for now, as while a guide talks; it ends a dialogue under way and hides its bubble.</param>
public sealed partial class RiftFXsUI(Func<int, (Vector3 Point, bool IsPlayer)?> findSpeaker, Func<bool>? isHushed = null) : Component
{
    private const float BubbleGrowSeconds = 0.3f;
    private const float BubbleSeconds = 2;
    private const float StarSize = 48;
    private const int MostStars = 5;
    private static readonly Vector3 PlayerBubbleOffset = new(-75, 75, 0);

    public static RiftFXsUI? Instance => SoleOrNull<RiftFXsUI>();

    public static Color NormalColor => Palette.Paper;
    public static Color DecreaseColor => Palette.Damage;
    public static Color IncreaseColor => Palette.Life;
    public static Color HitLifeColor => Palette.Damage;
    public static Color PoisonColor => Palette.Violet;

    public void SpawnMovingText(
        string text, TEXT_COLOR textColor, Vector3 from, Vector3 to, float fadeDuration, float scale, bool alternate = false) =>
        GenericFXsUI.Glide(SpawnText(text, textColor, from, alternate), to, fadeDuration, scale);

    public void SpawnMovingTextFromWorldPosition(
        string text, TEXT_COLOR textColor, Vector3 from, Vector3 to, float fadeDuration, float scale, bool alternate = false) =>
        SpawnMovingText(text, textColor, Camera.Main.WorldToScreen(from), Camera.Main.WorldToScreen(to), fadeDuration, scale, alternate);

    public void SpawnFadingText(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale, bool alternate = false) =>
        SpawnMovingText(text, textColor, from, Drift(from, goUp), fadeDuration, scale, alternate);

    public void SpawnFadingTextFromWorldPosition(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale, bool alternate = false) =>
        SpawnFadingText(text, goUp, textColor, Camera.Main.WorldToScreen(from), fadeDuration, scale, alternate);

    /// <summary>From a point of the interface, which is already a screen point.</summary>
    public void SpawnFadingTextFromUICameraPosition(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale, bool alternate = false) =>
        SpawnFadingText(text, goUp, textColor, Camera.Canvas.WorldToScreen(from), fadeDuration, scale, alternate);

    /// <summary>A text that pops and travels, then stays at full opacity until its caller destroys it.</summary>
    public Label SpawnNonMovingText(
        string text, TEXT_COLOR textColor, Vector3 from, Vector3 to, float fadeDuration, float scale, bool alternate = false)
    {
        var label = SpawnText(text, textColor, from, alternate);
        GenericFXsUI.Pop(label, scale);
        label.MoveTo(to, fadeDuration);
        return label;
    }

    public Label SpawnStaticText(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale, bool alternate = false) =>
        SpawnNonMovingText(text, textColor, from, Drift(from, goUp), fadeDuration, scale, alternate);

    public Label SpawnStaticTextFromUICameraPosition(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale, bool alternate = false) =>
        SpawnStaticText(text, goUp, textColor, Camera.Canvas.WorldToScreen(from), fadeDuration, scale, alternate);

    public void SpawnSlash(Vector3 position, float fadeDuration, float scale) =>
        Duel.FightFXsUI.SpawnSlash(fxParent, position, fadeDuration, scale);

    public void SpawnSlashFromWorldPosition(Vector3 position, float fadeDuration, float scale) =>
        SpawnSlash(Camera.Main.WorldToScreen(position), fadeDuration, scale);

    public void SpawnImage(Picture? sprite, Vector3 from, Vector3 to, float fadeDuration, float scale) =>
        Duel.FightFXsUI.SpawnImage(fxParent, sprite, from, to, fadeDuration, scale);

    public void SpawnImageFromUICameraPosition(Picture? sprite, Vector3 from, Vector3 to, float fadeDuration, float scale) =>
        SpawnImage(sprite, Camera.Canvas.WorldToScreen(from), to, fadeDuration, scale);

    public void SpawnImageFromWorldPosition(Picture? sprite, Vector3 from, Vector3 to, float fadeDuration, float scale) =>
        SpawnImage(sprite, Camera.Main.WorldToScreen(from), to, fadeDuration, scale);

    public static void BounceObject(Element target, float magnitude, float duration) =>
        Duel.FightFXsUI.BounceObject(target, magnitude, duration);

    /// <summary>A card's stars fly from its star row, wherever the card is seen from, to a screen point and are gone.</summary>
    public void ThrowStarsTo(CardPrefab card, Vector3 target, float duration)
    {
        var count = Math.Clamp(card.DisplayedLevel, 1, MostStars);
        var stars = Ui.Row(0, Enumerable.Range(0, count).Select(_ => Ui.Picture("stars/on").Sized(StarSize)));
        var row = card.StarLayout;
        fxParent.Add(stars).Node.Position = row.Camera.WorldToScreen(row.Position);
        stars.MoveTo(target, duration).Then(stars.Destroy);
    }

    /// <summary>Plays a dialogue from one of its lines to its end; a line whose speaker has no tile ends it, as a hush does.</summary>
    public void PlayDialog(CharacterDialogue dialog, int currentLine)
    {
        if (dialog.Lines is not { } lines || currentLine >= lines.Count || isHushed?.Invoke() == true)
            return;

        var line = lines[currentLine];
        if (findSpeaker(line.CharacterInTheRiftID) is not var (point, isPlayer))
        {
            Log.Info($"No tile for card {line.CharacterInTheRiftID} to say line {currentLine} of dialogue {dialog.ID}");
            return;
        }

        var bubble = new Duel.FightDialogUI(mirrored: !isPlayer) { GivesWay = isHushed };
        bubble.SetDialog(line);
        Node.Add(bubble).PlaceAt(point + (isPlayer ? PlayerBubbleOffset : -PlayerBubbleOffset));
        bubble.Scaled(0).ScaleTo(1, BubbleGrowSeconds).Eased(Ease.OutBack);
        bubble.ScaleTo(0, BubbleGrowSeconds).After(BubbleSeconds).Eased(Ease.InBack).Then(() =>
        {
            bubble.Node.Destroy();
            PlayDialog(dialog, currentLine + 1);
        });
    }

    private static Vector3 Drift(Vector3 from, bool goUp) =>
        from + new Vector3(0, goUp ? GenericFXsUI.TextTravel : -GenericFXsUI.TextTravel, 0);

    private Label SpawnText(string text, TEXT_COLOR textColor, Vector3 at, bool alternate)
    {
        var label = FloatingText(textColor, alternate);
        label.Text = text;
        fxParent.Add(label).Node.Position = at;
        return label;
    }
}
