namespace Lawnguard.Engine;

/// <summary>
/// A short effect written once per fixed step for a component, started again and again (a hit flash):
/// <see cref="Restart"/> writes its first step at once and each later fixed step writes the next,
/// where a sequence waiting for a fixed step would run, until <see cref="Step"/> says it is over or,
/// as a sequence would, the component is destroyed or its object made inactive. Started again while it runs, it begins anew. Made once and reused, it
/// allocates nothing per start. It drives looks only, so the state hash does not see it.
/// </summary>
public abstract class FixedTimer
{
    private readonly Component owner;
    private int step = -1;

    /// <summary>Whether the scheduler holds it; it stays there until it is over.</summary>
    internal bool listed;

    protected FixedTimer(Component owner) => this.owner = owner;

    /// <summary>Whether the effect is playing.</summary>
    public bool running => step >= 0;

    /// <summary>Starts from step 0, which is written now; nothing on an inactive object, as for a sequence.</summary>
    public void Restart()
    {
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy) return;
        step = 0;
        if (!Step(0)) step = -1;
        else if (!listed) owner.gameObject.world.coroutines.Add(this);
    }

    /// <summary>Writes step <paramref name="n"/> (0 at the start, one more each fixed step); false when there is no such step.</summary>
    protected abstract bool Step(int n);

    /// <summary>The next fixed step; false once the effect is over.</summary>
    internal bool Advance()
    {
        if (step < 0) return false;
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy || !Step(++step)) step = -1;
        return step >= 0;
    }
}
