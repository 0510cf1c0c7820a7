/*
 * Builds the popup with another player's profile: identity on the left, biography and four
 * standings on the right, and buttons to follow, message and challenge. Build calls Identity for
 * the left column and Standing for each score row. Labels whose text depends on the player are
 * created empty and kept in fields to be filled later.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community;

public partial class OtherProfileView
{
    private const float AvatarSize = 240;
    private const float StandingWidth = 250;

    private MotionPopup motionPopup = null!;
    private AvatarPrefab avatarPrefab = null!;
    private Label playerName = null!, playerRank = null!, playerClub = null!, playerLevel = null!, biographyText = null!;
    /// <summary>
    /// The label inside followBtn, taken from the button once it exists, so that its caption can
    /// change without rebuilding it.
    /// </summary>
    private Label followText = null!;
    private Image playerCertificationImg = null!;
    private SlabButton followBtn = null!, challengeBtn = null!;
    private Label collectionScore = null!, collectionRank = null!, battlePointsScore = null!, battlePointsRank = null!;
    private Label vovScore = null!, vovRank = null!, survivorScore = null!, survivorRank = null!;

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Profile", TypeSize.Heading), OnBack, width: 1320, KeyPriority.Popup,
            Ui.Row(Space.Huge,
                Identity(),
                Ui.Column(Space.Medium,
                    Ui.Well(Ui.Paragraph().As(out biographyText)).Height(150).FillWidth(),
                    Ui.Column(Space.Small,
                        Standing("cards", "Collection", out collectionScore, out collectionRank),
                        Standing("trophy", "Battle points", out battlePointsScore, out battlePointsRank),
                        Standing("crown", "VOV", out vovScore, out vovRank),
                        Standing("shield", "Survivor", out survivorScore, out survivorRank))
                    .FillWidth())
                .FillWidth())
            .FillWidth(),
            Ui.Row(Space.Medium,
                Ui.Button("Follow", OnFollowUnfollow, Tone.Action, icon: "user-add").As(out followBtn)
                    .Set(button => followText = button.Label).Width(300),
                Ui.Button("Message", OnSendMP, icon: "mail").Width(300),
                Ui.Button("Challenge", OnChallenge, Tone.Action, icon: "swords").As(out challengeBtn).Width(300)))
        .As(out motionPopup).Node;

    /// <summary>
    /// The name's 360 and the slot's 40 leave 20 of the column's 420 for the gap. The id label is
    /// handed to copiedId here; until then its Show and Copy change no text.
    /// </summary>
    private Node Identity() =>
        Ui.Column(Space.Small,
            new AvatarPrefab(AvatarSize).As(out avatarPrefab),
            Ui.Row(Space.Small,
                Ui.Title(TypeSize.Heading).OneLine().AtMost(360).As(out playerName),
                Ui.Slot(40, 40).As(out playerCertificationImg)),
            Ui.Caption().OneLine().AtMost(400).As(out playerRank),
            Ui.Row(Space.Small, Ui.Icon("level-up", 36), Ui.Title().OneLine().As(out playerLevel)),
            Ui.Row(Space.Small, Ui.Icon("club", 36), Ui.Text().OneLine().AtMost(340).As(out playerClub)),
            Ui.Pressable(OnIDBtn, Ui.Caption().OneLine().Set(label => copiedId.Label(label))).Named("player id"))
        .Width(420);

    /// <summary>
    /// Touches no field: the two labels go back through out parameters, so each call in Build
    /// decides where they are kept. Fixed widths and right alignment make scores and ranks line up
    /// from row to row.
    /// </summary>
    private static Node Standing(string icon, string title, out Label score, out Label rank) =>
        Ui.Box(Palette.Raised,
            Ui.Row(Space.Medium,
                Ui.Icon(icon, 44),
                Ui.Title(title).OneLine().FillWidth(),
                Ui.Title().OneLine().Aligned(Anchor.Right).Width(StandingWidth).As(out score),
                Ui.Title().OneLine().Colored(Palette.Power).Aligned(Anchor.Right).Width(160).As(out rank))
            .FillWidth())
        .FillWidth().Node;
}
