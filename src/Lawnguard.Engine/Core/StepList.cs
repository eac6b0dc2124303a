namespace Lawnguard.Engine;

/// <summary>Components in the order they woke; removal is deferred to the next pass so iteration stays valid.</summary>
internal sealed class StepList
{
    private readonly List<Component> items = new();
    private bool hasDead;

    public void Add(Component c) => items.Add(c);

    public void MarkDead() => hasDead = true;

    /// <summary>Runs the action on each live, started, active and enabled component that was listed when the pass began.</summary>
    public void Run(Action<Component> step, World world)
    {
        if (hasDead)
        {
            items.RemoveAll(c => c.isDestroyed);
            hasDead = false;
        }
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var c = items[i];
            if (!c.started || !c.isEnabledNow || c.isDestroyed) continue;
            world.Guard(c, step);
        }
    }
}
