using System.Collections;

namespace Lawnguard.Engine;

/// <summary>Runs timed sequences: those waiting for a fixed step after each fixed step's components,
/// the others once per frame after the delayed calls. A sequence ends with its component.</summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> running = new();
    private readonly List<FixedTimer> timers = new();

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy)
        {
            Log.Warn($"Sequence not started: '{owner.gameObject.name}' is inactive");
            co.IsDone = true;
            return co;
        }
        running.Add(co);
        owner.gameObject.sequenceCount++;
        Advance(co);
        return co;
    }

    public void StopAll(Component owner)
    {
        if (owner.gameObject.sequenceCount == 0) return;
        foreach (var co in running)
            if (ReferenceEquals(co.owner, owner)) co.IsDone = true;
    }

    public void StopAllOn(GameObject go)
    {
        if (go.sequenceCount == 0) return;
        foreach (var co in running)
            if (ReferenceEquals(co.owner.gameObject, go)) co.IsDone = true;
    }

    /// <summary>What each live sequence waits for, in start order, for the state hash.</summary>
    public IEnumerable<(CoroutineWait Wait, double ResumeAt)> Waits =>
        running.Where(co => !co.IsDone).Select(co => (co.wait, co.resumeAt));

    /// <summary>Resumes the sequences waiting for a fixed step, then the fixed-step timers.</summary>
    public void RunFixed()
    {
        Run(fixedPhase: true);
        RunTimers();
    }

    /// <summary>Holds a started timer until it is over.</summary>
    public void Add(FixedTimer timer)
    {
        timer.listed = true;
        timers.Add(timer);
    }

    // Timers started during the pass take their next step on the next fixed step.
    private void RunTimers()
    {
        int count = timers.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var timer = timers[i];
            if (timer.Advance()) timers[kept++] = timer;
            else timer.listed = false;
        }
        for (int i = count; i < timers.Count; i++) timers[kept++] = timers[i];
        timers.RemoveRange(kept, timers.Count - kept);
    }

    /// <summary>Resumes the sequences waiting for a frame, for time or for another sequence.</summary>
    public void RunFrame() => Run(fixedPhase: false);

    private void Run(bool fixedPhase)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsDone && Ready(co, fixedPhase)) Advance(co);
        }
        RemoveDone();
    }

    private void RemoveDone()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsDone) co.owner.gameObject.sequenceCount--;
            else if (kept++ != i) running[kept - 1] = co; // those before the first finished one stay put, unwritten
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private static bool Ready(Coroutine co, bool fixedPhase)
    {
        if (fixedPhase) return co.wait == CoroutineWait.FixedStep;
        if (co.lastStepFrame == Time.frameCount) return false;
        return co.wait switch
        {
            CoroutineWait.Frame => true,
            CoroutineWait.Seconds => Time.scaledTime >= co.resumeAt - 1e-9,
            CoroutineWait.Sequence => co.waitsFor!.IsDone,
            _ => false,
        };
    }

    private static void Advance(Coroutine co)
    {
        co.lastStepFrame = Time.frameCount;
        while (co.stack.Count > 0 && !co.IsDone)
        {
            if (co.owner.isDestroyed)
                break;
            var top = co.stack.Peek();
            if (!top.MoveNext())
            {
                co.stack.Pop();
                continue;
            }
            if (SetWait(co, top.Current)) return;
        }
        co.IsDone = true;
    }

    /// <summary>Records what the sequence yielded; false means "go on now" (a nested sequence was pushed).</summary>
    private static bool SetWait(Coroutine co, object? yielded)
    {
        switch (yielded)
        {
            case WaitForFixedUpdate:
                co.wait = CoroutineWait.FixedStep;
                return true;
            case WaitForSeconds w:
                co.wait = CoroutineWait.Seconds;
                co.resumeAt = Time.scaledTime + w.Seconds;
                return true;
            case Coroutine other:
                co.wait = CoroutineWait.Sequence;
                co.waitsFor = other;
                return true;
            case IEnumerator nested:
                co.stack.Push(nested);
                return false;
            default:
                co.wait = CoroutineWait.Frame;
                return true;
        }
    }
}
