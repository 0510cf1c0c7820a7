using static Quellix.Records.EmotesConfig;

namespace Quellix.Duel;

/// <summary>One side's emote bubble. The local side has the picker and its cooldown, the opponent's the mute switch.</summary>
public sealed partial class EmotesUI(bool isPlayer) : Component
{
    private const float PopSeconds = 0.25f;
    private const float ShownSeconds = 2;
    private const float CooldownSeconds = 3;
    private const float PickerSeconds = 0.2f;
    private const float PickerShrinkDelay = 0.1f;
    private const float ButtonSeconds = 0.2f;
    private const float ButtonShrinkSeconds = 0.1f;
    private const float ButtonStagger = 0.02f;

    private int emoteTweenID = Tween.None;
    private int emoteCooldownTweenID = Tween.None;
    private bool isEmoteOnCooldown;
    private bool isAnimatingEmotesLayout;
    private bool isMuted;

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
        if (emotesLayout.ActiveInTree)
            HideEmotesLayout();
        else
            ShowEmotesLayout();
    }

    public void ShowEmotesLayout()
    {
        if (isAnimatingEmotesLayout || isEmoteOnCooldown)
            return;

        isAnimatingEmotesLayout = true;
        ClearEmotesLayout(fast: true);
        closeEmotesBtn.SetActive(true);
        picker.Scaled(0).SetActive(true);
        picker.ScaleTo(1, PickerSeconds).Eased(Ease.OutBack).Then(ScheduleButtons);
    }

    public void HideEmotesLayout()
    {
        if (isAnimatingEmotesLayout || !picker.ActiveSelf)
            return;

        isAnimatingEmotesLayout = true;
        closeEmotesBtn.SetActive(false);
        ClearEmotesLayout(fast: false);
        picker.ScaleTo(0, PopSeconds).After(PickerShrinkDelay).Eased(Ease.InBack).Then(() =>
        {
            picker.SetActive(false);
            isAnimatingEmotesLayout = false;
        });
    }

    public void ClearEmotesLayout(bool fast)
    {
        foreach (var button in emotesLayout.Children.ToList())
        {
            if (fast)
                button.Destroy();
            else
                button.ScaleTo(0, ButtonShrinkSeconds).Then(button.Destroy);
        }
    }

    public void StartCooldown()
    {
        isEmoteOnCooldown = true;
        Tween.Cancel(emoteCooldownTweenID);
        emoteCooldownImg.FillAmount = 1;
        emoteCooldownTweenID = TolvikTweens.FillImg(emoteCooldownImg, 0, CooldownSeconds).Then(() =>
        {
            isEmoteOnCooldown = false;
            emoteCooldownTweenID = Tween.None;
        }).Id;
    }

    public void OnMute()
    {
        Input.Focus = null;
        isMuted = !isMuted;
        mutedIconImg.SetActive(isMuted);
    }

    protected override void OnDisable() => Tween.Cancel(ref emoteTweenID);

    protected override void OnDestroy() => Tween.Cancel(ref emoteCooldownTweenID);

    /// <summary>What a button of the picker does: sends the emote to the opponent and shows it over the own avatar.</summary>
    private void Send(EMOTE emote)
    {
        // A second button pressed before the picker has closed.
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

    private void ScheduleButtons()
    {
        for (var emote = EMOTE.GRUMZ + 1; emote <= EMOTE.LEVEL; emote++)
        {
            var shown = emote;
            Tween.Delay(picker, (int)shown * ButtonStagger, () => AddButton(shown));
        }
    }

    private void AddButton(EMOTE emote)
    {
        var button = new EmoteButtonPrefab(Send);
        emotesLayout.Add(button);
        button.SetEmote(emote);
        TolvikTweens.Scale(button, Vector3.Zero, Vector3.One, ButtonSeconds, Ease.OutElastic);
        if (emote == EMOTE.LEVEL)
            isAnimatingEmotesLayout = false;
    }
}
