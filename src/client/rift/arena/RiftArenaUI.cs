using Quellix.App;
using Quellix.Duel;
using Quellix.Rifts.Run;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Arena;

/// <summary>
/// Dresses the run screen's table for the stage: its scenery by day or night, its ambience and weather, and the Rift's music,
/// which under the "Atmospheric" setting leaves long silences between tracks.
/// </summary>
/// <remarks>It brings its own world and camera: put it first on the run screen, under the cards and the panels.</remarks>
public sealed class RiftArenaUI : Component
{
    private const float CircleDelay = 0.1f;
    private const int MostPauses = 30;
    private const float ShortestPause = 1, LongestPause = 6;
    private const float FadeSeconds = 3;
    private const float SilenceSeconds = 5;

    // Long enough for a new scenery's painting to reach the screen before what it covers goes.
    private const float GroundCoverDelay = 0.5f;

    /// <summary>Degrees that a knock-out takes off the camera's field of view.</summary>
    private const float KOZoomDegrees = 12;

    private readonly Node environmentLayout = new("Environment layout");
    private readonly Duel.WeatherDisplay weathers = new();
    private readonly Camera camera = new();
    private readonly Duel.TableCamera cameraScaling;
    private Coroutine? musicSpawnCr;
    private Duel.Arena? scenery;
    private int groundCover = Tween.None;

    /// <summary>Shakes the scenery, for the knock-outs of the playback.</summary>
    public ShakeThis Shaker { get; } = new();

    /// <summary>The scenery of the last refresh; null at game over, or when the stage has none.</summary>
    public RiftEnvironment? CurrentEnvironment { get; private set; }

    /// <summary>On from the first refresh until the loop is stopped.</summary>
    public bool IsMusicSpawnActive { get; private set; }

    public RiftArenaUI() => cameraScaling = new Duel.TableCamera(camera);

    /// <summary>
    /// What the run screen shows where there is no scenery. A scenery covers the whole screen, so the ground under it is
    /// left undrawn: a full-screen picture that nobody sees costs a software renderer as much as one that shows.
    /// </summary>
    public Node? Ground { get; set; }

    /// <summary>The camera that sees the scenery, which the run screen zooms at a knock-out and shifts with its stage panel.</summary>
    public Camera MainCamera => camera;

    private static RiftStage? Stage => RiftMng.Instance.CurrentRift?.Stage;

    public void Refresh()
    {
        RefreshEnvironment();
        RefreshAmbience();
        if (!IsMusicSpawnActive)
            StartMusicSpawn();
        RefreshWeather();
    }

    public void RefreshEnvironment()
    {
        ClearEnvironments();
        if (RiftMng.Instance.CurrentRift is not { Step: not STEP.GAMEOVER, Stage: { } stage })
            return;

        CurrentEnvironment = RiftEnvironmentsMng.Instance.GetEnvironment(stage);
        if (CurrentEnvironment is { } environment && RiftEnvironmentsMng.Instance.GetEnvironmentPrefab(environment) is { } made)
        {
            Light(scenery = environmentLayout.Add(made));
            CoverGround();
        }

        ArrangePlayerCards(stage.GetStageType());
    }

    public void RefreshAmbience()
    {
        if (Stage is { } stage)
            SoundMng.Instance.PlayAmbience(RiftArenaAmbiences.AmbienceOf(stage));
    }

    public void RefreshWeather()
    {
        DisableWeathers();
        var index = Stage is { } stage ? RiftArenaWeathers.IndexOf(stage.GetWeather()) : -1;
        if (index >= 0)
            weathers.Show(RiftArenaWeathers.Effects[index].Look, scenery?.Node ?? environmentLayout);
    }

    public void ClearEnvironments()
    {
        environmentLayout.DestroyChildren();
        scenery = null;
        Tween.Cancel(ref groundCover);
        Ground?.SetActive(true);
    }

    public void DisableWeathers() => weathers.Hide();

    /// <summary>Moves the camera along its local x, so that the scenery keeps its place beside the panel.</summary>
    public void MoveCameraOf(float addToPos) => camera.Node.Position += new Vector3(addToPos, 0, 0);

    /// <summary>Narrows the view for a knock-out, or widens it back and lets it follow the screen again.</summary>
    public void ZoomCamera(bool zoomIn, float seconds)
    {
        Tween.Cancel(camera);
        if (zoomIn)
            cameraScaling.Enabled = false;

        var to = camera.FieldOfView + (zoomIn ? -KOZoomDegrees : KOZoomDegrees);
        Tween.Of(camera, () => camera.FieldOfView, to, seconds, fieldOfView => camera.FieldOfView = fieldOfView)
            .Then(() => cameraScaling.Enabled = !zoomIn);
    }

    /// <summary>Gives the view back to the screen's fitting at once, as a knock-out cut short leaves it.</summary>
    public void EndCameraZoom()
    {
        Tween.Cancel(camera);
        cameraScaling.Enabled = true;
    }

    public void StartMusicSpawn()
    {
        IsMusicSpawnActive = true;
        Coroutines.SecureStart(MusicSpawn(), ref musicSpawnCr);
    }

    /// <summary>Leaves the track that plays.</summary>
    public void StopMusicSpawn()
    {
        Coroutines.SecureStop(ref musicSpawnCr);
        IsMusicSpawnActive = false;
    }

    // A space of its own under the run screen's interface, seen from above as the duel's table is.
    protected override Node Build() =>
        new Node("Arena world").With(new World()).Holding(
            camera.Offset(0, Duel.Table.CameraHeight).Rotated(Duel.Table.FaceUp.X, 0, 0).With(cameraScaling),
            Ui.Stack(Ui.Stack(environmentLayout).With(Shaker).With(new SortingGroup(Duel.Table.ArenaOrder))).OnTable(),
            weathers.OnTable().InCanvasUnits().With(new SortingGroup(Duel.Table.WeatherOrder)))
        .Set(it => it.IgnoresPointer = true);

    // A track would otherwise start minutes after the player has left, and the cards be arranged on another screen.
    protected override void OnDisable()
    {
        StopMusicSpawn();
        Tween.Cancel(this);
    }

    // Around the fire, the factory and the yard, the player's cards stand in a circle and nobody fights.
    private void ArrangePlayerCards(STAGE type)
    {
        if (type is STAGE.FIRECAMP or STAGE.SHIELD_FACTORY or STAGE.TRAINING)
        {
            Tween.Delay(this, CircleDelay, () =>
            {
                if (RiftScene.Instance is not { } scene)
                    return;

                scene.SetPlayerCardsInCircle();
                scene.MiddleInfosInRiftUI.HideMiddleZone();
            });
        }
        else if (RiftScene.Instance is { ArePlayerCardsInCircle: true } scene)
        {
            scene.SetPlayerCardsBackToNormal();
            scene.MiddleInfosInRiftUI.ShowMiddleZone(false);
        }
    }

    private void CoverGround()
    {
        Tween.Cancel(ref groundCover);
        if (Ground is { } ground)
            groundCover = Tween.Delay(this, GroundCoverDelay, () => ground.SetActive(false)).Id;
    }

    private static void Light(Duel.Arena made)
    {
        var (day, night) = (made.Node.Find(Duel.Arena.DayGroup), made.Node.Find(Duel.Arena.NightGroup));
        if (day is null || night is null)
            return;

        var isDay = DaytimeMng.Instance.IsDay();
        day.SetActive(isDay);
        night.SetActive(!isDay);
    }

    private Routine MusicSpawn()
    {
        while (IsMusicSpawnActive && !IsDestroyed && Node.ActiveInTree)
        {
            for (var pauses = 0; SettingsMng.Instance.CurrentRiftMusicIndex <= 0 && pauses < MostPauses; pauses++)
                yield return Wait.Seconds(Dice.Range(ShortestPause, LongestPause));

            SoundMng.Instance.PlayMusic(RiftArenaAmbiences.TrackOf(Stage?.GetStageType() ?? STAGE.UNKNOWN));
            var length = SoundMng.Instance.GetMusicLength();
            yield return Wait.Seconds(length > FadeSeconds ? length - FadeSeconds : 0);

            SoundMng.Instance.StopMusic(shouldFade: true);
            yield return Wait.Seconds(SilenceSeconds);
        }
    }
}
