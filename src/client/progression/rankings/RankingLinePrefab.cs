/*
 * Draws one RankingLine as a row of rank, level, name, grade, club and score. Build makes the
 * labels, with sizes chosen by isInRoomUI, and SetRankingLine then stores the line and has Refresh
 * write it into them. Refresh can be called again alone to rewrite the texts from the same line.
 */
using Quellix.App;

using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>One line of a ranking; in a room's narrow panel it is smaller.</summary>
public sealed class RankingLinePrefab(bool isInRoomUI = false) : Component
{
    /// <summary>
    /// Ranks 1 to 3 are yellow; from 4 on they are white.
    /// </summary>
    private const int PodiumSize = 3;

    private Label rankText = null!, levelText = null!, nameText = null!, gradeText = null!, clubText = null!, scoreText = null!;
    private RankingLine rankingLine = null!;

    /// <summary>
    /// Kept for whoever holds the line; nothing drawn here depends on it.
    /// </summary>
    public long BattleRuleID { get; private set; }

    public void SetRankingLine(RankingLine line, long battleRuleID)
    {
        (rankingLine, BattleRuleID) = (line, battleRuleID);
        Refresh();
    }

    /// <summary>
    /// Needs a line from SetRankingLine first, as rankingLine is null until then.
    /// </summary>
    public void Refresh()
    {
        rankText.Text = $"{rankingLine.Rank}";
        rankText.Color = rankingLine.Rank <= PodiumSize ? Palette.Yellow : Color.White;
        levelText.Text = $"{rankingLine.Level}";
        // Names and clubs come from the server, so they are escaped to keep any tags in them from
        // being read as rich text.
        nameText.Text = RichText.Escape(rankingLine.Name);
        // Translated before escaping, so that the lookup gets the grade as the server sent it.
        gradeText.Text = RichText.Escape(T._(rankingLine.Grade));
        clubText.Text = RichText.Escape(rankingLine.Club);
        scoreText.Text = $"{rankingLine.Score} <size={(isInRoomUI ? TypeSize.Least : 32)}><color=#999999>{T._("pts")}</color></size>";
    }

    protected override Node Build()
    {
        // The rank's font size and column width both derive from this, so they grow together.
        var size = isInRoomUI ? TypeSize.Body : TypeSize.Label + 4;
        return Ui.Picture(Slabs.Sunken(Palette.Panel)).Height(isInRoomUI ? 76 : 96).FillWidth().Holding(
            Ui.Row(Space.Medium,
                Ui.Title(size + 4).Width(size * 1.8f).As(out rankText),
                Ui.Picture(Shapes.Pill).Colored(Palette.Raised).Sized(64, 44)
                    .Holding(Ui.Title(TypeSize.Caption).Colored(Palette.Power).As(out levelText)),
                Ui.Column(0,
                    Ui.Title(size).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                    Ui.Row(Space.Small,
                        Ui.Text(TypeSize.Least).Colored(Palette.Muted).OneLine().As(out gradeText),
                        Ui.Text(TypeSize.Least).Colored(Palette.Life).OneLine().Aligned(Anchor.Left).FillWidth().As(out clubText))
                    .FillWidth()).FillWidth(),
                Ui.Title(size).As(out scoreText)).Fill(new Edges(Space.Medium, 0))).Node;
    }
}
