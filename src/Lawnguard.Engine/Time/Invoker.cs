namespace Lawnguard.Engine;

/// <summary>Delayed calls by operation name, in scaled time. Due calls run once per frame after the
/// frame steps, earliest first; a call ends with its component.</summary>
internal sealed class Invoker
{
    private sealed class Entry
    {
        public required Component Target;
        public required string Method;
        public double Due;
        public float Rate;
        public long Seq;
        public bool Cancelled;
    }

    private readonly List<Entry> pending = new();
    private readonly MethodCache methods;
    private long seq;

    public Invoker(MethodCache methods) => this.methods = methods;

    public void Add(Component target, string method, float delay, float rate) =>
        pending.Add(new Entry { Target = target, Method = method, Due = Time.scaledTime + Math.Max(0f, delay), Rate = rate, Seq = seq++ });

    public void Cancel(Component target, string? method)
    {
        foreach (var e in pending)
            if (ReferenceEquals(e.Target, target) && (method is null || e.Method == method)) e.Cancelled = true;
    }

    /// <summary>The calls still to come, in the order they were made, for the state hash.</summary>
    public IEnumerable<(string Method, double Due, float Rate)> Pending =>
        pending.Where(e => !e.Cancelled).Select(e => (e.Method, e.Due, e.Rate));

    public bool IsPending(Component target, string method) =>
        pending.Exists(e => !e.Cancelled && ReferenceEquals(e.Target, target) && e.Method == method);

    /// <summary>Runs every call due by now, in due order; calls added meanwhile run if already due.</summary>
    public void RunDue()
    {
        while (true)
        {
            var next = NextDue();
            if (next is null) break;
            if (next.Rate > 0f) next.Due += next.Rate;
            else next.Cancelled = true;
            methods.Call(next.Target, next.Method);
        }
        pending.RemoveAll(e => e.Cancelled || e.Target.isDestroyed);
    }

    private Entry? NextDue()
    {
        Entry? best = null;
        foreach (var e in pending)
        {
            if (e.Cancelled || e.Target.isDestroyed || e.Due > Time.scaledTime + 1e-9) continue;
            if (best is null || e.Due < best.Due || (e.Due == best.Due && e.Seq < best.Seq)) best = e;
        }
        return best;
    }
}
