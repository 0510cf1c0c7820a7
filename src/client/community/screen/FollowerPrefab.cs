using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>
/// A player with a follow toggle. With a callback of its own, as in the team invitations, the button runs that instead
/// and never changes the icons by itself.
/// </summary>
public sealed partial class FollowerPrefab(Player player, bool following, Action? followCb = null) : Component
{
    public Player Player => player;

    public bool IsFollowing { get; private set; } = following;

    public void OnFollow()
    {
        if (followCb is not null)
        {
            followCb();
            return;
        }

        Guarded.SendFrom(followBtn, (onDone, onFailed) =>
        {
            if (IsFollowing)
                CommunityHandler.UnfollowPlayer(player, onDone, onFailed);
            else
                CommunityHandler.FollowPlayer(player, onDone, onFailed);
        });
    }

    public void OpenProfile() => OtherProfileView.Instance?.ShowPlayerProfile(player, challenge: false);

    protected override void OnAttach()
    {
        Node.Name = "player " + player.Name;
        identity.Show(player);
        ShowFollowing(IsFollowing);
    }

    // A follow from anywhere, such as the player's profile opened from this line, shows here too.
    protected override void OnEnable()
    {
        if (followCb is null)
            CommunityHandler.FollowChanged += OnFollowChanged;
    }

    protected override void OnDisable() => CommunityHandler.FollowChanged -= OnFollowChanged;

    protected override void OnDestroy() => CommunityHandler.FollowChanged -= OnFollowChanged;

    private void OnFollowChanged(int playerId, bool followed)
    {
        if (playerId == player.ID)
            ShowFollowing(followed);
    }

    private void ShowFollowing(bool isFollowing)
    {
        IsFollowing = isFollowing;
        followIcon.SetActive(!isFollowing);
        unfollowIcon.SetActive(isFollowing);
        followBtn.Node.Name = isFollowing ? "unfollow" : "follow";
    }
}
