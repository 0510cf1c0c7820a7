using System.Globalization;
using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>A kind of pack in the strip: its picture and price, and how long it is on sale or locked for.</summary>
public sealed class CardsPackPrefab : Component
{
    private const int UnitSize = 24;

    // Short enough to leave room for a countdown under the name.
    private const float PictureHeight = ShopTile.PictureHeight - 48;
    private static readonly Vector3 StarterPunch = new(0.2f, 0.2f, 0);

    private Image packImg = null!;
    private Label nameText = null!, priceText = null!, timerText = null!, buyBtnText = null!;
    private Node timerGroup = null!;
    private SlabButton buyBtn = null!;
    private Coroutine? timerCr;
    private Tween? pulse;

    public CardsPack Pack { get; private set; } = null!;

    public Action<CardsPack>? OnClickCb { private get; set; }

    /// <summary>Locked while its time lies ahead: a time already past unlocks it.</summary>
    public static bool IsLocked(CardsPack pack, long now) => pack.IsLockedByTimer && pack.AvailableTime > now;

    /// <summary>The picture of a pack: its own, when its name is one of ours, or else the one at its address.</summary>
    public static void ShowPicture(Element caller, CardsPack pack, Image image)
    {
        if (PictureKey(pack) is { } key && Resources.Pictures.Find(key) is { } picture)
            image.Picture = picture;
        else
            SpriteAPI.LoadSprite(caller, pack.PictureURL, image);
    }

    // A code name is a word, never a path.
    private static string? PictureKey(CardsPack pack) =>
        pack.CodeName.Length > 0 && pack.CodeName.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-') ? "Packs/" + pack.CodeName : null;

    public void SetPack(CardsPack cardsPack)
    {
        Pack = cardsPack;
        Refresh();
    }

    public void OnClick()
    {
        if (IsLocked(Pack, TolvikUtils.Timestamp))
            GenericPopupView.Instance.Show(T._("Wait!"), T._("Next in") + " " + TimeLeft(Pack.AvailableTime));
        else
            OnClickCb?.Invoke(Pack);
    }

    protected override void OnDisable()
    {
        timerCr?.Stop();
        pulse?.Stop();
    }

    private static string TimeLeft(long time) => TolvikText.GetTimerTextFromTimestamp(time, false, UnitSize, false);

    private void Refresh()
    {
        ShowPicture(this, Pack, packImg);
        nameText.Text = RichText.Escape(T._(Pack.Name));
        priceText.Text = Pack.Cost.ToString(CultureInfo.InvariantCulture);
        var now = TolvikUtils.Timestamp;
        var isLocked = IsLocked(Pack, now);
        timerGroup.SetActive(Pack.IsTimeLimited || isLocked);
        buyBtnText.Text = T._("Buy");
        pulse?.Stop();
        if (Pack.IsTimeLimited)
        {
            Coroutine.Restart(Countdown(Pack.EndDate, "Ends in"), ref timerCr, this);
        }
        else if (isLocked)
        {
            buyBtnText.Text = T._("Locked");
            Coroutine.Restart(Countdown(Pack.AvailableTime, "Next in"), ref timerCr, this);
        }
        else if (Pack.IsStarter)
        {
            pulse = buyBtn.Node.PunchScale(StarterPunch, 1, swings: 2).Repeat();
        }
    }

    private Routine Countdown(long time, string caption)
    {
        while (time >= TolvikUtils.Timestamp)
        {
            timerText.Text = $"<size={UnitSize}>{T._(caption)}</size> {TimeLeft(time)}";
            yield return Wait.RealSeconds(1);
        }

        // An unlocked pack can be bought at once.
        if (caption == "Next in")
            Refresh();
    }

    protected override Node Build() =>
        ShopTile.Pressed(OnClick,
                Ui.Slot(ShopTile.PictureWidth, PictureHeight).As(out packImg),
                Ui.Title(TypeSize.Label).OneLine().AtMost(ShopTile.Width - 2 * Space.Large).As(out nameText),
                Ui.Row(Space.Small, Ui.Icon("clock", 32), Ui.Text().OneLine().FillWidth().As(out timerText))
                    .Sized(ShopTile.Width - 2 * Space.Large, 40).As(out timerGroup),
                Ui.Spacer(),
                ShopTile.Price("credits", out priceText),
                ShopTile.Action("", OnClick).As(out buyBtn).Named("buy pack")
                .Set(it => buyBtnText = it.Label))
        .Named("pack").Node;
}
