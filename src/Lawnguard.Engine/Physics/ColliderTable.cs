namespace Lawnguard.Engine;

/// <summary>
/// The enabled colliders as the physics world last saw them, in creation order, with their world
/// shapes and, for a physics step, their bodies and which trigger hooks their objects listen to.
/// </summary>
internal sealed class ColliderTable
{
    public Collider2D[] colliders = [];
    public WorldShape[] shapes = [];
    public Rigidbody2D?[] bodies = [];
    public byte[] hooks = [];
    private bool[] usable = [];

    public int Count { get; private set; }

    /// <summary>Copies the colliders and measures their shapes where they stand now.</summary>
    public void Fill(List<Collider2D> list)
    {
        Count = list.Count;
        if (colliders.Length < Count) Grow(Math.Max(Count, colliders.Length * 2));
        for (int i = 0; i < Count; i++)
        {
            colliders[i] = list[i];
            shapes[i] = list[i].WorldShape();
        }
        Array.Clear(colliders, Count, colliders.Length - Count); // let removed colliders go
    }

    private void Grow(int size)
    {
        colliders = new Collider2D[size];
        Array.Resize(ref shapes, size);
        Array.Resize(ref bodies, size);
        Array.Resize(ref hooks, size);
        Array.Resize(ref usable, size);
    }

    /// <summary>Finds bodies and listeners for this step; a collider of an object being destroyed takes no part.</summary>
    public void PrepareContacts()
    {
        for (int i = 0; i < Count; i++)
        {
            var c = colliders[i];
            var body = c.FindBody();
            bodies[i] = body;
            usable[i] = PhysicsWorld.IsLive(c);
            hooks[i] = (byte)(TriggerHooks.On(c.gameObject) |
                              (body is not null && body.gameObject != c.gameObject ? TriggerHooks.On(body.gameObject) : 0));
        }
    }

    /// <summary>Whether two overlapping-bounds colliders make a trigger contact.</summary>
    public bool CanTouch(int i, int j)
    {
        if (!usable[i] || !usable[j]) return false;
        if (!colliders[i].isTrigger && !colliders[j].isTrigger) return false;
        var bi = bodies[i];
        var bj = bodies[j];
        if (bi is null ? bj is null : ReferenceEquals(bi, bj)) return false; // no body, or one body's own parts
        return shapes[i].Overlaps(shapes[j]);
    }
}
