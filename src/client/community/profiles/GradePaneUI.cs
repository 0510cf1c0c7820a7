namespace Quellix.Community;

/// <summary>The grade pane: the grade, the completion the next one needs, and each clan's completion, one tile chosen.</summary>
public sealed partial class GradePaneUI(Action onCityMap) : Component
{
    private const float GaugeShare = 0.985f;

    public int ChosenClanID { get; private set; }

    public void Refresh(Player player, float completion)
    {
        bigGradeText.Text = RichText.Escape(player.Grade);
        gradeCollectionPercent.Text = (completion * 100).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "%";
        nextGradePercent.Text = $"{GradesConfig.GetNextGradePercent(player.Grade)}% {T._("required for next rank")}";
        gradeGauge.FillAmount = completion * GaugeShare;

        // Cleared first, so that a late second answer does not add the tiles twice.
        gradeClansLayout.DestroyChildren();
        var clans = ClansMng.Instance.Clans.Where(clan => clan.ID != 0).ToList();
        foreach (var clan in clans)
            gradeClansLayout.Add(ClanTile(clan));
        Choose(clans.Any(clan => clan.ID == ChosenClanID) ? ChosenClanID : clans.FirstOrDefault()?.ID ?? 0);
    }

    private void Choose(int clanID)
    {
        ChosenClanID = clanID;
        foreach (var tile in gradeClansLayout.Children)
        {
            var isChosen = tile.Name == TileName(clanID);
            tile.Scale = new Vector3(isChosen ? 1 : SmallScale, isChosen ? 1 : SmallScale, 1);
            tile.Alpha = isChosen ? 1 : SmallAlpha;
        }
    }

    private static string TileName(int clanID) => "clan " + clanID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
