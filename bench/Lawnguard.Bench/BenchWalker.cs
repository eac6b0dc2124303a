using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>Listens to every contact step, as a walker looking for a plant to bite does.</summary>
public sealed class BenchWalker : Component
{
    public int PlantsSeen;

    protected internal override void OnTriggerStay2D(Collider2D other)
    {
        if (other.CompareTag("Plant")) PlantsSeen++;
    }
}
