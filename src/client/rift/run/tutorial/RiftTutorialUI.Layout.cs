using Quellix.App;
using Quellix.Content;
using Quellix.Rifts.Panels;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

public sealed partial class RiftTutorialUI
{
    private const float GuideWidth = 280;
    private const float BubbleWidth = 760;
    private const float ArrowSize = 112;
    private const float ArrowBob = 18;
    private const float ActionArrowGap = 260;
    private const float ActionArrowDrop = -34;

    // The bubble grows upward from just above the player's cards, so that Next stays where the last one was.
    private const float BubbleBottom = RunTable.PlayerRowY + RiftCardPrefab.Height / 2 + Space.Small;

    // A line that waits for a move stands over the stage panel, above its guide, so that it hides neither the cards nor the
    // win chances that the move is chosen by.
    private const float HintWidth = StageInRiftUI.UnfoldedWidth - 2 * Space.Small;
    private const float HintBottom = GuideHeight / 2 + Space.Small;
    private const float GuideHeight = GuideWidth * 10 / 9;

    // The switch arrows point at cards right of the talking bubble, which would otherwise hide them.
    private const int FirstSwitchSlot = 4, SecondSwitchSlot = 5;

    private readonly Dictionary<TUTORIAL_NPC, Image> guides = [];
    private Image bubbleImg = null!;
    private Label bubbleText = null!;
    private SlabButton talkButton = null!;
    private Image arrowActionBtn = null!, arrowSwitch1 = null!, arrowSwitch2 = null!, arrowDraw = null!, arrowPerk = null!;

    private Image Guide(TUTORIAL_NPC npc) => guides[npc];

    // The guide and the bubble stand between the two rows, so that they leave the hands free.
    protected override Node Build() =>
        Ui.Page(
            Ui.Stack(Enum.GetValues<TUTORIAL_NPC>().Select(npc =>
                    Ui.Picture("characters/" + npc.ToString().ToLowerInvariant()).Sized(GuideWidth, GuideHeight)
                        .Set(it => it.Node.IgnoresPointer = true).Hidden().Set(guide => guides[npc] = guide)))
                .At(Anchor.Left, Space.Small, 0),
            Ui.Box(Palette.Ink.WithAlpha(0.94f),
                    Ui.Column(Space.Medium,
                        Ui.Paragraph(TypeSize.Body).Colored(Palette.Paper).As(out bubbleText),
                        Ui.Row(0,
                            Ui.Spacer(),
                            Ui.Button("Next", OnTalkButton, Tone.Action, "arrow-right").Named("next")
                                .OnKey(Key.Return, KeyPriority.View, OnTalkButton).As(out talkButton)).FillWidth()).FillWidth())
                .Named("bubble").Hidden().As(out bubbleImg),
            Arrow("arrow-right", 0).At(Anchor.Right, -ActionArrowGap, ActionArrowDrop).As(out arrowActionBtn),
            Arrow("arrow-down", 180).Offset(RunTable.SlotX(FirstSwitchSlot), RunTable.PlayerRowY + RiftCardPrefab.Height / 2 + ArrowSize / 2)
                .As(out arrowSwitch1),
            Arrow("arrow-down", 180).Offset(RunTable.SlotX(SecondSwitchSlot), RunTable.PlayerRowY + RiftCardPrefab.Height / 2 + ArrowSize / 2)
                .As(out arrowSwitch2),
            Arrow("arrow-down", 0).Offset(0, RunTable.OfferRowY + RiftCardPrefab.Height / 2 + ArrowSize / 2).As(out arrowDraw),
            Arrow("arrow-down", 0).Offset(0, RunTable.OfferRowY + RiftPerkPrefab.Height / 2 + ArrowSize / 2).As(out arrowPerk));

    /// <summary>Where the bubble stands: beside the guide for a talk, over the stage panel for a move.</summary>
    private void PlaceBubble(bool talk)
    {
        if (talk)
            bubbleImg.Width(BubbleWidth).At(Anchor.Left, GuideWidth + Space.Medium, BubbleBottom).Pivoted(Anchor.BottomLeft);
        else
            bubbleImg.Width(HintWidth).At(Anchor.Left, Space.Small, HintBottom).Pivoted(Anchor.BottomLeft);
    }

    // The arrow bobs inside a place of its own, so that the bobbing leaves where the arrow stands alone.
    private static Image Arrow(string icon, float bobPhase)
    {
        var arrow = Ui.Icon(icon, ArrowSize).Colored(Palette.Act);
        arrow.MoveAnchoredTo(Axis.Y, ArrowBob, 0.45f).Eased(Ease.InOutSine).After(bobPhase / 360).Yoyo();
        return Ui.Picture().Sized(ArrowSize).Holding(arrow).Set(it => it.Node.IgnoresPointer = true).Hidden();
    }
}
