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
        }, onSucceeded: () => ShowFollowing(!IsFollowing));
    }

    public void OpenProfile() => OtherProfileView.Instance?.ShowPlayerProfile(player, challenge: false);

    protected override void OnAttach()
    {
        Node.Name = "player " + player.Name;
        identity.Show(player);
        ShowFollowing(IsFollowing);
    }

    private void ShowFollowing(bool isFollowing)
    {
        IsFollowing = isFollowing;
        followIcon.SetActive(!isFollowing);
        unfollowIcon.SetActive(isFollowing);
        followBtn.Node.Name = isFollowing ? "unfollow" : "follow";
    }
}
