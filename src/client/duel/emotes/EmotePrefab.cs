/*
 * Shows either an emote's picture or a badge with the sender's level in the same space. SetEmote
 * stores the emote and the level, then Refresh makes one of the two images active and fills it.
 */
using Quellix.UI;
using static Quellix.Records.EmotesConfig;

namespace Quellix.Duel;

/// <summary>Draws one emote over its parent; the level emote is a badge with its sender's level.</summary>
public sealed class EmotePrefab : Component
{
    private readonly Image levelEmoteImg = Ui.Picture("Emotes/badge").Set(it => it.Fit = ImageFit.Contain);
    private readonly Label levelText = Ui.Title(TypeSize.Heading);
    private EMOTE emote;
    private int senderLevel;

    public Image EmoteImg { get; } = new() { Fit = ImageFit.Contain };

    public EMOTE Emote => emote;

    public void SetEmote(EMOTE emote, int senderLevel)
    {
        (this.emote, this.senderLevel) = (emote, senderLevel);
        Refresh();
    }

    public void Refresh()
    {
        var isLevel = emote == EMOTE.LEVEL;
        EmoteImg.SetActive(!isLevel);
        levelEmoteImg.SetActive(isLevel);
        // Only the image on show is updated; the hidden one keeps its old content until an emote
        // of its kind is set.
        if (isLevel)
            levelText.Text = $"{senderLevel}";
        else
            EmoteImg.Picture = GetEmoteSprite(emote);
    }

    protected override Node Build() =>
        Ui.Page(
            EmoteImg.Fill(),
            levelEmoteImg.Fill().Holding(levelText.Fill(Space.Large)));
}
