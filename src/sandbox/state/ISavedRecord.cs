namespace Quellix.Sandbox.State;

/// <summary>A thing kept on a <see cref="Shelf{T}"/>, saved in a file of its own.</summary>
public interface ISavedRecord
{
    /// <summary>Names its file: unique on its shelf, made of letters and digits alone, and never changed.</summary>
    string SaveKey { get; }

    /// <summary>Every id from <see cref="SavedState.NextId"/> that it holds, so that a lost game file goes on above them.</summary>
    IEnumerable<long> Ids { get; }
}
