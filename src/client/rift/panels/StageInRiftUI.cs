using System.Globalization;
using Quellix.App;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Panels;

/// <summary>
/// The information column of the run screen: the stage, the fight, the cards left to draw, the shards gathered, the
/// instability, the weather's alert and the line that says what to do next. It holds the factions panel below, and folds
/// to a narrow column, which moves the table's camera over to use the room.
/// </summary>
/// <param name="moveCameraOf">Shifts the table's camera along its local x, as the run screen's <c>MoveCameraOf</c>.</param>
public sealed partial class StageInRiftUI(OtherInfosInRiftUI otherInfos, Action onExit, Action<float>? moveCameraOf) : Component
{
    public const float UnfoldedWidth = 380;
    public const float FoldedWidth = 125;
    private const float CameraShift = 3.25f;

    private const string Highlight = "<color=#FF0600>", HighlightEnd = "</color>";
    private const string NoWind = "{0}WIND ALERT{1} No wind";

    private const float ScrollStartDelay = 1, ScrollSeconds = 10, ScrollBackDelay = 1, ScrollBackSeconds = 1, ScrollRestart = 0.5f;
    private const float BounceDelay = 0.5f, BounceSeconds = 0.3f, BounceX = 1.2f, BounceY = 1.5f;

    /// <summary>The stations, which have no weather.</summary>
    private static readonly HashSet<STAGE> Stations =
        [STAGE.FIRECAMP, STAGE.LEADER, STAGE.SHIELD_FACTORY, STAGE.OCULUS, STAGE.TRAINING];

    public bool IsSmall { get; private set; }

    /// <summary>The line that says what to do next; the run screen writes it, then calls <see cref="BounceActionText"/>.</summary>
    public Translatable PickPerkTitleText => pickPerkTranslatable;

    private static Rift? Run => RiftMng.Instance.CurrentRift;

    public void RefreshStageInfos()
    {
        bigInfosGroup.SetActive(!IsSmall);
        smallInfosGroup.SetActive(IsSmall);
        exitTranslatable.T_Start(IsSmall ? "" : "Exit").Translate();
        ShowActionText();
        if (Run is not { } run)
            return;

        var stage = run.Stage;
        SetBoth(stageText, stageSmallText, stage?.StageNumber ?? 0);
        SetBoth(fightNumberText, fightNumberSmallText, run.FightsCount + 1);
        SetBoth(drawLeftText, drawLeftSmallText, run.PicksLeftCount);
        SetBoth(rewardsText, rewardsSmallText, run.RewardsCount);

        var instability = stage?.InstabilityPercentage ?? 0;
        instabilityGroup.SetActive(instability != 0);
        instabilityMultiplierText.Text = T._("{0}Instability{1} damages +{2}%", "<color=red>", "</color>", instability);

        ShowWeather(stage);

        var prismatic = run.PrismaticMode;
        prismaticModeText.SetActive(prismatic);
        prismaticSmallModeIcon.SetActive(prismatic);
        prismaticModeBorder.SetActive(prismatic);
    }

    public void OnFoldUnfold()
    {
        SoundMng.Instance.PlaySFX("rift_panel_foldunfold");
        IsSmall = !IsSmall;
        FoldUnfold();
    }

    public void FoldUnfold()
    {
        RefreshStageInfos();
        otherInfos.Refresh(IsSmall);
        moveCameraOf?.Invoke(IsSmall ? CameraShift : -CameraShift);
        Node.Width(IsSmall ? FoldedWidth : UnfoldedWidth);
        foldButton.Icon?.Picture = Resources.Pictures.Get(IsSmall ? "icons/arrow-right" : "icons/arrow-left");
    }

    public void BounceActionText()
    {
        ShowActionText();
        Tween.Cancel(pickPerkTitleText);
        pickPerkTitleText.Node.Scale = Vector3.One;
        Tween.Delay(pickPerkTitleText, BounceDelay, () =>
        {
            pickPerkTitleText.ScaleTo(Axis.X, BounceX, BounceSeconds).Eased(Ease.OutBack)
                .Then(() => pickPerkTitleText.ScaleTo(Axis.X, 1, BounceSeconds).Eased(Ease.OutBack));
            pickPerkTitleText.ScaleTo(Axis.Y, BounceY, BounceSeconds).Eased(Ease.OutBack)
                .Then(() => pickPerkTitleText.ScaleTo(Axis.Y, 1, BounceSeconds).Eased(Ease.OutBack));
        });
    }

    public void OnInstabilityToolTip() => GenericToolTipView.Instance.Show(T._("Instability"), T._(
        "When a stage takes too long to finish, an instability appears and damages inflicted and received are increased. The multiplier increase after each fight until the stage is complete, so knock your opponent fast!"));

    /// <summary>One sweep of the alert to its end and back.</summary>
    public void ScrollWeather()
    {
        Tween.Cancel(weatherScroll);
        weatherScroll.HorizontalPosition = 0;
        Tween.Value(weatherScroll, 0, 1, ScrollSeconds, ScrollTo).Eased(Ease.OutQuad).Then(() =>
            Tween.Value(weatherScroll, 1, 0, ScrollBackSeconds, ScrollTo).After(ScrollBackDelay).Eased(Ease.InOutQuad)
                .Then(() => Tween.Delay(weatherScroll, ScrollRestart, ScrollWeather)));
    }

    protected override void OnEnable()
    {
        Tween.Cancel(weatherScroll);
        Tween.Delay(weatherScroll, ScrollStartDelay, ScrollWeather);
    }

    protected override void OnDisable() => Tween.Cancel(weatherScroll);

    // An empty title would leave a gap in the column.
    private void ShowActionText() => pickPerkTitleText.SetActive(pickPerkTitleText.Text.Length > 0);

    private static void SetBoth(Label big, Label small, int value) =>
        big.Text = small.Text = value.ToString(CultureInfo.InvariantCulture);

    private void ScrollTo(float position) => weatherScroll.HorizontalPosition = position;

    private void ShowWeather(RiftStage? stage)
    {
        var shown = stage is not null && !Stations.Contains(stage.GetStageType());
        weatherScroll.SetActive(shown);
        weatherIcon.SetActive(shown);
        weatherText.SetActive(shown);
        if (stage is null)
            return;

        var weather = RiftWeathersMng.Instance.GetWeather(stage);
        weatherIcon.Picture = weather.WeatherIcon;
        var intensity = stage.GetWeatherIntensity();
        var (description, value) = (weather.WeatherDescription, intensity.ToString(CultureInfo.InvariantCulture));
        if (weather.WeatherType == WEATHER.WIND)
            (description, value) = intensity == 0 ? (T._TAG(NoWind), value) : (description, intensity > 0 ? "+" + value : value);

        weatherTranslatable.T_Start(description, [Highlight, HighlightEnd, value]).Translate();
    }
}
