/*
 * Checks the rift arena: which scenery, ambience, music and weather a stage gets, and how the
 * arena's camera and moving props behave over time. The choices are tested on stages built from
 * small JSON texts. The timed parts open a page with the component on it, move the game clock with
 * Run and then read positions or the clips that started. Sounds are observed through the mixer's
 * static event, which has to be released afterwards.
 */
using Quellix.App;
using Quellix.Rifts;
using Quellix.Rifts.Arena;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Tests;

public sealed class RiftArenaTests : OfflineGame
{
    /// <summary>
    /// The stage number modulo the count of matching entries picks the scenery. Number 5 among
    /// three normal ones gives index 2, and among the two TOLLOCKS ones the second, table index 4.
    /// Type 12 and set 21 have no entries here, so they use the normal ones: 4 modulo 3 is 1. In
    /// "9,3" the 9 names no environment and 3 decides.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "", 1)]
    [InlineData(1, 5, "", 2)]
    [InlineData(1, 6, "", 0)]
    [InlineData(1, 7, "", 1)]
    [InlineData(2, 4, "3", 3)]
    [InlineData(2, 5, "3", 4)]
    [InlineData(2, 5, "", 5)]
    [InlineData(2, 5, "9,3", 4)]
    [InlineData(4, 5, "", 6)]
    [InlineData(12, 4, "", 1)]
    [InlineData(2, 4, "21", 1)]
    [InlineData(0, 6, "", 0)]
    public void AStageChoosesByItsNumberAmongItsOwnAndFallsBackToTheNormalOnes(int type, int nb, string sets, int chosen)
    {
        RiftEnvironment[] table =
        [
            new(STAGE.NORMAL, ENVIRONMENT.UNKNOWN, "N0", ""),
            new(STAGE.NORMAL, ENVIRONMENT.UNKNOWN, "N1", ""),
            new(STAGE.NORMAL, ENVIRONMENT.UNKNOWN, "N2", ""),
            new(STAGE.VARIABLE, ENVIRONMENT.TOLLOCKS, "T0", ""),
            new(STAGE.VARIABLE, ENVIRONMENT.TOLLOCKS, "T1", ""),
            new(STAGE.VARIABLE, ENVIRONMENT.UNKNOWN, "U0", ""),
            new(STAGE.FIRECAMP, ENVIRONMENT.TOLLOCKS, "F0", ""),
        ];
        var stage = Stage(type, nb, sets);

        Assert.Same(table[chosen], new RiftEnvironmentsMng(new RiftEnvironmentsDB(table)).GetEnvironment(stage));
        // With no normal entry to fall back on, the result is null.
        Assert.Null(new RiftEnvironmentsMng(new RiftEnvironmentsDB([table[6]])).GetEnvironment(Stage(1, nb, "")));
    }

    [Fact]
    public void EveryStageTypeAndEnvironmentHasItsOwnPaintedScenery()
    {
        var mng = RiftEnvironmentsMng.Instance;
        // UNKNOWN is left out because it falls back to normal scenery and would count as a
        // duplicate. VARIABLE is added once for each environment, whose number serves as the set
        // id.
        var stages = Enum.GetValues<STAGE>().Where(type => type is not (STAGE.UNKNOWN or STAGE.VARIABLE))
            .Select(type => Stage((int)type, 1, ""))
            .Concat(Enum.GetValues<ENVIRONMENT>().Select(kind => Stage((int)STAGE.VARIABLE, 1, ((int)kind).ToString())));

        var chosen = stages.Select(stage => mng.GetEnvironment(stage)!).ToList();

        // Two equal results would mean that a type or environment shares scenery or has fallen
        // back to another's.
        Assert.Equal(chosen.Count, chosen.Distinct().Count());
        Assert.All(RiftEnvironmentsDB.Default.RiftEnvironments, env => Assert.NotNull(Resources.Pictures.Find(env.ResourcePath + "/night")));
        Assert.Equal("Rift/Environments/VARIABLE/1_VORNISH/Lab_Basement", chosen.First(env => env.EnvironmentType == ENVIRONMENT.VORNISH).ResourcePath);
        Assert.Equal("Rift/Environments/NORMAL/Neon_Crossing", chosen[0].ResourcePath);
    }

    /// <summary>
    /// Set 20 changes the ambience of type 2 but not of type 1, and the music follows from the type
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(2, "", "rift_ambient_pravelle", "rift_music_random_*")]
    [InlineData(2, "13", "rift_ambient_default", "rift_music_random_*")]
    [InlineData(2, "20", "rift_ambient_esquarro", "rift_music_random_*")]
    [InlineData(1, "20", "rift_ambient_quolves", "rift_music_random_*")]
    [InlineData(6, "", "rift_ambient_default", "rift_music_random_*")]
    [InlineData(9, "", "rift_ambient_default", "rift_music_arcade_classic")]
    [InlineData(10, "", "rift_ambient_default", "rift_music_arcade_boss")]
    public void EachArenaHasItsAmbienceAndItsMusic(int type, string sets, string ambience, string track)
    {
        var stage = Stage(type, 1, sets);

        Assert.Equal((ambience, track), (RiftArenaAmbiences.AmbienceOf(stage), RiftArenaAmbiences.TrackOf(stage.GetStageType())));
    }

    [Fact]
    public void TenWeathersHaveAnEffectAndClearOrHiddenSkiesNone()
    {
        Assert.Equal(10, RiftArenaWeathers.Effects.Select(effect => effect.Look).Distinct().Count());
        Assert.All(RiftArenaWeathers.Effects, effect => Assert.NotNull(Duel.WeatherLooks.Of(effect.Look)));
        // An index of -1 means no effect, which holds for hidden weather as well as unknown.
        Assert.Equal([-1, -1, 0, 5, 9], new[] { WEATHER.UNKNOWN, WEATHER.HIDDEN, WEATHER.WIND, WEATHER.SANDSTORM, WEATHER.RADIOACTIVITY }
            .Select(RiftArenaWeathers.IndexOf));
    }

    [Fact]
    public void TheMusicWaitsUnderAtmosphericStartsAtOnceUnderAlwaysAndStopsLoopingWhenTheArenaGoes()
    {
        var played = new List<string>();
        void Record(AudioSource source, AudioClip clip) => played.Add(clip.Name);
        static bool IsMusic(string name) => name.StartsWith("rift_music_", StringComparison.Ordinal);
        var arena = new RiftArenaUI();
        Scenes.Open(Ui.Page(new CoroutinesMng(), new SoundMng(), new SettingsMng(), new DaytimeMng(), new RiftMng(), arena));
        RiftMng.Instance.UpdateRiftData(Data.Parse("""{"step":4,"stage":{"id":2,"nb":3,"stage_variables_sets":[{"id":3},{"id":16}]}}"""));
        Mixer.ClipStarted += Record;
        try
        {
            arena.Refresh();
            // After 29 seconds the ambience is still the one clip that has started, because the
            // music is waiting.
            Run(29, step: 0.5);
            Assert.Equal(["rift_ambient_tollocks"], played);
            Assert.Equal("Tollocks_Bay", arena.CurrentEnvironment!.EnvironmentPrefabName);
            Assert.Single(arena.Node.GetAllInChildren<Duel.Arena>());

            // Changing the setting must take effect while the arena is already waiting, without
            // another Refresh.
            SettingsMng.Instance.CurrentRiftMusicIndex = 1;
            Run(6.5, step: 0.5);

            // A track starts sounding once it is made, which takes real time.
            for (var tries = 0; tries < 500 && !played.Exists(IsMusic); tries++)
            {
                Thread.Sleep(10);
                Pass(0.01);
            }

            Assert.StartsWith("rift_music_random_", played.Single(IsMusic));

            arena.SetActive(false);
            // Waits past the end of the track, when a loop that was still running would have
            // started a second one.
            Run(SoundMng.Instance.GetMusicLength() + 10, step: 0.5);
            Assert.Single(played, IsMusic);
            Assert.False(arena.IsMusicSpawnActive);

            RiftMng.Instance.UpdateRiftData(Data.Parse("""{"step":6}"""));
            arena.RefreshEnvironment();
            // Inactive nodes are searched too, since the arena was switched off above and a
            // leftover scenery would otherwise go unnoticed.
            Assert.Empty(arena.Node.GetAllInChildren<Duel.Arena>(includeInactive: true));
        }
        finally
        {
            // Runs even when an assertion fails, so the handler does not record clips from later
            // tests.
            Mixer.ClipStarted -= Record;
        }
    }

    [Fact]
    public void TheCameraZoomsInForAKnockOutComesBackToItsFittedViewAndShiftsAlongItsX()
    {
        var arena = new RiftArenaUI();
        Scenes.Open(Ui.Page(arena));
        // Gives the camera a frame to fit its view, so that the value read next is the one a zoom
        // has to return to.
        Pass(0.1);
        var (fitted, x) = (arena.MainCamera.FieldOfView, arena.MainCamera.Node.Position.X);

        arena.ZoomCamera(true, 0.1f);
        Run(1);
        // Zooming in narrows the field of view by 12 degrees.
        Assert.Equal(fitted - 12, arena.MainCamera.FieldOfView, 0.01f);

        arena.ZoomCamera(false, 0.1f);
        Run(1);
        Assert.Equal(fitted, arena.MainCamera.FieldOfView, 0.01f);

        arena.ZoomCamera(true, 0.1f);
        Pass(0.05);
        // Ends the zoom halfway through its 0.1 seconds. The camera must return to the fitted view
        // and not stay at the value in between.
        arena.EndCameraZoom();
        Pass(0.1);
        Assert.Equal(fitted, arena.MainCamera.FieldOfView, 0.01f);

        arena.MoveCameraOf(3.25f);
        arena.MoveCameraOf(-1);
        // Shifts add up from the current position: 3.25 - 1 = 2.25.
        Assert.Equal(x + 2.25f, arena.MainCamera.Node.Position.X, 0.001f);
    }

    [Fact]
    public void AWagonDisabledBeforeItsFirstMoveStaysAndStartsOnceWhenEnabledAgain()
    {
        var wagon = new Node().With(new LoopWagon(zdepart: 20, zmax: 22));
        Scenes.Open(Ui.Page(wagon));
        // The wagon is still waiting after these two seconds, so it is disabled before it has
        // moved at all.
        Run(2);
        wagon.SetActive(false);
        Run(2);
        Assert.Equal(0, wagon.Node.LocalPosition.Z);

        wagon.SetActive(true);
        // From here one movement must run: about 11 after 3.5 seconds and 20 a second later. A
        // second movement started alongside it would disturb these positions.
        Run(3.5);
        Assert.Equal(11, wagon.Node.LocalPosition.Z, 0.5f);
        Run(1);
        Assert.Equal(20, wagon.Node.LocalPosition.Z);
        Run(10 + 4);
        Assert.Equal(-80, wagon.Node.LocalPosition.Z, 0.01f);
    }

    [Fact]
    public void AShipLeavesAMinuteAfterLandingWhileItsWigglesStillRun()
    {
        var ship = new VaisseauCrumbolt(zdepart: 10, zmax: 2, duree: 24);
        Scenes.Open(Ui.Page(new Node().With(ship)));
        Run(24);
        Assert.Equal(2, ship.Node.LocalPosition.Z, 0.01f);

        Run(40);
        Assert.InRange(ship.I, 15, 25);
        Assert.InRange(ship.Node.LocalPosition.Z, 2, 2.31f);
        Run(23);
        Assert.True(ship.Node.LocalPosition.Z > 4);
        Assert.Equal(30, ship.I);
    }

    [Fact]
    public void ABarrelBobsBetweenItsTwoHeightsAndAMillTurnsByGusts()
    {
        var barrel = new TonneauMovement(timer: 0.5f, duree: 1, rotaY: 10);
        var mill = new RotationMoulin(timer: 0, duree: 1, rotaZ: 30);
        Scenes.Open(Ui.Page(new Node().With(barrel), new Node().With(mill)));
        // The delay of 0.5 and one swing of 1 second end exactly here, at the upper height. One
        // more second brings the barrel to the lower one.
        Run(1.5);
        Assert.Equal((124f, 93f), (barrel.Node.LocalPosition.Y, barrel.Node.Rotation.Z));
        // The range is rotaY with 12 either way; for the mill below it is rotaZ with 500 either
        // way.
        Assert.InRange(barrel.RotaY2, -2, 22);
        Run(1);
        Assert.Equal((123f, 82f, 10f), (barrel.Node.LocalPosition.Y, barrel.Node.Rotation.Z, barrel.Node.Rotation.Y));
        Assert.Equal(new Vector3(0, 0, 30), mill.RotaDepart);
        Assert.InRange(mill.RotaZ2, -470, 530);
    }

    private static RiftStage Stage(int type, int nb, string sets)
    {
        // Splitting an empty text gives one empty entry, which would produce {"id":} and break the
        // JSON, so that case is handled first.
        var ids = sets.Length == 0 ? "" : string.Join(',', sets.Split(',').Select(id => $$"""{"id":{{id}}}"""));
        return new RiftStage(Data.Parse($$"""{"id":{{type}},"nb":{{nb}},"stage_variables_sets":[{{ids}}]}"""));
    }

    /// <summary>
    /// Rounding absorbs the error of dividing by a step such as 0.02. Long waits use a step of 0.5
    /// to need fewer frames: 6.5 seconds take 13.
    /// </summary>
    private void Run(double seconds, double step = 0.02)
    {
        for (var frame = 0; frame < Math.Round(seconds / step); frame++)
            Pass(step);
    }
}
