/*
 * Lays out the bar under the reels: the balance on the left, the bet between its two arrows, then
 * the auto and spin buttons. Build hands the parts that change later to fields, and the other half
 * of the class writes texts, colours and button states through them. The spin and auto callbacks
 * come from the class's constructor, while the arrows call its own bet methods.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression.Slots;

public partial class SlotBetBar
{
    /// <summary>
    /// Shared by the spin button's stack and the sparks over it, so both keep the same width when
    /// it changes.
    /// </summary>
    private const float SpinWidth = 360;
    private const float BarHeight = 132;

    /// <summary>
    /// Null until Build has run, so no method that writes to the bar may be called before that.
    /// </summary>
    private Label didevirText = null!, betText = null!;
    private SlabButton spinBtn = null!, autoBtn = null!, previousBetBtn = null!, nextBetBtn = null!;
    private Particles autoSpinParticles = null!;

    protected override Node Build() =>
        Ui.Panel(
            Ui.Row(Space.Large,
                Ui.Row(Space.Small,
                    Ui.Icon("didevir", 56),
                    Ui.Title(TypeSize.Heading).OneLine().Width(420).As(out didevirText)),
                Ui.Spacer(),
                Ui.Column(Space.Small,
                    Ui.Caption("Bet"),
                    Ui.Row(Space.Medium,
                        Ui.IconButton("arrow-left", OnPreviousBet).Named("lower bet").As(out previousBetBtn),
                        Ui.Title(TypeSize.Heading).OneLine().Width(200).As(out betText),
                        Ui.IconButton("arrow-right", OnNextBet).Named("raise bet").As(out nextBetBtn))),
                Ui.Spacer(),
                Ui.Button("Auto", onAutoSpin, icon: "refresh").Set(it => it.Sound = null).Sized(220, 104).Named("auto spin").As(out autoBtn),
                Ui.Stack(
                    Sparks().Sized(SpinWidth, 40).At(Anchor.Top).As(out autoSpinParticles),
                    Ui.Button("Spin", onSpin, Tone.Action, icon: "play", size: TypeSize.Heading).Set(it => it.Sound = null)
                        .OnKey(Key.Return, KeyPriority.Overlay, onSpin).Fill().As(out spinBtn))
                .Sized(SpinWidth, 112))
            .Padded(Space.Large, Space.Medium).FillWidth())
        .Height(BarHeight).FillWidth().Node;

    /// <summary>
    /// Starts silent; ShowAuto turns the emission on and off with auto-spin, so the sparks tell the
    /// player that the machine goes on by itself.
    /// </summary>
    private static Particles Sparks() =>
        new(new ParticleStyle(Resources.Pictures.Get("fx/spark"))
        {
            Rate = 18,
            Life = (0.5f, 1),
            Speed = (60, 160),
            Size = (14, 30),
            Direction = (60, 120),
            EndScale = 0.3f,
            Color = Palette.Act,
        })
        { Emitting = false };
}
