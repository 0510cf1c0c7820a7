/*
 * Shows one side's state and animates its changes during the duel. Refresh copies name, club, life
 * and Grumz from the battle's record; between refreshes the playback calls the Add, Remove and Set
 * methods, which work from DisplayedLife and DisplayedGrumz and leave the record alone. Changes of
 * life go through WriteLife, which also redraws the bars, and those of Grumz through WriteGrumz.
 * The turn banner and the poison look are switched separately and are not touched by Refresh.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>
/// One side's panel: who plays, their life and Grumz, and whether it is their turn. The playback moves the counters by hand, so
/// they run apart from the record until the next <see cref="Refresh"/>.
/// </summary>
public sealed partial class PlayerInBattleUI(bool isPlayer) : Component
{
    private const float SlideSeconds = 0.25f;
    private const float EntryDistance = 500;
    private const float BarsEntryDelay = 1.6f;
    private const float TrailDelay = 0.33f;
    private const float TrailSeconds = 0.5f;
    private const float ProjectileDistance = 8;

    /// <summary>
    /// False until the bars have been drawn once. The first draw sets the trail at once; later ones
    /// let it lag behind.
    /// </summary>
    private bool whiteBarInit;
    private int hitBarTweenID = Tween.None;
    private bool isShowingTurnIndicator;

    public bool IsPlayer => isPlayer;
    public int DisplayedLife { get; private set; }
    public int DisplayedGrumz { get; private set; }

    /// <summary>
    /// Looked up anew on each use, so it follows the current battle and is null when there is none;
    /// Refresh and RefreshBars then do nothing.
    /// </summary>
    private PlayerInBattle? Side => BattleMng.Instance.CurrentBattle is { } battle ? isPlayer ? battle.Player : battle.Opponent : null;

    /// <summary>
    /// In the first tutorial the Grumz group is hidden, and SetGrumz, AddGrumz and RemoveGrumz
    /// return without effect.
    /// </summary>
    private static bool HasGrumz => !BattleMng.Instance.IsFirstTutorial();

    public void Refresh()
    {
        if (Side is not { } side)
            return;

        playerAvatarPrefab.Show(side);
        nameText.Text = RichText.Escape(BattleMng.Instance.ShownName(side));
        clubText.Text = side.Club is { } club ? RichText.Escape(club.Name) : T._("No club");
        certificationImg.Picture = Resources.Pictures.Find($"Certifications/{side.CertificationLevel}");
        grumzGroup.SetActive(HasGrumz);
        WriteGrumz(side.Grumz);
        WriteLife(side.Life);
    }

    /// <summary>
    /// The main bar shows life up to the base and the bonus bar what lies above it. With a base of
    /// 12, a life of 15 gives 1.25 and 0.25, a life of 6 gives 0.5 and -0.5. Nothing is clamped
    /// here, and the cast keeps the division from dropping the fraction.
    /// </summary>
    public void RefreshBars()
    {
        if (Side is not { } side)
            return;

        var share = (float)DisplayedLife / side.BaseLife;
        healthBarImg.FillAmount = share;
        bonusHealthBarImg.FillAmount = share - 1;
        if (whiteBarInit)
            Tween.Delay(this, TrailDelay, CatchUpTrail);
        else
            healthBarTrailImg.FillAmount = playerLifeBarImg.FillAmount;

        whiteBarInit = true;
    }

    /// <summary>
    /// Takes the panel's resting place from the panel itself, so it has to be called while the
    /// panel stands still. The player's panel starts after 0.25 seconds, the opponent's after 0.5,
    /// and the bars follow at 1.6.
    /// </summary>
    public void AnimateEntry()
    {
        var rest = panel.AnchoredPosition;
        panel.AnchoredPosition = rest with { Y = isPlayer ? -EntryDistance : EntryDistance };
        TolvikTweens.MoveAnchoredY(panel, rest.Y, SlideSeconds).After(isPlayer ? SlideSeconds : 2 * SlideSeconds);

        barsGroup.Offset(0, isPlayer ? -EntryDistance : EntryDistance);
        TolvikTweens.MoveAnchoredY(barsGroup, 0, SlideSeconds).After(BarsEntryDelay);
    }

    /// <summary>
    /// There is no upper limit: life above the base goes to the bonus bar.
    /// </summary>
    public void AddLife(int amount)
    {
        lifeBounce.Bounce();
        WriteLife(DisplayedLife + amount);
    }

    /// <summary>
    /// Stops at zero: 3 life less 5 leaves 0. The number bounces even when there is nothing left to
    /// take.
    /// </summary>
    public void RemoveLife(int amount)
    {
        lifeBounce.Bounce();
        if (DisplayedLife > 0)
            WriteLife(Math.Max(0, DisplayedLife - amount));
    }

    /// <summary>
    /// Takes the new total, not a difference, and picks the bounce by comparing it with the number
    /// shown; an equal count is written without a bounce.
    /// </summary>
    public void SetGrumz(int count)
    {
        if (!HasGrumz)
            return;

        if (count > DisplayedGrumz)
            grumzBounce.BouncePlus();
        else if (count < DisplayedGrumz)
            grumzBounce.BounceMinus();

        WriteGrumz(count);
    }

    public void AddGrumz(int amount)
    {
        if (!HasGrumz)
            return;

        grumzBounce.BouncePlus();
        WriteGrumz(DisplayedGrumz + amount);
        RefreshBars();
    }

    public void RemoveGrumz(int amount)
    {
        if (!HasGrumz)
            return;

        grumzBounce.BounceMinus();
        if (DisplayedGrumz <= 0)
            return;

        WriteGrumz(Math.Max(0, DisplayedGrumz - amount));
        RefreshBars();
    }

    public void ShowPlayerTurnIndicator(bool show)
    {
        if (show == isShowingTurnIndicator)
            return;

        isShowingTurnIndicator = show;
        // Without this, a slide-out still under way would go on pulling the banner away and, at
        // its end, deactivate the one just shown.
        Tween.Cancel(playerTurnIndicator);
        playerTurnShine.SetActive(show);
        if (!show)
        {
            SlideTurnIndicator(TurnHiddenX, Ease.InQuad).Then(() => playerTurnIndicator.SetActive(false));
            return;
        }

        SoundMng.Instance.PlaySFX("turn_unfold");
        playerTurnIndicator.SetActive(true);
        // Puts the banner back at the edge, since an interrupted slide may have left it halfway.
        playerTurnIndicator.AnchoredPosition = playerTurnIndicator.AnchoredPosition with { X = TurnHiddenX };
        SlideTurnIndicator(TurnShownX, Ease.OutQuad);
        // On the player's side a teammate may be the one to move, so "Your turn" needs a side that
        // is local; without a current battle the text falls to the teammate's.
        turnText.T_Start(!isPlayer ? "Opponent's turn" : Side is { IsLocal: true } ? "Your turn" : "Teammate's turn").Translate();
    }

    public void ShowPoisonFX() => ShowPoison(true);

    /// <summary>
    /// Reads the bubbles' own state rather than a separate flag, so ShowPoison must keep switching
    /// them along with the colours.
    /// </summary>
    public bool IsPoisoned => poisonBubbles.ActiveSelf;

    public void HidePoisonFX() => ShowPoison(false);

    /// <summary>Where projectiles aim at.</summary>
    public Vector3 GetLifeBarWorldPos() => Camera.Main.ScreenToWorld(playerLifeBarImg.Node.ScreenBounds.Center, ProjectileDistance);

    private void OnAvatar()
    {
        if (isPlayer)
            EmotesUI.OnEmotesLayout();
        else
            EmotesUI.OnMute();
    }

    private void WriteLife(int life)
    {
        DisplayedLife = life;
        LifeText.Text = $"{life}";
        RefreshBars();
    }

    private void WriteGrumz(int count)
    {
        DisplayedGrumz = count;
        GrumzText.Text = $"{count}";
        grumzImg.Material = count > 0 ? null : grayMat;
    }

    /// <summary>
    /// Reads the life bar when the delay is over, not when the hit was scheduled. After two quick
    /// hits the trail therefore heads for the latest value, and the fill still running is cancelled
    /// first.
    /// </summary>
    private void CatchUpTrail()
    {
        Tween.Cancel(hitBarTweenID);
        hitBarTweenID = TolvikTweens.FillImg(healthBarTrailImg, playerLifeBarImg.FillAmount, TrailSeconds)
            .Then(() => hitBarTweenID = Tween.None).Id;
    }

    private Tween SlideTurnIndicator(float x, Ease ease) => TolvikTweens.MoveAnchoredX(playerTurnIndicator, x, SlideSeconds).Eased(ease);

    private void ShowPoison(bool poisoned)
    {
        // The poison paints its own colours, so the bars' own tints step aside.
        healthBarImg.Material = bonusHealthBarImg.Material = poisoned ? poisonOnHealthMat : null;
        healthBarImg.Color = poisoned ? Color.White : Palette.Life;
        bonusHealthBarImg.Color = poisoned ? Palette.Power.Lighter(0.5f) : Palette.Power;
        poisonBubbles.SetActive(poisoned);
    }
}
