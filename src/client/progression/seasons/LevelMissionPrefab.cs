/*
 * Draws one row of the level list: the level's number in a disc, the mission's icon, name and
 * prizes, and a check once it is done. LevelPopupView creates the row, hands it a mission through
 * SetMission and moves the selection with SetSelected as the list scrolls. Both store their state
 * and let Refresh redraw the row from it.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The mission of one player level, with the level's number larger while it is the one in view.</summary>
public sealed class LevelMissionPrefab(LevelPopupView levelPopupView, int childIndex) : Component
{
    private const float UnselectedScale = 0.7f;

    private static readonly Color SelectedColor = Palette.Act;
    private static readonly Color UnselectedColor = Palette.Muted;

    private Label nameText = null!, levelUnlockText = null!, prizesText = null!;
    private Image iconImg = null!;
    private Node completedImg = null!, levelGroup = null!;
    private bool isSelected;

    /// <summary>
    /// Null until SetMission, which must therefore come before SetSelected, Refresh or a touch.
    /// </summary>
    public PlayerMission PlayerMission { get; private set; } = null!;

    /// <summary>
    /// Returns the row itself, so that the popup can create it, fill it and store it in one
    /// expression.
    /// </summary>
    public LevelMissionPrefab SetMission(PlayerMission playerMission, bool selected)
    {
        (PlayerMission, isSelected) = (playerMission, selected);
        Refresh();
        return this;
    }

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        Refresh();
    }

    /// <summary>
    /// Redraws from PlayerMission and the selection alone, so it can be repeated whenever either
    /// has changed.
    /// </summary>
    public void Refresh()
    {
        var mission = PlayerMission.Mission;
        // Escaped, so that markup characters in a name are shown and not read as rich text.
        nameText.Text = RichText.Escape(mission.Name);
        iconImg.Picture = MissionIcons.Of(mission);
        completedImg.SetActive(PlayerMission.IsDone);
        prizesText.Text = string.Join(", ", PlayerMission.PrizesDescription);
        levelUnlockText.Text = $"{mission.Quantity}";
        levelUnlockText.Color = isSelected ? SelectedColor : UnselectedColor;
        // The whole 120-unit group shrinks, number included: unselected, it is drawn at 84.
        levelGroup.Scale = new Vector3(isSelected ? 1 : UnselectedScale);
    }

    /// <summary>
    /// The index must equal the row's place in the popup's cells, because OnLevelClick looks the
    /// mission up by it.
    /// </summary>
    public void OnClick() => levelPopupView.OnLevelClick(childIndex);

    protected override Node Build() =>
        Ui.Stack(Ui.Pressable(OnClick,
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill(),
            Ui.Row(Space.Large,
                Ui.Stack(
                    Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Sized(112).Holding(
                        Ui.Picture(Shapes.Ring).Colored(Palette.Power).Fill(),
                        Ui.Title(TypeSize.Heading).As(out levelUnlockText))).Sized(120).As(out levelGroup),
                Ui.Slot(80, 80).As(out iconImg),
                Ui.Column(2,
                    Ui.Title().OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                    Ui.Text(TypeSize.Caption + 2).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth().As(out prizesText))
                .FillWidth(),
                Ui.Picture(Shapes.Knob).Colored(Palette.Life).Sized(56).Holding(Ui.Icon("check", 34)).As(out completedImg))
            .Fill(new Edges(Space.Large, Space.Small, Space.Wide, Space.Small + Slabs.Drop))).Fill())
        .Height(148).FillWidth();
}
