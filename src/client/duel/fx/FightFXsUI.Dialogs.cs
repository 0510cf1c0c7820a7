namespace Quellix.Duel;

// The speech bubbles of a character dialogue, one line after the other, each between the hands beside its speaker.
public partial class FightFXsUI
{
    private const float BubbleGrowSeconds = 0.3f;
    private const float BubbleSeconds = 2;

    /// <summary>
    /// Plays a dialogue from one of its lines to its end, once the round's announcement has passed. One whose speaker is
    /// not on the table goes unsaid.
    /// </summary>
    public void PlayDialog(CharacterDialogue dialog, int currentLine) => Coroutine.Start(Say(dialog, currentLine), this);

    private Routine Say(CharacterDialogue dialog, int currentLine)
    {
        // The announcement flies over the middle of the table, where the bubbles stand.
        yield return Wait.Until(() => BattleScene.Instance?.TimerUI.IsAnnouncing != true);
        if (dialog.Lines is not { } lines || currentLine >= lines.Count || BattleScene.Instance is not { } scene)
            yield break;

        var line = lines[currentLine];
        if (scene.GetCardByID(line.CharacterInBattleID) is not { CardInBattle: { } speaker } card)
        {
            Log.Info($"No card {line.CharacterInBattleID} on the table to say line {currentLine} of dialogue {dialog.ID}");
            yield break;
        }

        // The tail rests on the card's edge that faces the other hand, so that the box covers neither hand; a lifted card
        // and its boxes take the middle of the table for themselves.
        var zoom = scene.CardInBattleZoomedUI;
        var bubble = new FightDialogUI(mirrored: !speaker.IsPlayerCard) { GivesWay = () => zoom.Node.ActiveSelf };
        bubble.SetDialog(line);
        var edge = card.Node.ScreenBounds;
        Node.Add(bubble).PlaceAt(new Vector3(edge.Center.X, speaker.IsPlayerCard ? edge.Max.Y : edge.Min.Y, 0));
        bubble.Scaled(0).ScaleTo(1, BubbleGrowSeconds).Eased(Ease.OutBack);
        bubble.ScaleTo(0, BubbleGrowSeconds).After(BubbleSeconds).Eased(Ease.InBack).Then(() =>
        {
            bubble.Node.Destroy();
            PlayDialog(dialog, currentLine + 1);
        });
    }
}
