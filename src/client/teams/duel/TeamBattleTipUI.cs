using Quellix.Duel;
using Quellix.Net;
using Quellix.Teams;

namespace Quellix.TeamDuel;

/// <summary>Composes advice on a card of the mate's hand, and keeps and draws the tips the two mates exchange.</summary>
/// <param name="onSent">Puts away what opened the composer.</param>
public sealed partial class TeamBattleTipUI(Action onSent) : Component
{
    private const float PopSeconds = 0.33f;

    private int selectedCardPos = 1;
    private int grumzCount;
    private int roundCount;
    private bool fury;
    private Tween? popTween;

    private static Battle? Battle => BattleMng.Instance.CurrentBattle;

    /// <summary>The Grumz of the side the tip is for.</summary>
    private static int Grumz => Battle?.Player.Grumz ?? 0;

    private static int CurrentRound => Battle?.LocalRound ?? 1;

    /// <param name="position">Of the card in the hand, from 1.</param>
    public void Show(int position)
    {
        SetActive(true);
        popupGroup.Node.Scale = Vector3.Zero;
        Pop(1, Ease.OutBack);
        (selectedCardPos, grumzCount, roundCount, fury) = (position, 0, CurrentRound, false);
        Redraw();
    }

    public void Hide()
    {
        if (!Node.ActiveSelf)
            return;

        Pop(0, Ease.InBack).Then(() => SetActive(false));
    }

    public void OnPreviousCard() => Change(() => selectedCardPos = TipChoices.PreviousCard(selectedCardPos, Unplayed()));

    public void OnNextCard() => Change(() => selectedCardPos = TipChoices.NextCard(selectedCardPos, Unplayed()));

    public void OnPreviousGrumz() => Change(() => grumzCount = TipChoices.PreviousGrumz(grumzCount, Grumz, fury));

    public void OnNextGrumz() => Change(() => grumzCount = TipChoices.NextGrumz(grumzCount, Grumz, fury));

    public void OnPreviousRound() => Change(() => roundCount = TipChoices.PreviousRound(roundCount, CurrentRound));

    public void OnNextRound() => Change(() => roundCount = TipChoices.NextRound(roundCount, CurrentRound));

    public void OnFuryOnOff() => Change(() => (fury, grumzCount) = TipChoices.FlipFury(fury, grumzCount, Grumz));

    public void OnSendTip()
    {
        var text = new TeamTip(selectedCardPos, grumzCount, roundCount, fury).ToString();
        if (Battle is { } battle)
            SocketMng.Instance.SendDirectEvent(battle.Player.ID, SocketMng.EVENT_TYPE.SEND_TEAMMATE_TIP, text);

        OnReceiveTip(text, isOwnTip: true);
        Hide();
        onSent();
    }

    /// <summary>Keeps a tip, and draws it when it concerns the hand on screen.</summary>
    /// <param name="text">A peer's text when not our own: it is read before it is kept or drawn.</param>
    public void OnReceiveTip(string text, bool isOwnTip)
    {
        if (Battle is not { } battle || BattleScene.Instance is null
            || TeamBattleMng.Instance.CurrentTeamBattle is not { } teamBattle || !TeamTip.TryParse(text, out var tip))
            return;

        TeamTip.Keep(isOwnTip ? teamBattle.SentTips : teamBattle.ReceivedTips, tip.ToString());
        // Our tips are for the mate's hand, theirs for ours.
        if (isOwnTip != battle.Player.IsLocal)
            ShowTip(tip.ToString());
    }

    /// <summary>Draws a tip over its card, unless its round has passed.</summary>
    public void ShowTip(string text)
    {
        if (BattleScene.Instance is not { } scene || !TeamTip.TryParse(text, out var tip) || tip.Round < CurrentRound)
            return;

        scene.BattleTips[tip.Position - 1].Show(tip.Round, tip.Grumz, tip.Fury);
    }

    /// <summary>At a round's start: the tips that concern the hand on screen, in the order they were kept.</summary>
    public void ShowPreviousTips()
    {
        if (Battle is not { } battle || TeamBattleMng.Instance.CurrentTeamBattle is not { } teamBattle)
            return;

        foreach (var text in battle.Player.IsLocal ? teamBattle.ReceivedTips : teamBattle.SentTips)
            ShowTip(text);
    }

    // A composer cut off while it shrinks must not come back half drawn.
    protected override void OnDisable()
    {
        popTween?.Stop();
        popupGroup.Node.Scale = Vector3.Zero;
    }

    private static bool[] Unplayed() =>
        BattleScene.Instance is { } scene
            ? [.. scene.PlayerCards.Select(card => card.CardInBattle is not null && !card.HasBeenPlayedInPreviousRound() && !card.HasBeenPlayedThisRound())]
            : new bool[Table.HandSize];

    private void Change(Action change)
    {
        change();
        Redraw();
    }

    private Tween Pop(float scale, Ease ease)
    {
        popTween?.Stop();
        return popTween = popupGroup.ScaleTo(scale, PopSeconds).Eased(ease);
    }
}
