/*
 * Checks when components are created, enabled, updated and destroyed, and how nodes behave across
 * scene loads, reparenting and cloning. Probe writes "name.hook" to the shared Trace at every
 * hook, so a test acts on the tree and compares the exact order of words since its last check.
 * Widget is the small component the cloning test copies.
 */
namespace Quellix.Engine.Tests;

public sealed class LifetimeTests : EngineTest
{
    [Fact]
    public void HooksFollowTheThreeKindsOfBeingActive()
    {
        var probe = new Probe("a", Trace);
        var parent = Stage.Add(new Node().Hidden().Holding(probe));
        Traced("a.new");
        // The probe is active and enabled in itself, but its hidden parent holds back everything
        // beyond construction.
        Assert.True(probe.Node.ActiveSelf && probe.Enabled && !probe.Node.ActiveInTree);

        parent.SetActive(true);
        Traced("a.create a.enable");
        Frames(2);
        // Start runs once, in the first frame and ahead of the first update.
        Traced("a.start a.update a.update");

        probe.Enabled = false;
        Frames();
        parent.SetActive(false);
        parent.SetActive(true);
        // Toggling the parent adds nothing, because a component that is switched off stays off
        // whatever its ancestors do.
        Traced("a.disable");

        probe.Enabled = true;
        Frames();
        // Enabling again repeats neither create nor start.
        Traced("a.enable a.update");
    }

    [Fact]
    public void DestroyingDetachesAtOnceAndDisposesAtTheEndOfTheFrame()
    {
        var (first, second) = (Stage.Add(new Probe("a", Trace)), Stage.Add(new Node()));
        Trace.Clear();

        first.Node.Destroy();
        Traced("a.disable");
        Assert.Equal((1, 0), (Stage.Children.Count, second.Index));
        Assert.Null(Probe.Instance);

        // Neither reactivating a destroyed node nor destroying it twice may bring back hooks: one
        // "a.destroy" is expected. A child added to it in the meantime goes with it at the end of
        // the frame.
        first.SetActive(true);
        first.Node.Destroy();
        var orphan = first.Node.Add(new Node());
        Frames();
        Traced("a.destroy");
        Assert.False(Element.Exists(orphan));
    }

    [Fact]
    public void ALoadTakesAFrameAndConstructsEverythingBeforeEnablingAnything()
    {
        Stage.Add(new Probe("old", Trace));
        var kept = Stage.Add(new Node());
        Scenes.KeepAcrossLoads(kept);
        Trace.Clear();

        var load = Scenes.Load(() => new Node().Holding(new Probe("a", Trace), new Probe("b", Trace).Hidden()));
        Assert.False(load.IsDone);
        Frames();

        // The old scene is disabled before the builder runs and destroyed after the new one has
        // had its first update. The hidden b is constructed and gets no further hook.
        Traced("old.disable a.new b.new a.create a.enable a.start a.update old.destroy");
        Assert.True(load.IsDone && kept.ActiveInTree);
        // The old probe no longer counts; b is found when inactive ones are included.
        Assert.Equal((1, 2), (Scenes.FindAll<Probe>().Count, Scenes.FindAll<Probe>(includeInactive: true).Count));
    }

    [Fact]
    public void PersistentNodesLieAboveEverySceneInTheOrderKept()
    {
        var (lower, upper) = (Stage.Add(new Node().Fill().Blocking()), Stage.Add(new Node().Sized(100).Blocking()));
        Scenes.KeepAcrossLoads(lower);
        Scenes.KeepAcrossLoads(upper);
        Scenes.Open(new Node().Blocking());

        // The upper box reaches 50 from the centre, so the second point at 200 falls through to
        // the lower one, still above the newly opened scene.
        Assert.Same(upper, Pointer.HitTest(Vector2.Zero));
        Assert.Same(lower, Pointer.HitTest(new Vector2(200, 0)));
    }

    [Fact]
    public void ReparentingKeepsTheIndexOrThePlaceInTheWorld()
    {
        var node = Stage.Add(new Node().Offset(100, 50));
        var other = Stage.Add(new Node().Offset(-30, 0).Scaled(2).Rotated(90));

        // Giving a node the parent it already has must not move it behind its sibling, which would
        // make its index 1.
        node.SetParent(Stage);
        Assert.Equal(0, node.Index);

        node.SetParent(other, keepWorldPlacement: true);
        Near(new Vector3(100, 50, 0), node.Position);
        // A point 10 along the node's own axis still lands 10 further right, so the new parent's
        // scale of 2 and its rotation are cancelled out, not just its offset.
        Near(new Vector3(110, 50, 0), node.ToWorld(new Vector3(10, 0, 0)));
    }

    [Fact]
    public void AFailingHookIsLoggedAndEndsOnlyItself()
    {
        Stage.Add(new Node().Holding(new Probe("a", Trace) { Fails = true }, new Probe("b", Trace)));

        Assert.Contains("b.enable", Trace);
        // The throw happens before Note is reached, so a leaves an error and no "a.enable", while
        // b is still enabled.
        Assert.Equal(["InvalidOperationException: a"], Errors);
    }

    [Fact]
    public void ACloneIsWiredToItselfAndOwnsItsMaterials()
    {
        var original = Stage.Add(new Widget());
        original.Picture.Material = new Material(Shader.Plain).Set("_Alpha", 1);

        var copy = Stage.Add(Cloner.Clone(original));
        copy.Picture.Material!.Set("_Alpha", 0);
        // Both buttons lie at the centre and the copy was added last, so the click goes to the
        // copy. Its handler must then count on the copy, although the lambda was written against
        // the widget that built it.
        Gesture(Vector2.Zero);

        Assert.True(copy.Picture.Node.IsUnder(copy.Node) && copy.IsRunning);
        Assert.Equal(1, original.Picture.Material.GetFloat("_Alpha"));
        Assert.Equal((0, 1), (original.Clicks, copy.Clicks));
    }

    private sealed class Widget : Component
    {
        public Image Picture { get; } = new();

        public int Clicks { get; private set; }

        protected override Node Build() => new Node().Holding(Picture, new Button(() => Clicks++).Sized(100));
    }

    private sealed class Probe : Component
    {
        private readonly string name;
        private readonly List<string> trace;

        public Probe(string name, List<string> trace)
        {
            (this.name, this.trace) = (name, trace);
            Note("new");
        }

        public static Probe? Instance => SoleOrNull<Probe>();

        public bool Fails { get; init; }

        protected override void OnCreate() => Note("create");

        /// <summary>
        /// The argument is evaluated first, so a failing probe throws without tracing the hook.
        /// </summary>
        protected override void OnEnable() => Note(Fails ? throw new InvalidOperationException(name) : "enable");

        protected override void OnStart() => Note("start");

        protected override void Update() => Note("update");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook) => trace.Add($"{name}.{hook}");
    }
}
