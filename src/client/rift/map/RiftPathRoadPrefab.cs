using Quellix.App;
using Quellix.UI;

namespace Quellix.Rifts.Map;

/// <summary>The road from a node to one of its children, coloured from one path's rarity to the other's.</summary>
public sealed partial class RiftPathRoadPrefab(bool isFake) : Component
{
    private const float LevelWidth = 8;
    private const float BentWidth = 32;
    private const float LevelTolerance = 0.01f;

    private RiftPath? leftPath, rightPath;

    public Vector3 OriginPos { get; private set; }

    public Vector3 DestinationPos { get; private set; }

    public bool IsFake => isFake;

    /// <summary>The overlay at the parent's end, shown on a prismatic path.</summary>
    public GradientLine LeftWSPathBlend => leftWSPathBlend;

    /// <summary>The overlay at the child's end, shown on a prismatic path.</summary>
    public GradientLine RightWSPathBlend => rightWSPathBlend;

    /// <summary>Lays it from one point of the map to the other: a bent road is wider, to carry its rails.</summary>
    public void Lay(Vector3 originPos, Vector3 destinationPos)
    {
        (OriginPos, DestinationPos) = (originPos, destinationPos);
        var (from, to) = (originPos.XY(), destinationPos.XY());
        var bent = MathF.Abs(from.Y - to.Y) > LevelTolerance;
        var width = bent ? BentWidth : LevelWidth;
        gradient.Lay(from, to, width);
        if (bent)
            gradient.Texture = Resources.Pictures.Get("Rift/Map/rails");

        var middle = (from + to) / 2;
        leftWSPathBlend.Lay(from, middle, width + 6);
        rightWSPathBlend.Lay(middle, to, width + 6);
        labels.Offset(middle.X, middle.Y + Space.Wide);
    }

    /// <param name="lP">The parent's path.</param>
    /// <param name="rP">The child's path.</param>
    public void SetRarities(RiftPath lP, RiftPath rP)
    {
        (leftPath, rightPath) = (lP, rP);

        // Key 0 lies at the child's end and key 1 at the parent's; a prismatic end whitens the other key.
        var (childKey, parentKey) = GradientKeys(lP, rP);
        gradient.SetColors(parentKey, childKey);
        leftWSPathBlend.SetActive(lP.IsPrismatic);
        rightWSPathBlend.SetActive(rP.IsPrismatic);
        SetTitles(lP, rP);
        SetSpecialTextures();
    }

    /// <summary>Each prismatic end shines in the edition of its path's rarity.</summary>
    public void SetSpecialTextures()
    {
        if (leftPath is not null)
            leftWSPathBlend.SetColors(Shine(leftPath), Shine(leftPath).WithAlpha(0));
        if (rightPath is not null)
            rightWSPathBlend.SetColors(Shine(rightPath).WithAlpha(0), Shine(rightPath));
    }

    /// <summary>The two keys of a road's gradient, at the child's end and at the parent's.</summary>
    public static (Color ChildKey, Color ParentKey) GradientKeys(RiftPath parent, RiftPath child) =>
        (parent.IsPrismatic ? Color.White : RiftConfig.GetPathColor(child.Rarity),
            child.IsPrismatic ? Color.White : RiftConfig.GetPathColor(parent.Rarity));

    private static Color Shine(RiftPath path) => PathLooks.EditionOf(path.Rarity).Color;

    private void SetTitles(RiftPath lP, RiftPath rP)
    {
        var sharesTitle = lP.Title.Length > 0 && lP.Title == rP.Title;
        roadTitleText.SetActive(sharesTitle);
        roadTitleText.Text = sharesTitle ? RichText.Escape(T._(lP.Title)) : "";

        var sharesDiscoverer = sharesTitle && lP.DiscoveredBy.Length > 0 && lP.DiscoveredBy == rP.DiscoveredBy;
        roadDiscoveredByText.SetActive(sharesDiscoverer);
        roadDiscoveredByText.Text = sharesDiscoverer ? $"{T._("Discovered by")} {RichText.Escape(lP.DiscoveredBy)}" : "";
    }
}
