namespace Quellix.Engine.Objects;

/// <summary>A scene on its way; done once it is enabled.</summary>
public sealed class SceneLoad(Func<Element> build) : Awaitable
{
    internal Func<Element> Build { get; } = build;

    internal long AskedInFrame { get; } = Time.FrameCount;
}
