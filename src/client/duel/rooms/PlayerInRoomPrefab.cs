/*
 * Shows one player of a room and turns presses into a challenge or a profile popup. SetPlayer has
 * to come first, as it stores the player, mode and animation flag that the rest reads; it then
 * calls Refresh, which fills the row.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One player of a room's list: who they are, and a challenge or their league, by the room's mode.</summary>
public sealed partial class PlayerInRoomPrefab : Component
{
    private const float PopTime = 0.25f;
    private const float PopStagger = 0.1f;
    private const float PulseTime = 0.6f;
    private const float PulseReach = 0.1f;
    private const float UnavailableShade = 0.5f;

    private static readonly int[] LeagueModes =
        [ModesConfig.VOV, ModesConfig.SURVIVOR, ModesConfig.TOURNEY, ModesConfig.COLISEUM, ModesConfig.TRAINING];

    private Player player = null!;
    private long currentBattleRule;
    private bool skipAnimation;

    public Player Player => player;

    public SlabButton ChallengeButton => challengeButton;

    /// <summary>
    /// Shrinks the background to zero before Refresh, so that the pop has a scale to grow from.
    /// With skipAnim neither step runs and the row keeps its scale.
    /// </summary>
    public void SetPlayer(Player p, int indexInList, long battleRule, bool skipAnim)
    {
        (player, currentBattleRule, skipAnimation) = (p, battleRule, skipAnim);
        Node.Name = "player " + p.Name;
        if (!skipAnim)
            bgImg.Node.Scale = Vector3.Zero;
        Refresh(indexInList);
    }

    public void Refresh(int indexInList)
    {
        ShowAvailability();
        identity.Show(player);
        // Rows pop one after another: index 3 waits 0.3 s and is full size at 0.55 s, index 0
        // starts at once.
        if (!skipAnimation)
            bgImg.ScaleTo(1, PopTime).Eased(Ease.OutBack).After(indexInList * PopStagger);

        var showsLeague = LeagueModes.Contains((int)currentBattleRule);
        vovRankImg.SetActive(showsLeague);
        if (showsLeague)
            vovRankImg.Picture = ModeLook.League(player.VOVleague);
        // TEAM_DRAFT is no league mode but is excluded here, so it shows neither league nor
        // button.
        challengeButton.SetActive(!showsLeague && !player.IsLocal && currentBattleRule != ModesConfig.TEAM_DRAFT);
        tutorialDoneImg.SetActive(player.IsNPC && player.IsTutorialDone);
    }

    /// <summary>
    /// Writes to the Player that the row holds, which MergePlayers reads afterwards to decide which
    /// rows to move.
    /// </summary>
    public void UpdateAvailability(bool available)
    {
        player.IsAvailable = available;
        ShowAvailability();
    }

    public void Highlight() =>
        Node.PunchScale(new Vector3(PulseReach, PulseReach, 0), PulseTime, swings: 1).Yoyo();

    public void OnChallenge()
    {
        SoundMng.Instance.PlaySFX("button_play");
        if (player.IsNPC)
            MatchmakingMng.Instance.ChallengeNpc(player);
        else
            MatchmakingMng.Instance.ChallengePlayer(player);
    }

    public void OnPlayerProfile()
    {
        // A press on an NPC challenges it instead of opening a profile. For other players the
        // popup gets the challenge option only while this row's own button is active.
        if (player.IsNPC)
            OnChallenge();
        else
            PopupsMng.Instance.ShowProfile(player, challenge: challengeButton.Node.ActiveSelf);
    }

    private void ShowAvailability()
    {
        var shade = player.IsAvailable ? 1 : UnavailableShade;
        bgImg.Color = new Color(shade, shade, shade);
    }
}
