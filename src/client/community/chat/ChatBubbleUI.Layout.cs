/*
 * Builds one of three shapes of chat bubble from the kind given at construction: a centred system
 * line, a text panel or an emote picture. The last two lean right for the local player and left
 * for others. The date exists in every shape; the other fields stay null where a shape lacks them,
 * and SetChatBubble and ShowText test for that.
 */
using Quellix.Content;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Community.Chat;

public partial class ChatBubbleUI
{
    private const float BubbleWidth = 520;
    private const float EmoteSize = 128;

    // A bubble of one kind lacks the parts of the others.
    private Label? playerNameText, messageText;
    private Label dateText = null!;
    private EmotePrefab? emotePrefab;

    protected override Node Build()
    {
        if (kind == Kind.System)
        {
            var line = Ui.Caption().Colored(Palette.Act).Aligned(Anchor.Center).FillWidth();
            messageText = line;
            return Ui.Column(2, line, Ui.Caption().Aligned(Anchor.Center).FillWidth().As(out dateText)).Padded(Space.Small).FillWidth();
        }

        var own = kind.HasFlag(Kind.Own);
        var side = own ? Anchor.Right : Anchor.Left;
        Element body;
        if (kind.HasFlag(Kind.Emote))
        {
            var emote = new EmotePrefab();
            emotePrefab = emote;
            body = Ui.Stack(emote.Fill()).Sized(EmoteSize);
        }
        else
        {
            var text = Ui.Paragraph();
            messageText = text;
            body = Ui.Panel(own ? Palette.Act.Darker(0.55f) : Palette.Raised, text).Padded(Space.Medium).FillWidth();
        }

        var date = Ui.Caption().Aligned(side).FillWidth().As(out dateText);
        List<Element> parts = [body, date];
        // The local player's bubble has no name, so playerNameText stays null; for others the name
        // goes in at index 0, above body and date.
        if (!own)
        {
            var name = Ui.Title(TypeSize.Caption + 2).Colored(Palette.Power).OneLine().Aligned(side).FillWidth();
            playerNameText = name;
            parts.Insert(0, name);
        }

        var bubble = Ui.Column(2, parts).Width(BubbleWidth).Aligned(side);
        // The spacer takes up the rest of the row, which pushes the fixed-width bubble to its
        // side.
        return (own ? Ui.Row(0, Ui.Spacer(), bubble) : Ui.Row(0, bubble, Ui.Spacer())).FillWidth();
    }
}
