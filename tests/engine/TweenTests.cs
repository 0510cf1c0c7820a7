/*
 * Pins the timing, order and cancelling of tweens on a node that each test gets afresh. One frame
 * is worth a tenth of a second, so five frames carry a one-second move halfway. Callbacks made by
 * Note leave words in a trace, and Traced compares the words left since its last check.
 */
namespace Quellix.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node node;

    public TweenTests() => node = Stage.Add(new Node());

    [Fact]
    public void TheFamiliesDifferInEaseAndInWhatStopsThem()
    {
        // At half time the plain move stands at 50, so it is linear, while the tweener has eased
        // out to 100 * (1 - 0.5 * 0.5) = 75. KillAll then stops the tweener alone and Cancel(node)
        // the plain move alone; neither runs its callback.
        node.MoveLocalTo(Axis.X, 100, 1).Then(Note("id"));
        node.MoveLocalTo(Axis.Y, 100, 1).AsTweener().Then(Note("tweener"));
        Frames(5);
        Near(new Vector3(50, 75, 0), node.LocalPosition);

        Tween.KillAll();
        Frames();
        Near(new Vector3(60, 75, 0), node.LocalPosition);

        node.MoveLocalTo(Axis.Z, 100, 1).AsTweener().Then(Note("survivor"));
        Tween.Cancel(node);
        Frames(10);
        Near(new Vector3(60, 75, 100), node.LocalPosition);
        Traced("survivor");
    }

    [Fact]
    public void CallsDueTogetherFireInOrderAndAnOldIdCancelsNothing()
    {
        var old = Tween.Delay(0, Note("zero")).Id;
        Traced("");
        Frames();
        Tween.Delay(0.1f, () => throw new InvalidOperationException());
        // All fall due within one frame, yet fire in order of creation: 0, due at 0.1, comes
        // before 1, due at 0.05. The exception thrown ahead of them must not cost one of them its
        // turn.
        foreach (var number in Enumerable.Range(0, 2000))
            Tween.Delay(number % 2 == 0 ? 0.1f : 0.05f, Note($"{number}"));
        // The call with this id has already fired. If a newer call answered to the same id, its
        // number would be missing below.
        Tween.Cancel(old);
        Tween.Cancel(Tween.Delay(0.1f, Note("cancelled")).Id);
        Frames();

        Traced("zero " + string.Join(' ', Enumerable.Range(0, 2000)));
        Assert.Single(Errors);
    }

    [Fact]
    public void ADelayedTweenReadsItsStartLateAndAnglesDoNotWrap()
    {
        // The start is read when the delay ends, at 40, so halfway is 40 + 720 / 2 = 400; a start
        // read here would give 380.
        node.RotateTo(Axis.Z, 760, 1).After(0.5f);
        node.Rotated(40);
        Frames(10);
        Near(new Vector3(0, 0, 400), node.Rotation);
    }

    [Fact]
    public void WorldAndLocalAxesMoveAtOnceEvenWhileInactive()
    {
        var child = node.Offset(10, 10).Scaled(2).Hidden().Add(new Node());
        // World 110 is local 50 under a parent at 10 with scale 2, and local 30 is world 10 + 2 *
        // 30 = 70.
        child.MoveTo(Axis.X, 110, 0.2f);
        child.MoveLocalTo(Axis.Y, 30, 0.2f);
        Frames(2);
        Near(new Vector3(110, 70, 0), child.Position);
    }

    [Fact]
    public void TheTweensOfADestroyedNodeEndSilently()
    {
        var tween = node.ScaleTo(2, 0.1f).Then(Note("done"));
        Tween.Delay(node, 0.1f, Note("bound"));
        Tween.Delay(0.1f, Note("free"));
        node.Destroy();
        Frames();
        Traced("free");
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void ASequenceJoinsWaitsAndLeavesPunchesAndYoyosWhereTheyBegan()
    {
        // The interval waits for the longer of the joined moves, the yoyo with 0.4 seconds there
        // and back. The callback therefore comes at 0.5, and the punch lasts until 0.8.
        new Sequence()
            .Append(node.MoveLocalTo(Axis.X, 100, 0.2f))
            .Join(node.MoveLocalTo(Axis.Y, 100, 0.2f).Yoyo(2))
            .AppendInterval(0.1f)
            .AppendCallback(Note("callback"))
            .Append(node.PunchScale(Vector3.One, 0.3f))
            .Then(Note("done"));

        Frames(2);
        Near(new Vector3(100, 100, 0), node.LocalPosition);
        Frames(2);
        Near(new Vector3(100, 0, 0), node.LocalPosition);
        Traced("");
        Frames(2);
        Traced("callback");
        Assert.NotEqual(Vector3.One, node.Scale);
        Frames(2);
        Traced("done");
        Near(Vector3.One, node.Scale);
    }

    [Theory]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866f)]
    [InlineData(Ease.OutBack, 0.5f, 1.088f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.354f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.766f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.016f)]
    public void CurvesHaveTheirUsualShapes(Ease ease, float time, float expected) => Assert.Equal(expected, ease.At(time), 0.001f);
}
