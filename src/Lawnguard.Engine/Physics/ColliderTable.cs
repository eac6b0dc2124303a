namespace Lawnguard.Engine;

/// <summary>
/// The enabled colliders as the physics world last saw them, in creation order, with their world
/// shapes and, for a physics step, their bodies and the components that listen to their contacts.
/// </summary>
internal sealed class ColliderTable
{
    private const byte Usable = 1, Trigger = 2, HasBody = 4, Circle = 8;

    public Collider2D[] colliders = [];
    public WorldShape[] shapes = [];
    public Rigidbody2D?[] bodies = [];
    private byte[] flags = [];
    private readonly ListenerList listeners = new();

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
        Array.Resize(ref flags, size);
    }

    /// <summary>
    /// Finds bodies and listeners for this step. A collider of an object being destroyed takes no
    /// part; a listener added during the step hears contacts from the next one.
    /// </summary>
    public void PrepareContacts()
    {
        listeners.Clear();
        for (int i = 0; i < Count; i++)
        {
            var c = colliders[i];
            var body = c.FindBody();
            bodies[i] = body;
            flags[i] = (byte)((PhysicsWorld.IsLive(c) ? Usable : 0) | (c.isTrigger ? Trigger : 0) |
                              (body is not null ? HasBody : 0) | (shapes[i].IsCircle ? Circle : 0));
            listeners.Begin();
            listeners.AddFrom(c.gameObject);
            if (body is not null && body.gameObject != c.gameObject) listeners.AddFrom(body.gameObject);
        }
    }

    /// <summary>The listening components of each collider's side, by the collider's index.</summary>
    public ListenerList Listeners => listeners;

    /// <summary>Whether two colliders with overlapping bounds make a trigger contact.</summary>
    public bool CanTouch(int i, int j)
    {
        int fi = flags[i], fj = flags[j];
        if ((fi & fj & Usable) == 0 || ((fi | fj) & Trigger) == 0 || ((fi | fj) & HasBody) == 0) return false;
        if (ReferenceEquals(bodies[i], bodies[j])) return false; // one body's own parts
        return ((fi | fj) & Circle) == 0 || shapes[i].Overlaps(shapes[j]); // two boxes: the bounds are the shapes
    }
}
