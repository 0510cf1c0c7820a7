using static Quellix.Records.EmotesConfig;

namespace Quellix.Duel;

/// <summary>One emote of a picker. The picker's owner decides where it is sent.</summary>
public sealed class EmoteButtonPrefab(EMOTE emote, Action<EMOTE> onClick) : Component
{
    protected override Node Build() =>
        Ui.Pressable(() => onClick(emote), new EmotePrefab().Set(it => it.SetEmote(emote, PlayerMng.Instance.Player.LevelNumber)))
            .Fill().Named($"Emote {(int)emote}").Node;
}
