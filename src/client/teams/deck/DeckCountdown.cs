using Quellix.App;

namespace Quellix.Teams.Deck;

/// <summary>
/// The deck builder's title bar with the time left in the step, as a number and a draining bar. When it runs out it
/// asks for the status a little later, for the server to say what comes next.
/// </summary>
/// <param name="isShown">Whether the deck builder is on screen, which alone lets it ask.</param>
public sealed partial class DeckCountdown(Func<bool> isShown) : Component
{
    private const float StatusDelay = 2;
    private const float LowTimeShare = 0.2f;

    private static readonly Color TimerColor = new(1, 1, 1, 1);
    private static readonly Color LowTimerColor = new(1, 0, 0, 1);

    private float totalTime;
    private float timeLeft;
    private int shownSeconds = -1;

    public float TimeLeft => timeLeft;

    public Label TimerText => timerText;

    /// <summary>Starts again from the step's time left; nothing advances it but the frames.</summary>
    public void Reset(float seconds)
    {
        totalTime = timeLeft = Math.Max(0, seconds);
        ShowCountdown();
    }

    protected override void Update()
    {
        if (timeLeft <= 0 || !isShown())
            return;

        timeLeft -= Time.Delta;
        if (timeLeft <= 0)
        {
            timeLeft = 0;
            Tween.Delay(this, StatusDelay, () =>
            {
                if (!IsDestroyed && isShown())
                    TeamBattleMng.Instance.GetTeamBattleStatus();
            });
        }

        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var fill = totalTime > 0 ? timeLeft / totalTime : 0;
        timerBarImg.FillAmount = fill;
        timerText.Color = fill > LowTimeShare ? TimerColor : LowTimerColor;

        // The bar drains every frame; the words only change with the second.
        if ((int)timeLeft == shownSeconds)
            return;

        shownSeconds = (int)timeLeft;
        timerText.Text = $"{shownSeconds} {T._("seconds left")}";
    }
}
