using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Teams;
using Quellix.Teams.Emotes;

namespace Quellix.TeamDuel;

/// <summary>
/// The team's share of the duel screen: the mate's avatar with its buttons (ask for help, watch the other duel),
/// the help bubbles, and the bonuses that the team's other duel brings into this one.
/// </summary>
public sealed partial class TeamMateInBattleUI : Component
{
    /// <summary>The help bubble rises clear of the own avatar when the mate slot holds it.</summary>
    private const float BubbleHeightWatching = 145;

    private const float GiveWaySeconds = 0.15f;

    /// <summary>The player of the mate slot: the mate on the own duel, the local player on the mate's.</summary>
    private PlayerInTeamBattle? mate;

    private PlayerInTeamBattle? opponentMate;
    private Tween? giveWayTween;

    public PlayerInTeamBattle? Mate => mate;

    /// <summary>The team's emotes in the duel: bubble 1 is the player of the duel shown, bubble 2 the one who watches it.</summary>
    public TeamEmotesUI TeamEmotesUI => teamEmotesUI;

    /// <summary>The player of the other team who is not in the shown duel.</summary>
    public PlayerInTeamBattle? OpponentMate => opponentMate;

    private bool IsWatchingMate => mate is { IsLocal: true };

    /// <summary>Shows the panel for a duel of a team battle, and hides it for any other.</summary>
    public void ShowFor(Battle battle)
    {
        if (!battle.IsTeamBattle || TeamBattleMng.Instance.CurrentTeamBattle is not { } teamBattle)
        {
            Hide();
            return;
        }

        var slot = battle.Player.IsLocal ? teamBattle.GetTeamMateInTeamBattle() : teamBattle.GetPlayerInTeamBattle();
        if (slot is null)
            Hide();
        else
            Show(slot, teamBattle.GetOpponentTeamSpectator(battle.Opponent.ID));
    }

    public void Show(PlayerInTeamBattle mate, PlayerInTeamBattle? opponentMate)
    {
        SetActive(true);
        opponentMateAvatarGroup.SetActive(opponentMate is not null);
        (this.mate, this.opponentMate) = (mate, opponentMate);
        mateAvatar.Show(mate);
        mateNameText.Text = RichText.Escape(mate.Name);
        if (opponentMate is null)
            return;

        opponentMateAvatar.Show(opponentMate);
        opponentMateNameText.Text = RichText.Escape(opponentMate.Name);
    }

    public void Hide() => SetActive(false);

    /// <summary>A card lifted beside the table lies where the mates sit: they fade out of its way until it goes back.</summary>
    public void GiveWay(bool toLiftedCard)
    {
        giveWayTween?.Stop();
        giveWayTween = Node.FadeGroupTo(toLiftedCard ? 0 : 1, GiveWaySeconds);
        Node.IgnoresPointer = toLiftedCard;
    }

    public void OnAvatarClick()
    {
        if (mateButtonsGroup.ActiveSelf || myButtonsGroup.ActiveSelf)
        {
            CloseButtons();
            return;
        }

        (IsWatchingMate ? myButtonsGroup : mateButtonsGroup).SetActive(true);
    }

    public void OnNeedHelp()
    {
        if (mate is not null)
            SocketMng.Instance.SendDirectEvent(mate.ID, SocketMng.EVENT_TYPE.ASK_TEAMMATE_HELP);

        ShowAskedHelp();
        mateButtonsGroup.SetActive(false);
    }

    public void OnWatchMateFight() => SwapDuel();

    public void OnWatchMyFight() => SwapDuel();

    /// <summary>The mate asks for help.</summary>
    public void ShowNeedHelp()
    {
        SoundMng.Instance.PlaySFX("teambattles_tip");
        helpBubbleGroup.Node.AnchoredPosition = new Vector2(0, IsWatchingMate ? BubbleHeightWatching : 0);
        helpBubbleGroup.Show();
    }

    public void ShowAskedHelp() => askedMate.Show();

    /// <summary>Plays the bonuses that reach the two sides of the round, one every <see cref="TeamBonusSide.Seconds"/> on each side.</summary>
    /// <returns>How many the busier side receives.</returns>
    public int ShowRoundBonuses(Battle battle)
    {
        var own = ShowOnSide(battle.Player.ReceivedTeamEffects, ShowTeamBattleAbility);
        var theirs = ShowOnSide(battle.Opponent.ReceivedTeamEffects, ShowOpponentTeamBattleAbility);
        return Math.Max(own, theirs);
    }

    public void ShowTeamBattleAbility(TeamBattleAbilityData? ability) => ShowAbility(ability, ownBonus, scene => scene.PlayerInBattleUI);

    public void ShowOpponentTeamBattleAbility(TeamBattleAbilityData? ability) =>
        ShowAbility(ability, opponentBonus, scene => scene.OpponentInBattleUI);

    private void ShowAbility(TeamBattleAbilityData? ability, TeamBonusSide side, Func<BattleScene, PlayerInBattleUI> hud)
    {
        if (!IsRunning || BattleScene.Instance is not { } scene || BattleMng.Instance.CurrentBattle is null || ability is null)
            return;

        side.Play(ability, hud(scene));
    }

    private int ShowOnSide(IEnumerable<TeamBattleAbilityData> abilities, Action<TeamBattleAbilityData> show)
    {
        var count = 0;
        foreach (var ability in abilities)
            Tween.Delay(this, TeamBonusSide.Seconds * count++, () => show(ability));

        return count;
    }

    private void SwapDuel()
    {
        CloseButtons();
        TeamBattleMng.Instance.SwapWatchingBattle();
    }

    private void CloseButtons()
    {
        mateButtonsGroup.SetActive(false);
        myButtonsGroup.SetActive(false);
    }
}
