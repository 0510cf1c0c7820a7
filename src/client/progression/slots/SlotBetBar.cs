using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression.Slots;

/// <summary>The balance, the bet with its arrows, and the spin and auto-spin buttons.</summary>
public sealed partial class SlotBetBar(Action onSpin, Action onAutoSpin, Func<long> balance) : Component
{
    private const float PulseScale = 1.25f;
    private const float PulseTime = 0.33f;
    private const float ShrinkScale = 0.9f;
    private const float ShrinkTime = 0.2f;

    private List<int> bets = [];
    private int currentBetIndex;

    public bool HasBets => bets.Count > 0;

    /// <summary>The bet selected; 0 before the bets have come.</summary>
    public int CurrentBet => HasBets ? bets[Math.Clamp(currentBetIndex, 0, bets.Count - 1)] : 0;

    public Vector3 BalancePosition => didevirText.Node.Position;

    public SlabButton SpinButton => spinBtn;

    /// <summary>Replaces the bets on offer; the choice is kept where the new list allows it.</summary>
    public void SetBets(List<int> offered)
    {
        bets = offered;
        currentBetIndex = Math.Clamp(currentBetIndex, 0, Math.Max(0, bets.Count - 1));
    }

    /// <summary>The highest bet up to the chosen one that the balance covers, and red when even the first does not.</summary>
    public void RefreshBet()
    {
        var didevir = balance();
        currentBetIndex = Math.Clamp(currentBetIndex, 0, Math.Max(0, bets.Count - 1));
        while (currentBetIndex > 0 && bets[currentBetIndex] > didevir)
            currentBetIndex--;
        betText.Text = HasBets ? TolvikText.GetCleanNumber(CurrentBet) : "-";
        betText.Color = CurrentBet <= didevir ? Color.White : new Color(1, 0, 0, 1);
        previousBetBtn.Interactable = currentBetIndex > 0;
        nextBetBtn.Interactable = currentBetIndex < bets.Count - 1;
    }

    public void OnPreviousBet()
    {
        if (currentBetIndex <= 0)
            return;

        SoundMng.Instance.PlaySFX("slotmachine_bet_minus");
        currentBetIndex--;
        RefreshBet();
    }

    public void OnNextBet()
    {
        if (currentBetIndex + 1 >= bets.Count)
            return;

        SoundMng.Instance.PlaySFX("slotmachine_bet_plus");
        currentBetIndex++;
        RefreshBet();
    }

    public void ShowBalance(long didevir) => didevirText.Text = $"{TolvikText.GetCleanNumber(didevir)} {T._("Didevir")}";

    public void PulseBalance() => Throb(PulseScale, PulseTime);

    public void ShrinkBalance() => Throb(ShrinkScale, ShrinkTime);

    public void ShowAuto(bool isAuto)
    {
        spinBtn.Label.Text = T._(isAuto ? "Auto" : "Spin");
        autoBtn.IsChosen = isAuto;
        autoSpinParticles.Emitting = isAuto;
    }

    private void Throb(float scale, float seconds)
    {
        Tween.Cancel(didevirText);
        didevirText.Node.Scale = Vector3.One;
        didevirText.ScaleTo(scale, seconds).Eased(Ease.InOutQuad).Yoyo(2);
    }
}
