/*
 * Event methods are found by name and argument type and pass through Note, which logs "what@frame"
 * and then runs OnCall, so a test can act in the middle of event firing.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>Receives animation events and writes each down with the frame it came in.</summary>
public sealed class AnimationListener : Component
{
    public readonly List<string> Calls = new();
    public Action<AnimationListener, string>? OnCall;

    /// <summary>
    /// Logs before the hook runs, so a call stays recorded whatever the hook does.
    /// </summary>
    private void Note(string what)
    {
        Calls.Add($"{what}@{Time.frameCount}");
        OnCall?.Invoke(this, what);
    }

    public void AnimShoot() => Note("AnimShoot");
    public void A() => Note("A");
    public void B() => Note("B");
    public void Take(int n) => Note($"int {n}");
    public void Take(float f) => Note($"float {f}");
    public void Heal(float f) => Note($"heal {f}");
    public void Say(string s) => Note($"say {s}");
}
