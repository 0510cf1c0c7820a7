/*
 * Draws one side of the result screen from a Player record. Build lays out the widgets and keeps
 * those that change; SetPlayer then fills in identity, level, club and flag, and Mark picks the
 * trophy or the skull. SetPlayer leaves life alone: the result animation counts it up through
 * LifeText. Which side the block stands for only affects widget names and the club text of a
 * computer player.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One player on the result screen: avatar, name, grade, level, club, flag, life, and the won or lost mark.</summary>
public sealed class ResultPlayerBlock(bool isOpponent) : Component
{
    private const int UltraLevel = 1000;

    private static readonly Color LevelColor = Color.Hex(0xA900FF);
    private static readonly Color UltraLevelColor = Color.Hex(0xFFFE85);

    private AvatarPrefab avatarPrefab = null!;
    private Label nameText = null!, gradeText = null!, guildText = null!, levelText = null!;
    private Image flagImg = null!, wonImg = null!, lostImg = null!;
    private Label lifeText = null!;
    private Pressable avatarButton = null!;
    /// <summary>
    /// Null until SetPlayer runs, and OnProfile opens nothing while it is.
    /// </summary>
    private Player? shown;

    public Label LifeText => lifeText;

    public void SetPlayer(Player player)
    {
        shown = player;
        // The button is built disabled and enabled only for a human player, the same rule that
        // OnProfile checks again.
        avatarButton.Interactable = !player.IsNPC;
        avatarPrefab.Show(player);
        // Names, grades and clubs are escaped because the labels read rich text; a tag inside a
        // name would otherwise change the display.
        nameText.Text = RichText.Escape(BattleMng.Instance.ShownName(player));
        gradeText.Text = RichText.Escape(T._(player.Grade));
        levelText.Text = $"{T._("Lvl")} {player.DisplayedLevel}";
        // Strictly above: level 1000 keeps the purple, 1001 is the first to turn pale yellow.
        levelText.Color = player.LevelNumber > UltraLevel ? UltraLevelColor : LevelColor;
        // An opposing computer player gets an empty line; anyone else without a club gets the
        // translated "No club".
        guildText.Text = isOpponent && player.IsNPC ? ""
            : player.Club is { } club ? RichText.Escape(club.Name)
            : T._("No club");
        ResultFlag.Show(flagImg, player);
    }

    private void OnProfile()
    {
        if (shown is { IsNPC: false })
            PopupsMng.Instance.ShowProfile(shown);
    }

    /// <summary>Both marks hidden, for a draw.</summary>
    public void Mark(bool? won)
    {
        // Comparing with true and false separately lets null match neither, so a draw hides both.
        wonImg.SetActive(won == true);
        lostImg.SetActive(won == false);
    }

    protected override Node Build() =>
        Ui.Box(Palette.Night,
            Ui.Column(Space.Small,
                Ui.Stack(
                    Ui.Pressable(OnProfile, new AvatarPrefab(192).As(out avatarPrefab)).Disabled().Sized(192)
                        .Named(isOpponent ? "opponent profile" : "player profile").As(out avatarButton),
                    Ui.Slot(64, 44).At(Anchor.BottomLeft, -Space.Medium, Space.Small).As(out flagImg),
                    Ui.Icon("trophy", 80).Colored(Palette.Yellow).At(Anchor.TopRight, Space.Huge, 0).Named("won").Hidden()
                        .As(out wonImg),
                    Ui.Icon("skull", 80).Colored(Palette.Damage).At(Anchor.TopRight, Space.Huge, 0).Named("lost").Hidden()
                        .As(out lostImg))
                .Sized(320, 200),
                Ui.Title(TypeSize.Label + 4).OneLine().Set(it => it.Uppercase = false).FillWidth().As(out nameText),
                Ui.Row(Space.Medium,
                    Ui.Picture(Shapes.Pill).Colored(Palette.Ink).Height(44).Padded(Space.Medium, 0)
                        .Holding(Ui.Title(TypeSize.Caption).As(out levelText)),
                    Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().As(out gradeText)),
                Ui.Text(TypeSize.Caption).Colored(Palette.Life).OneLine().FillWidth().As(out guildText),
                Ui.Row(Space.Small,
                    Ui.Icon("life", 64),
                    Ui.Title(TypeSize.Huge).Colored(Palette.Life).AtLeast(96, 0).Set(it => it.Text = "0").As(out lifeText)))
            .FillWidth())
        .Width(400).Named(isOpponent ? "opponent" : "player").Node;
}
