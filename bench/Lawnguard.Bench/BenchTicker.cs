using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>A countdown that now and then nudges its object, as a plant's shot or sun timer does.</summary>
public sealed class BenchTicker : Component
{
    public float countdown;

    protected internal override void Update()
    {
        countdown -= Time.deltaTime;
        if (countdown > 0f) return;
        countdown += 1.5f;
        var p = transform.localPosition;
        transform.localPosition = p with { Y = -p.Y };
    }
}
