using Quellix.App;
using Quellix.UI;

namespace Quellix.Community;

/// <summary>The grade pane: the grade, the completion the next one needs, and a scroll of each clan's completion.</summary>
/// <remarks>The tile nearest the middle of the scroll is the chosen one; a clicked tile is brought to the middle.</remarks>
public sealed partial class GradePaneUI(Action onCityMap) : Component
{
    private const float GaugeShare = 0.985f;
    private const int GradeQuestion = 87;

    /// <summary>Canvas units from the middle within which a tile counts as centred.</summary>
    private const float DeadZone = 1;

    /// <summary>The share of the distance left that the centring covers each frame.</summary>
    private const float CentringShare = 0.2f;

    private Node? nearestClanTransform;
    private bool forceScroll;

    public int ChosenClanID => nearestClanTransform?.Get<ClanInGradePrefab>()?.Clan.ID ?? 0;

    /// <summary>Writing it also asks for the tile to be centred.</summary>
    public Node? NearestClanTransform
    {
        get => nearestClanTransform;
        set => (nearestClanTransform, forceScroll) = (value, true);
    }

    public void Refresh(Player player, float completion)
    {
        bigGradeText.Text = RichText.Escape(T._(player.Grade));
        gradeCollectionPercent.Text = TolvikText.GetDecimalNumber(completion * 100, "0.00") + "%";
        nextGradePercent.Text = $"{GradesConfig.GetNextGradePercent(player.Grade)}% {T._("required for next rank")}";
        gradeGauge.FillAmount = completion * GaugeShare;

        // Cleared first, so that a late second answer does not add the tiles twice.
        ClearTiles();
        foreach (var clan in ClansMng.Instance.Clans.Where(clan => clan.ID != 0))
            gradeClansLayout.Add(new ClanInGradePrefab(clan, tile => NearestClanTransform = tile));
        Tween.Delay(this, 0.01f, SetGradeClansBigOrSmall);
    }

    /// <summary>The nearest tile to the middle becomes big, the others small; a tie keeps the first in child order.</summary>
    public void SetGradeClansBigOrSmall()
    {
        Node? nearest = null;
        var best = float.MaxValue;
        foreach (var tile in gradeClansLayout.Children)
        {
            var distance = Math.Abs(OffCentre(tile));
            if (distance < best)
                (nearest, best) = (tile, distance);
        }

        if (!forceScroll)
            nearestClanTransform = nearest;
        foreach (var tile in gradeClansLayout.Children)
            tile.Get<ClanInGradePrefab>()?.SetBig(tile == nearestClanTransform);
    }

    public void OnRankFAQ() => GenericToolTipView.Instance.ShowFAQ(GradeQuestion);

    protected override void OnAttach() => scroll.Scrolled += _ => SetGradeClansBigOrSmall();

    protected override void Update()
    {
        if (scroll.IsDragging || nearestClanTransform is not { } tile)
            return;

        var goal = scroll.PositionCentering(tile);
        var left = goal.X - gradeClansLayout.AnchoredPosition.X;
        if (Math.Abs(left) <= DeadZone)
        {
            forceScroll = false;
            return;
        }

        scroll.Velocity = Vector2.Zero;
        scroll.ScrollTo(gradeClansLayout.AnchoredPosition + new Vector2(left * CentringShare, 0));
    }

    protected override void OnDisable() => ClearTiles();

    private void ClearTiles()
    {
        gradeClansLayout.DestroyChildren();
        (nearestClanTransform, forceScroll) = (null, false);
    }

    private float OffCentre(Node tile) =>
        scroll.Node.ToLocal(tile.ToWorld(tile.Rect.Center.WithZ())).X - scroll.Node.Rect.Center.X;
}
