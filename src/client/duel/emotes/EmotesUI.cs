using static Quellix.Records.EmotesConfig;

namespace Quellix.Duel;

/// <summary>One side's emote bubble. The local side has the picker and its cooldown, the opponent's the mute switch.</summary>
public sealed partial class EmotesUI(bool isPlayer) : Component
{
    private const float PopSeconds = 0.25f;
    private const float ShownSeconds = 2;
    private const float CooldownSeconds = 3;
    private const float ButtonStagger = 0.02f;

    private Coroutine? emoteCr;
    private bool isEmoteOnCooldown;
    private bool isAnimatingEmotesLayout;
    private bool isMuted;

    /// <summary>The Grumz emote means that the side is betting, and stays until <see cref="HideEmote"/>.</summary>
    public void ShowEmote(EMOTE emote, Player sender)
    {
        var isBetting = emote == EMOTE.GRUMZ;
        if (isMuted && !isBetting)
            return;

        HideEmote();
        emoteBubble.Scaled(1).SetActive(true);
        rotatingGrumz.SetActive(isBetting);
        emotePrefab.SetActive(!isBetting);
        if (isBetting)
            return;

        emotePrefab.SetEmote(emote, sender.LevelNumber);
        emoteCr = StartRoutine(Pop(emote));
    }

    public void HideEmote()
    {
        emoteCr?.Stop();
        Tween.Cancel(emoteBubble);
        emoteBubble.SetActive(false);
    }

    public void OnEmotesLayout()
    {
        if (BattleMng.Instance.CurrentBattle is not { Player.IsLocal: true })
            return;

        if (picker.ActiveSelf)
            HideEmotesLayout();
        else if (!isEmoteOnCooldown)
            StartRoutine(ShowEmotesLayout());
    }

    public void OnMute()
    {
        isMuted = !isMuted;
        mutedIconImg.SetActive(isMuted);
    }

    private void Send(EMOTE emote)
    {
        if (isEmoteOnCooldown)
            return;

        if (BattleMng.Instance.CurrentBattle is { } battle)
        {
            StartCooldown();
            SocketMng.Instance.SendDirectEvent(battle.Opponent.ID, SocketMng.EVENT_TYPE.EMOTE, $"{(int)emote}", $"{battle.ID}");
        }

        ShowEmote(emote, PlayerMng.Instance.Player);
        StartRoutine(CloseOnceOpen());

        // The first buttons can be pressed while the last are still appearing.
        Routine CloseOnceOpen()
        {
            yield return Wait.Until(() => !isAnimatingEmotesLayout);
            HideEmotesLayout();
        }
    }

    private void StartCooldown()
    {
        isEmoteOnCooldown = true;
        emoteCooldownImg.FillAmount = 1;
        TolvikTweens.FillImg(emoteCooldownImg, 0, CooldownSeconds).Then(() => isEmoteOnCooldown = false);
    }

    private Routine Pop(EMOTE emote)
    {
        yield return emoteBubble.Scaled(0).ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
        SoundMng.Instance.PlaySFX(GetEmoteSFXName(emote));
        yield return Wait.Seconds(ShownSeconds);
        yield return emoteBubble.ScaleTo(0, PopSeconds).Eased(Ease.InBack);
        emoteBubble.SetActive(false);
    }

    private Routine ShowEmotesLayout()
    {
        isAnimatingEmotesLayout = true;
        closeEmotesBtn.SetActive(true);
        picker.Scaled(0).SetActive(true);
        yield return picker.ScaleTo(1, 0.2f).Eased(Ease.OutBack);

        for (var emote = EMOTE.GRUMZ + 1; emote <= EMOTE.LEVEL; emote++)
        {
            emotesLayout.Add(new EmoteButtonPrefab(emote, Send)).Scaled(0)
                .ScaleTo(1, 0.2f).Eased(Ease.OutElastic).After((int)emote * ButtonStagger);
        }

        yield return Wait.Seconds((int)EMOTE.LEVEL * ButtonStagger);
        isAnimatingEmotesLayout = false;
    }

    private void HideEmotesLayout()
    {
        if (isAnimatingEmotesLayout || !picker.ActiveSelf)
            return;

        isAnimatingEmotesLayout = true;
        closeEmotesBtn.SetActive(false);
        foreach (var button in emotesLayout.Children)
            button.ScaleTo(0, 0.1f);

        picker.ScaleTo(0, PopSeconds).After(0.1f).Eased(Ease.InBack).Then(() =>
        {
            emotesLayout.DestroyChildren();
            picker.SetActive(false);
            isAnimatingEmotesLayout = false;
        });
    }
}
