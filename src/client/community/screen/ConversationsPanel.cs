using Quellix.App;
using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>The messages tab: the conversations as they page in, and the messages of the one chosen, with a reply.</summary>
public sealed partial class ConversationsPanel : Component
{
    private const float ScrollDelay = 0.1f;

    private Conversation? currentConversation;

    public Conversation? CurrentConversation => currentConversation;

    public PagedList<Conversation> Conversations => conversations;

    /// <summary>A fresh first page, and no conversation open.</summary>
    public void Open()
    {
        currentConversation = null;
        ShowMessagesOf(null);
        conversations.Clear();
        conversations.Load(static (page, onLoaded, onFailed) => CommunityHandler.LoadConversations(onLoaded, page, onFailed));
    }

    public void OnClickOnConversation(ConversationPrefab line)
    {
        currentConversation = line.Conversation;
        LoadMessages(line.Conversation);
    }

    public void OnReply()
    {
        if (currentConversation is not { } conversation || string.IsNullOrWhiteSpace(replyInputfield.Text))
            return;

        // The reply stays in its field until it has been sent.
        Guarded.SendFrom(sendBtn,
            (onSent, onFailed) => CommunityHandler.ReplyTo(conversation, replyInputfield.Text, onSent, onFailed),
            onSucceeded: () =>
            {
                replyInputfield.Text = "";
                if (conversation == currentConversation)
                    LoadMessages(conversation);
            });
    }

    private void LoadMessages(Conversation conversation) =>
        CommunityHandler.LoadMessages(conversation, () => OnMessagesLoaded(conversation));

    // An answer for a conversation that the player has left meanwhile is neither shown nor counted as read.
    private void OnMessagesLoaded(Conversation conversation)
    {
        if (IsDestroyed || conversation != currentConversation)
            return;

        ShowMessagesOf(conversation);
        foreach (var message in conversation.Messages)
            messagesScrollRect.Content.Add(new MessagePrefab(message));
        if (!conversation.IsRead)
            NotificationsMng.Instance.LoadUnreadMessages();
        conversation.IsRead = true;
        Tween.Delay(this, ScrollDelay, () => messagesScrollRect.VerticalPosition = 0);
    }

    private void ShowMessagesOf(Conversation? conversation)
    {
        messagesScrollRect.Content.DestroyChildren();
        ListWithDetail.ShowChosen(selectMessageGroup, messagesGroup, conversation is not null);
        if (conversation is not null)
            conversationTitle.Text = RichText.Escape(conversation.Subject);
    }

    private ConversationPrefab LineOf(Conversation conversation) =>
        new(conversation, OnClickOnConversation, () => conversations.Remove(conversation));
}
