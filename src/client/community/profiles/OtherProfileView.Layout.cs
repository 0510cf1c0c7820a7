namespace Quellix.Community.Profiles;

public partial class OtherProfileView
{
    private const float LeftWidth = 620;
    private const float AvatarSize = 280;

    private AvatarPrefab avatarPrefab = null!;
    private Label playerName = null!, playerRank = null!, playerClub = null!, playerLevel = null!, followText = null!;
    private Label biographyText = null!, idText = null!;
    private Label collectionScore = null!, collectionRank = null!, battlePointsScore = null!, battlePointsRank = null!;
    private Label vovScore = null!, vovRank = null!, survivorScore = null!, survivorRank = null!;
    private Image playerStatusImg = null!, playerCertificationImg = null!, followIcon = null!;
    private SlabButton challengeBtn = null!;
    private Pressable followBtn = null!;
    private Image leftGroup = null!;
    private Node informationsGroup = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.85f).With(new Button(OnBack)),
            Ui.Row(Space.Wide, Identity(), Informations())
                .Fill(new Edges(Space.Huge, Ui.TopBarHeight, Space.Huge, Space.Huge)),
            Ui.IconButton("back", OnBack, size: 88).Named("back").At(Anchor.TopLeft, Space.Wide, -Space.Large))
        .OnKey(Key.Escape, KeyPriority.Overlay, OnBack)
        .Hidden();

    private Image Identity() =>
        Ui.Box(Palette.Night,
            Ui.Column(Space.Medium,
                Ui.Stack(
                    new AvatarPrefab(AvatarSize).As(out avatarPrefab),
                    Ui.Slot(72, 72).At(Anchor.BottomRight).Hidden().As(out playerStatusImg),
                    Ui.Icon("medal", 60).At(Anchor.BottomLeft).Hidden().As(out playerCertificationImg))
                .Sized(AvatarSize),
                Ui.Title(TypeSize.Heading).OneLine().FillWidth().As(out playerName),
                Ui.Row(Space.Medium,
                    Ui.Title(TypeSize.Body).Colored(Palette.Power).As(out playerLevel),
                    Ui.Text(TypeSize.Body).Colored(Palette.Muted).As(out playerRank)),
                Ui.Row(Space.Small, Ui.Icon("club", 32), Ui.Text().Colored(Palette.Muted).As(out playerClub)),
                Ui.Pressable(OnIDBtn, Ui.Row(Space.Small, Ui.Icon("copy", 32), Ui.Title(TypeSize.Body).As(out idText)))
                    .Named("copy the id"),
                Ui.Spacer(),
                Ui.Row(Space.Medium,
                    Ui.Pressable(OnFollowUnfollow,
                        Ui.Picture(Slabs.Upright(Palette.Raised)).Fill(),
                        Ui.Row(Space.Small, Ui.Icon("user-add", 40).As(out followIcon), Ui.Title().As(out followText))
                            .Padded(Space.Medium))
                    .Height(80).FillWidth().As(out followBtn),
                    Ui.IconButton("mail", OnSendMP).Named("message"))
                .FillWidth(),
                Ui.Button("Challenge", OnChallenge, Tone.Action, "swords").Named("challenge").FillWidth().As(out challengeBtn))
            .Fill(Space.Wide))
        .Width(LeftWidth).FillHeight().As(out leftGroup);

    private Node Informations() =>
        Ui.Column(Space.Large,
            Ui.Box(Palette.Night,
                Ui.Column(Space.Medium,
                    Ui.Title("Biography", TypeSize.Heading - 8).Aligned(Anchor.Left).FillWidth(),
                    Ui.Paragraph(TypeSize.Body + 2).As(out biographyText)).FillWidth())
            .FillWidth(),
            Ui.Box(Palette.Night,
                Ui.Column(Space.Medium,
                    Ui.Title("Hall of fame", TypeSize.Heading - 8).Aligned(Anchor.Left).FillWidth(),
                    Fame("Collection", "cards", out collectionScore, out collectionRank),
                    Fame("Battle Points", "xp", out battlePointsScore, out battlePointsRank),
                    Fame("VOV", "trophy", out vovScore, out vovRank),
                    Fame("Survivor", "skull", out survivorScore, out survivorRank)).FillWidth())
            .FillWidth())
        .Fill().As(out informationsGroup);

    private static Node Fame(string category, string icon, out Label score, out Label rank) =>
        Ui.Row(Space.Large,
            Ui.Icon(icon, 48),
            Ui.Text(category).Aligned(Anchor.Left).FillWidth(),
            Ui.Title(TypeSize.Label).Aligned(Anchor.Right).Width(260).As(out score),
            Ui.Title(TypeSize.Label).Colored(Palette.Act).Aligned(Anchor.Right).Width(200).As(out rank))
        .FillWidth();
}
