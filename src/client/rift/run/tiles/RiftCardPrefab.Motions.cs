/*
 * Plays a run card's motions for the pointer, duels, arrivals, departures and changes of level or
 * power. The methods start tweens and return at once, leaving the later steps to callbacks. They
 * share isAnimating: while it is set, hover and unhover do nothing, so a motion that sets it must
 * clear it at its end or leave that to a later one, as OnSelect does to OnDeselect. New card data
 * arrives from SetCard through CheckForEffects, which picks the level or power motion; those
 * redraw the values midway through RefreshInfos, which may in turn schedule another PowerUpAnim.
 */
using Quellix.App;
using Quellix.Content;

namespace Quellix.Rifts.Run;

// The tile's choreography. Every motion moves the body alone; the tile stays where its row put it. Distances are in steps of
// the table (Unit), towards the viewer along -z.
public sealed partial class RiftCardPrefab
{
    private const float HoverSeconds = 0.15f;
    private const float LevelHalfSeconds = 0.75f;
    private const float PowerPulseSeconds = 0.33f;
    private const float PortalSeconds = 0.33f;
    private const float PortalWait = 0.5f;
    private const float PortalShrinkDelay = 0.13f;
    private const float PortalEffectSeconds = 1;
    private const float FlashSeconds = 0.6f;

    private const float SelectedLift = -4, FirstSlotNudge = 1.5f;

    /// <summary>
    /// Hover and select drive the same local position, so their tweens are remembered and stopped
    /// before another pointer motion starts.
    /// </summary>
    private int hoverTweenID = Tween.None, selectTweenID = Tween.None;

    /// <summary>+1 on the player's side, -1 on the other.</summary>
    private float Side => InPlayerHand ? 1 : -1;

    public void OnHover(Camera camera)
    {
        if (isInfoCard || isAnimating)
            return;

        Tween.Cancel(ref hoverTweenID);
        hoverTweenID = Lift(-1, HoverSeconds).Eased(Ease.OutQuad).Id;
    }

    public void OnUnhover()
    {
        if (isInfoCard || isAnimating)
            return;

        Tween.Cancel(ref hoverTweenID);
        hoverTweenID = Rest(HoverSeconds).Eased(Ease.InQuad).Id;
    }

    public void OnSelect()
    {
        // Stays set after the lift has ended, so that moving the pointer away does not lower a
        // selected card; OnDeselect clears it once the card is back.
        isAnimating = true;
        CancelPointerMotions();
        selectTweenID = body.MoveLocalTo(new Vector3(SelectedNudge * Unit, 0, SelectedLift * Unit), HoverSeconds).Eased(Ease.OutQuad).Id;
    }

    public void OnDeselect()
    {
        CancelPointerMotions();
        selectTweenID = Rest(HoverSeconds).Eased(Ease.InQuad).Then(() => isAnimating = false).Id;
    }

    public void LevelUpAnim() => LevelAnim(360, withEffect: true);

    public void LevelDownAnim() => LevelAnim(-360, withEffect: false);

    /// <summary>
    /// CheckForEffects passes skipFirstPowerAnim when a leader's power rose by exactly one
    /// LeaderPowerStep. With a step of 1, the skill unlocked and delayLeaderPower set, a rise from
    /// 12 to 13 first redraws 12; a second later RefreshInfos calls back with both flags false, and
    /// the pulse shows 13.
    /// </summary>
    public void PowerUpAnim(bool skipFirstPowerAnim, bool delayLeaderPower)
    {
        if (skipFirstPowerAnim)
        {
            RefreshInfos(delayLeaderPower);
            return;
        }

        FlashFor(powerUpVFX, 0.66f);
        // The angle goes back to zero so that the next turn to -360 has a full circle to cover.
        grumzSpriteRenderer.RotateTo(Axis.Z, -360, 0.66f).Then(() => grumzSpriteRenderer.Node.Rotation = Vector3.Zero);
        PulsePower(BonusPower, delayLeaderPower);
    }

    public void PowerDownAnim(bool delayLeaderPower) => PulsePower(MalusPower, delayLeaderPower);

    public void VersusWonAnim()
    {
        StartDuelMotion();
        // Side turns the lunge towards the opponent's row: 10 steps of 32 units, up for the
        // player's card and down for the other.
        body.MoveLocalTo(Axis.Y, 10 * Side * Unit, 0.3f).Eased(Ease.InBack)
            .Then(() => body.MoveLocalTo(Axis.Y, 0, 0.3f).Then(() => isAnimating = false));
        body.MoveLocalTo(Axis.Z, -4 * Unit, 0.3f).Then(() => body.MoveLocalTo(Axis.Z, 0, 0.2f).After(0.15f));
        Tween.Delay(body, 0.2f, PlayHitCardVFX);
        Tilt(0.1f);
    }

    public void VersusLostAnim()
    {
        StartDuelMotion();
        // The wait makes the loser recoil, towards its own side, about when the winner's 0.3 s
        // lunge lands, provided both motions start together.
        Tween.Delay(body, 0.25f, () => body.MoveLocalTo(Axis.Y, -8 * Side * Unit, 0.3f).Eased(Ease.OutBack)
            .Then(() => body.MoveLocalTo(Axis.Y, 0, 0.3f).Then(() => isAnimating = false)));
        body.MoveLocalTo(Axis.Z, -2 * Unit, 0.2f).Then(() => body.MoveLocalTo(Axis.Z, 0, 0.2f).After(0.15f));
    }

    /// <summary>Thrown to the centre of the table, and back.</summary>
    public void VersusKOAnim()
    {
        StartDuelMotion();
        var centre = RiftScene.Instance?.TableCentre ?? Vector3.Zero;
        // X and Y go out in canvas coordinates, since the centre is not relative to the tile, but
        // return in local ones, where 0 is the tile's own place.
        body.MoveTo(Axis.X, centre.X, 0.3f).Eased(Ease.InBack)
            .Then(() => body.MoveLocalTo(Axis.X, 0, 0.15f).After(2).Then(() => isAnimating = false));
        body.MoveTo(Axis.Y, centre.Y, 0.3f).Eased(Ease.InBack).Then(() => body.MoveLocalTo(Axis.Y, 0, 0.15f).After(2));
        body.MoveLocalTo(Axis.Z, -8 * Unit, 0.2f).Then(() =>
        {
            // Shrinks between 0.2 and 0.3 s, vanishing as the body reaches the centre, and grows
            // back after the same 2 s wait as the return.
            body.ScaleTo(0, 0.1f).Then(() => body.ScaleTo(1, 0.15f).Eased(Ease.OutElastic).After(2));
            body.MoveLocalTo(Axis.Z, 0, 0.1f);
        });
        Tilt(0.1f);
    }

    public void OnExitArena()
    {
        isAnimating = true;
        if (bubble.ActiveSelf)
        {
            Tween.Cancel(bubble);
            bubble.ScaleTo(0, 0.25f).Eased(Ease.InBack);
        }

        CancelPointerMotions();
        // The body rests 960 units out on its own side with isAnimating still set; an entering
        // motion brings it back and clears the flag.
        selectTweenID = body.MoveLocalTo(new Vector3(0, -30 * Side * Unit, 0), PortalSeconds).Eased(Ease.OutQuad).Id;
    }

    public void OnEnterArena()
    {
        isAnimating = true;
        Tween.Cancel(bubble);
        // OnExitArena leaves the bubble active at scale 0, and PopBubble passes over an active
        // one, so its scale is restored here.
        bubble.ScaleTo(BubbleScale, 0.25f).Eased(Ease.OutBack);
        CancelPointerMotions();
        body.Node.LocalPosition = new Vector3(0, -30 * Side * Unit, 0);
        Rest(PortalSeconds).Eased(Ease.InQuad).Then(() => isAnimating = false);
    }

    public void OnExitArenaByPortal(bool fast)
    {
        isAnimating = true;
        CancelPointerMotions();
        // The random wait, up to half a second, staggers tiles that leave together; fast drops it.
        // The body ends at scale 0, and the entering motions that restore scale are the portal one
        // and OnInstantEnterArena.
        Tween.Delay(body, fast ? 0 : Dice.Range(0, PortalWait), () =>
        {
            SpawnPortalEffect();
            Lift(1.5f, PortalSeconds).Eased(Ease.OutQuad);
            Tween.Delay(body, PortalShrinkDelay, () => body.ScaleTo(0, 0.2f).Then(() => isAnimating = false));
        });
    }

    public void OnEnterArenaByPortal()
    {
        isAnimating = true;
        CancelPointerMotions();
        // Done before the random wait, so that the card is already out of sight while it waits for
        // its portal.
        PlaceInPortal();
        Tween.Delay(body, Dice.Range(0, PortalWait), () =>
        {
            SpawnPortalEffect();
            Tween.Delay(body, 0.2f, RiseFromPortal);
        });
    }

    public void OnInstantEnterArena()
    {
        // Delays tied to the body are cancelled too, so no pending step of an earlier motion can
        // move the card after it is reset.
        Tween.Cancel(body);
        CancelPointerMotions();
        (body.Node.LocalPosition, body.Node.Rotation, body.Node.Scale) = (Vector3.Zero, Vector3.Zero, Vector3.One);
        isAnimating = false;
    }

    /// <summary>Slides onto the place of another tile, given as a position on the canvas.</summary>
    public void MoveTo(Vector3 worldPos, float z)
    {
        isAnimating = true;
        CancelPointerMotions();
        // The shift in depth takes 0.05 s, holds 0.1 s and returns in 0.05 s, matching the 0.2 s
        // slide. X and Y are not brought back here: the body stays over the other tile until a
        // later motion or OnInstantEnterArena moves it.
        body.MoveLocalTo(Axis.Z, z * Unit, 0.05f).Then(() => body.MoveLocalTo(Axis.Z, 0, 0.05f).After(0.1f));
        body.MoveTo(Axis.X, worldPos.X, 0.2f).Then(() => isAnimating = false);
        body.MoveTo(Axis.Y, worldPos.Y, 0.2f);
    }

    public void SpawnPortalEffect()
    {
        SoundMng.Instance.PlaySFX(InPlayerHand || Card?.Pickable == true ? "rift_vortex" : "rift_vortex_opponent");
        // Added to the tile rather than to the body, so that the portal does not shrink or travel
        // with the card.
        var portal = Node.Add(PortalEffect.Make(Palette.Violet)).Offset(0, -1.5f * Unit);
        Tween.Delay(portal, PortalEffectSeconds, portal.Node.Destroy);
    }

    public void PlayHitCardVFX()
    {
        hitCardVFX.Color = InPlayerHand ? Palette.Power : Palette.Damage;
        FlashFor(hitCardVFX, FlashSeconds);
    }

    public void PlayLevelUpCardVFX() => Tween.Delay(body, 0.25f, () =>
    {
        SoundMng.Instance.PlaySFX("rift_card_evolve");
        FlashFor(levelUpCardVFX, FlashSeconds * 2);
    });

    public void ShowGlowCardVFX(Color colour, float hideAfter)
    {
        IsGlowing = true;
        Glow(colour);
        // With hideAfter at zero or below, the glow stays until HideGlowCardVFX is called.
        if (hideAfter > 0)
            Tween.Delay(glowCardVFX, hideAfter, HideGlowCardVFX);
    }

    /// <summary>A faction's glow for a moment. It marks no target: a target's glow, if any, comes back after it.</summary>
    public void ShowFactionGlowVFX(Color colour, float seconds)
    {
        // Read before Glow overwrites it, so that the target's colour can be put back.
        var targetColour = glowCardVFX.Color;
        Glow(colour);
        Tween.Delay(glowCardVFX, seconds, () =>
        {
            if (IsGlowing)
                Glow(targetColour);
            else
                glowCardVFX.SetActive(false);
        });
    }

    public void HideGlowCardVFX()
    {
        IsGlowing = false;
        Tween.Cancel(glowCardVFX);
        glowCardVFX.SetActive(false);
    }

    private void Glow(Color colour)
    {
        // Also drops a hide or restore still waiting on this image, so an earlier glow's timer
        // cannot end the new one.
        Tween.Cancel(glowCardVFX);
        (glowCardVFX.Color, glowCardVFX.Node.Scale) = (colour, Vector3.One);
        glowCardVFX.SetActive(true);
        glowCardVFX.ScaleTo(1.04f, 0.5f).Eased(Ease.InOutSine).Yoyo();
    }

    // A lifted card grows outward; the first slot's would slide under the stage panel, so it leans to the middle.
    private float SelectedNudge => InPlayerHand && Card?.Position == 0 ? FirstSlotNudge : 0;

    private Tween Lift(float z, float seconds) => body.MoveLocalTo(new Vector3(0, 0, z * Unit), seconds);

    private Tween Rest(float seconds) => body.MoveLocalTo(Vector3.Zero, seconds);

    private void CancelPointerMotions()
    {
        Tween.Cancel(ref hoverTweenID);
        Tween.Cancel(ref selectTweenID);
    }

    private void StartDuelMotion()
    {
        isAnimating = true;
        Tween.Cancel(ref hoverTweenID);
    }

    private void Tilt(float delay) => Tween.Delay(body, delay, () =>
        body.RotateTo(new Vector3(20 * Side, 0, 0), 0.2f).Then(() => body.RotateTo(Vector3.Zero, 0.1f).After(0.1f)));

    /// <summary>
    /// The card rises for 0.75 s and sinks for 0.75 s. The turn runs from 0.5 to 1 s, so the redraw
    /// at 0.75 s falls in mid-turn, at the top of the rise.
    /// </summary>
    private void LevelAnim(float turn, bool withEffect)
    {
        isAnimating = true;
        Tween.Cancel(ref hoverTweenID);
        Tween.Delay(body, LevelHalfSeconds, () =>
        {
            RefreshInfos(delayLeaderPower: false);
            RefreshPicture();
        });
        if (withEffect)
            PlayLevelUpCardVFX();

        body.MoveLocalTo(Axis.Z, -3 * Unit, LevelHalfSeconds)
            .Then(() => body.MoveLocalTo(Axis.Z, 0, LevelHalfSeconds).Then(() => isAnimating = false));
        Tween.Delay(body, 0.5f, () => body.RotateTo(Axis.Z, turn, 0.5f).Eased(Ease.InOutQuad)
            .Then(() => body.Node.Rotation = Vector3.Zero));
    }

    private void PulsePower(Color flash, bool delayLeaderPower)
    {
        powerText.ScaleTo(1.6f, PowerPulseSeconds);
        powerText.ColorTo(flash, PowerPulseSeconds);
        // Waits as long as the swelling takes, so the number changes when the text is largest. The
        // colour then settles by the flags that ShowTerrainModifier set for the slot.
        Tween.Delay(powerText, PowerPulseSeconds, () =>
        {
            RefreshInfos(delayLeaderPower);
            powerText.ColorTo(hasPowerBonus ? BonusPower : hasPowerMalus ? MalusPower : PlainPower, PowerPulseSeconds);
            powerText.ScaleTo(1, PowerPulseSeconds);
        });
    }

    private void PlaceInPortal()
    {
        body.Node.LocalPosition = new Vector3(0, 0, 1.5f * Unit);
        body.Node.Scale = Vector3.Zero;
        // A quarter turn about X sets the card edge-on, and RiseFromPortal lays it flat again.
        body.Node.Rotation = new Vector3(-90, 0, 0);
    }

    private void RiseFromPortal()
    {
        body.ScaleTo(1, 0.2f);
        // Climbs edge-on from 48 units behind the table to 320 in front, and turns to face the
        // viewer only while settling.
        Lift(-10, 0.5f).Eased(Ease.InOutQuad).Then(() =>
        {
            body.RotateTo(Vector3.Zero, 0.2f);
            Rest(0.75f).Eased(Ease.InOutBack).Then(() => isAnimating = false);
        });
    }

    private void FlashFor(Image flash, float seconds)
    {
        // Stops a flash still running, whose end would hide this one, and the next line undoes the
        // faded alpha and grown scale it leaves.
        Tween.Cancel(flash);
        (flash.Alpha, flash.Node.Scale) = (1, new Vector3(0.8f));
        flash.SetActive(true);
        flash.ScaleTo(1.1f, seconds).Eased(Ease.OutQuad);
        flash.FadeTo(0, seconds).Then(() => flash.SetActive(false));
    }
}
