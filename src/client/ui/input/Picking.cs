namespace Quellix.UI;

/// <summary>The tags and layers of 3D objects, and the area through which the pointer reaches them.</summary>
public static class Picking
{
    public const string Clickable = "Clickable";
    public const string LongClickable = "LongClickable";
    public const string RewardsLayer = "Rewards";
    public const string InfoCardLayer = "InfoCard";
    public const string CollectionLayer = "Collection";

    /// <summary>
    /// Fills its parent. With content, such as a scroll view of cards, it picks within that content only and lets it scroll.
    /// Empty, it picks whatever its camera shows behind it.
    /// </summary>
    public static ClickOn3DScene Area(params IEnumerable<Element> content)
    {
        var area = new ClickOn3DScene().Fill().Holding(content);
        area.OnlyChildren = area.Node.Children.Count > 0;
        return area.With(new TolvikLongTouchButton(area.OnClick, area.OnLongClick)
        {
            ShouldPassDragToParentScroll = area.OnlyChildren,
        });
    }
}
