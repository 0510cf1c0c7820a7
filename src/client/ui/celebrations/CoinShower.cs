/*
 * Schedules a money gain as three overlapping timelines, all laid out at once by Play: ten coin
 * flights, four bounces with sparks, and the counting text. Nothing waits for anything else, so
 * the constants alone keep the landings, bounces and count in step.
 */
using Quellix.App;

namespace Quellix.UI;

/// <summary>
/// Money coming in: coins fly from a point into the counter's icon, the counter bounces as they land, and its amount
/// counts up to the new one.
/// </summary>
public sealed class CoinShower(Image icon, Label amount, Func<long, string> format, float amountBounce)
{
    private const int Coins = 10;
    private const float CoinStep = 0.05f;
    private const float CoinFlight = 0.75f;
    private const float BounceStart = 0.7f;
    private const float IconBounce = 1.15f;
    private const float BounceTime = 0.15f;
    private const float CountStart = 0.75f;
    private const float CountTime = 0.5f;
    private const float SpreadFrom = 40;
    private const float SpreadInto = 8;

    public void Play(Picture? coin, Vector3 from, long oldAmount, long newAmount)
    {
        var fx = GenericFXsUI.Instance;
        var to = icon.Node.Position;
        for (var i = 0; i < Coins; i++)
        {
            // Coins leave from within 40 units of the source and land within 8 of the icon, so
            // they do not fly in single file.
            var (start, end) = (from + Dice.InsideUnitSphere() * SpreadFrom, to + Dice.InsideUnitSphere() * SpreadInto);
            Tween.Delay(i * CoinStep, () =>
                fx.SpawnImageFromUICameraPosition(coin, start, end, CoinFlight, 1, () => SoundMng.Instance.PlaySFX("card_sell")));
        }

        // Coins 0, 3, 6 and 9 bounce the counter at 0.7, 0.85, 1 and 1.15 seconds, each 0.05
        // before that coin lands. The gap of 0.15 equals BounceTime, so one bounce ends as the
        // next begins.
        for (var i = 0; i < Coins; i += 3)
        {
            Tween.Delay(i * CoinStep + BounceStart, () =>
            {
                GenericFXsUI.BounceObject(amount, Vector3.One, amountBounce, BounceTime);
                GenericFXsUI.BounceObject(icon, Vector3.One, IconBounce, BounceTime);
                fx.SpawnParticlesFromUICameraPosition(icon.Node.Position, 1);
            });
        }

        // Starts as the first coin lands, and ends by writing the exact new amount.
        Tween.Delay(CountStart, () => TolvikTweens.TweenLong(oldAmount, newAmount, CountTime,
            value => amount.Text = format(value),
            () => amount.Text = format(newAmount)));
    }
}
