using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A 2D trigger shape on an object. It follows the object's world position and scale. While enabled
/// on an active object it takes part in trigger contacts and overlap queries; switched off,
/// deactivated or destroyed it leaves them, and its contacts end with an exit on the next physics
/// step (see <see cref="PhysicsWorld"/>).
/// </summary>
public abstract class Collider2D : Component
{
    [ThreadStatic] private static int created;
    private Vector2 offsetValue;

    /// <summary>Creation order; contacts and query results are ordered by it.</summary>
    [NotState]
    internal int order = ++created;

    internal bool registered;

    /// <summary>Where the physics world's table put it at the last measuring.</summary>
    internal int tableIndex;

    // Kept up to date by the changes that alter it (see PhysicsWorld), so a step does not walk up
    // every collider's parents: its object or one above it is destroyed or has a destroy pending.
    [NotState]
    internal bool doomed;

    // The body and the components that hear this collider's contacts (on its object, and on the
    // body's object when the body sits on a parent), found again at the next step after a change
    // to this part of the tree: a component, a body or a parent coming or going.
    [NotState]
    internal bool sideStale = true;

    [NotState]
    internal int bodyId;

    internal Component[] listeners = [];

    [NotState]
    internal byte[] listenerHooks = [];

    [NotState]
    internal int listenerCount;

    // In the physics world's list of colliders the pointer looks at, and waiting for that to be
    // decided again after a change to its part of the tree.
    [NotState]
    internal bool takesPointer;

    [NotState]
    internal bool pointerQueued;

    // The contact class of the tag last seen, and the matrix's version it was looked up at: a tag is
    // mostly the same string from step to step, so the lookup is made once.
    [NotState]
    private string? classTag;

    [NotState]
    private int contactClass, classVersion = -1;

    /// <summary>The class of its object's tag in the matrix (see <see cref="ContactMatrix"/>).</summary>
    internal int ContactClass(ContactMatrix matrix)
    {
        var tag = gameObject.tag;
        if (!ReferenceEquals(tag, classTag) || classVersion != matrix.Version)
            (classTag, contactClass, classVersion) = (tag, matrix.ClassOf(tag), matrix.Version);
        return contactClass;
    }

    /// <summary>The hooks any of <see cref="listeners"/> overrides.</summary>
    [NotState]
    internal byte sideHooks;

    /// <summary>Contacts are reported when at least one side of a pair is a trigger; two solid colliders never meet.</summary>
    public bool isTrigger = true;

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            offsetValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The world-space axis-aligned bounds.</summary>
    public Rect bounds => WorldShape().Bounds;

    /// <summary>The enabled body on this object or the nearest parent that has one; null when there is none.</summary>
    public Rigidbody2D? attachedRigidbody => FindBody();

    /// <summary>Whether a world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 point) => WorldShape().Contains(point);

    // The shape as last measured and the transform's move it was measured after: a plant or a
    // panel that stands still is measured once, not on every physics step and pointer pass.
    [NotState]
    private WorldShape measured;

    [NotState]
    private long measuredAt = -1;

    internal WorldShape WorldShape()
    {
        var t = transform;
        if (measuredAt != t.lastMove)
        {
            measured = ShapeIn(t.WorldMatrix);
            measuredAt = t.lastMove; // read after the matrix: bringing it up to date is not a move
        }
        return measured;
    }

    /// <summary>The shape placed by the object's local-to-world map.</summary>
    private protected abstract WorldShape ShapeIn(Affine2 world);

    /// <summary>Where <see cref="offset"/> lies in the world.</summary>
    private protected Vector2 WorldCentre(Affine2 world) => world.Apply(offsetValue);

    private protected void ShapeChanged()
    {
        measuredAt = -1;
        if (registered) gameObject.world.Physics.ShapeChanged();
    }

    /// <summary>A pooled collider taken again: it comes after every collider made so far, as a new one would.</summary>
    internal void Renew()
    {
        order = ++created;
        tableIndex = 0;
        sideStale = true;
    }

    /// <summary>Finds the body and the listeners again.</summary>
    internal void FindSide()
    {
        sideStale = false;
        var body = FindBody();
        bodyId = body?.id ?? 0;
        listenerCount = 0;
        sideHooks = 0;
        AddListeners(gameObject);
        if (body is not null && body.gameObject != gameObject) AddListeners(body.gameObject);
    }

    private void AddListeners(GameObject go)
    {
        if (go.triggerListenerCount == 0) return;
        foreach (var c in go.components)
        {
            byte h = c.triggerHooks;
            if (h == 0) continue;
            if (listenerCount == listeners.Length)
            {
                Array.Resize(ref listeners, Math.Max(2, listenerCount * 2));
                Array.Resize(ref listenerHooks, listeners.Length);
            }
            listeners[listenerCount] = c;
            listenerHooks[listenerCount++] = h;
            sideHooks |= h;
        }
    }

    internal Rigidbody2D? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (go.bodyCount == 0) continue;
            foreach (var c in go.components)
                if (c is Rigidbody2D body && body.isEnabledNow && !body.isDestroyed) return body;
        }
        return null;
    }

    protected internal sealed override void OnEnable() => gameObject.world.Physics.Register(this);

    protected internal sealed override void OnDisable() => gameObject.world.Physics.Unregister(this);
}
