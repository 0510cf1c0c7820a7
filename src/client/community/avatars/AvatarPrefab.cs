using Quellix.App;
using Quellix.Net;

namespace Quellix.Community;

/// <summary>A player's round picture in the frame they chose.</summary>
/// <param name="size">The side of the widget, frame included.</param>
/// <param name="isOtherPlayer">When false, it draws the signed-in player's frame whenever it is enabled.</param>
public sealed partial class AvatarPrefab(float size, bool isOtherPlayer = true) : Component
{
    private Action? onClick;

    public Image AvatarImg => avatarImg;

    /// <summary>Downloads a player's picture and draws their frame.</summary>
    public void Show(Player player)
    {
        ImageAPI.LoadImage(this, player.PictureURL, avatarImg);
        SetPlayer(player);
    }

    /// <summary>Draws the frame only.</summary>
    public void SetPlayer(Player player) => RefreshBorder(player, "");

    /// <summary>Previews a frame for the signed-in player.</summary>
    public void ForceBorder(string border) => RefreshBorder(PlayerMng.Instance.Player, border);

    /// <summary>Without a callback, clicks go to whatever holds the widget.</summary>
    public void SetOnClick(Action? click)
    {
        onClick = click;
        button.Node.IgnoresPointer = click is null;
    }

    protected override void OnEnable()
    {
        if (!isOtherPlayer && PlayerMng.Instance.PlayerOrNull is { } player)
            SetPlayer(player);
    }

    private static (Picture?[]? Sprites, bool Shines) AnimationOf(string frame, CommonAssetsMng assets) => frame switch
    {
        "absolute" => (assets.AbsoluteBorderSprites, false),
        "divinity" => (assets.DivinityBorderSprites, false),
        "eternal" => (assets.EternalBorderSprites, false),
        "supreme" => (assets.SupremeBorderSprites, false),
        "ultimate" => (assets.UltimateBorderSprites, false),
        "lvl1000" => (assets.Lvl1000BorderSprites, false),
        "immortal" => (assets.ImmortalBorderSprites, true),
        "overlord" or "transcendant" or "cosmic" or "infinite" => (assets.OverniteBorderSprites, true),
        _ => (null, false),
    };

    private void OnClick() => onClick?.Invoke();

    private void RefreshBorder(Player player, string forcedBorder)
    {
        var frame = forcedBorder.Length > 0 ? forcedBorder : player.AvatarFrame.ToLowerInvariant();
        if (frame == Player.BestFrame)
            frame = player.GetBestFrame();

        var (sprites, shines) = AnimationOf(frame, CommonAssetsMng.Instance);
        animatedBorderImg.SetActive(false);
        animatedBorderImg.Sprites = sprites;
        animatedBorderImg.SetActive(sprites is not null);
        borderImg.Picture = Resources.Pictures.Get(frame == "legend" ? "borders/purple" : "borders/base");
        borderImg.SetActive(sprites is null);
        shineParticles.SetActive(shines);
    }
}
