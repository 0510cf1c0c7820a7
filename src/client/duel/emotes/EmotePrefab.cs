using static Quellix.Records.EmotesConfig;

namespace Quellix.Duel;

/// <summary>Draws one emote over its parent; the level emote is a badge with its sender's level.</summary>
public sealed class EmotePrefab : Component
{
    private readonly Label levelText = Ui.Title(TypeSize.Label).Fill(Space.Small);

    public Image EmoteImg { get; } = new() { Fit = ImageFit.Contain };

    public void SetEmote(EMOTE emote, int senderLevel)
    {
        EmoteImg.Picture = GetEmoteSprite(emote);
        levelText.Text = emote == EMOTE.LEVEL ? $"{senderLevel}" : "";
    }

    protected override Node Build() => Ui.Page(EmoteImg.Fill(), levelText);
}
