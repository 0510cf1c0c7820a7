/*
 * Builds the card in two layers: a pressable face that fills it, and over that the votes badge and
 * the help button in the top right corner. The face stacks the ground, the rays, the character,
 * the text band, the accent line, the logo, the league and the lock, later ones in front. Build
 * and Texts store the parts in fields, which SetMode then fills for its mode.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class ModePrefab
{
    private const float LogoSize = 88;
    /// <summary>
    /// The art is inset by this height, the accent line sits on the band's top edge, and the lock
    /// is raised by half of it, 98, to centre in the space above the band.
    /// </summary>
    private const float TextBandHeight = 196;

    private Image ground = null!, accent = null!, logoImg = null!, characterImg = null!, vovRankImg = null!;
    private Label nameText = null!, infos1Text = null!, infos2Text = null!, modeInfos = null!;
    private BounceThis modeInfosBounce = null!;
    private Node infoBtn = null!, lockImg = null!, vovBanNotification = null!;

    /// <summary>
    /// Read while the tree is built, so the constructor's argument settles it.
    /// </summary>
    private float TitleSize => isFeatured ? TypeSize.Heading : TypeSize.Label;

    /// <summary>
    /// The badge, help button, league and lock start hidden, and SetMode shows those that apply.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(OnClick,
                Ui.Picture().Fill().As(out ground),
                Ui.Picture("fx/rays").Colored(Palette.Paper.WithAlpha(0.07f)).Fill(new Edges(0, 0, 0, TextBandHeight)),
                Ui.Stack(Ui.Slot(0, 0).Fill().As(out characterImg))
                    .Fill(new Edges(Space.Medium, Space.Large, Space.Medium + Slabs.Drop, TextBandHeight - Space.Medium)).Clipped(),
                Ui.Picture(Shapes.Band).Colored(Palette.Ink.WithAlpha(0.88f)).Height(TextBandHeight).FillWidth().At(Anchor.Bottom)
                    .Padded(new Edges(Space.Large, Space.Medium, Space.Large + Slabs.Drop, Space.Medium + Slabs.Drop))
                    .Holding(Texts()),
                Ui.Solid(Palette.Paper).Height(6).FillWidth().At(Anchor.Bottom, 0, TextBandHeight).As(out accent),
                Ui.Slot(LogoSize, LogoSize).At(Anchor.TopLeft, Space.Medium, -Space.Medium).As(out logoImg),
                Ui.Slot(72, 72).At(Anchor.TopRight, -Space.Medium - Slabs.Drop, -Space.Medium).Hidden().As(out vovRankImg),
                Ui.Picture(Shapes.Knob).Colored(Palette.Ink).Sized(112).At(Anchor.Center, 0, TextBandHeight / 2)
                    .Holding(Ui.Icon("lock", 64)).Named("lock").Hidden().As(out lockImg))
            .Fill(),
            Ui.Badge(out var votes).Set(_ => votes.Text = "!").At(Anchor.TopRight, Space.Small, Space.Small).Hidden()
                .As(out vovBanNotification),
            Ui.IconButton("help", OnMoreInfos, size: 60).At(Anchor.TopRight, -Space.Small, -Space.Small).Hidden().As(out infoBtn))
        .Fill();

    /// <summary>
    /// The spacer pushes the lock line to the right of the mode's label. The last text may shrink,
    /// since the tourney's countdown puts two lines there.
    /// </summary>
    private Node Texts() =>
        Ui.Column(0,
            Ui.Title(TitleSize).Outlined().OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
            Ui.Row(Space.Medium,
                Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().As(out infos2Text),
                Ui.Spacer(),
                Ui.Title(TypeSize.Caption + 2).OneLine().As(out infos1Text)).FillWidth(),
            Ui.Title(TypeSize.Body).Aligned(Anchor.Left).FillWidth().Set(it => it.MinFontSize = TypeSize.Least)
                .With(new BounceThis(), out modeInfosBounce).As(out modeInfos))
        .Fill();
}
