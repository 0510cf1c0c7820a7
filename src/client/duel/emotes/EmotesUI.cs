using Quellix.App;
using Quellix.Net;
using static Quellix.Records.EmotesConfig;

namespace Quellix.Duel;

/// <summary>One side's emote bubble. The local side has the picker and its cooldown, the opponent's the mute switch.</summary>
public sealed partial class EmotesUI(bool isPlayer) : Component
{
    private const float PopSeconds = 0.25f;
    private const float ShownSeconds = 2;

    private int emoteTweenID = Tween.None;
    private bool isMuted;

    private EmotePicker Picker => field ??= new(this, picker, emotesLayout, closeEmotesBtn, emoteCooldownImg, Send);

    /// <summary>The emote in the bubble.</summary>
    public EmotePrefab EmotePrefab => emotePrefab;

    /// <summary>The Grumz emote means that the side is betting, and stays until <see cref="HideEmote"/>.</summary>
    public void ShowEmote(EMOTE emote, Player sender)
    {
        var isBetting = emote == EMOTE.GRUMZ;
        // Muting silences pictures only: the betting sign still shows.
        if (isMuted && !isBetting)
            return;

        // A newer emote takes the bubble over; the steps of the older one would shrink it away.
        Tween.Cancel(ref emoteTweenID);
        emoteBubble.Scaled(1).SetActive(true);
        rotatingGrumz.SetActive(isBetting);
        emotePrefab.SetActive(!isBetting);
        if (isBetting)
            return;

        emotePrefab.SetEmote(emote, sender.LevelNumber);
        emoteBubble.Scaled(0);
        emoteTweenID = emoteBubble.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Then(() => Linger(emote)).Id;
    }

    public void HideEmote()
    {
        Tween.Cancel(ref emoteTweenID);
        emotePrefab.SetActive(false);
        rotatingGrumz.SetActive(false);
        CloseBubble();
    }

    public void OnEmotesLayout()
    {
        if (BattleMng.Instance.CurrentBattle is not { Player.IsLocal: true })
            return;

        Input.Focus = null;
        Picker.Toggle();
    }

    public void HideEmotesLayout() => Picker.Close();

    public void OnMute()
    {
        Input.Focus = null;
        isMuted = !isMuted;
        mutedIconImg.SetActive(isMuted);
    }

    protected override void OnDisable() => Tween.Cancel(ref emoteTweenID);

    protected override void OnDestroy() => Picker.CancelCooldown();

    /// <summary>What a button of the picker does: sends the emote to the opponent and shows it over the own avatar.</summary>
    private void Send(EMOTE emote)
    {
        // A second button pressed before the picker has closed.
        if (Picker.IsOnCooldown)
            return;

        if (BattleMng.Instance.CurrentBattle is { } battle)
        {
            Picker.StartCooldown();
            SocketMng.Instance.SendDirectEvent(battle.Opponent.ID, SocketMng.EVENT_TYPE.EMOTE, $"{(int)emote}", $"{battle.ID}");
        }

        ShowEmote(emote, PlayerMng.Instance.Player);
        Picker.CloseOnceOpen();
    }

    private void Linger(EMOTE emote)
    {
        SoundMng.Instance.PlaySFX(GetEmoteSFXName(emote));
        emoteTweenID = emoteBubble.ScaleTo(0, PopSeconds).After(ShownSeconds).Eased(Ease.InBack).Then(() =>
        {
            emotePrefab.SetActive(false);
            CloseBubble();
        }).Id;
    }

    /// <summary>Leaves the bubble at its full size, so that the betting sign can show in it at once.</summary>
    private void CloseBubble()
    {
        emoteTweenID = Tween.None;
        emoteBubble.Scaled(1).SetActive(false);
    }
}
