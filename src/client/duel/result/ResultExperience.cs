using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The experience that a duel brought: it pops up a second after the player is refreshed, and goes again.</summary>
public sealed class ResultExperience : Component
{
    private const float Delay = 1;
    private const float ShownTime = 2;
    private const float ScaleTime = 0.5f;
    private const int UltraLevel = 1000;

    private Label xpGainText = null!, xpText = null!;
    private Image xpGauge = null!;

    /// <summary>
    /// Refreshes the player and shows what the fight brought. The level and points last celebrated at home would count
    /// every duel since, and a level gained earlier would be announced again after each.
    /// </summary>
    public void RefreshAndShow(Element caller)
    {
        var players = PlayerMng.Instance;
        var before = players.ExperienceAtFightStart
            ?? (players.PlayerOrNull is { } known ? (known.LevelNumber, known.CurrentLevelPoints) : null);
        players.ExperienceAtFightStart = null;
        players.LoadPlayer(caller, () =>
        {
            if (players.PlayerOrNull is { } player)
                Show(player, before ?? (player.OldLevel, player.OldXP));
        });
    }

    /// <summary>Also plays a change of VOV league, once.</summary>
    private void Show(Player player, (int Level, int Points) before)
    {
        Node.Scale = Vector3.Zero;
        Tween.Delay(this, Delay, () =>
        {
            if (!Node.ActiveInTree)
                return;

            Fill(player, before);
            this.ScaleTo(1, ScaleTime).Eased(Ease.OutElastic);
            Tween.Delay(this, ScaleTime + ShownTime, () =>
            {
                if (Node.ActiveInTree)
                    this.ScaleTo(0, ScaleTime).Eased(Ease.InElastic);
            });
        });

        if (player.OldVOVLeague != player.VOVleague)
        {
            GenericFXsUI.Instance.ShowRankUpAnim(player.OldVOVLeague, player.VOVleague);
            player.SyncLeague();
        }
    }

    protected override Node Build() =>
        Ui.Panel(Palette.Raised,
                Ui.Column(Space.Small,
                    Ui.Title(TypeSize.Label).Colored(Palette.Life).As(out xpGainText),
                    Ui.Bar(Palette.Life, out xpGauge, height: 36).Holding(Ui.Title(TypeSize.Caption).As(out xpText)))
                .Width(320))
            .Named("experience")
            .Set(it => it.Node.Scale = Vector3.Zero).Node;

    private void Fill(Player player, (int Level, int Points) before)
    {
        xpGainText.Text = before.Level < player.LevelNumber ? T._("Level up") : $"+{player.CurrentLevelPoints - before.Points}";
        xpText.Text = $"{player.CurrentLevelPoints}/{player.NextLevelPoints} xp";
        xpGauge.FillAmount = player.NextLevelPoints > 0 ? (float)player.CurrentLevelPoints / player.NextLevelPoints : 0;

        // Beyond the thousandth level the gauge turns gold.
        xpGauge.Color = player.LevelNumber > UltraLevel ? Palette.Yellow : Palette.Life;
    }
}
