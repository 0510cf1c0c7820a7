namespace Quellix.Community;

public partial class GradePaneUI
{
    private const float SmallScale = 0.75f;
    private const float SmallAlpha = 0.8f;
    private const float TileSize = 220;

    private Label bigGradeText = null!, gradeCollectionPercent = null!, nextGradePercent = null!;
    private Image gradeGauge = null!;
    private Node gradeClansLayout = null!;

    protected override Node Build() =>
        Ui.Column(Space.Medium,
            Ui.Row(Space.Large,
                Ui.Icon("medal", 96),
                Ui.Column(Space.Small,
                    Ui.Title(TypeSize.Huge).OneLine().As(out bigGradeText),
                    Ui.Caption().OneLine().As(out nextGradePercent)).FillWidth(),
                Ui.Title(TypeSize.Heading).OneLine().As(out gradeCollectionPercent)).FillWidth(),
            Ui.Bar(Palette.Power, out gradeGauge),
            Ui.Well(Ui.Scroll(Ui.Row(Space.Small).As(out gradeClansLayout), horizontal: true, vertical: false))
                .Height(TileSize + Space.Large).FillWidth(),
            Ui.Button("City map", onCityMap, icon: "map").Width(360))
        .FillWidth().Fill();

    private Node ClanTile(Clan clan)
    {
        var cards = CardsDB.Instance;
        var owned = cards.GetTotalOwnedDistinctOfClan(clan.ID);
        var total = cards.GetTotalCardsOfClan(clan.ID);
        return Ui.Pressable(() => Choose(clan.ID),
                Ui.Box(Palette.Raised,
                    Ui.Column(Space.Small,
                        Ui.Picture(ClansMng.Instance.GetClanSprite(clan)).Sized(140),
                        Ui.Title().OneLine().Set(label => label.Text =
                            $"{owned}<color=#999999FF><size=28>/{total}</size></color>")))
                .Sized(TileSize))
            .Named(TileName(clan.ID)).Node;
    }
}
