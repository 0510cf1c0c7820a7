/*
 * Loops through darkness, a random wait and a brief flash, setting the direction while the light
 * is still off.
 */
using Quellix.App;

namespace Quellix.UI;

/// <summary>Flashes a light from a new direction every few seconds, with its thunder.</summary>
public sealed class ThunderLight(Element thunderLight, string thunderSoundName = "") : LoopingEffect
{
    private const float FlashTime = 0.1f;

    protected override Routine Loop()
    {
        while (true)
        {
            // Comes first, so the light starts dark and each flash ends here.
            thunderLight.SetActive(false);
            yield return Wait.Seconds(Dice.Range(0.5f, 10));
            // Other elements flash without being turned.
            if (thunderLight is Light)
                thunderLight.Rotated(Dice.Range(25f, 155), 0, Dice.Range(25f, 155));
            thunderLight.SetActive(true);
            if (thunderSoundName.Length > 0)
                SoundMng.Instance.PlaySFX(thunderSoundName);
            yield return Wait.Seconds(FlashTime);
        }
    }
}
