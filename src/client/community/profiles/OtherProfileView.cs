using System.Globalization;

namespace Quellix.Community.Profiles;

/// <summary>
/// Another player's profile, refreshed from the server before it is drawn: who they are, their hall of fame, and
/// follow, message, challenge and copying their id.
/// </summary>
public sealed partial class OtherProfileView : Component
{
    private const float OpenSeconds = 0.33f;
    private const float CloseSeconds = 0.15f;
    private const float LeftShown = 0;
    private const float LeftHidden = -700;
    private const float InfoHidden = 3000;
    private const float InfoGone = 1000;
    private const float CopiedSeconds = 2;
    private const int UnitSize = 24;

    private Player player = null!;
    private bool canChallenge;
    private bool isBacking;
    private int copiedTweenID = Tween.None;

    public static OtherProfileView? Instance => SoleOrNull<OtherProfileView>();

    public Player? Player => IsRunning ? player : null;

    public void ShowPlayerProfile(Player p, bool challenge)
    {
        SetActive(true);
        isBacking = false;
        TolvikTweens.MoveAnchorX(leftGroup, LeftHidden, LeftShown, OpenSeconds);
        TolvikTweens.MoveAnchorX(informationsGroup, InfoHidden, 0, OpenSeconds);
        (player, canChallenge) = (p, challenge);
        Refresh();
        PlayerMng.Instance.LoadProfile(this, player, () =>
        {
            if (player == p)
                Refresh();
        });
    }

    public void Refresh()
    {
        avatarPrefab.Show(player);
        playerName.Text = RichText.Escape(player.Name);
        playerRank.Text = RichText.Escape(player.Grade);
        ShowCertification();
        playerClub.Text = player.Club is { } club ? RichText.Escape(club.Name) : T._("No club");
        playerLevel.Text = TolvikText.LevelGlow(player.LevelNumber, $"{T._("Lvl")} {player.DisplayedLevel}");
        biographyText.Text = player.Bio.Length > 0 ? RichText.Escape(player.Bio) : T._("No biography");
        ShowFollowed();
        challengeBtn.Interactable = canChallenge;
        Tween.Cancel(ref copiedTweenID);
        idText.Text = IdText();

        // After a refused load the record may have no hall of fame: every entry then reads as absent.
        var fame = player.HallOfFame;
        ShowFame(collectionScore, collectionRank, fame?.CollectionHOF, "pts");
        ShowFame(battlePointsScore, battlePointsRank, fame?.BattlePointsHOF, "pts");
        ShowFame(vovScore, vovRank, fame?.VOVHOF, "pts");
        ShowFame(survivorScore, survivorRank, fame?.SurvivorHOF, "victories");
    }

    public void OnBack()
    {
        if (isBacking || !IsRunning)
            return;

        isBacking = true;
        TolvikTweens.MoveAnchorX(leftGroup, leftGroup.Node.AnchoredPosition.X, LeftHidden, CloseSeconds);
        TolvikTweens.MoveAnchorX(informationsGroup, informationsGroup.Node.AnchoredPosition.X, InfoGone, CloseSeconds);
        Tween.Delay(this, CloseSeconds, () =>
        {
            isBacking = false;
            SetActive(false);
        });
    }

    public void OnIDBtn()
    {
        Game.Platform.Clipboard = player.ID.ToString(CultureInfo.InvariantCulture);
        idText.Text = T._("Copied");
        Tween.Cancel(ref copiedTweenID);
        copiedTweenID = Tween.Delay(this, CopiedSeconds, () =>
        {
            copiedTweenID = Tween.None;
            idText.Text = IdText();
        }).Id;
    }

    public void OnSendMP() => PopupsMng.Instance.ShowNewMessage(null, player.Name);

    public void OnFollowUnfollow()
    {
        var shown = player;
        Guarded.SendFrom(followBtn, (onDone, onFailed) =>
        {
            if (shown.Followed)
                CommunityHandler.UnfollowPlayer(shown, onDone, onFailed);
            else
                CommunityHandler.FollowPlayer(shown, onDone, onFailed);
        }, onSucceeded: () =>
        {
            shown.Followed = !shown.Followed;
            if (shown == player)
                ShowFollowed();
        });
    }

    public void OnChallenge()
    {
        SoundMng.Instance.PlaySFX("button_play");
        MatchmakingMng.Instance.ChallengePlayer(player);
        OnBack();
    }

    /// <summary>At logout: the last account's view of a profile closes.</summary>
    public void Forget() => SetActive(false);

    private static void ShowFame(Label score, Label rank, HOFElement? entry, string unit)
    {
        var units = $" <size={UnitSize}>{T._(unit)}</size>";
        score.Text = (entry is null ? "-" : TolvikText.GetCleanNumber(entry.Score)) + units;
        rank.Text = entry is null
            ? $"- <size={UnitSize}>{TolvikText.GetRankText(0)}</size>"
            : $"{TolvikText.GetCleanNumber(entry.Rank)} <size={UnitSize}>{TolvikText.GetRankText(entry.Rank)}</size>";
    }

    private string IdText() => $"ID #{player.ID.ToString(CultureInfo.InvariantCulture)}";

    private void ShowFollowed()
    {
        followText.Text = player.Followed ? T._("Unfollow") : T._("Follow");
        followBtn.Node.Name = player.Followed ? "unfollow" : "follow";
        followIcon.Picture = Resources.Pictures.Get(player.Followed ? "icons/check" : "icons/user-add");
    }

    private void ShowCertification()
    {
        var level = player.CertificationLevel;
        playerStatusImg.SetActive(level > 2);
        if (level > 2)
            playerStatusImg.Picture = Resources.Pictures.Find("Certifications/" + level.ToString(CultureInfo.InvariantCulture));
        playerCertificationImg.SetActive(level > 1);
    }
}
