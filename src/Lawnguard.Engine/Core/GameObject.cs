using System.Runtime.CompilerServices;

namespace Lawnguard.Engine;

/// <summary>A named, tagged scene object with a transform, children and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    internal bool selfActive = true;
    internal bool hierarchyActive = true;
    internal bool destroyQueued;
    internal readonly World world;

    // Kept with the component list, so physics passes over objects without a body or a trigger listener.
    internal int bodyCount;
    internal int triggerListenerCount;

    // Kept the same way, so the interface passes that look for canvases up and down every frame
    // skip the many objects that have none.
    internal int canvasCount;

    // Sequences of its components still in the scheduler's list, so a destroy skips the search when there are none.
    internal int sequenceCount;

    /// <summary>How to put it back as new, for an object made by the pool; null for any other.</summary>
    internal FreshPose? pooled;

    /// <summary>Doomed to go back to its pool at the end of the frame rather than be destroyed.</summary>
    internal bool returning;

    /// <summary>Creates an empty object at the root of the current world.</summary>
    public GameObject(string name = "GameObject") : this(name, false) { }

    private GameObject(string name, bool rect)
    {
        world = World.Current;
        this.name = name;
        transform = rect ? new RectTransform(this) : new Transform(this);
        world.AddRoot(this);
    }

    /// <summary>Creates an interface object, whose transform is a <see cref="RectTransform"/>.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, true);
        if (parent is not null) go.transform.SetParent(parent, false);
        return go;
    }

    public string name;
    public string tag = "Untagged";

    /// <summary>Physics layer (0..31), for overlap queries that filter by layer mask.</summary>
    public int layer;
    public Transform transform { get; }
    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>Whether this object and all its parents are active.</summary>
    public bool activeInHierarchy => hierarchyActive && !isDestroyed;

    public bool activeSelf => selfActive;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        selfActive = value;
        transform.RefreshActive();
    }

    /// <summary>Adds a component; outside a template build it wakes at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Count(c, 1);
        world.OnComponentAdded(c);
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        if (components.Remove(c)) Count(c, -1);
    }

    private void Count(Component c, int change)
    {
        if (c is Rigidbody2D) bodyCount += change;
        if (c is Canvas) canvasCount += change;
        if (c.triggerHooks != 0) triggerListenerCount += change;
        PhysicsWorld.SidesChanged(this);
    }

    // Inlined, so each caller tests its own exact type: shared generic code would look the type up
    // and call the runtime's cast helper for every component it passes.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].isDestroyed) return t;
        return null;
    }

    /// <summary>The object's first canvas, as <see cref="GetComponent{T}"/> finds it.</summary>
    internal Canvas? canvas => canvasCount == 0 ? null : GetComponent<Canvas>();

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component or the first found depth-first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !hierarchyActive) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !hierarchyActive) return;
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active object with this name, in hierarchy order.</summary>
    public static GameObject? Find(string name) => World.Current.FindFirst(go => go.name == name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindFirst(go => go.tag == tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindAll(go => go.tag == tag);

    /// <summary>The first component of this type on any active object, in hierarchy order.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        T? found = null;
        World.Current.FindFirst(go => (found = go.GetComponent<T>()) is not null);
        return found;
    }

    public override string ToString() => name;
}
