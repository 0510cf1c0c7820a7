using Quellix.App;
using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>The friends tab: those who follow the player, or those the player follows, as they page in.</summary>
public sealed partial class FriendsPanel : Component
{
    private static readonly string FollowersText = T._TAG("Followers");
    private static readonly string FollowedText = T._TAG("Followed");

    public bool IsFollowers { get; private set; } = true;

    public PagedList<Player> Friends => friends;

    public void Open(bool followers)
    {
        IsFollowers = followers;
        friendsFilterText.T_Start(IsFollowers ? FollowersText : FollowedText).Translate();
        friends.Clear();

        // Loading afresh supersedes the pages of the other list that are still on their way.
        friends.Load(followers
            ? static (page, onLoaded, onFailed) => CommunityHandler.LoadFollowers(onLoaded, page, onFailed)
            : static (page, onLoaded, onFailed) => CommunityHandler.LoadFollowed(onLoaded, page, onFailed));
    }

    public void OnFollowersFollowed() => Open(!IsFollowers);

    private FollowerPrefab LineOf(Player player) => new(player, IsFollowers ? player.Followed : true);
}
