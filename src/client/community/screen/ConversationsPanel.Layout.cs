using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class ConversationsPanel
{
    private const float ListWidth = 720;

    private PagedList<Conversation> conversations = null!;
    private ScrollView messagesScrollRect = null!;
    private TextField replyInputfield = null!;
    private SlabButton sendBtn = null!;
    private Node selectMessageGroup = null!, messagesGroup = null!;
    private Label conversationTitle = null!;

    protected override Node Build() =>
        Ui.Row(Space.Wide,
            new PagedList<Conversation>(LineOf, "mail", "No conversation yet", PagingMode.Append)
                .Named("conversations").Width(ListWidth).FillHeight().As(out conversations),
            Ui.Well(
                Ui.Stack(
                    Ui.EmptyNote("chat", "Choose a conversation").As(out selectMessageGroup),
                    Ui.Column(Space.Medium,
                        Ui.Title(TypeSize.Heading - 8).OneLine().FillWidth().As(out conversationTitle),
                        Ui.List(Space.Medium).Named("messages").As(out messagesScrollRect),
                        Ui.Row(Space.Medium,
                            Ui.Field("Your reply").Named("reply").As(out replyInputfield)
                                .Set(it => it.Submitted += _ => OnReply()),
                            Ui.IconButton("send", OnReply, Tone.Action).Named("send reply").As(out sendBtn))
                        .FillWidth())
                    .Fill(Space.Large).Hidden().As(out messagesGroup))
                .Fill())
            .Fill())
        .Fill();
}
