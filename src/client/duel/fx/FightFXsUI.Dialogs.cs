namespace Quellix.Duel;

// The speech bubbles of a character dialogue, one line after the other, each beside its speaker.
public partial class FightFXsUI
{
    private const float BubbleGrowSeconds = 0.3f;
    private const float BubbleSeconds = 2;
    private static readonly Vector3 PlayerBubbleOffset = new(-100, 100, 0);

    /// <summary>Plays a dialogue from one of its lines to its end. One whose speaker is not on the table goes unsaid.</summary>
    public void PlayDialog(CharacterDialogue dialog, int currentLine)
    {
        if (dialog.Lines is not { } lines || currentLine >= lines.Count || BattleScene.Instance is not { } scene)
            return;

        var line = lines[currentLine];
        if (scene.GetCardByID(line.CharacterInBattleID) is not { CardInBattle: { } speaker } card)
        {
            Log.Info($"No card {line.CharacterInBattleID} on the table to say line {currentLine} of dialogue {dialog.ID}");
            return;
        }

        var bubble = new FightDialogUI(mirrored: !speaker.IsPlayerCard);
        bubble.SetDialog(line);
        var offset = speaker.IsPlayerCard ? PlayerBubbleOffset : -PlayerBubbleOffset;
        Node.Add(bubble).PlaceAt(Camera.Main.WorldToScreen(card.Node.Position) + offset);
        bubble.Scaled(0).ScaleTo(1, BubbleGrowSeconds).Eased(Ease.OutBack);
        bubble.ScaleTo(0, BubbleGrowSeconds).After(BubbleSeconds).Eased(Ease.InBack).Then(() =>
        {
            bubble.Node.Destroy();
            PlayDialog(dialog, currentLine + 1);
        });
    }
}
