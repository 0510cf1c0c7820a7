/*
 * Lays out the tip composer and writes its state to the screen. Steppers for card, Grumz and
 * round, and the fury button, call handlers that go through Change, which alters a field and then
 * calls Redraw. The page starts hidden; Show activates it and pops the panel in.
 */
using Quellix.Content;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.TeamDuel;

public partial class TeamBattleTipUI
{
    private const float Width = 720;
    private const float ArrowSize = 64;
    private const float ValueWidth = 200;

    /// <summary>
    /// These labels are made here rather than in Build because Stepper takes them as ready
    /// arguments.
    /// </summary>
    private readonly Label cardNameText = Ui.Title(TypeSize.Heading).OneLine();
    private readonly Label grumzCountText = Ui.Title(TypeSize.Heading).Colored(Palette.Act);
    private readonly Label roundCountText = Ui.Title(TypeSize.Heading);
    private readonly Label furyStateText = Ui.Title(TypeSize.Heading).Colored(Palette.Damage);
    /// <summary>
    /// Pop scales this panel alone, not the page around it.
    /// </summary>
    private Image popupGroup = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Panel(Palette.Night,
                Ui.Column(Space.Medium,
                    Ui.Title("Advise your mate", TypeSize.Label),
                    Stepper(OnPreviousCard, OnNextCard, cardNameText, "card", "Card"),
                    Stepper(OnPreviousGrumz, OnNextGrumz, grumzCountText, "grumz", "Grumz"),
                    Stepper(OnPreviousRound, OnNextRound, roundCountText, "clock", "Round"),
                    Ui.Row(Space.Small,
                        Ui.Button("Fury", OnFuryOnOff, icon: "fury").Width(ValueWidth + ArrowSize).Named("Fury"),
                        furyStateText.Width(ValueWidth)).Height(ArrowSize + Space.Small),
                    Ui.Button("Send tip", OnSendTip, Tone.Action, icon: "send").Width(Width - 2 * Space.Large).Named("Send tip"))
                    .FillWidth())
                .Width(Width).At(Anchor.Center, 0, 96).As(out popupGroup))
            .Hidden();

    private static Node Stepper(Action onPrevious, Action onNext, Label value, string icon, string name) =>
        Ui.Row(Space.Small,
            Ui.Icon(icon, 56),
            Ui.IconButton("arrow-left", onPrevious, size: ArrowSize).Named("Previous " + name),
            value.Width(Width - 4 * ArrowSize - 2 * Space.Large),
            Ui.IconButton("arrow-right", onNext, size: ArrowSize).Named("Next " + name));

    private void Redraw()
    {
        // Positions count from 1 and the list from 0, so position 1 reads element 0. No scene, a
        // position outside the hand or an empty slot gives null, drawn as an empty name.
        var card = BattleScene.Instance?.PlayerCards.ElementAtOrDefault(selectedCardPos - 1)?.CardInBattle;
        cardNameText.Text = RichText.Escape(card?.Name ?? "");
        grumzCountText.Text = $"{grumzCount}";
        roundCountText.Text = $"{roundCount}";
        furyStateText.Text = fury ? "on" : "off";
    }
}
