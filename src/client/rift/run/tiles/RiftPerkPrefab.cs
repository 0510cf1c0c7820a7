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

    private int hoverTweenID = Tween.None, selectTweenID = Tween.None;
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
            (new Vector3(0, 0, 1.5f * RiftCardPrefab.Unit), Vector3.Zero, new Vector3(-90, 0, 0));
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
        body.MoveLocalTo(new Vector3(0, 0, -10 * RiftCardPrefab.Unit), 0.5f).Eased(Ease.InOutQuad).Then(() =>
        {
            body.RotateTo(Vector3.Zero, 0.2f);
            body.MoveLocalTo(Vector3.Zero, 0.75f).Eased(Ease.InOutBack).Then(() => isAnimating = false);
        });
    }

    private void CancelPointerMotions()
    {
        Tween.Cancel(ref hoverTweenID);
        Tween.Cancel(ref selectTweenID);
    }
}
