using Quellix.App;
using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>One message, on the right when the player wrote it.</summary>
public sealed partial class MessagePrefab(Message message) : Component
{
    public Message Message => message;

    protected override void OnAttach()
    {
        contentText.Text = message.Body;
        var date = TolvikUtils.GetDateTimeFromTimestamp(message.DateCreation);
        dateText.Text = date.ToString("HH:mm | dd/MM/yyyy", TranslationMng.Instance.Culture);
    }
}
