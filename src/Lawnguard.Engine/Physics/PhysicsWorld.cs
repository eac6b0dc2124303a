using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// 2D trigger physics of one world. Each physics step moves the bodies by their velocity, then
/// reports trigger contacts for overlapping pairs in which at least one side has a body (see
/// <see cref="TriggerContacts"/> for the calls). Overlap queries see the colliders where they stand
/// at the moment of the call. A collider takes part while it is enabled, its object is active and
/// no destroy of it (or of a parent) is pending. Results and calls follow creation order.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly ColliderTable table = new();
    private readonly BroadPhase broad = new();
    private readonly PairList pairs = new();
    private readonly TriggerContacts contacts = new();
    private readonly ContactMatrix matrix = new();
    private readonly List<Collider2D> found = new();
    private readonly List<Collider2D> pointed = new();
    private readonly List<Collider2D> pointerTakers = new();
    private readonly List<Collider2D> pointerRecheck = new();
    private ulong[] hits = [];
    private bool membersChanged = true;
    private bool shapesChanged = true;
    private long movesSeen = -1;

    // Counts everything that can take a collider out (switch-offs, destroys), so a step re-checks
    // liveness only after one of them.
    private int livenessChanges;

    internal int LivenessChanges => livenessChanges;

    /// <summary>Pairs touching after the last physics step.</summary>
    internal int ContactCount => contacts.Count;

    internal void Step(World world, float dt)
    {
        foreach (var body in bodies) body.Advance(dt);
        Refresh();
        table.PrepareContacts(matrix);
        int livenessAtStart = livenessChanges;
        CollectPairs();
        contacts.Update(world, this, table, pairs, livenessAtStart);
    }

    private void CollectPairs()
    {
        pairs.Clear();
        broad.Sweep(table, matrix, pairs);
        pairs.Sort(table.Count);
    }

    // Measures the shapes again only when a collider came, went or changed, or anything moved.
    private void Refresh()
    {
        if (!membersChanged && !shapesChanged && movesSeen == Transform.moves) return;
        table.Fill(colliders);
        broad.Build(table, reorder: membersChanged);
        membersChanged = shapesChanged = false;
        movesSeen = Transform.moves;
    }

    /// <summary>
    /// Objects tagged <paramref name="tagA"/> and <paramref name="tagB"/> make no trigger contacts with
    /// each other from the next physics step on: for a game whose listeners ignore that kind of pair.
    /// Overlap queries still find both.
    /// </summary>
    public void IgnoreContacts(string tagA, string tagB) => matrix.Ignore(tagA, tagB);

    // ---- queries -----------------------------------------------------------------------------

    /// <summary>The first collider (in creation order) containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        var all = OverlapPointAll(point, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Every collider containing the point (edges included).</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = ~0) =>
        Overlap(WorldShape.Box(point, Vector2.Zero), layerMask);

    /// <summary>Every collider touching the circle; a negative or NaN radius finds nothing.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = ~0) =>
        radius >= 0f ? Overlap(WorldShape.Circle(centre, radius), layerMask) : [];

    /// <summary>
    /// Every collider touching the box. The game asks only for unrotated boxes, so
    /// <paramref name="angle"/> is accepted and not applied.
    /// </summary>
    public Collider2D[] OverlapBoxAll(Vector2 centre, Vector2 size, float angle, int layerMask = ~0) =>
        Overlap(WorldShape.Box(centre, size), layerMask);

    /// <summary>
    /// Colliders that take pointer events (see <see cref="TakesPointer"/>) containing a world point,
    /// in creation order: the few the pointer looks at, kept in their own list as components and
    /// colliders come and go. The list is reused by the next call.
    /// </summary>
    internal List<Collider2D> PointerCollidersAt(Vector2 point)
    {
        RecheckPointerTakers();
        return Containing(pointerTakers, point, takers: true);
    }

    /// <summary>
    /// The other colliders containing a world point, in creation order: each measured where it
    /// stands, as the routing looks at them only to see whether one covers what it found.
    /// </summary>
    internal List<Collider2D> OtherCollidersAt(Vector2 point)
    {
        RecheckPointerTakers();
        return Containing(colliders, point, takers: false);
    }

    private List<Collider2D> Containing(List<Collider2D> from, Vector2 point, bool takers)
    {
        pointed.Clear();
        foreach (var c in from)
        {
            if (c.takesPointer != takers) continue;
            var shape = c.WorldShape();
            if (shape.IsFinite && shape.Contains(point) && IsLive(c)) pointed.Add(c); // the shape rules out most, and sooner
        }
        return pointed;
    }

    /// <summary>Whether a component on the collider's object or a parent has a pointer or drag hook.</summary>
    private static bool TakesPointer(Collider2D c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
            foreach (var component in t.gameObject.components)
                if (component.pointerHooks != PointerHook.None || component is IDragHandler) return true;
        return false;
    }

    // Colliders come to the list, or leave it, once the changes that can alter it have been seen.
    private void RecheckPointerTakers()
    {
        foreach (var c in pointerRecheck)
        {
            c.pointerQueued = false;
            bool takes = c.registered && TakesPointer(c);
            if (takes == c.takesPointer) continue;
            c.takesPointer = takes;
            int at = IndexOf(pointerTakers, c.order);
            if (takes) pointerTakers.Insert(at, c);
            else pointerTakers.RemoveAt(at);
        }
        pointerRecheck.Clear();
    }

    private void RecheckPointer(Collider2D c)
    {
        if (c.pointerQueued) return;
        c.pointerQueued = true;
        pointerRecheck.Add(c);
    }

    private Collider2D[] Overlap(in WorldShape area, int layerMask)
    {
        Refresh();
        int words = (table.Count + 63) >> 6;
        if (hits.Length < words) hits = new ulong[Math.Max(words, hits.Length * 2)];
        broad.Query(area.Bounds, hits);
        found.Clear();
        for (int w = 0; w < words; w++)
        {
            for (ulong bits = hits[w]; bits != 0; bits &= bits - 1)
            {
                int i = (w << 6) + BitOperations.TrailingZeroCount(bits);
                if (Matches(i, area, layerMask)) found.Add(table.colliders[i]);
            }
            hits[w] = 0;
        }
        return found.ToArray();
    }

    private bool Matches(int i, in WorldShape area, int layerMask)
    {
        var c = table.colliders[i];
        return (layerMask & (1 << (c.gameObject.layer & 31))) != 0 && IsLive(c) && table.shapes[i].Overlaps(area);
    }

    // ---- membership --------------------------------------------------------------------------

    internal void Register(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        int at = colliders.Count;
        if (at > 0 && colliders[at - 1].order > c.order) at = IndexOf(colliders, c.order); // re-enabled: back in its place
        colliders.Insert(at, c);
        membersChanged = true;
        c.sideStale = true;
        c.doomed = Doomed(c.gameObject);
        RecheckPointer(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        livenessChanges++;
        colliders.RemoveAt(IndexOf(colliders, c.order));
        membersChanged = true;
        // At once: a pooled collider is given a new order while it is out.
        if (!c.takesPointer) return;
        c.takesPointer = false;
        pointerTakers.RemoveAt(IndexOf(pointerTakers, c.order));
    }

    // Where a collider of this order is, or would go, in a list in creation order.
    private static int IndexOf(List<Collider2D> list, int order)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (list[mid].order < order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    internal void ShapeChanged() => shapesChanged = true;

    /// <summary>A component or a body's switch changed on <paramref name="go"/>: the bodies, listeners and pointer hooks of the colliders in its tree may differ.</summary>
    internal static void SidesChanged(GameObject go)
    {
        foreach (var c in go.components)
        {
            if (c is not Collider2D collider) continue;
            collider.sideStale = true;
            if (collider.registered) go.world.Physics.RecheckPointer(collider);
        }
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) SidesChanged(t.GetChild(i).gameObject);
    }

    /// <summary><paramref name="go"/> moved under another parent: its tree's colliders may have another body and listeners, and be doomed or not.</summary>
    internal static void TreeMoved(GameObject go)
    {
        SidesChanged(go);
        MarkDoomed(go, go.transform.parent is { } p && Doomed(p.gameObject));
    }

    /// <summary>An object has been marked for destruction: its colliders are out from now on.</summary>
    internal void ObjectDoomed(GameObject go)
    {
        livenessChanges++;
        MarkDoomed(go, true);
    }

    private static void MarkDoomed(GameObject go, bool above)
    {
        bool doomed = above || go.destroyQueued || go.isDestroyed;
        foreach (var c in go.components)
            if (c is Collider2D collider) collider.doomed = doomed;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) MarkDoomed(t.GetChild(i).gameObject, doomed);
    }

    internal void AddBody(Rigidbody2D body)
    {
        bodies.Add(body);
        SidesChanged(body.gameObject);
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        // By reference from the end, where the short-lived bodies (peas) stand: the list's own
        // Remove called the engine's equality on every body of a crowd before reaching it.
        int i = bodies.Count - 1;
        while (i >= 0 && !ReferenceEquals(bodies[i], body)) i--;
        if (i >= 0) bodies.RemoveAt(i);
        SidesChanged(body.gameObject);
    }

    /// <summary>Enabled on an active object and not about to be destroyed.</summary>
    internal static bool IsLive(Collider2D c) => c.registered && !c.doomed;

    /// <summary>The object or one of its parents is destroyed or has a destroy pending this frame.</summary>
    internal static bool Doomed(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.destroyQueued || t.gameObject.isDestroyed) return true;
        return false;
    }
}
