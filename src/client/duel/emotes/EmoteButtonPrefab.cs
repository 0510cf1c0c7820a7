using Quellix.App;
using Quellix.UI;
using static Quellix.Records.EmotesConfig;

namespace Quellix.Duel;

/// <summary>One emote of a picker, drawn with the signed-in player's level. The picker's owner decides where it is sent.</summary>
public sealed class EmoteButtonPrefab(Action<EMOTE> send) : Component
{
    private readonly EmotePrefab emotePrefab = new();
    private EMOTE emote;

    public void SetEmote(EMOTE emote)
    {
        this.emote = emote;
        Node.Name = $"Emote {(int)emote}";
        emotePrefab.SetEmote(emote, PlayerMng.Instance.Player.LevelNumber);
    }

    public void OnClick() => send(emote);

    protected override Node Build() => Ui.Pressable(OnClick, emotePrefab).Fill().Node;
}
