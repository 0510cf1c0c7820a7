/*
 * Builds the bet box's node tree and declares the fields that the rest of the class works on.
 * Build places Stakes above Options, with the Play button beside them and both sets of flames laid
 * over the zoomed card. The nodes and labels declared with null! get their values from As(out ...)
 * inside Stakes and Options, so showing or refreshing the box relies on Build having run first.
 * The handlers wired in here change the stake, and the refresh methods then write the result back
 * into these fields.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class GrumzBoxUI
{
    /// <summary>
    /// SpawnGrumz shares this width among the slots. At 64 each, ten slots take 640 and keep full
    /// size; eleven would need 704, so each shrinks to 696 / 11, about 63.
    /// </summary>
    private const float SlotsWidth = 696;
    private const float WidestSlot = 64;

    private static readonly Vector2 ZoomedCard =
        new Vector2(Table.CardWidth, Table.CardWidth * CardPrefab.Height / CardPrefab.Width) * CardInBattleZoomedUI.Magnification;

    private static readonly Picture? furyNormalSprite = Resources.Pictures.Get("icons/fury");
    private static readonly Picture? furyGraySprite = Resources.Pictures.Get("icons/fury-gray");

    private readonly BounceEffect attackBounce = new(), fightBounce = new(), overdoseBounce = new();
    private readonly FuryFlames furyFlames = new(ZoomedCard, Palette.Damage, Palette.Act);
    private readonly FuryFlames overdoseFlames = new(ZoomedCard, Palette.Violet, Palette.Life);
    /// <summary>
    /// RefreshFury shows the marks whose index lies below the fury cost, so a cost of 2 shows marks
    /// 0 and 1, and three is the most that can appear.
    /// </summary>
    private readonly GrumzInBoxPrefab[] furyGrumz = [new(0), new(1), new(2)];
    private Node grumzLayout = null!, furyDisabledWeatherIcon = null!, overdoseChecked = null!;
    private SlabButton minusBtn = null!, plusBtn = null!, furyBtn = null!, overdoseBtn = null!;
    private Label attackText = null!, formulaText = null!;

    protected override Node Build() =>
        BesideCard(
            Ui.Panel(Palette.Night,
                Ui.Row(Space.Medium,
                    Ui.Column(Space.Small, Stakes(), Options()).FillWidth(),
                    Ui.Button("Play", OnPlayCard, Tone.Action, size: TypeSize.Heading).Sized(216, 136).With(fightBounce)
                        .Set(it => it.Sound = null)).FillWidth(),
                AroundCard(furyFlames.OnCard),
                AroundCard(overdoseFlames.OnCard))
            .Width(1184)
            .OnKey(Key.Return, KeyPriority.Overlay, OnPlayCard)
            .With(new Cover()));

    /// <summary>
    /// Turns the card's place on the canvas into an offset from the panel's left edge. Subtracting
    /// the negative LeftEdge adds 504; taking off half the card's width then gives the card's left
    /// side. A card centred exactly on the box's edge would get minus half its width.
    /// </summary>
    private static Node AroundCard(Node flames) =>
        flames.Floating().At(Anchor.Left, CardInBattleZoomedUI.CardPoint.X - LeftEdge - ZoomedCard.X / 2);

    /// <summary>
    /// ChangeStake and OnFury pick the sound themselves, and play none when a change is refused or
    /// a mode is switched off, so the button must not add its own.
    /// </summary>
    private static SlabButton Silent(SlabButton button) => button.Set(it => it.Sound = null);

    private Node Stakes() =>
        Ui.Row(0,
            Silent(Ui.IconButton("minus", OnMinusGrumz, size: 72)).As(out minusBtn),
            Ui.Row(0).Width(SlotsWidth).As(out grumzLayout),
            Silent(Ui.IconButton("plus", OnPlusGrumz, size: 72)).As(out plusBtn));

    /// <summary>
    /// Fury and overdose have a button each but the same handler, OnFury. Show activates just one
    /// of the two, and OnFury branches on isOverdose.
    /// </summary>
    private Node Options() =>
        Ui.Row(Space.Small,
            Ui.IconButton("info", zoom.OnInfoBox, size: 72),
            Silent(Ui.Button("Fury", OnFury, icon: "fury")).Sized(208, 80).As(out furyBtn).Holding(
                furyFlames.OnButton.Floating(),
                Ui.Picture($"weather/{(int)WeatherConfig.WEATHER.BLIZZARD}").Sized(56).Floating().At(Anchor.TopRight, 16, 16)
                    .As(out furyDisabledWeatherIcon)),
            Silent(Ui.Button("Overdose", OnFury, icon: "poison")).Sized(288, 80).With(overdoseBounce).As(out overdoseBtn).Holding(
                overdoseFlames.OnButton.Floating(),
                Ui.Icon("check").Floating().At(Anchor.TopRight, 12, 12).As(out overdoseChecked)),
            Ui.Row(-Space.Small, furyGrumz.Select(mark => mark.Sized(40))),
            Ui.Spacer(),
            Ui.Column(-Space.Small,
                Ui.Caption("Attack"),
                Ui.Title().Colored(Palette.Muted).Sized(152, 48).As(out formulaText)),
            Ui.Title(TypeSize.Huge).Colored(Palette.Power).Aligned(Anchor.Left).Sized(128, 84).With(attackBounce).As(out attackText))
            .FillWidth();
}
