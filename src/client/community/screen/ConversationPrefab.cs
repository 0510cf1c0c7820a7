/*
 * Fills and handles one line of the conversation list. OnAttach draws the record once; a click
 * passes the line to its owner, and a confirmed deletion runs the owner's onDeleted after the
 * server has answered.
 */
using System.Globalization;
using Quellix.App;
using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>One conversation of the list: the other player, its subject and the date of its latest message.</summary>
public sealed partial class ConversationPrefab(Conversation conversation, Action<ConversationPrefab> onClick, Action onDeleted) : Component
{
    public Conversation Conversation => conversation;

    public void OnClick()
    {
        onClick(this);
        // Changes only the look of the line. The record stays unread until ConversationsPanel has
        // its messages, because the panel checks that flag to decide whether to reload the unread
        // count.
        ShowRead(true);
    }

    public void OnDelete()
    {
        // Escaped because the name is placed in the text of a question, where markup in it could
        // otherwise take effect.
        var name = RichText.Escape(conversation.OtherPlayer.Name);
        CommunityLine.ConfirmDelete(deleteBtn, T._("Delete conversation"),
            T._("Do you really want to delete your conversation with {0}?", name),
            (onDone, onFailed) => CommunityHandler.DeleteConversations([conversation.ConversationID], onDone, onFailed),
            onDeleted);
    }

    protected override void OnAttach()
    {
        Node.Name = "conversation " + conversation.Subject;
        avatarPrefab.Show(conversation.OtherPlayer);
        ShowRead(conversation.IsRead);
        messageTitleText.Text = RichText.Escape(conversation.Subject);
        senderNameText.Text = RichText.Escape(conversation.OtherPlayer.Name);
        var date = TolvikUtils.GetDateTimeFromTimestamp(conversation.DateCreation);
        // The long date follows the language chosen in the game, while the hour below has a fixed
        // 24-hour pattern.
        dateText.Text = RichText.Escape(date.ToString("D", TranslationMng.Instance.Culture));
        hourText.Text = date.ToString("HH:mm", CultureInfo.CurrentCulture);
    }

    private void ShowRead(bool isRead) => CommunityLine.ShowRead(conversationBgImg, unreadMark, isRead);
}
