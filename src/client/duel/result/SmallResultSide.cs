using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One side of the small result: name, life, Grumz, and its win, loss and knock-out marks.</summary>
public sealed class SmallResultSide : Component
{
    private Label nameText = null!, healthText = null!, grumzText = null!;
    private Node winImg = null!, loseImg = null!, koIcon = null!;

    /// <param name="hasLeft">The side walked out or ran out of time, which counts as a knock-out.</param>
    public void Show(PlayerInBattle side, int otherLife, bool hasLeft)
    {
        nameText.Text = RichText.Escape(BattleMng.Instance.ShownName(side));
        healthText.Text = $"{side.Life}";
        grumzText.Text = $"{side.Grumz}";
        winImg.SetActive(side.Life > otherLife);
        loseImg.SetActive(side.Life < otherLife);
        koIcon.SetActive(hasLeft || side.Life <= 0);
    }

    protected override Node Build() =>
        Ui.Column(Space.Small,
            Ui.Stack(
                Ui.Icon("trophy", 88).Colored(Palette.Yellow).Named("won").As(out winImg),
                Ui.Icon("thumb-down", 88).Colored(Palette.Damage).Named("lost").As(out loseImg),
                Ui.Icon("skull", 56).Colored(Palette.Damage).At(Anchor.TopRight, 24, 0).Named("KO").As(out koIcon))
            .Sized(160, 96),
            Ui.Title(TypeSize.Label).OneLine().Set(it => it.Uppercase = false).Width(320).As(out nameText),
            Ui.Row(Space.Large,
                Ui.Row(Space.Small, Ui.Icon("life", 44), Ui.Title(TypeSize.Heading).Colored(Palette.Life).As(out healthText)),
                Ui.Row(Space.Small, Ui.Icon("grumz", 44), Ui.Title(TypeSize.Heading).Colored(Palette.Act).As(out grumzText))))
        .Node;
}
