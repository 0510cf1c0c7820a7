using Quellix.App;
using Quellix.Content;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>One perk in the portals: offered to the player, or the one the opponent played. A click hands it to the screen.</summary>
public sealed partial class RiftPerkPrefab : Component, IHoverable, IClickable
{
    private const float HoverSeconds = 0.15f;
    private const float PortalWait = 0.5f;
    private const float PortalEffectSeconds = 1;

    private const float ProbeShift = 100;

    private const float PeakOvershoot = 1.1f;
    private const int RiseSearchSteps = 8;

    // Where its entry brings the body nearest the viewer, and so largest and furthest out.
    private static readonly Vector3 RisePeak = new(0, 0, -10 * RiftCardPrefab.Unit);

    // It comes up lying and is turned upright there.
    private static readonly Vector3 LyingRotation = new(-90, 0, 0);
    private static readonly Vector3[] EntryRotations = [LyingRotation, Vector3.Zero];

    private int hoverTweenID = Tween.None, selectTweenID = Tween.None;
    private Vector3 risePeak = RisePeak;
    private bool isAnimating;

    /// <summary>Null until a perk is set. Shared with the run.</summary>
    public RiftPerk Perk { get; private set; } = null!;

    public bool IsOpponentPerk { get; private set; }

    private static Rift? Run => RiftMng.Instance.CurrentRift;

    private static bool IsPrismatic => Run?.PrismaticMode == true;

    // A leader may turn the arcade's way into its secret one.
    private static bool HasPathAbility => Run?.PlayerLeaderBonusGlobalAbility?.Affects == BONUS_AFFECTS.PATHS_RARITY;

    public void SetPerk(RiftPerk perk, bool opponentPerk)
    {
        (Perk, IsOpponentPerk) = (perk, opponentPerk);
        ownerTitle.SetActive(opponentPerk);
        Refresh();
    }

    public void Refresh()
    {
        var secret = Perk.ID == PERK_TYPE.LD_PATH && HasPathAbility;
        perkSprite.Picture = Resources.Pictures.Get("icons/" + (secret ? RiftPerkLook.ArcadeSecretIcon : RiftPerkLook.Icon(Perk.ID)));
        frame.Picture = Slabs.Upright(RiftPerkLook.Frame(Perk.Rarity));
        shine.SetActive(IsPrismatic);
        if (Perk.ID is PERK_TYPE.LD_PATH or PERK_TYPE.OCULUS_PATH)
        {
            perkTranslatable.T_Start(GetPerkAffect()).Translate();
            return;
        }

        var value = IsPrismatic ? Perk.PrismaticValue : Perk.Value;
        perkTranslatable.X_Start(GetPerkPlusMinus() + Raw.Text(value) + " ").T_Add(RiftPerkLook.CountedAffect(GetPerkAffect()), value)
            .X_Add(" ").T_Add(GetPerkAffectPosition()).Translate();
    }

    public string GetPerkAffect() =>
        Perk.ID == PERK_TYPE.LD_PATH && HasPathAbility ? "Arcade's secret way" : RiftPerkLook.Affect(Perk.ID);

    public string GetPerkPlusMinus() => RiftPerkLook.Sign(Perk.ID);

    public string GetPerkAffectPosition() => RiftPerkLook.Where(Perk.ID);

    public void PlayPerkSound()
    {
        var sound = Perk.ID == PERK_TYPE.LD_PATH && HasPathAbility ? "rift_perk_arcade" : RiftPerkLook.Sound(Perk.ID);
        if (sound is not null)
            SoundMng.Instance.PlaySFX(sound);
    }

    public void OnClick() => RiftScene.Instance?.OnPerkClicked(this);

    /// <summary>
    /// Keeps the whole tile, through its entry, inside the screen less <paramref name="margin"/>, whatever the window's shape:
    /// first its rise comes less near the viewer, so that it keeps its place; only where that is not enough does it move.
    /// </summary>
    public void KeepOnScreen(float margin)
    {
        var room = Screen.Bounds.Shrink(new Edges(margin, margin));
        risePeak = RisePeak;
        if (!FitsAt(room, risePeak))
        {
            var (near, far) = (1f, 0f);
            for (var step = 0; step < RiseSearchSteps; step++)
            {
                var middle = (near + far) / 2;
                (near, far) = FitsAt(room, RisePeak * middle) ? (near, middle) : (middle, far);
            }

            risePeak = RisePeak * far;
        }

        var shift = Vector2.Zero;
        foreach (var rotation in EntryRotations)
        {
            var needed = ShiftInto(room, rotation);
            shift = new Vector2(Larger(shift.X, needed.X), Larger(shift.Y, needed.Y));
        }

        Node.LocalPosition += new Vector3(shift, 0);
    }

    public void OnHover(Camera camera)
    {
        if (isAnimating)
            return;

        Tween.Cancel(ref hoverTweenID);
        hoverTweenID = body.MoveLocalTo(new Vector3(0, 0, -RiftCardPrefab.Unit), HoverSeconds).Eased(Ease.OutQuad).Id;
    }

    public void OnUnhover()
    {
        if (isAnimating)
            return;

        Tween.Cancel(ref hoverTweenID);
        hoverTweenID = body.MoveLocalTo(Vector3.Zero, HoverSeconds).Eased(Ease.InQuad).Id;
    }

    public void OnSelect()
    {
        isAnimating = true;
        CancelPointerMotions();
        selectTweenID = body.MoveLocalTo(new Vector3(0, 0, -4 * RiftCardPrefab.Unit), HoverSeconds).Eased(Ease.OutQuad).Id;
    }

    public void OnDeselect()
    {
        CancelPointerMotions();
        selectTweenID = body.MoveLocalTo(Vector3.Zero, HoverSeconds).Eased(Ease.InQuad).Then(() => isAnimating = false).Id;
    }

    public void OnExitArena()
    {
        isAnimating = true;
        CancelPointerMotions();
        Tween.Delay(body, Dice.Range(0, PortalWait), () =>
        {
            SpawnPortalEffect();
            body.MoveLocalTo(new Vector3(0, 0, 1.5f * RiftCardPrefab.Unit), 0.33f).Eased(Ease.OutQuad);
            Tween.Delay(body, 0.13f, () => body.ScaleTo(0, 0.2f));
        });
    }

    public void OnEnterArena()
    {
        isAnimating = true;
        CancelPointerMotions();
        (body.Node.LocalPosition, body.Node.Scale, body.Node.Rotation) =
            (new Vector3(0, 0, 1.5f * RiftCardPrefab.Unit), Vector3.Zero, LyingRotation);
        Tween.Delay(body, Dice.Range(0, PortalWait), () =>
        {
            SpawnPortalEffect();
            Tween.Delay(body, 0.2f, Rise);
        });
    }

    public void SpawnPortalEffect()
    {
        SoundMng.Instance.PlaySFX(IsOpponentPerk ? "rift_vortex_opponent" : "rift_vortex");
        var legendary = Perk.Rarity is PERK_RARITY.LEGENDARY or PERK_RARITY.COLLECTOR;
        var color = IsOpponentPerk ? Palette.Damage : legendary ? Palette.Act : Palette.Violet;
        var portal = Node.Add(PortalEffect.Make(color)).Offset(0, -1.5f * RiftCardPrefab.Unit);
        Tween.Delay(portal, PortalEffectSeconds, portal.Node.Destroy);
    }

    private void Rise()
    {
        body.ScaleTo(1, 0.2f);
        body.MoveLocalTo(risePeak, 0.5f).Eased(Ease.InOutQuad).Then(() =>
        {
            body.RotateTo(Vector3.Zero, 0.2f);
            body.MoveLocalTo(Vector3.Zero, 0.75f).Eased(Ease.InOutBack).Then(() => isAnimating = false);
        });
    }

    // How far the tile must move for its body, at the peak of its entry and so turned, to lie inside the room. What a move
    // does on screen is measured, since perspective takes the near and the far edges of a lying tile apart.
    private Vector2 ShiftInto(Rect room, Vector3 rotation)
    {
        var seen = SeenAtPeak(rotation, Vector2.Zero, risePeak);
        if (seen.Width <= 0 || seen.Height <= 0)
            return Vector2.Zero;

        var moved = SeenAtPeak(rotation, new Vector2(ProbeShift), risePeak);
        return new Vector2(
            Needed(seen.Min.X, seen.Max.X, moved.Min.X, moved.Max.X, room.Min.X, room.Max.X),
            Needed(seen.Min.Y, seen.Max.Y, moved.Min.Y, moved.Max.Y, room.Min.Y, room.Max.Y));
    }

    private bool FitsAt(Rect room, Vector3 peak) =>
        EntryRotations.All(rotation => SeenAtPeak(rotation, Vector2.Zero, peak) is var seen && room.Contains(seen.Min) && room.Contains(seen.Max));

    // The back ease of the way down from the peak first overshoots it by up to a tenth.
    private Rect SeenAtPeak(Vector3 rotation, Vector2 shift, Vector3 peak)
    {
        var (place, pose) = (Node.LocalPosition, (body.Node.LocalPosition, body.Node.Scale, body.Node.Rotation));
        Node.LocalPosition = place + new Vector3(shift, 0);
        (body.Node.LocalPosition, body.Node.Scale, body.Node.Rotation) = (peak * PeakOvershoot, Vector3.One, rotation);
        var seen = body.Node.ScreenBounds;
        (body.Node.LocalPosition, body.Node.Scale, body.Node.Rotation) = pose;
        Node.LocalPosition = place;
        return seen;
    }

    // The move along one axis that brings the span inside, from where it is and where a probing move took it.
    private static float Needed(float min, float max, float movedMin, float movedMax, float low, float high)
    {
        if (max > high && movedMax != max)
            return (high - max) * ProbeShift / (movedMax - max);
        if (min < low && movedMin != min)
            return (low - min) * ProbeShift / (movedMin - min);
        return 0;
    }

    private static float Larger(float kept, float needed) => Math.Abs(needed) > Math.Abs(kept) ? needed : kept;

    private void CancelPointerMotions()
    {
        Tween.Cancel(ref hoverTweenID);
        Tween.Cancel(ref selectTweenID);
    }
}
