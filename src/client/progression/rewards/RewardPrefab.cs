/*
 * Reveals a currency or experience reward as a coloured plate with its amount below. SetReward
 * must come first, as it stores the reward that Refresh reads, and with showNow it reveals at
 * once. Reveal flashes, uncovers the plate and the amount, has Refresh fill them in, and then
 * makes the plate leap.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>Reveals a reward that is no card, as a token with its amount.</summary>
public sealed class RewardPrefab : RewardWidget
{
    /// <summary>
    /// The amount from which a Didevir reward gets the extra effect; exactly 100,000 counts.
    /// </summary>
    private const long CelebratedDidevir = 100_000;

    private Node back = null!, cardObject = null!;
    private Image plateImg = null!, raysImg = null!, iconImg = null!, rewardSprite = null!;
    private Label nameText = null!, valueText = null!;
    private readonly TextFloor floor = new();

    public Reward Reward { get; private set; } = null!;

    public void SetReward(Reward reward, bool showNow)
    {
        Reward = reward;
        floor.Hold(nameText);
        floor.Hold(valueText);
        // Passes on the scale the widget is drawn at, which goes with the two labels held above.
        floor.DrawnAt(DrawnScale);
        if (showNow)
            Reveal();
    }

    public override void Reveal()
    {
        Flash(rewardSprite);
        back.FadeGroupTo(0, FlashTime);
        // The plate and the amount are separate nodes in Build, so each has to be shown, and taken
        // down, by itself.
        cardObject.SetActive(true);
        valueText.SetActive(true);
        Refresh();
        Leap(cardObject);
    }

    /// <summary>
    /// The sound and the effect at the end belong to this method, so each further call plays them
    /// again.
    /// </summary>
    public void Refresh()
    {
        var kind = RewardKind.Of(Reward);
        plateImg.Picture = Slabs.Upright(kind.Color.Darker(0.55f));
        raysImg.Color = kind.Color;
        iconImg.Picture = kind.LargeIcon;
        nameText.Text = T._(kind.Label ?? "");
        // An unknown kind puts the server's type before the amount, as in "ticket x5"; a known one
        // shows just "x5".
        valueText.Text = kind == RewardKind.Other ? $"{RichText.Escape(Reward.Type)} x{Reward.Value}" : $"x{Reward.Value}";
        if (kind == RewardKind.BattlePoints)
            SoundMng.Instance.PlaySFX("player_levelup");
        if (kind == RewardKind.Didevir && Reward.Value >= CelebratedDidevir)
            GenericFXsUI.Instance.ShowDidevirWon();
    }

    /// <summary>
    /// Destroys the nodes instead of hiding them, so Reveal and Refresh must not be called
    /// afterwards.
    /// </summary>
    public override void TakeDown()
    {
        cardObject.Destroy();
        valueText.Node.Destroy();
    }

    /// <summary>
    /// The glow comes last and starts fully transparent; Reveal flashes it.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Back(Ui.Icon("gift", 96).Faded(0.6f)).As(out back),
            Ui.Picture().Sized(FaceWidth, FaceHeight).Hidden().As(out plateImg).Holding(
                Ui.Picture("fx/rays").Sized(FaceWidth - 24).Offset(-3, 48).With(new Spinner(12)).As(out raysImg),
                Ui.Slot(208, 208).Offset(-3, 48).As(out iconImg),
                Ui.Title().Width(FaceWidth - 48).At(Anchor.Bottom, -3, Space.Huge).As(out nameText)).As(out cardObject),
            Ui.Title(TypeSize.Huge).OneLine().Set(it => it.Uppercase = false)
                .Width(Width - 24).At(Anchor.Bottom, 0, -Space.Medium).Hidden().As(out valueText),
            Ui.Picture("fx/glow").Colored(Color.White.WithAlpha(0)).Sized(720).As(out rewardSprite))
        .Sized(Width, Height);
}
