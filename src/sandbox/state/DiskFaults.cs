namespace Quellix.Sandbox.State;

/// <summary>Makes the data folder refuse what the game writes, as a full disk or a folder turned read-only does.</summary>
public sealed class DiskFaults
{
    private const int NoLimit = -1;

    private int writesLeft = NoLimit;

    /// <summary>Every write fails from now on.</summary>
    public void Fill() => FillAfter(0);

    /// <summary>So many files are still written, and then every write fails.</summary>
    public void FillAfter(int writes) => Interlocked.Exchange(ref writesLeft, writes);

    public void Clear() => Interlocked.Exchange(ref writesLeft, NoLimit);

    internal void BeforeWrite(string path)
    {
        var left = Volatile.Read(ref writesLeft);
        if (left == 0)
            throw new IOException($"No space left on device: {path}");
        if (left > 0)
            Interlocked.Decrement(ref writesLeft);
    }
}
