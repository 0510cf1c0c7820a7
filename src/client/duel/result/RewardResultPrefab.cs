using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One reward of a result that is no card: its kind's plate and its amount.</summary>
public sealed class RewardResultPrefab : Component
{
    public const float Size = 160;

    /// <summary>The seven backgrounds, by the index that <see cref="BackgroundOf"/> gives.</summary>
    private static readonly RewardKind[] BgSprites =
    [
        RewardKind.Other, RewardKind.BattlePoints, RewardKind.Didevir, RewardKind.Credits,
        RewardKind.MissionPoints, RewardKind.CharacterXP, RewardKind.RiftXP,
    ];

    private Image bgImg = null!, iconImg = null!;
    private Label valueText = null!;

    public Reward Reward { get; private set; } = null!;

    /// <summary>Which of the seven backgrounds a reward type takes, in any letter case; 0 for a type not known.</summary>
    public static int BackgroundOf(string? type) => type?.ToLowerInvariant() switch
    {
        "playerxp" or "player_xp" or "battlepoints" => 1,
        "didevir" => 2,
        "credits" => 3,
        "missionpoints" => 4,
        "characterxp" => 5,
        "theriftxp" => 6,
        _ => 0,
    };

    /// <summary>Only a type not known is named, as the server wrote it.</summary>
    public static string TextOf(Reward reward) =>
        BackgroundOf(reward.Type) == 0 ? $"{RichText.Escape(reward.Type ?? "")} x{reward.Value}" : $"x{reward.Value}";

    public void SetReward(Reward reward)
    {
        Reward = reward;
        var kind = BgSprites[BackgroundOf(reward.Type)];
        bgImg.Picture = Slabs.Upright(kind.Color.Darker(0.55f));
        iconImg.Picture = kind.LargeIcon;
        valueText.Text = TextOf(reward);
    }

    protected override Node Build() =>
        Ui.Picture().Sized(Size, Size).As(out bgImg).Holding(
            Ui.Slot(96, 96).Offset(-3, 20).As(out iconImg),
            Ui.Title(TypeSize.Label).OneLine().Set(it => it.Uppercase = false)
                .Width(Size - Space.Medium).At(Anchor.Bottom, -3, Space.Medium).As(out valueText)).Node;
}
