using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Plays a controller's state machine on its object: parameters, transitions, clip curves on the child
/// parts, events that call operations by name on the object's components, and root motion.
/// Unknown state and parameter names are reported once and otherwise ignored.
/// </summary>
public sealed class Animator : Component
{
    // Frames add up float deltas; this slack makes an event at 0.25 s fire on the frame that reaches it.
    private const double Slack = 1e-5;

    private static readonly Comparison<DueEvent> ByTime = static (a, b) =>
        a.at != b.at ? a.at.CompareTo(b.at) : a.order.CompareTo(b.order);

    private readonly Dictionary<AnimationClip, Transform?[]> bindings = new();
    private AnimatorController? controllerRef;
    private double[] values = [];
    private AnimatorState? state;
    private Transform?[]? parts;
    private int[] cursors = [];
    private int partsSeen;
    private double time;
    private double previousTime;
    private bool entered;
    private bool poseDirty;
    private bool posed;
    private int plays;

    /// <summary>Global playback multiplier of this animator.</summary>
    public float speed = 1f;

    /// <summary>Whether clips with root motion move this object.</summary>
    public bool applyRootMotion;

    /// <summary>The state machine; setting it resets the parameters and enters the default state.</summary>
    public AnimatorController? controller
    {
        get => controllerRef;
        set
        {
            controllerRef = value;
            lastSlotName = null;
            values = [];
            state = null;
            bindings.Clear();
            posed = false;
            if (value is not null) EnterDefault(value);
        }
    }

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    /// <summary>Starts the named state from its beginning, also when it is already playing.</summary>
    public void Play(string stateName)
    {
        var target = controllerRef?.FindState(stateName);
        if (target is null)
        {
            Report($"no state '{stateName}'; Play is ignored");
            return;
        }
        Enter(target);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo()
    {
        if (state is null) return new AnimatorStateInfo("", "", 0f);
        var clip = state.clip;
        return new AnimatorStateInfo(state.name, clip.name, (float)(time / clip.length));
    }

    protected internal override void OnEnable() => gameObject.world.Animation.Add(this);

    protected internal override void OnDisable() => gameObject.world.Animation.Remove(this);

    /// <summary>One frame: a transition if one is due, then time, pose, root motion and the events crossed.</summary>
    internal void Advance(float scaledDelta, List<DueEvent> due)
    {
        var c = controllerRef;
        if (c is null) return;
        c.EnsureCompiled(gameObject.world.Animation);
        if (state is null && !EnterDefault(c)) return;
        if (values.Length != c.parameterCount) values = c.Values(values);
        TryTransition(c);
        previousTime = time;
        time += scaledDelta * Rate();
        Sample();
        MoveRoot();
        FireEvents(due);
    }

    private bool EnterDefault(AnimatorController c)
    {
        c.EnsureCompiled(gameObject.world.Animation);
        values = c.Values(values);
        if (c.defaultState is null) return false;
        Enter(c.defaultState);
        return true;
    }

    private void Enter(AnimatorState target)
    {
        state = target;
        time = previousTime = 0;
        loops = 0;
        entered = true;
        poseDirty = true;
        plays++;
        parts = null; // bound on the first sample, so a template may add its parts after the controller
    }

    // A clip's bound parts are looked over when it starts (another clip may have played while one
    // was lost) and after something left this object's tree.
    private Transform?[] Parts(AnimationClip clip)
    {
        if (parts is null)
        {
            parts = Bind(clip);
            if (cursors.Length < clip.curveList.Count) cursors = new int[clip.curveList.Count];
            Array.Clear(cursors);
            ForgetLostParts(parts);
        }
        else if (partsSeen != transform.partsTakenOut) ForgetLostParts(parts);
        partsSeen = transform.partsTakenOut;
        return parts;
    }

    private double Rate()
    {
        double rate = (double)speed * state!.speed;
        if (state.speedIndex >= 0) rate *= values[state.speedIndex];
        return rate > 0 ? rate : 0; // also NaN: a broken speed stands still rather than running backwards
    }

    // ---- transitions ------------------------------------------------------------------------

    private void TryTransition(AnimatorController c)
    {
        foreach (var t in c.anyStateTransitions)
        {
            if (t.target != state && Allowed(t)) { Take(t); return; }
        }
        foreach (var t in state!.transitions)
        {
            if (Allowed(t)) { Take(t); return; }
        }
    }

    private bool Allowed(AnimatorTransition t)
    {
        if (t.hasExitTime && !ExitReached(t.exitTime)) return false;
        foreach (var condition in t.conditions)
        {
            if (!condition.Holds(values)) return false;
        }
        return true;
    }

    // Judged on the time the last frame covered: below 1 in a looping state the exit point recurs
    // every loop and must be crossed; otherwise it stays reached once passed.
    private bool ExitReached(float exitTime)
    {
        var clip = state!.clip;
        double now = time / clip.length;
        if (clip.loop && exitTime < 1f)
            return Math.Floor(now - exitTime + Slack) > Math.Floor(previousTime / clip.length - exitTime + Slack);
        return now + Slack >= exitTime;
    }

    private void Take(AnimatorTransition t)
    {
        foreach (var condition in t.conditions)
        {
            if (condition.mode == AnimatorConditionMode.Trigger) values[condition.index] = 0;
        }
        Enter(t.target!);
    }

    // ---- pose and motion --------------------------------------------------------------------

    private void Sample()
    {
        if (!poseDirty && time == previousTime) return;
        bool starting = poseDirty;
        poseDirty = false;
        var clip = state!.clip;
        var bound = Parts(clip);
        var plan = clip.plan;
        float at = clip.loop ? LoopTime(clip.length) : (float)Math.Min(time, clip.length);
        // Curves of one value are written when the state starts; nothing else in play sets them.
        if (starting) Pose(plan.steady, plan.curves, bound, at);
        Pose(plan.moving, plan.curves, bound, at);
        var switches = starting ? plan.switches : plan.movingSwitches;
        for (int k = 0; k < switches.Length; k++)
        {
            int i = switches[k];
            var curve = plan.curves[i];
            var part = bound[curve.part];
            if (part is not null) curve.ApplySwitch(part, at, clip.spriteTable, ref cursors[i]);
        }
    }

    // A value already in place is not written again, so a still part does not count as moved.
    private void Pose(in PartGroups groups, ClipCurve[] curves, Transform?[] bound, float at)
    {
        for (int g = 0; g < groups.Count; g++)
        {
            var part = bound[groups.parts[g]];
            if (part is null) continue;
            for (int k = groups.starts[g]; k < groups.starts[g + 1]; k++)
            {
                int i = groups.curves[k];
                var curve = curves[i];
                float v = curve.Sample(at, ref cursors[i]);
                switch (curve.property)
                {
                    case ClipProperty.PositionX: if (part.localPosition.X != v) part.localPosition = part.localPosition with { X = v }; break;
                    case ClipProperty.PositionY: if (part.localPosition.Y != v) part.localPosition = part.localPosition with { Y = v }; break;
                    case ClipProperty.Rotation: if (part.localRotation != v) part.localRotation = v; break;
                    case ClipProperty.ScaleX: if (part.localScale.X != v) part.localScale = part.localScale with { X = v }; break;
                    case ClipProperty.ScaleY: if (part.localScale.Y != v) part.localScale = part.localScale with { Y = v }; break;
                }
            }
        }
    }

    // Whole loops played in this state: the time into the clip is what the remainder of the state's
    // time by the length would give, found without a division. A float length times a whole count
    // is exact in a double, so the comparisons and the subtraction are exact too.
    [NotState]
    private long loops;

    private float LoopTime(double length)
    {
        if (time >= (loops + 1) * length)
        {
            loops = (long)(time / length);
            if (loops * length > time) loops--;
            else if ((loops + 1) * length <= time) loops++;
        }
        return (float)(time - loops * length);
    }

    // A part knocked off or destroyed is no longer ours to animate; checked once a part, not once a curve.
    private void ForgetLostParts(Transform?[] bound)
    {
        for (int i = 0; i < bound.Length; i++)
        {
            var part = bound[i];
            if (part is not null && (part.gameObject.isDestroyed || !IsMine(part))) bound[i] = null;
        }
    }

    private bool IsMine(Transform part)
    {
        for (var t = part; t is not null; t = t.parent)
        {
            if (t == transform) return true;
        }
        return false;
    }

    private void MoveRoot()
    {
        var clip = state!.clip;
        if (!applyRootMotion || clip.rootMotion == Vector2.Zero) return;
        double moved = clip.loop ? time - previousTime : Math.Min(time, clip.length) - Math.Min(previousTime, clip.length);
        if (moved > 0) transform.Translate(new Vector3(clip.rootMotion * (float)moved, 0f));
    }

    private Transform?[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var bound)) return bound;
        if (!posed) ReportMissingParts();
        bound = new Transform?[clip.partPaths.Count];
        for (int i = 0; i < bound.Length; i++)
        {
            string path = clip.partPaths[i];
            bound[i] = path.Length == 0 ? transform : transform.Find(path);
        }
        bindings[clip] = bound;
        return bound;
    }

    // Checked once, on the first pose, while the object is whole: a part missing then is the
    // template's fault. One missing later was knocked off in play (a walker's arm or head), which
    // is expected, so later clips skip it without a word.
    private void ReportMissingParts()
    {
        posed = true;
        foreach (var clip in controllerRef!.clips)
        {
            foreach (var path in clip.partPaths)
            {
                if (path.Length > 0 && transform.Find(path) is null) Report($"clip '{clip.name}' has no part '{path}'; its curves are skipped");
            }
        }
    }

    // ---- events -----------------------------------------------------------------------------

    private void FireEvents(List<DueEvent> due)
    {
        due.Clear();
        Collect(due, entered ? previousTime - Slack : previousTime + Slack, time + Slack);
        entered = false;
        if (due.Count == 0) return;
        if (due.Count > 1) due.Sort(ByTime);
        int play = plays;
        for (int i = 0; i < due.Count; i++)
        {
            Call(due[i].animationEvent);
            if (play != plays || !isEnabledNow || isDestroyed || gameObject.destroyQueued) return;
        }
    }

    // The event being called, read by a static call so that calling one allocates nothing.
    [ThreadStatic] private static AnimationEvent? calling;
    private static readonly Action<Component> CallEvent = static c =>
        c.gameObject.world.methods.CallOnObject(c.gameObject, calling!.operation, calling.argument);

    private void Call(AnimationEvent e)
    {
        calling = e;
        gameObject.world.Guard(this, CallEvent);
    }

    /// <summary>Occurrences with lo &lt; time &lt;= hi; a looping clip repeats its events every length.</summary>
    private void Collect(List<DueEvent> due, double lo, double hi)
    {
        var clip = state!.clip;
        var events = clip.events;
        for (int i = 0; i < events.Count; i++)
        {
            double at = events[i].time;
            if (!clip.loop)
            {
                if (at > lo && at <= hi) due.Add(new DueEvent(at, i, events[i]));
                continue;
            }
            for (double k = Math.Max(0, Math.Floor((lo - at) / clip.length) + 1); at + k * clip.length <= hi; k++)
                due.Add(new DueEvent(at + k * clip.length, i, events[i]));
        }
    }

    // ---- parameters -------------------------------------------------------------------------

    private void Set(string name, AnimatorParameterType type, double value)
    {
        int i = Slot(name, type);
        if (i >= 0) values[i] = value;
    }

    private double Get(string name, AnimatorParameterType type)
    {
        int i = Slot(name, type);
        return i >= 0 ? values[i] : 0;
    }

    // Plants set their speed by the same name every frame: the last slot found is kept for that name.
    private string? lastSlotName;
    private int lastSlot;

    private int Slot(string name, AnimatorParameterType type)
    {
        if (ReferenceEquals(name, lastSlotName) && values.Length == controllerRef!.parameterCount && controllerRef.ParameterType(lastSlot) == type)
            return lastSlot;
        int i = FindSlot(name, type);
        if (i >= 0) (lastSlotName, lastSlot) = (name, i);
        return i;
    }

    private int FindSlot(string name, AnimatorParameterType type)
    {
        var c = controllerRef;
        int i = c?.ParameterIndex(name) ?? -1;
        if (i < 0)
        {
            Report(c is null ? $"no controller; parameter '{name}' is ignored" : $"no parameter '{name}'");
            return -1;
        }
        if (c!.ParameterType(i) != type)
        {
            Report($"parameter '{name}' is a {c.ParameterType(i)}, not a {type}; the call is ignored");
            return -1;
        }
        if (values.Length != c.parameterCount) values = c.Values(values);
        return i;
    }

    private void Report(string problem) => gameObject.world.Animation.ReportOnce($"Animator on '{gameObject.name}': {problem}");
}
