/*
 * Lays out a right-aligned filter button above the paged player list, which appends each page to
 * the last. Build fills both fields; Open then rewrites the button's text through
 * friendsFilterText and reloads friends.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class FriendsPanel
{
    private PagedList<Player> friends = null!;
    private Translatable friendsFilterText = null!;

    protected override Node Build() =>
        Ui.Column(Space.Medium,
            Ui.Row(Space.Medium,
                Ui.Spacer(),
                Ui.SmallButton("", OnFollowersFollowed, icon: "filter").Width(340).Named("followers or followed")
                    .Set(it => it.Label.With(new Translatable("Followers"), out friendsFilterText)))
            .Height(64).FillWidth(),
            new PagedList<Player>(LineOf, "users", "Nobody here yet", PagingMode.Append).Named("friends").Fill().As(out friends))
        .Fill();
}
