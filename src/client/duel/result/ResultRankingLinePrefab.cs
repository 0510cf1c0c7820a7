/*
 * Shows a single ranking entry, with columns that depend on the mode of the duel. SetRankingLine
 * stores the entry and the mode, then Refresh writes them into the widgets that Build created;
 * pressing the line opens the profile of the entry's player. Refresh reads Ranking, so
 * SetRankingLine must come first.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One line of the ranking that a result shows around the player.</summary>
public sealed class ResultRankingLinePrefab : Component
{
    /// <summary>
    /// Used for both the plate and the pressable around it, so the area to press matches the
    /// picture.
    /// </summary>
    public const float Height = 52;

    private const float RankMarkSize = TypeSize.Least;

    private Label rankText = null!, playerNameText = null!, scoreText = null!, fightsLabel = null!, fightsText = null!;
    private Image playerFlagImg = null!, leagueImg = null!, plate = null!;

    public ResultRankingLine Ranking { get; private set; } = null!;

    public long ModeID { get; private set; }

    public void SetRankingLine(ResultRankingLine line, long modeID)
    {
        (Ranking, ModeID) = (line, modeID);
        Refresh();
    }

    public void Refresh()
    {
        // Matched by ID, not by name; the player's own line gets a raised plate and another name
        // colour.
        var isOwn = Ranking.Player.ID == PlayerMng.Instance.Player.ID;
        plate.Picture = Slabs.Sunken(isOwn ? Palette.Raised : Palette.Panel);
        rankText.Text = TolvikText.GetOrdinal(TolvikText.GetCleanNumber(Ranking.Rank), Ranking.Rank, RankMarkSize, spaced: false);
        ResultFlag.Show(playerFlagImg, Ranking.Player);
        playerNameText.Text = RichText.Escape(Ranking.Player.Name);
        playerNameText.Color = isOwn ? Palette.Act : Palette.Paper;
        scoreText.Text = $"{TolvikText.GetCleanNumber(Ranking.Score)} {T._("pts")}";

        // Only these two modes show the number of fights. The text is written in the others too,
        // but stays hidden.
        var showsFights = ModeID is ModesConfig.TOURNEY or ModesConfig.COLISEUM;
        fightsLabel.SetActive(showsFights);
        fightsText.SetActive(showsFights);
        fightsText.Text = TolvikText.GetCleanNumber(Ranking.NbMatches);
        // Null outside this mode or when the league has no picture; either way the slot is hidden.
        var league = ModeID == ModesConfig.VOV ? Resources.Pictures.Find($"leagues/{Ranking.League}") : null;
        leagueImg.SetActive(league is not null);
        leagueImg.Picture = league;
    }

    private void OnProfile()
    {
        // The line can still be pressed for a computer player, but nothing opens.
        if (!Ranking.Player.IsNPC)
            PopupsMng.Instance.ShowProfile(Ranking.Player);
    }

    protected override Node Build() =>
        Ui.Pressable(OnProfile, Ui.Picture().Height(Height).FillWidth().As(out plate).Holding(
            Ui.Row(Space.Medium,
                Ui.Title(TypeSize.Label).Width(96).As(out rankText),
                Ui.Slot(48, 32).As(out playerFlagImg),
                Ui.Slot(48, 48).Hidden().As(out leagueImg),
                Ui.Title(TypeSize.Body).OneLine().Set(it => it.Uppercase = false).Aligned(Anchor.Left).FillWidth()
                    .As(out playerNameText),
                Ui.Caption("fights").Hidden().As(out fightsLabel),
                Ui.Title(TypeSize.Body).Colored(Palette.Power).Hidden().As(out fightsText),
                Ui.Title(TypeSize.Body).Width(176).Aligned(Anchor.Right).As(out scoreText))
            .Fill(new Edges(Space.Medium, 0)))).Named("ranking line").Height(Height).FillWidth().Node;
}
