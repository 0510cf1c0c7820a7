namespace Quellix.Net;

/// <summary>One online life, up to a logout. Its late answers must not drive the next one's start.</summary>
public sealed class Session
{
    public bool HasEnded { get; internal set; }

    /// <summary>A callback that does nothing once this session has ended.</summary>
    public Action Step(Action next) => () =>
    {
        if (!HasEnded)
            next();
    };
}
