/*
 * Lays out the messages tab as a list with a detail beside it: paged conversations, then the
 * title, messages and reply field of the chosen one. Until one is chosen, a hint takes the place
 * of the detail; ShowMessagesOf switches between the two nodes captured here.
 */
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class ConversationsPanel
{
    private PagedList<Conversation> conversations = null!;
    private ScrollView messagesScrollRect = null!;
    private TextField replyInputfield = null!;
    private SlabButton sendBtn = null!;
    private Node selectMessageGroup = null!, messagesGroup = null!;
    private Label conversationTitle = null!;

    /// <summary>
    /// LineOf turns each loaded conversation into a line. Submitting the field and pressing the
    /// send button both lead to OnReply, so its checks apply to either way of sending.
    /// </summary>
    protected override Node Build() =>
        ListWithDetail.Build(
            new PagedList<Conversation>(LineOf, "mail", "No conversation yet", PagingMode.Append)
                .Named("conversations").As(out conversations),
            "chat", "Choose a conversation",
            Ui.Column(Space.Medium,
                Ui.Title(TypeSize.Heading - 8).OneLine().FillWidth().As(out conversationTitle),
                Ui.List(Space.Medium).Named("messages").As(out messagesScrollRect),
                Ui.Row(Space.Medium,
                    Ui.Field("Your reply").Named("reply").As(out replyInputfield)
                        .Set(it => it.Submitted += _ => OnReply()),
                    Ui.IconButton("send", OnReply, Tone.Action).Named("send reply").As(out sendBtn))
                .FillWidth())
            .As(out messagesGroup),
            out selectMessageGroup);
}
