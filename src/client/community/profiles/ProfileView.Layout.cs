/*
 * Lays out the pop-up of the player's own profile: an identity column beside three panes that lie
 * in one stack. Build runs through Identity, Informations and Fact, and stores the nodes it makes
 * in fields with As(out ...). The other half of the class fills those fields in Refresh and
 * switches the panes in ShowPane. The buttons are wired here straight to its handlers, so a new
 * pane or value needs a change in both halves.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community;

public partial class ProfileView
{
    private const float AvatarSize = 240;

    /// <summary>
    /// These fields hold null until Build has run, despite their non-nullable types. Each is
    /// captured somewhere in the tree below; a capture removed there leaves its field null for
    /// Refresh or ShowPane to trip over.
    /// </summary>
    private MotionPopup motionPopup = null!;
    private AvatarPrefab avatarPrefab = null!;
    private Image playerCertificationImg = null!;
    private Label playerName = null!, gradeText = null!, playerLevel = null!, playerSeasonLevel = null!;
    private Label collectionValue = null!, collectionPercent = null!;
    private Node informationsGroup = null!, settingsGroup = null!;
    private SlabButton gradeTab = null!, settingsTab = null!;
    private GradePaneUI gradePane = null!;
    private AccountSettingsUI settings = null!;
    private GalleryPicker gallery = null!;

    /// <summary>
    /// The three panes share one stack of fixed height, so they would overlap if more than one were
    /// active; ShowPane keeps that from happening. The settings are captured twice, as the
    /// component that Refresh calls and as the node that ShowPane toggles. The gallery is a sibling
    /// of the pop-up, not a child of it.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("My profile", TypeSize.Heading), OnBack, width: 1500, KeyPriority.Popup,
                Ui.Row(Space.Huge,
                    Identity(),
                    Ui.Stack(
                        Informations(),
                        new GradePaneUI(OnZembraCityMap).As(out gradePane),
                        new AccountSettingsUI(RedrawCurrent, Close).Set(it => it.OnUploadAvatar = OnEditAvatar)
                            .As(out settings).Node.As(out settingsGroup))
                    .Height(640).FillWidth())
                .FillWidth())
            .As(out motionPopup),
            new GalleryPicker().As(out gallery));

    /// <summary>
    /// The ID label is registered with copiedId, which the constructor has already created, and
    /// gets its text when Refresh calls copiedId.Show.
    /// </summary>
    private Node Identity() =>
        Ui.Column(Space.Small,
            new AvatarPrefab(AvatarSize, isOtherPlayer: false).Named("profile avatar").As(out avatarPrefab),
            Ui.Row(Space.Small,
                Ui.Title(TypeSize.Heading).OneLine().AtMost(320).As(out playerName),
                Ui.Slot(40, 40).As(out playerCertificationImg)),
            Ui.Pressable(OnIDBtn, Ui.Caption().OneLine().Set(label => copiedId.Label(label))).Named("player id"),
            Ui.Button("Grade", OnGrade, icon: "medal").As(out gradeTab).Width(340),
            Ui.Button("Settings", OnSettings, icon: "gear").As(out settingsTab).Width(340))
        .Width(380);

    private Node Informations() =>
        Ui.Column(Space.Small,
            Fact("medal", "Grade:", Ui.Title().OneLine().As(out gradeText), OnGrade),
            Fact("level-up", "Level", Ui.Title().OneLine().As(out playerLevel), OnPlayerLevel),
            Fact("calendar", "Season", Ui.Title().OneLine().As(out playerSeasonLevel), OnSeasonLevel),
            Fact("didevir", "Collection value", Ui.Title().OneLine().As(out collectionValue), OnCollectionValueClick),
            Fact("cards", "Collection", Ui.Title().OneLine().As(out collectionPercent), OnCollectionPercentClick),
            Ui.Row(Space.Small,
                Ui.Button("Club", OnClub, icon: "club").FillWidth(),
                Ui.Button("Rank", OnRank, icon: "crown").FillWidth(),
                Ui.Button("Website", OnSpot, icon: "globe").FillWidth(),
                Ui.IconButton("help", OnFAQ).Named("profile help")).FillWidth())
        .FillWidth().As(out informationsGroup);

    /// <summary>
    /// The title serves as both the visible text and the node's name, so changing one changes the
    /// other. A null onClick gives a row that shows its value but can't be pressed.
    /// </summary>
    private static Node Fact(string icon, string title, Label value, Action? onClick) =>
        Ui.Pressable(onClick,
            Ui.Box(Palette.Raised,
                Ui.Row(Space.Medium,
                    Ui.Icon(icon, 44),
                    Ui.Title(title).OneLine().Width(320),
                    value.Aligned(Anchor.Right).AtMost(560).FillWidth()).FillWidth())
            .FillWidth())
        .Named(title).Set(button => button.Interactable = onClick is not null).FillWidth().Node;
}
