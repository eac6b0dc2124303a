using System.Runtime.InteropServices;

namespace Lawnguard.Engine;

/// <summary>
/// The enabled colliders as the physics world last saw them, in creation order, with their world
/// shapes and, for a physics step, what decides their contacts: live or not, trigger or not and which
/// body (0 for none); the components that listen are kept by each collider.
/// </summary>
internal sealed class ColliderTable
{
    public const byte Usable = 1, Trigger = 2, Circle = 4;

    public Collider2D[] colliders = [];
    public int[] orders = [];
    public WorldShape[] shapes = [];
    public byte[] flags = [];
    public int[] bodyIds = [];
    public int[] classes = [];

    public int Count { get; private set; }

    /// <summary>Copies the colliders and measures their shapes where they stand now.</summary>
    public void Fill(List<Collider2D> list)
    {
        Count = list.Count;
        if (colliders.Length < Count) Grow(Math.Max(Count, colliders.Length * 2));
        var live = CollectionsMarshal.AsSpan(list);
        live.CopyTo(colliders); // one block copy, not a type-checked store per collider
        for (int i = 0; i < live.Length; i++)
        {
            var c = live[i];
            c.tableIndex = i;
            orders[i] = c.order;
            shapes[i] = c.WorldShape();
        }
        Array.Clear(colliders, Count, colliders.Length - Count); // let removed colliders go
    }

    private void Grow(int size)
    {
        colliders = new Collider2D[size];
        Array.Resize(ref orders, size);
        Array.Resize(ref shapes, size);
        Array.Resize(ref flags, size);
        Array.Resize(ref bodyIds, size);
        Array.Resize(ref classes, size);
    }

    /// <summary>
    /// Readies the table for a step: each collider's flags and contact class (from its object's tag),
    /// and its body and listeners, found again for the colliders whose part of the tree changed. A
    /// collider of an object being destroyed takes no part; a listener added during the step hears
    /// contacts from the next one.
    /// </summary>
    public void PrepareContacts(ContactMatrix matrix)
    {
        for (int i = 0; i < Count; i++)
        {
            var c = colliders[i];
            classes[i] = c.ContactClass(matrix);
            flags[i] = (byte)((PhysicsWorld.IsLive(c) ? Usable : 0) | (c.isTrigger ? Trigger : 0) | (shapes[i].IsCircle ? Circle : 0));
            if (c.sideStale) c.FindSide();
            bodyIds[i] = c.bodyId;
        }
    }

    /// <summary>
    /// Whether two colliders with overlapping bounds make a trigger contact: both live, one a trigger,
    /// and different bodies, not none (one body's own parts never meet).
    /// </summary>
    public bool Touch(int i, int j, int fi, int fj, int bi, int bj)
    {
        if ((fi & fj & Usable) == 0 || ((fi | fj) & Trigger) == 0 || bi == bj) return false;
        return ((fi | fj) & Circle) == 0 || shapes[i].Overlaps(shapes[j]); // two boxes: the bounds are the shapes
    }
}
