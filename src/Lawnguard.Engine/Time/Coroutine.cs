using System.Collections;

namespace Lawnguard.Engine;

/// <summary>A running timed sequence. Yield null to wait a frame, <see cref="WaitForFixedUpdate"/> for a
/// fixed step, <see cref="WaitForSeconds"/> for scaled seconds, or another sequence to wait for it.</summary>
public sealed class Coroutine
{
    internal readonly Component owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal CoroutineWait wait;
    internal double resumeAt;
    internal int lastStepFrame;
    internal Coroutine? waitsFor;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool IsDone { get; internal set; }
}
