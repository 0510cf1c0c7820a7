namespace Quellix.Community;

/// <summary>One clan of the grade pane: its logo and how many of its cards the player holds.</summary>
public sealed partial class ClanInGradePrefab(Clan clan, Action<Node> onClick) : Component
{
    private const float SmallScale = 0.75f;
    private const float SmallAlpha = 0.8f;

    public Clan Clan => clan;

    public void SetBig(bool isBig)
    {
        clanIconBg.SetActive(isBig);
        clanIcon.Node.Scale = new Vector3(isBig ? 1 : SmallScale, isBig ? 1 : SmallScale, 1);
        clanIcon.Color = Color.White.WithAlpha(isBig ? 1 : SmallAlpha);
        clanCompletionText.SetActive(isBig);
    }

    private void OnClick() => onClick(Node);
}
