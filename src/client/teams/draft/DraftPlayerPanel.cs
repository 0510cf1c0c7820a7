using Quellix.UI;

namespace Quellix.Teams.Draft;

/// <summary>One of the four players of the draft: who, their bans and picks, whether they are done, and their turn.</summary>
public sealed partial class DraftPlayerPanel(int index) : Component
{
    private const float TurnAlpha = 1;
    private const float WaitingAlpha = 0.78f;

    public PlayerInTeamBattle? Player { get; private set; }

    /// <summary>Whether the done sound was played for this panel since the view was shown.</summary>
    public bool IsDoneSoundPlayed { get; set; }

    public bool HasTurnOutline => outlineImg.ActiveSelf;

    public bool ShowsDone => readyImg.ActiveSelf;

    public IEnumerable<int> ShownBans => IdsOf(bansLayout);

    public IEnumerable<int> ShownPicks => IdsOf(picksLayout);

    /// <summary>The player line is bound once a showing.</summary>
    public void Bind(PlayerInTeamBattle? player)
    {
        Player = player;
        SetActive(player is not null);
        if (player is not null)
            playerUI.SetPlayer(player, index, ModesConfig.TEAM_DRAFT, skipAnim: true);
    }

    public void Show(PlayerInTeamBattle player, bool hasTurn)
    {
        Player = player;
        bgImg.Color = Color.White.WithAlpha(hasTurn ? TurnAlpha : WaitingAlpha);
        GenerateClansLayout(player.Bans, bansLayout, isPick: false);
        GenerateClansLayout(player.Picks, picksLayout, isPick: true);
        readyImg.SetActive(player.Picks.Contains(TeamBattleHandler.FinishPicks));
        outlineImg.SetActive(hasTurn);
    }

    // A skipped ban is the empty slot; the done marker among the picks is not drawn.
    private static void GenerateClansLayout(List<int> clansIDs, Node layout, bool isPick)
    {
        layout.DestroyChildren();
        foreach (var id in clansIDs)
        {
            if (isPick && id == 0)
                continue;

            var clan = ClansMng.Instance.GetClan(id);
            layout.Add(Ui.Picture(ClansMng.Instance.GetClanSpriteLow(clan, fromTeamBattle: true))
                .Set(it => it.Fit = ImageFit.Contain).Sized(IconSize).Named($"clanIcon {id}"));
        }
    }

    private static IEnumerable<int> IdsOf(Node layout) =>
        layout.Children.Select(icon => int.Parse(icon.Name.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture));
}
