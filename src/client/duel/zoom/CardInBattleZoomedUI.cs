using Quellix.App;
using Quellix.TeamDuel;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>Lifts a card beside the table and opens the bet box or the info box next to it.</summary>
public sealed class CardInBattleZoomedUI : Component
{
    public const float Magnification = 1.48f;

    private const float MoveSeconds = 0.25f;
    private const float BoxDelay = 0.33f;

    /// <summary>The screen point of the lifted card: clear of both hands, which the player weighs the bet against.</summary>
    public static readonly Vector2 CardPoint = new(-728, 0);

    private CardPrefab? zoomedCard;
    private Coroutine? zoomCr;
    private int showPanelTweenID = Tween.None;
    private bool isAnimatingZoom;

    public CardInBattleZoomedUI()
    {
        (GrumzBoxUI, InfoBoxUI) = (new GrumzBoxUI(this), new InfoBoxUI(this));
        TeamBattleTipUI = new TeamBattleTipUI(onSent: () => ForceClose(keepGrumzPlayed: false));
    }

    public GrumzBoxUI GrumzBoxUI { get; }
    public InfoBoxUI InfoBoxUI { get; }
    public TeamBattleTipUI TeamBattleTipUI { get; }

    /// <summary>Belongs in the world.</summary>
    public Node ZoomedWaypoint { get; } = new Node().OnTable(CardPoint, Magnification);

    private static Battle? Battle => BattleMng.Instance.CurrentBattle;

    /// <summary>Whether the zoomed card is one that the local side could commit right now.</summary>
    public bool IsCardPlayable =>
        Battle is { Player.IsLocal: true } battle && battle.IsPlayerTurn() && !BattleMng.Instance.IsPlayCardLocked
        && zoomedCard?.CardInBattle is { IsPlayerCard: true } card
        && (card.RoundPlayed == CardInBattle.Unknown || BattleMng.Instance.CanReplayCard());

    /// <summary>Whether the zoomed card is an unplayed one of the local side on its turn, even while a play is on its way.</summary>
    private bool CanStillBet =>
        Battle is { Player.IsLocal: true } battle && battle.IsPlayerTurn() && !BattleMng.Instance.IsFirstTutorial()
        && zoomedCard?.CardInBattle is { IsPlayerCard: true, RoundPlayed: CardInBattle.Unknown };

    public void OpenZoom(CardPrefab card)
    {
        if (Battle is not { } battle || isAnimatingZoom)
            return;

        zoomedCard = card;
        if (battle is { IsTeamBattle: true, Player.IsLocal: false }
            && card.CardInBattle is { IsPlayerCard: true, RoundPlayed: CardInBattle.Unknown } mateCard)
        {
            // A team-mate's card stays where it is: the advice is for them to take.
            OnTipBox(mateCard.PosInBattle);
            return;
        }

        SetActive(true);
        BattleScene.Instance?.TeamMateInBattleUI.GiveWay(toLiftedCard: true);
        Coroutine.Restart(ZoomIn(card), ref zoomCr, this);
        Tween.Cancel(ref showPanelTweenID);
        showPanelTweenID = Tween.Delay(this, BoxDelay, ChooseBox).Id;
    }

    public void OnGrumzBox()
    {
        GrumzBoxUI.Show(zoomedCard!);
        InfoBoxUI.Hide();
    }

    public void OnInfoBox()
    {
        InfoBoxUI.Show(zoomedCard!.CardInBattle!);
        GrumzBoxUI.Hide(keepGrumzPlayed: false);
    }

    /// <param name="position">Of the card in the hand, from 1.</param>
    public void OnTipBox(int position)
    {
        SetActive(true);
        TeamBattleTipUI.Show(position);
        InfoBoxUI.Hide();
    }

    /// <summary>The player's way back: from the info box of a card still to be played to its bet box, and from there to the table.</summary>
    public void CloseZoom()
    {
        if (isAnimatingZoom)
            return;

        if (InfoBoxUI.IsOpen && CanStillBet)
            OnGrumzBox();
        else
            ForceClose(keepGrumzPlayed: false);
    }

    /// <summary>Sends the card back whatever is open or under way: the duel's own closes never switch boxes.</summary>
    public void ForceClose(bool keepGrumzPlayed)
    {
        if (!Node.ActiveSelf || zoomedCard is null)
            return;

        if (!isAnimatingZoom)
            PlayWhoosh();

        HideBoxes(keepGrumzPlayed);
        Coroutine.Restart(ZoomOut(zoomedCard), ref zoomCr, this);
    }

    public void CloseZoomNow()
    {
        if (!Node.ActiveSelf || zoomedCard is null)
            return;

        zoomCr?.Stop();
        HideBoxes(keepGrumzPlayed: false);
        zoomedCard.ResetPosAndRot(0, Ease.Linear);
        Release(zoomedCard);
    }

    public bool IsInfoOrGrumzboxOpen() => InfoBoxUI.IsOpen || GrumzBoxUI.IsOpen;

    /// <summary>Commits the zoomed card.</summary>
    /// <param name="bet">Without the free Grumz.</param>
    internal void Play(int bet, bool fury)
    {
        var card = zoomedCard!.CardInBattle!;
        SoundMng.Instance.PlaySFX("button_play");
        BattleMng.Instance.PlayCard(card, bet, fury);
        ForceClose(keepGrumzPlayed: true);
        BattleScene.Instance?.BattleTips.ElementAtOrDefault(card.PosInBattle - 1)?.Hide();
    }

    protected override Node Build() =>
        Ui.Page(
            Ui.Area(CloseZoom).Named("Close zoom"),
            GrumzBoxUI,
            InfoBoxUI,
            TeamBattleTipUI)
            .OnKey(Key.Escape, KeyPriority.Overlay, CloseZoom)
            .Hidden();

    private static void PlayWhoosh() => SoundMng.Instance.PlaySFX($"card_appear_grumzbox_{Dice.Range(1, 5)}");

    private Routine ZoomIn(CardPrefab card)
    {
        isAnimatingZoom = true;
        PlayWhoosh();
        card.Node.GetInParents<CardSlot>()!.IsInFront = true;
        card.Levitation.SetShouldMoveWhenHovering(false, true);
        card.MoveTo(ZoomedWaypoint.Position, MoveSeconds, Ease.InOutCubic);
        card.RotateTo(Table.FaceUp, MoveSeconds, 0, Ease.InOutCubic);
        yield return Wait.Seconds(MoveSeconds);
        isAnimatingZoom = false;
    }

    private void ChooseBox()
    {
        showPanelTweenID = Tween.None;
        if (IsCardPlayable)
            OnGrumzBox();
        else
            OnInfoBox();
    }

    private Routine ZoomOut(CardPrefab card)
    {
        isAnimatingZoom = true;
        card.ResetPosAndRot(MoveSeconds, Ease.InOutCubic);
        yield return Wait.Seconds(MoveSeconds);
        Release(card);
    }

    private void HideBoxes(bool keepGrumzPlayed)
    {
        // A card sent back before its box came out gets none.
        Tween.Cancel(ref showPanelTweenID);
        GrumzBoxUI.Hide(keepGrumzPlayed);
        InfoBoxUI.Hide();
        TeamBattleTipUI.Hide();
    }

    private void Release(CardPrefab card)
    {
        card.Node.GetInParents<CardSlot>()!.IsInFront = false;
        card.Levitation.SetShouldMoveWhenHovering(true, true);
        isAnimatingZoom = false;
        SetActive(false);
        BattleScene.Instance?.TeamMateInBattleUI.GiveWay(toLiftedCard: false);
    }
}
