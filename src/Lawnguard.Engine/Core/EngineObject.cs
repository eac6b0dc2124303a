using System.Runtime.CompilerServices;

namespace Lawnguard.Engine;

/// <summary>
/// Base of scene objects and components. Once destroyed (at the end of the frame that asked for it)
/// an object compares equal to null, so lists of objects see it as an empty slot.
/// </summary>
public abstract class EngineObject
{
    internal bool isDestroyed;

    /// <summary>True from the end of the frame in which the object was destroyed.</summary>
    public bool IsDestroyed => isDestroyed;

    // Inlined: a comparison with null (most of them) then folds to a null and a flag check.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.isDestroyed;
        bool bNull = b is null || b.isDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.isDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && isDestroyed;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys a scene object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delay"/> seconds of scaled time (at the end of that frame).</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.isDestroyed) return;
        World.Current.ScheduleDestroy(obj, delay);
    }

    /// <summary>Creates a new object tree from a template, as a root or under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Create(parent);

    /// <summary>Creates from a template at a world position.</summary>
    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, Transform? parent = null)
    {
        var go = template.Create(parent);
        go.transform.position = position;
        return go;
    }

    /// <summary>
    /// As <see cref="Instantiate(Template, System.Numerics.Vector3, Transform?)"/>, reusing an object of the
    /// template given back with <see cref="Recycle"/> when there is one (see <see cref="IReusable"/>).
    /// </summary>
    public static GameObject InstantiatePooled(Template template, System.Numerics.Vector3 position, Transform? parent = null) =>
        World.Current.pool.Take(template, position, parent);

    /// <summary>Destroys the object, or, for a pooled one, takes it out of play as a destroy would and keeps it for reuse.</summary>
    public static void Recycle(GameObject go) => ObjectPool.Give(go);
}
