namespace Lawnguard.Engine;

/// <summary>
/// The scene and its frame loop. One frame, always in this order: input and pointer routing; as many
/// fixed steps of 0.02 s of scaled time as the clock holds (component fixed steps, sequences waiting
/// for a fixed step, the physics step with its contacts); frame steps; due delayed calls; sequences
/// waiting for a frame or for time; animators; deferred destroys. Drawing reads the scene afterwards.
/// </summary>
public sealed class World
{
    // One world per thread: tests run side by side, each on its own world.
    [ThreadStatic] private static World? current;

    private readonly List<GameObject> roots = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject obj, double due)> delayedDestroys = new();
    private readonly StepList updaters = new();
    private readonly StepList fixedUpdaters = new();
    private readonly HashSet<(Type, string)> reportedErrors = new();
    /// <summary>
    /// Nesting depth of template builds; while it is above zero, new components collect in
    /// pendingAwake instead of waking.
    /// </summary>
    private int buildDepth;
    /// <summary>
    /// Scaled seconds not yet used by fixed steps. With a 0.02 s step, a frame of 0.05 s runs two
    /// steps and leaves 0.01 s for the next frame.
    /// </summary>
    private double fixedAccumulator;

    internal readonly MethodCache methods = new();
    internal readonly Invoker invoker;
    internal readonly CoroutineScheduler coroutines = new();
    internal readonly ObjectPool pool = new();

    /// <summary>Creates an empty world and makes it current; the clock starts at zero.</summary>
    public World()
    {
        invoker = new Invoker(methods);
        current = this;
        Time.Reset();
        Input = new InputState();
        Physics = new PhysicsWorld();
        Animation = new AnimationSystem();
        // The router receives this world while Sprites and Canvases are still unset, so its
        // constructor must not read them.
        Pointer = new PointerRouter(this);
        Sprites = new Registry<SpriteRenderer>();
        Canvases = new Registry<Canvas>();
    }

    /// <summary>The world that scene calls act on.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world has been created");

    /// <summary>When true (tests) an exception in a component hook propagates; otherwise it is logged once and the game goes on.</summary>
    public bool RethrowErrors { get; set; }

    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public PointerRouter Pointer { get; }
    public Registry<SpriteRenderer> Sprites { get; }
    public Registry<Canvas> Canvases { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>
    /// How many steps a drawn frame holds (<see cref="FrameSteps"/>), asked after each of its steps:
    /// the game's speed while it plays. One step unless the game says otherwise.
    /// </summary>
    public Func<int> StepsPerFrame { get; set; } = static () => 1;

    /// <summary>
    /// The game's own state for this run, which it would otherwise keep in statics: a new world starts
    /// without any, and the state hash covers its fields.
    /// </summary>
    public object? RunState { get; set; }

    /// <summary>Told as each part of a frame ends, for a profiler (the busy-lawn bench); null in play.</summary>
    internal Action<FramePhase>? phaseEnded;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        current = this;
        Time.frameCount++;
        float dt = Math.Clamp(float.IsFinite(deltaSeconds) ? deltaSeconds : 0f, 0f, Time.maximumDeltaTime);
        Time.unscaledFrameDelta = dt;
        Input.BeginFrame();
        Pointer.Route();
        phaseEnded?.Invoke(FramePhase.Pointer);
        float scaled = dt * Time.timeScale;
        RunFixedSteps(scaled);
        Time.frameDelta = scaled;
        Time.scaledTime += scaled;
        FlushStarts();
        updaters.Run(static c => c.Update(), this);
        phaseEnded?.Invoke(FramePhase.Update);
        invoker.RunDue();
        phaseEnded?.Invoke(FramePhase.DelayedCalls);
        coroutines.RunFrame();
        phaseEnded?.Invoke(FramePhase.Sequences);
        Animation.Advance(this, scaled);
        phaseEnded?.Invoke(FramePhase.Animation);
        EndOfFrame();
        phaseEnded?.Invoke(FramePhase.Destroys);
    }

    private void RunFixedSteps(float scaled)
    {
        fixedAccumulator += scaled;
        // The tolerance lets a sum that rounding left just under a full step count as one; the
        // accumulator may then dip slightly below zero, and later frames make that up.
        while (fixedAccumulator >= Time.fixedDeltaTime - 1e-7)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            FlushStarts();
            Time.inFixedStep = true;
            Time.fixedTime += Time.fixedDeltaTime;
            try
            {
                fixedUpdaters.Run(static c => c.FixedUpdate(), this);
                phaseEnded?.Invoke(FramePhase.FixedUpdate);
                coroutines.RunFixed();
                phaseEnded?.Invoke(FramePhase.FixedSequences);
                Physics.Step(this, Time.fixedDeltaTime);
                phaseEnded?.Invoke(FramePhase.Physics);
            }
            finally
            {
                Time.inFixedStep = false;
            }
        }
    }

    // ---- creation and activation ------------------------------------------------------------

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        using var woken = new Snapshot<Component>(pendingAwake);
        pendingAwake.Clear();
        for (int i = 0; i < woken.Count; i++)
            if (!woken[i].isDestroyed) Wake(woken[i]);
    }

    internal void OnComponentAdded(Component c)
    {
        var hooks = HookTable.For(c.GetType());
        // Joining before the wake is harmless to order, since StepList.Run skips the component
        // until it is started and enabled.
        if (hooks.update) updaters.Add(c);
        if (hooks.fixedUpdate) fixedUpdaters.Add(c);
        if (buildDepth > 0) pendingAwake.Add(c);
        else Wake(c);
    }

    private void Wake(Component c)
    {
        // A component on an inactive object stays unwoken; OnActiveChanged tries again when the
        // object becomes active.
        if (c.awoken || !c.gameObject.hierarchyActive) return;
        c.awoken = true;
        Guard(c, static x => x.Awake());
        if (!c.isDestroyed && c.enabled && c.gameObject.hierarchyActive) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.isEnabledNow) return;
        c.isEnabledNow = true;
        Guard(c, static x => x.OnEnable());
        // Start runs once in a lifetime; startQueued keeps a component that is switched off and on
        // before the next flush from being queued twice.
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            pendingStart.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.isEnabledNow) return;
        c.isEnabledNow = false;
        Guard(c, static x => x.OnDisable());
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.awoken || c.isDestroyed) return;
        if (c.enabled && c.gameObject.hierarchyActive) Enable(c);
        else Disable(c);
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        using var components = new Snapshot<Component>(go.components);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.isDestroyed) continue;
            if (active)
            {
                if (!c.awoken) { if (buildDepth == 0) Wake(c); }
                else if (c.enabled) Enable(c);
            }
            else Disable(c);
        }
        if (!active) coroutines.StopAllOn(go);
    }

    /// <summary>A pooled object about to be taken again: its components start again once shown, as a new one's would.</summary>
    internal static void ForgetStarts(GameObject go)
    {
        foreach (var c in go.components) c.started = false;
        for (int i = 0; i < go.transform.childCount; i++) ForgetStarts(go.transform.GetChild(i).gameObject);
    }

    private void FlushStarts()
    {
        if (pendingStart.Count == 0) return;
        using var batch = new Snapshot<Component>(pendingStart);
        pendingStart.Clear();
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            c.startQueued = false;
            if (c.isDestroyed || c.started) continue;
            if (!c.isEnabledNow)
            {
                continue; // it queues again when it is next enabled
            }
            c.started = true;
            Guard(c, static x => x.Start());
        }
    }

    // ---- destruction ------------------------------------------------------------------------

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, Time.scaledTime + delay));
            return;
        }
        if (obj is GameObject go)
        {
            if (go.destroyQueued) return;
            go.destroyQueued = true;
            Physics.ObjectDoomed(go);
        }
        destroyQueue.Add(obj);
    }

    private void EndOfFrame()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].due > Time.scaledTime + 1e-9) continue;
            ScheduleDestroy(delayedDestroys[i].obj, 0f);
            delayedDestroys.RemoveAt(i);
        }
        // A destroy hook may destroy more; those go in the same end of frame.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject { returning: true, isDestroyed: false } go: pool.Put(go); break;
                case GameObject go: DestroyTree(go, detach: true); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        destroyQueue.Clear();
    }

    private void DestroyTree(GameObject go, bool detach)
    {
        if (go.isDestroyed) return;
        using (var children = new Snapshot<Transform>(go.transform.children))
            for (int i = 0; i < children.Count; i++) DestroyTree(children[i].gameObject, detach: false);
        using (var components = new Snapshot<Component>(go.components))
            for (int i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        coroutines.StopAllOn(go);
        if (detach)
        {
            go.transform.parent?.TookOutPart();
            if (go.transform.parent is { } p) p.children.Remove(go.transform);
            else roots.Remove(go);
        }
        go.isDestroyed = true;
        go.hierarchyActive = false;
    }

    private void DestroyComponent(Component c)
    {
        if (c.isDestroyed) return;
        // OnDisable comes before OnDestroy, and a component that never woke gets neither.
        Disable(c);
        if (c.awoken) Guard(c, static x => x.OnDestroy());
        c.isDestroyed = true;
        c.gameObject.RemoveComponent(c);
        coroutines.StopAll(c);
        // The lists are only flagged here; a dead entry is skipped by a running pass and removed
        // at the start of the next.
        updaters.MarkDead();
        fixedUpdaters.MarkDead();
    }

    // ---- hierarchy --------------------------------------------------------------------------

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    /// <summary>Depth-first over active objects, roots in creation order, children in sibling order.</summary>
    internal GameObject? FindFirst(Func<GameObject, bool> match)
    {
        foreach (var r in roots)
        {
            var found = FindIn(r, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        // An inactive object hides its whole subtree from the search.
        if (!go.activeInHierarchy) return null;
        if (match(go)) return go;
        foreach (var c in go.transform.children)
        {
            var found = FindIn(c.gameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    internal List<GameObject> FindAll(Func<GameObject, bool> match)
    {
        var list = new List<GameObject>();
        // Answering false each time keeps FindFirst from stopping, so matches are gathered from
        // the whole active tree in walk order.
        FindFirst(go =>
        {
            if (match(go)) list.Add(go);
            return false;
        });
        return list;
    }

    // ---- errors -----------------------------------------------------------------------------

    internal void Guard(Component c, Action<Component> hook)
    {
        if (RethrowErrors)
        {
            hook(c);
            return;
        }
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            // Keyed by component type and exception type name, so a hook failing every frame logs
            // once, and the same kind of failure on another object's component of that type stays
            // silent too.
            if (reportedErrors.Add((c.GetType(), e.GetType().Name)))
                Log.Error($"{c.GetType().Name} on '{c.gameObject.name}' failed: {e}");
        }
    }
}
