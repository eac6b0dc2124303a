using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>Listens to contact begins, as a projectile looking for a walker of its row does.</summary>
public sealed class BenchPea : Component
{
    public int Hits;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Zombie")) Hits++;
    }
}
