/*
 * Shows and animates one side's lives and shield, with the numbers, the heading and the direction
 * of floating texts left to subclasses. Refresh copies the given numbers to the panel and into
 * oldLives and oldShield. A hit starts from those fields: Hit uses up the shield and returns the
 * rest, which the subclass passes to ShowLivesAfterHit. While BreakShield plays, isAnimatingShield
 * keeps Refresh from redrawing the shield.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Rifts.Run;

/// <summary>
/// One side's lives and shield in a run. A hit is played from what the panel shows, so the numbers run apart from the run
/// until the next refresh.
/// </summary>
public abstract partial class RiftSideUI : Component
{
    private const float HitEffectSeconds = 2;
    private const float TrailDelay = 0.33f;
    private const float TrailSeconds = 0.5f;
    private const float TextFadeSeconds = 1;
    private const float PopSeconds = 0.25f;

    protected int oldLives, oldShield;
    protected bool isAnimatingShield;

    /// <summary>The player's texts rise; the opponent's fall.</summary>
    protected abstract bool TextsRise { get; }

    protected abstract float ShieldBreakSeconds { get; }

    protected static Rift? Run => RiftMng.Instance.CurrentRift;

    protected abstract int Shield(Rift run);

    public Vector3 GetLifeBarWorldPos() => lifeBarImg.Node.Position;

    public Vector3 GetShieldTextWorldPos() => shieldText.Node.Position;

    public void SpawnShield()
    {
        Tween.Cancel(shieldImg);
        shieldImg.Node.Scale = Vector3.Zero;
        shieldImg.ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
    }

    public void BreakShield()
    {
        isAnimatingShield = true;
        shieldImg.ScaleTo(5, ShieldBreakSeconds);
        shieldImg.FadeTo(0, ShieldBreakSeconds);
        Tween.Delay(shieldImg, 0.5f, () => shieldImg.Picture = Resources.Pictures.Get("icons/ban"));
        // The reset waits 0.1 s longer than the scale and the fade, which would otherwise
        // overwrite it.
        Tween.Delay(shieldImg, ShieldBreakSeconds + 0.1f, () =>
        {
            (shieldImg.Node.Scale, shieldImg.Alpha) = (Vector3.One, 1);
            shieldImg.Picture = Resources.Pictures.Get("icons/shield");
            // Read anew from the run, because a Refresh during the break records the shield
            // without drawing it.
            if (Run is { } run)
                ShowShield(Shield(run));
            isAnimatingShield = false;
        });
    }

    /// <summary>Shows the lives and the shield of the run, and floats what the shield gained since the last time.</summary>
    protected void Refresh(int lives, int maxLives, int shield)
    {
        lifeText.Text = LifeLabel(lives, maxLives);
        if (!isAnimatingShield)
            ShowShield(shield);
        lifeBarImg.FillAmount = (float)lives / maxLives;
        // Moves at once with the life bar; only a hit makes it lag behind.
        trailBarImg.FillAmount = lifeBarImg.FillAmount;
        oldLives = lives;
        // Measured against the shield last shown: 0 to 5 pops the icon and floats +5, 5 to 8 only
        // floats +3, and a loss floats nothing.
        var gain = shield - oldShield;
        if (gain > 0)
        {
            if (oldShield == 0)
                SpawnShield();
            Float("+" + gain, TEXT_COLOR.INCREASE, GetShieldTextWorldPos());
        }

        oldShield = shield;
    }

    /// <summary>Takes what it can from the shield first, unless told not to; returns what reaches the lives.</summary>
    protected int Hit(int damages, bool ignoreShield)
    {
        ShowHitEffect();
        var shield = oldShield;
        // An ignored shield keeps its points, and the full damage goes on to the lives.
        if (shield <= 0 || ignoreShield)
        {
            SoundMng.Instance.PlaySFX("rift_hit_lifeonly");
            return damages;
        }

        SoundMng.Instance.PlaySFX("rift_hit_shield");
        // With a shield of 5, damage of 3 leaves 2 and returns 0. Damage of 5 takes the path
        // below, empties the shield and returns 0; damage of 8 returns 3.
        if (damages < shield)
        {
            oldShield = shield - damages;
            shieldText.Text = Raw.Text(oldShield);
            Float("-" + damages, TEXT_COLOR.HIT_LIFE, GetShieldTextWorldPos());
            return 0;
        }

        Float("-" + shield, TEXT_COLOR.HIT_LIFE, GetShieldTextWorldPos());
        oldShield = 0;
        ShowShield(0);
        return damages - shield;
    }

    protected void ShowLivesAfterHit(string label, float fill, int damages)
    {
        Float("-" + damages, TEXT_COLOR.HIT_LIFE, koFX.Node.Position);
        lifeText.Text = label;
        lifeBarImg.FillAmount = fill;
        // Drops a trail still waiting or running. Both ends of the new one are read only when its
        // delay runs out, so two hits within 0.33 s give one trail over both losses.
        Tween.Cancel(trailBarImg);
        Tween.Delay(trailBarImg, TrailDelay, () =>
            Tween.Value(trailBarImg, trailBarImg.FillAmount, lifeBarImg.FillAmount, TrailSeconds, at => trailBarImg.FillAmount = at));
    }

    protected static string LifeLabel(int lives, int maxLives) => $"{lives}<size=22>/{maxLives}</size>";

    protected void Float(string text, TEXT_COLOR color, Vector3 from) =>
        GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition(text, TextsRise, color, from, TextFadeSeconds);

    private void ShowShield(int shield)
    {
        shieldImg.SetActive(shield > 0);
        shieldText.Text = shield > 0 ? Raw.Text(shield) : "";
    }

    private void ShowHitEffect()
    {
        koFX.SetActive(true);
        // Cancels the hide still pending from an earlier hit, which would cut this burst short.
        Tween.Cancel(koFX);
        koFX.Node.Scale = new Vector3(0.6f);
        koFX.ScaleTo(1.2f, 0.3f).Eased(Ease.OutBack);
        Tween.Delay(koFX, HitEffectSeconds, () => koFX.SetActive(false));
    }
}
