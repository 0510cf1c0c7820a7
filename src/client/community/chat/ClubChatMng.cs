using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Community.Chat;

/// <summary>
/// The club chat's lines: the history, asked for at the first opening of the window, followed by the pushed player
/// lines. A line the player writes is drawn when the server pushes it back.
/// </summary>
public sealed class ClubChatMng : Component
{
    private readonly List<ChatBubble> chatContent = [];

    public static ClubChatMng Instance => Sole<ClubChatMng>();

    public IReadOnlyList<ChatBubble> ChatContent => chatContent;

    public bool IsLoaded { get; private set; }

    public void LoadMessages(Action? onMessagesLoaded)
    {
        IsLoaded = false;
        API.DoSingleApiCall(new APICall("clubs.chat", null, (data, errors) =>
        {
            if (errors.HasErrors())
            {
                ShowLoadError();
                return;
            }

            chatContent.Clear();
            chatContent.AddRange(data.GetRecords("Chat", row => new ChatBubble(row)));
            IsLoaded = true;
            onMessagesLoaded?.Invoke();
        }));
    }

    public static void SendNewMessage(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        API.DoSingleApiCall(new APICall("clubs.sendChat", new JsonMap { ["message"] = text }, null, null));
    }

    public void AppendMessage(string json)
    {
        var line = new ChatBubble(json);
        chatContent.Add(line);
        ClubChatView.Instance?.AppendMessage(line);
    }

    public static void AppendSystemMessage(string json) => ClubChatView.Instance?.AppendSystemMessage(new ChatBubble(json));

    /// <summary>Forgets the lines, so that the next opening asks for the history again, as at logout.</summary>
    public void Unload()
    {
        chatContent.Clear();
        IsLoaded = false;
    }

    private static void ShowLoadError() =>
        GenericPopupView.Instance.Show(T._("Error"), T._("An error occured while loading the club chat"));
}
