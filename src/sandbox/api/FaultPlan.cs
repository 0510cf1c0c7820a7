namespace Quellix.Sandbox.Api;

/// <summary>The faults that tests have ordered, by call name. Usable from any thread.</summary>
public sealed class FaultPlan
{
    /// <summary>Stands for every call name.</summary>
    public const string AnyCall = "*";

    private readonly Lock gate = new();
    private readonly List<(string Call, Fault Fault, bool Lasts)> faults = [];
    private readonly List<(string Call, HeldAnswer Answer)> holds = [];

    /// <summary>Whether a request is waiting for a held answer right now.</summary>
    public bool IsHolding
    {
        get
        {
            lock (gate)
                return holds.Exists(hold => hold.Answer.IsWaiting);
        }
    }

    /// <summary>Fails the next such call. Ordering it twice fails the next two.</summary>
    public void Once(string call, Fault fault)
    {
        lock (gate)
            faults.Add((call, fault, Lasts: false));
    }

    public void Always(string call, Fault fault)
    {
        lock (gate)
            faults.Add((call, fault, Lasts: true));
    }

    /// <summary>Withdraws the faults of one call, or all of them.</summary>
    public void Clear(string call = AnyCall)
    {
        lock (gate)
            faults.RemoveAll(order => Covers(call, order.Call));
    }

    /// <summary>Holds back the answer to the next such call.</summary>
    public HeldAnswer Hold(string call)
    {
        var answer = new HeldAnswer();
        lock (gate)
            holds.Add((call, answer));
        return answer;
    }

    internal Fault? Take(string call)
    {
        lock (gate)
        {
            var index = faults.FindIndex(order => Covers(order.Call, call));
            if (index < 0)
                return null;

            var (_, fault, lasts) = faults[index];
            if (!lasts)
                faults.RemoveAt(index);
            return fault;
        }
    }

    internal Task WaitIfHeld(string call, CancellationToken aborted)
    {
        lock (gate)
        {
            var (_, answer) = holds.Find(hold => Covers(hold.Call, call) && !hold.Answer.Arrived.IsCompleted);
            return answer?.Wait(aborted) ?? Task.CompletedTask;
        }
    }

    private static bool Covers(string pattern, string call) => pattern == AnyCall || pattern == call;
}
