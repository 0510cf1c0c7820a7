using Quellix.App;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Community;

/// <summary>Another player's profile: who they are, their best standings, and following, writing to or challenging them.</summary>
public sealed partial class OtherProfileView : Component
{
    private const float RankMarkSize = 24;

    private const string PointsUnit = "pts";
    private const string VictoriesUnit = "victories";
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f);

    private readonly CopiedId copiedId;
    private Player? player;
    private bool canChallenge;

    public OtherProfileView() => copiedId = new CopiedId(this, "ID #");

    public static OtherProfileView Instance => Sole<OtherProfileView>();

    public bool IsShown => motionPopup.IsShown;

    /// <summary>Opens the own profile instead when the record is the player's own.</summary>
    public static void Open(Player shown, bool challenge)
    {
        if (shown.IsLocal)
            ProfileView.Instance.ShowPlayerProfile(PlayerMng.Instance.Player);
        else
            Instance.ShowPlayerProfile(shown, challenge);
    }

    public void ShowPlayerProfile(Player shown, bool challenge)
    {
        motionPopup.Show();
        (player, canChallenge) = (shown, challenge);
        Refresh();
        // An answer for a profile since closed or replaced draws nothing.
        PlayerMng.Instance.LoadProfile(this, shown, () =>
        {
            if (IsShown && player == shown)
                Refresh();
        });
    }

    public void Refresh()
    {
        if (player is null)
        {
            GenericPopupView.Instance.Show(T._("Error"), T._("An unexpected error occured in the profile view, please try again."));
            OnBack();
            return;
        }

        avatarPrefab.Show(player);
        playerName.Text = RichText.Escape(player.Name);
        playerRank.Text = RichText.Escape(T._(player.Grade));
        playerCertificationImg.Picture = Resources.Pictures.Find($"Certifications/{player.CertificationLevel}");
        playerCertificationImg.SetActive(player.CertificationLevel > 1);
        playerClub.Text = player.Club is { Name.Length: > 0 } club ? RichText.Escape(club.Name) : T._("No club");
        playerLevel.Text = TolvikText.LevelGlow(player.LevelNumber, player.DisplayedLevel);
        biographyText.Text = player.Bio.Length > 0 ? RichText.Escape(player.Bio) : T._("No biography");
        RefreshFollow();
        challengeBtn.Interactable = canChallenge;
        challengeBtn.Label.Color = canChallenge ? Color.White : Greyed;
        copiedId.Show(player.ID);
        RefreshHallOfFame(player.HallOfFame);
    }

    public void OnBack() => motionPopup.Hide();

    /// <summary>Closes at once and forgets the record.</summary>
    public void Close()
    {
        player = null;
        if (motionPopup.IsShown)
            motionPopup.Hide();
    }

    public void OnIDBtn()
    {
        if (player is not null)
            copiedId.Copy(player.ID);
    }

    public void OnSendMP()
    {
        if (player is not null)
            PopupsMng.Instance.ShowNewMessage(null, player.Name);
    }

    public void OnFollowUnfollow()
    {
        if (player is not { } shown)
            return;

        if (shown.Followed)
            CommunityHandler.UnfollowPlayer(shown, () => SetFollowed(shown, false));
        else
            CommunityHandler.FollowPlayer(shown, () => SetFollowed(shown, true));
    }

    public void OnChallenge()
    {
        if (player is null || !canChallenge)
            return;

        SoundMng.Instance.PlaySFX("button_play");
        MatchmakingMng.Instance.ChallengePlayer(player);
        OnBack();
    }

    /// <summary>
    /// A score and a rank, or dashes for a category without an entry. The unit is translated with the score, so that a
    /// language can give it the form the count takes.
    /// </summary>
    public static (string Score, string Rank) Standing(HOFElement? entry, string unit) => entry is null
        ? ($"- <size=24>{T._(unit, "-")}</size>", TolvikText.GetOrdinal("-", 0, RankMarkSize, spaced: true))
        : ($"{TolvikText.GetCleanNumber(entry.Score)} <size=24>{T._(unit, entry.Score)}</size>",
            TolvikText.GetOrdinal(TolvikText.GetCleanNumber(entry.Rank), entry.Rank, RankMarkSize, spaced: true));

    private void SetFollowed(Player shown, bool followed)
    {
        shown.Followed = followed;
        if (shown == player)
            RefreshFollow();
    }

    private void RefreshFollow()
    {
        var followed = player?.Followed ?? false;
        followText.Text = T._(followed ? "Unfollow" : "Follow");
        followBtn.Tone = followed ? Tone.Plain : Tone.Action;
    }

    // A profile answered with an error has no hall of fame: every category then reads as absent.
    private void RefreshHallOfFame(HallOfFame? fame)
    {
        Write(collectionScore, collectionRank, Standing(fame?.CollectionHOF, PointsUnit));
        Write(battlePointsScore, battlePointsRank, Standing(fame?.BattlePointsHOF, PointsUnit));
        Write(vovScore, vovRank, Standing(fame?.VOVHOF, PointsUnit));
        Write(survivorScore, survivorRank, Standing(fame?.SurvivorHOF, VictoriesUnit));
    }

    private static void Write(Label score, Label rank, (string Score, string Rank) standing) =>
        (score.Text, rank.Text) = standing;
}
