using System.Collections;

namespace Lawnguard.Engine;

/// <summary>
/// Behaviour attached to a scene object. The world calls the hooks: creation (<see cref="Awake"/>),
/// enable/disable, first frame (<see cref="Start"/>), frame and fixed steps, trigger contacts,
/// pointer events and destruction.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabledFlag = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool isEnabledNow;

    // Where the component stands in the registry of its kind (see Registry), -1 in none.
    internal int registrySlot = -1;

    // Which trigger and pointer hooks this type overrides, looked up once when it is added.
    internal byte triggerHooks;
    internal PointerHook pointerHooks;

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    /// <summary>A disabled component gets no steps, contacts or pointer events.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            gameObject.world.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && gameObject.activeInHierarchy && !isDestroyed;

    internal void Attach(GameObject go)
    {
        gameObject = go;
        triggerHooks = TriggerHooks.For(GetType());
        pointerHooks = PointerHooks.For(GetType());
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public bool CompareTag(string t) => gameObject.tag == t;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnPointerEnter() { }
    protected internal virtual void OnPointerExit() { }
    protected internal virtual void OnPointerDown() { }
    protected internal virtual void OnPointerUp() { }
    /// <summary>Pressed and released over the same target.</summary>
    protected internal virtual void OnPointerClick() { }

    /// <summary>Calls the named operation of this component after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => gameObject.world.invoker.Add(this, methodName, delay, -1f);

    /// <summary>Calls the named operation after a delay and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        gameObject.world.invoker.Add(this, methodName, delay, rate);

    public void CancelInvoke() => gameObject.world.invoker.Cancel(this, null);

    public void CancelInvoke(string methodName) => gameObject.world.invoker.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => gameObject.world.invoker.IsPending(this, methodName);

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.world.coroutines.Start(this, routine);

    /// <summary>Calls a named operation of every component on this object (animation-event style).</summary>
    public void SendMessage(string methodName) => gameObject.world.methods.CallOnObject(gameObject, methodName);

    public override string ToString() => $"{gameObject.name} ({GetType().Name})";
}
