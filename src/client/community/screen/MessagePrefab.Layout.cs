/*
 * Builds one message as a bubble above its date, with colour, date alignment and side all chosen
 * by whether the player wrote it.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class MessagePrefab
{
    private const float BubbleWidth = 640;

    private Label contentText = null!, dateText = null!;

    protected override Node Build()
    {
        var own = message.IsFromPlayer;
        var bubble = Ui.Column(Space.Small,
                Ui.Panel(own ? Palette.Act.Darker(0.55f) : Palette.Raised, Ui.Paragraph().As(out contentText))
                    .Padded(Space.Large).FillWidth(),
                Ui.Caption().Aligned(own ? Anchor.Right : Anchor.Left).FillWidth().As(out dateText))
            .Width(BubbleWidth);
        // The spacer takes the width the bubble leaves over: placed first it pushes an own message
        // right, placed last it keeps the other's left.
        return (own ? Ui.Row(0, Ui.Spacer(), bubble) : Ui.Row(0, bubble, Ui.Spacer())).FillWidth();
    }
}
