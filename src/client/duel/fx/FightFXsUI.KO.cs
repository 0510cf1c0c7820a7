using Quellix.UI;

namespace Quellix.Duel;

// The knockout: the "KO" banner, the arena cleared, and the losing card made a flat picture for its winner's clan to destroy.
public partial class FightFXsUI
{
    private const float MoveCardsAt = 1;
    private const float EffectAt = 1.3f;
    private const float CardsMoveSeconds = 0.25f;
    private const float WinnerExitDistance = 40;
    private const float LoserCardHeight = 2;
    private const int LoserPictureWidth = 360;
    private const int LoserPictureHeight = 512;
    private const int KOOrder = 10;

    /// <summary>Starts the knockout of the winner's clan and returns how long the playback waits; 0 when the clan has none.</summary>
    public float ShowKO(bool playerWon, CardPrefab winnerCard, CardPrefab loserCard)
    {
        Log.Info("Winner card clan : " + (winnerCard.Card.Clan?.Name.ToLowerInvariant() ?? ""));
        if (KOTable.Find(winnerCard.Card.Clan?.GetCodename() ?? "") is not { } row || KOTable.Load(row.Path) is not { } template)
            return 0;

        var ko = template.Instantiate();
        koFront.Add(ko);
        koBehind.Add(ko.Behind);
        PlayKOAnim(playerWon, winnerCard, loserCard, ko);
        return template.Wait;
    }

    public void PlayKOAnim(bool playerWon, CardPrefab winnerCard, CardPrefab loserCard, KOEffect ko)
    {
        ShowFinishText();
        Tween.Delay(this, MoveCardsAt, () => MoveCards(playerWon, winnerCard, loserCard));
        Tween.Delay(this, EffectAt, () =>
        {
            if (!Exists(loserCard))
                return;

            loserCard.HideFury();
            loserCardSprite.Picture = GetCardAsSprite(loserCard);
            loserCardSprite.SetActive(true);
            loserCard.SetActive(false);
            ko.ShowEffect(loserCardSprite, !playerWon);
        });
    }

    public void ShowFinishText() =>
        SpawnFadingTextFromWorldPosition("KO", true, TEXT_COLOR.HIT_LIFE, Vector3.Zero, fadeDuration: 1, scale: 4, alternate: true);

    /// <summary>The winner leaves toward its own side; the loser comes face up under the camera.</summary>
    public static void MoveCards(bool playerWon, CardPrefab winnerCard, CardPrefab loserCard)
    {
        var exit = winnerCard.Node.Position with { Z = playerWon ? -WinnerExitDistance : WinnerExitDistance };
        winnerCard.MoveTo(exit, CardsMoveSeconds, Ease.Linear);
        var centre = CameraPoint(LoserCardHeight);
        loserCard.MoveTo(centre, CardsMoveSeconds, Ease.Linear);
        loserCard.RotateTo(Table.FaceUp, CardsMoveSeconds, 0, Ease.Linear);
    }

    /// <summary>The losing card as it looks now, face on, as a picture that outlives it.</summary>
    public static Picture GetCardAsSprite(CardPrefab loserCard) =>
        CapturedPicture.Of(loserCard.CardModel, LoserPictureWidth, LoserPictureHeight);

    // Under the fight camera, at a height above the table.
    private static Vector3 CameraPoint(float height) =>
        BattleScene.Instance?.FightCamera.Node.Position is { } camera ? new Vector3(camera.X, height, camera.Z) : new Vector3(0, height, 0);
}
