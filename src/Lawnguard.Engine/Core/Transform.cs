using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Position (z carried along), rotation about z in degrees and scale, relative to the parent;
/// the parent and the ordered children. World values are derived and cached until something above
/// changes.
/// </summary>
public class Transform
{
    internal readonly List<Transform> children = new();
    private Vector3 localPos;
    private float localRot;
    private Vector3 localScl = Vector3.One;
    private Affine2 worldCache;
    private Affine2 inverseCache;
    private bool inverseStale = true;
    private float worldZ;
    private bool dirty = true;

    /// <summary>Where the local values and the dirty mark live while an animator keeps them (null: here).</summary>
    internal PoseBlock? poseBlock;
    internal int poseSlot;

    // Set when a child works out its world values (the only way one becomes clean), cleared when this
    // one passes a move down: while it is clear every child is already dirty and need not be visited.
    // A walker moving each frame would otherwise look at every part it has.
    private bool childClean;

    /// <summary>Counts moves of clean transforms, so physics knows when its measured shapes are stale.</summary>
    [ThreadStatic] internal static long moves;

    /// <summary>The count of moves at this transform's last one, so a collider knows when its own measured shape is stale.</summary>
    internal long lastMove;

    /// <summary>
    /// Counts objects taken out from below this one (moved elsewhere or destroyed), so an animator
    /// looks for parts it has lost only after it may have lost one.
    /// </summary>
    internal int partsTakenOut;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public int childCount => children.Count;

    public Vector3 localPosition
    {
        get => LocalPos;
        set { LocalPos = value; if (!Dirty) MarkDirty(); LocalPositionChanged(); }
    }

    /// <summary>Rotation about z, degrees, counter-clockwise.</summary>
    public float localRotation
    {
        get => LocalRot;
        set { LocalRot = value; if (!Dirty) MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => LocalScl;
        set { LocalScl = value; if (!Dirty) MarkDirty(); }
    }

    /// <summary>The local-to-world map.</summary>
    public Affine2 WorldMatrix
    {
        get
        {
            if (Dirty) Recompute();
            return worldCache;
        }
    }

    // The world-to-local map, kept while the world matrix holds: children placed by world position
    // (shots on the board) ask for it every frame.
    private Affine2 WorldInverse
    {
        get
        {
            if (Dirty) Recompute();
            if (inverseStale)
            {
                inverseCache = worldCache.Inverse();
                inverseStale = false;
            }
            return inverseCache;
        }
    }

    public Vector3 position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.Tx, m.Ty, worldZ);
        }
        set
        {
            var p = parent is null ? new Vector2(value.X, value.Y) : parent.WorldInverse.Apply(new Vector2(value.X, value.Y));
            localPosition = new Vector3(p, value.Z - (parent?.position.Z ?? 0f));
        }
    }

    /// <summary>World rotation about z, degrees.</summary>
    public float rotation
    {
        get => WorldMatrix.RotationDegrees;
        set => localRotation = value - (parent?.rotation ?? 0f);
    }

    public Vector2 lossyScale => WorldMatrix.Scale;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = WorldMatrix.Apply(new Vector2(local.X, local.Y));
        return new Vector3(p, position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = WorldInverse.Apply(new Vector2(world.X, world.Y));
        return new Vector3(p, world.Z - position.Z);
    }

    public void Translate(Vector3 delta) => position += delta;

    public Transform GetChild(int index) => children[index];

    /// <summary>A direct child by name (a '/'-separated path goes deeper).</summary>
    public Transform? Find(string path)
    {
        // Walked part by part without splitting the path: animators bind their parts and shooters
        // find their muzzles by path as objects are made.
        Transform? t = this;
        int start = 0;
        while (t is not null)
        {
            int slash = path.IndexOf('/', start);
            t = t.Child(slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start));
            if (slash < 0) return t;
            start = slash + 1;
        }
        return null;
    }

    private Transform? Child(ReadOnlySpan<char> name)
    {
        foreach (var c in children)
            if (!c.gameObject.isDestroyed && name.SequenceEqual(c.gameObject.name)) return c;
        return null;
    }

    /// <summary>A descendant by name, depth-first.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == name && !c.gameObject.isDestroyed) return c;
            var deeper = c.FindDescendant(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    public int GetSiblingIndex() => parent is null ? gameObject.world.RootIndex(gameObject) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves under a new parent (null: the root), keeping the world position by default.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{gameObject.name}' cannot be its own ancestor");
        var world = worldPositionStays ? WorldMatrix : default;
        var wz = worldPositionStays ? position.Z : 0f;
        parent?.TookOutPart();
        if (parent is null) gameObject.world.RemoveRoot(gameObject);
        else parent.children.Remove(this);
        parent = newParent;
        if (parent is null) gameObject.world.AddRoot(gameObject);
        else parent.children.Add(this);
        if (worldPositionStays) KeepWorld(world, wz);
        MarkDirty();
        PhysicsWorld.TreeMoved(gameObject);
        OnParentChanged(worldPositionStays);
        RefreshActive();
    }

    /// <summary>Takes an inactive object out of the scene, into its world's pool: no parent and no root.</summary>
    internal void TakeOut()
    {
        if (parent is null) gameObject.world.RemoveRoot(gameObject);
        else
        {
            parent.TookOutPart();
            parent.children.Remove(this);
        }
        parent = null;
        MarkDirty();
    }

    /// <summary>Puts an inactive object from the pool back, last under <paramref name="newParent"/> (null: the root).</summary>
    internal void PutUnder(Transform? newParent)
    {
        parent = newParent;
        if (parent is null) gameObject.world.AddRoot(gameObject);
        else parent.children.Add(this);
        MarkDirty();
    }

    private void KeepWorld(Affine2 world, float wz)
    {
        var local = parent is null ? world : parent.WorldInverse * world;
        localPosition = new Vector3(local.Tx, local.Ty, wz - (parent?.position.Z ?? 0f));
        LocalRot = local.RotationDegrees;
        var s = local.Scale;
        LocalScl = new Vector3(s.X, s.Y, LocalScl.Z);
    }

    /// <summary>Called after the parent changed; interface rectangles re-anchor here.</summary>
    protected virtual void OnParentChanged(bool keptWorld) { }

    /// <summary>Called when the local position was set directly.</summary>
    protected virtual void LocalPositionChanged() { }

    internal void RefreshActive()
    {
        bool active = gameObject.selfActive && (parent is null || parent.gameObject.hierarchyActive);
        if (active == gameObject.hierarchyActive) return;
        gameObject.hierarchyActive = active;
        gameObject.world.OnActiveChanged(gameObject, active);
        using var below = new Snapshot<Transform>(children);
        for (int i = 0; i < below.Count; i++) below[i].RefreshActive();
    }

    /// <summary>Tells this transform and every one above it that a part below went away.</summary>
    internal void TookOutPart()
    {
        for (var t = this; t is not null; t = t.parent) t.partsTakenOut++;
    }

    /// <summary>Marks this transform and those below it as needing their world values worked out again.</summary>
    internal void MarkDirty()
    {
        if (Dirty) return;
        Dirty = true;
        lastMove = ++moves;
        if (!childClean) return;
        childClean = false;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Recompute()
    {
        var pos = LocalPos;
        var scl = LocalScl;
        var local = Affine2.Trs(new Vector2(pos.X, pos.Y), LocalRot, new Vector2(scl.X, scl.Y));
        worldCache = parent is null ? local : parent.WorldMatrix * local;
        if (parent is not null) parent.childClean = true;
        worldZ = (parent?.position.Z ?? 0f) + pos.Z;
        Dirty = false;
        inverseStale = true;
    }

    /// <summary>Moves the local values and the dirty mark into <paramref name="block"/>'s slot (null: back here).</summary>
    internal void KeepIn(PoseBlock? block, int slot)
    {
        var (pos, rot, scl, wasDirty) = (LocalPos, LocalRot, LocalScl, Dirty);
        poseBlock = block;
        poseSlot = slot;
        (LocalPos, LocalRot, LocalScl, Dirty) = (pos, rot, scl, wasDirty);
    }

    private Vector3 LocalPos
    {
        get => poseBlock is { } b ? b.Vector(poseSlot, PoseBlock.PositionX) : localPos;
        set
        {
            if (poseBlock is { } b) b.SetVector(poseSlot, PoseBlock.PositionX, value);
            else localPos = value;
        }
    }

    private float LocalRot
    {
        get => poseBlock is { } b ? b.values[poseSlot * PoseBlock.Stride + PoseBlock.Rotation] : localRot;
        set
        {
            if (poseBlock is { } b) b.values[poseSlot * PoseBlock.Stride + PoseBlock.Rotation] = value;
            else localRot = value;
        }
    }

    private Vector3 LocalScl
    {
        get => poseBlock is { } b ? b.Vector(poseSlot, PoseBlock.ScaleX) : localScl;
        set
        {
            if (poseBlock is { } b) b.SetVector(poseSlot, PoseBlock.ScaleX, value);
            else localScl = value;
        }
    }

    private bool Dirty
    {
        get => poseBlock is { } b ? b.dirty[poseSlot] : dirty;
        set
        {
            if (poseBlock is { } b) b.dirty[poseSlot] = value;
            else dirty = value;
        }
    }
}
