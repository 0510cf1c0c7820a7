using Quellix.App;

namespace Quellix.Progression.Slots;

/// <summary>One cell of a reel: a symbol, sharp or blurred, or one square of a tall nudge.</summary>
public sealed partial class SlotInMachinePrefab : Component
{
    public const int WildPicture = 0;
    public const int LastPicture = 12;
    public const int NudgeId = 13;
    public const int StarId = 11;

    private const float NudgeSquares = 4;
    private const float FlipTime = 0.1f;
    private const float WinTurn = -30;
    private const float WinScale = 1.33f;
    private const float WinTime = 0.5f;
    private const float HighlightTime = 1;
    private const float SpecialTime = 1.5f;
    private const float MultiplierPop = 1.4f;

    private int highlightID = Tween.None, specialID = Tween.None;
    private bool? isNudgeFrame;

    public SlotInMachine? Slot { get; private set; }

    public static string PictureOf(int id, bool blurred) => $"slots/{(blurred ? "blurred" : "symbols")}/{id}";

    /// <param name="position">The symbol's place in its reel's list, which picks the nudge's square.</param>
    /// <param name="nudgeLook">The look of a nudge.</param>
    public void SetSlot(SlotInMachine symbol, int position, int nudgeLook, bool blurred)
    {
        Slot = symbol;
        multiplierText.SetActive(false);
        if (symbol.ID is < 0 or > NudgeId)
            return;

        if (symbol.ID != NudgeId)
        {
            ShowPicture(PictureOf(symbol.ID, blurred), Rect.Unit, nudge: false);
            return;
        }

        // Square 0 is the strip's top, and the picture's y runs from the bottom.
        var square = Math.Clamp(position, 0, (int)NudgeSquares - 1);
        ShowPicture($"slots/nudges/{nudgeLook}", new Rect(0, (NudgeSquares - 1 - square) / NudgeSquares, 1, 1 / NudgeSquares), nudge: true);
        if (square is 0 or 3)
        {
            multiplierText.SetActive(true);
            multiplierText.Text = MultiplierText(1);
        }
    }

    /// <summary>Turns a wild into the wild's picture; false for anything else.</summary>
    public bool CheckWild()
    {
        if (Slot is not { Type: SlotInMachine.Wild } slot || slot.ID == NudgeId)
            return false;

        Tween.Cancel(iconImg);
        iconImg.ScaleTo(0, FlipTime).Eased(Ease.InQuad).Then(() =>
        {
            ShowPicture(PictureOf(WildPicture, blurred: false), Rect.Unit, nudge: false);
            iconImg.ScaleTo(1, FlipTime).Eased(Ease.OutQuad);
        });
        return true;
    }

    public void ShowWinningAnim()
    {
        if (Slot?.ID != NudgeId)
        {
            Tween.Cancel(iconImg);
            iconImg.Node.Rotation = Vector3.Zero;
            iconImg.RotateTo(Axis.Z, WinTurn, WinTime).Eased(Ease.OutExpo).Then(() => iconImg.RotateTo(Axis.Z, 0, WinTime).Eased(Ease.InExpo));
            iconImg.ScaleTo(WinScale, WinTime).Eased(Ease.OutExpo).Then(() => iconImg.ScaleTo(1, WinTime).Eased(Ease.InExpo));
        }

        winningSymbolImg.SetActive(true);
        Tween.Cancel(ref highlightID);
        highlightID = Tween.Delay(this, HighlightTime, () => winningSymbolImg.SetActive(false)).Id;
    }

    public void ShowSpecialFX()
    {
        SoundMng.Instance.PlaySFX("rift_perk_hp_up");
        specialFX.SetActive(true);
        Tween.Cancel(ref specialID);
        specialID = Tween.Delay(this, SpecialTime, () => specialFX.SetActive(false)).Id;
    }

    /// <summary>Only the nudge's end squares show their text, so this changes no visibility.</summary>
    public void ShowMultiplier(int displayedMultiplier)
    {
        multiplierText.Text = MultiplierText(displayedMultiplier);
        Tween.Cancel(multiplierText);
        multiplierText.Node.Scale = Vector3.One;
        multiplierText.ScaleTo(MultiplierPop, FlipTime).Eased(Ease.InOutQuad).Then(() => multiplierText.ScaleTo(1, FlipTime).Eased(Ease.InOutQuad));
    }

    /// <summary>Back to a plain cell, with no effect under way.</summary>
    public void Settle()
    {
        Tween.Cancel(iconImg);
        iconImg.Node.Scale = Vector3.One;
        iconImg.Node.Rotation = Vector3.Zero;
        winningSymbolImg.SetActive(false);
        specialFX.SetActive(false);
    }

    private static string MultiplierText(int value) => $"<size=36>x</size>{value}";

    // The frame changes only between a symbol and a nudge: a turning reel lays nothing out.
    private void ShowPicture(string key, Rect part, bool nudge)
    {
        iconImg.Picture = Resources.Pictures.Get(key);
        iconImg.Part = part;
        if (isNudgeFrame == nudge)
            return;

        isNudgeFrame = nudge;
        iconImg.Fit = nudge ? ImageFit.Stretch : ImageFit.Contain;
        iconImg.Node.OffsetMin = nudge ? new Vector2(-NudgeBleed) : new Vector2(SymbolInset);
        iconImg.Node.OffsetMax = nudge ? new Vector2(NudgeBleed) : new Vector2(-SymbolInset);
    }
}
