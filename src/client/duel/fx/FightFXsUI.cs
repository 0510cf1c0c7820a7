using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>
/// The passing feedback of a duel: floating numbers and words, clan-icon bounces, the changes that abilities preview, the
/// arena's lights and the speech bubbles of the cards.
/// </summary>
public sealed partial class FightFXsUI : Component
{
    private const float BurstGrowth = 15;
    private const float BurstPause = 0.1f;

    public static FightFXsUI? Instance => SoleOrNull<FightFXsUI>();

    public static Color NormalColor => Color.White;
    public static Color DecreaseColor => Palette.Damage;
    public static Color IncreaseColor => Palette.Life;
    public static Color HitLifeColor => Palette.Damage;
    public static Color PoisonColor => Palette.Violet;

    /// <summary>A text that rises (or sinks) a little from a point of the table as it fades.</summary>
    public void SpawnFadingTextFromWorldPosition(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale, bool alternate = false) =>
        SpawnFadingText(text, goUp, textColor, Camera.Main.WorldToScreen(from), fadeDuration, scale, alternate);

    /// <summary>The same from a point of the interface, which is already a screen point.</summary>
    public void SpawnFadingTextFromUICameraPosition(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale, bool alternate = false) =>
        SpawnFadingText(text, goUp, textColor, from, fadeDuration, scale, alternate);

    public void SpawnFadingText(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale, bool alternate = false)
    {
        var to = from + new Vector3(0, goUp ? GenericFXsUI.TextTravel : -GenericFXsUI.TextTravel, 0);
        SpawnMovingText(text, textColor, from, to, fadeDuration, scale, alternate);
    }

    /// <summary>The ordinary style pops and glides to its end; the alternate one swells on the spot and bursts.</summary>
    public void SpawnMovingText(
        string text, TEXT_COLOR textColor, Vector3 from, Vector3 to, float fadeDuration, float scale, bool alternate = false)
    {
        var label = FloatingText(textColor);
        label.Text = text;
        fxParent.Add(label).Node.Position = from;
        if (alternate)
            Burst(label, fadeDuration, scale);
        else
            GenericFXsUI.Glide(label, to, fadeDuration, scale);
    }

    /// <summary>The standard text of a value that an ability changes: its difference, rising when it grows.</summary>
    public void ShowModifiedValueFeedback(int value, int modifiedValue, Vector3 position)
    {
        var difference = modifiedValue - value;
        var text = difference > 0 ? $"+{Raw.Text(difference)}" : Raw.Text(difference);
        var color = difference > 0 ? TEXT_COLOR.INCREASE : TEXT_COLOR.DECREASE;
        SpawnFadingTextFromWorldPosition(text, difference > 0, color, position, fadeDuration: 2, scale: 4);
    }

    /// <summary>Tilts and swells a card's clan icon, unless it is already moving.</summary>
    public static void BounceClanIcon(CardPrefab card, float magnitude, float duration)
    {
        var icon = card.ClanSprite;
        if (Tween.IsTweening(icon))
            return;

        var step = duration / 10;
        icon.RotateTo(Axis.Z, Dice.Range(-20f, 20f), 5 * step).Eased(Ease.OutExpo)
            .Then(() => icon.RotateTo(Axis.Z, 0, 2.5f * step).Eased(Ease.InExpo));
        BounceObject(icon, magnitude, duration);
    }

    /// <summary>Swells anything and brings it back to the scale it had.</summary>
    public static void BounceObject(Element target, float magnitude, float duration)
    {
        var (step, baseScale) = (duration / 10, target.Node.Scale);
        target.ScaleTo(baseScale * magnitude, 5 * step).Eased(Ease.OutExpo);
        target.ScaleTo(baseScale * magnitude * 0.1f, 4 * step).After(5 * step).Eased(Ease.InExpo);
        target.ScaleTo(baseScale, step).After(9 * step).Eased(Ease.OutElastic);
    }

    private static void Burst(Label label, float fadeDuration, float scale)
    {
        var third = fadeDuration / 3;
        label.Scaled(0).ScaleTo(scale, third).Eased(Ease.InOutSine);
        label.FadeTo(0, third).After(third + BurstPause);
        label.ScaleTo(BurstGrowth * scale, third + BurstPause).After(third + BurstPause).Eased(Ease.InOutSine)
            .Then(label.Node.Destroy);
    }
}
