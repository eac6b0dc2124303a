using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>Writes every trigger call it gets ("Enter b@3") into its log; probes sharing one log prefix the receiver ("a: Enter b@3").</summary>
public sealed class PhysicsProbe : Component
{
    public List<string> Log = new();
    public Action<Collider2D>? OnEnter;
    private string prefix = "";

    private void Note(string what, Collider2D other) =>
        Log.Add($"{prefix}{what} {(other == null ? "(gone)" : other.name)}@{Time.frameCount}");

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Note("Enter", other);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay2D(Collider2D other) => Note("Stay", other);

    protected internal override void OnTriggerExit2D(Collider2D other) => Note("Exit", other);

    /// <summary>An object at (x, y) with a probe, the named shape ("box" 1 x 1, "circle" radius 0.5) and optionally a body.</summary>
    public static PhysicsProbe Make(string name, string shape, float x, float y, bool body, List<string>? sharedLog = null)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        if (shape == "box") go.AddComponent<BoxCollider2D>();
        else go.AddComponent<CircleCollider2D>();
        if (body) go.AddComponent<Rigidbody2D>();
        var probe = go.AddComponent<PhysicsProbe>();
        if (sharedLog is not null)
        {
            probe.Log = sharedLog;
            probe.prefix = name + ": "; // a shared log says who heard it
        }
        return probe;
    }

    public void MoveTo(float x, float y) => transform.position = new Vector3(x, y, 0);
}
