/*
 * Grows and shrinks the emote picker's box, fills it with buttons and times the cooldown. Open
 * clears old buttons, scales the box up and then schedules one delayed button per emote; Close
 * shrinks the buttons and then the box. Both share isAnimating, which turns either call into a
 * no-op while an animation runs, so CloseOnceOpen waits for it to fall. The owner starts the
 * cooldown, and Open refuses until it has run out.
 */
using Quellix.UI;
using static Quellix.Records.EmotesConfig;

namespace Quellix.Duel;

/// <summary>
/// The emote picker of a duel side or of a team: it opens button by button, closes once it has opened, and holds the
/// cooldown between two emotes sent. Its nodes are the owner's; a picked button calls <paramref name="onPicked"/>.
/// </summary>
public sealed class EmotePicker(Component owner, Node box, Node buttons, Node closeButton, Image cooldown, Action<EMOTE> onPicked)
{
    private const float CooldownSeconds = 3;
    private const float OpenSeconds = 0.2f;
    private const float CloseSeconds = 0.25f;
    private const float CloseDelay = 0.1f;
    private const float ButtonSeconds = 0.2f;
    private const float ButtonShrinkSeconds = 0.1f;
    private const float ButtonStagger = 0.02f;

    private int cooldownTweenID = Tween.None;
    private bool isAnimating;

    public bool IsOnCooldown { get; private set; }

    public bool IsOpen => box.ActiveSelf;

    public void Open()
    {
        if (isAnimating || IsOnCooldown)
            return;

        isAnimating = true;
        Clear(fast: true);
        closeButton.SetActive(true);
        box.Scaled(0).SetActive(true);
        box.ScaleTo(1, OpenSeconds).Eased(Ease.OutBack).Then(ScheduleButtons);
    }

    public void Close()
    {
        if (isAnimating || !box.ActiveSelf)
            return;

        isAnimating = true;
        closeButton.SetActive(false);
        Clear(fast: false);
        // The delay equals the 0.1 s the buttons take to shrink, so the box starts shrinking as
        // they vanish.
        box.ScaleTo(0, CloseSeconds).After(CloseDelay).Eased(Ease.InBack).Then(() =>
        {
            box.SetActive(false);
            isAnimating = false;
        });
    }

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    // The first buttons can be pressed while the last are still appearing.
    public void CloseOnceOpen() => owner.StartRoutine(CloseWhenStill());

    public void Clear(bool fast)
    {
        // Iterates over a copy, because destroying a button can change the child list.
        foreach (var button in buttons.Children.ToList())
        {
            if (fast)
                button.Destroy();
            else
                button.ScaleTo(0, ButtonShrinkSeconds).Then(button.Destroy);
        }
    }

    public void StartCooldown()
    {
        IsOnCooldown = true;
        // An earlier tween left running would end the new cooldown at its own, sooner time.
        Tween.Cancel(cooldownTweenID);
        cooldown.FillAmount = 1;
        cooldownTweenID = TolvikTweens.FillImg(cooldown, 0, CooldownSeconds).Then(() =>
        {
            IsOnCooldown = false;
            cooldownTweenID = Tween.None;
        }).Id;
    }

    public void CancelCooldown() => Tween.Cancel(ref cooldownTweenID);

    private Routine CloseWhenStill()
    {
        yield return Wait.Until(() => !isAnimating);
        Close();
    }

    private void ScheduleButtons()
    {
        // Starts after GRUMZ, which is the betting sign and not an emote to pick.
        for (var emote = EMOTE.GRUMZ + 1; emote <= EMOTE.LEVEL; emote++)
        {
            // The loop variable is shared by all passes, so each delayed call needs its own copy.
            var shown = emote;
            Tween.Delay(box, (int)shown * ButtonStagger, () => AddButton(shown));
        }
    }

    private void AddButton(EMOTE emote)
    {
        var button = new EmoteButtonPrefab(onPicked);
        buttons.Add(button);
        button.SetEmote(emote);
        TolvikTweens.Scale(button, Vector3.Zero, Vector3.One, ButtonSeconds, Ease.OutElastic);
        // LEVEL has the longest delay of the loop, so its arrival means that the buttons are all
        // in and Close may run.
        if (emote == EMOTE.LEVEL)
            isAnimating = false;
    }
}
