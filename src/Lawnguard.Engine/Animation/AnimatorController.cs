namespace Lawnguard.Engine;

/// <summary>
/// A state machine definition shared by every animator that uses it: parameters with their defaults,
/// named states, transitions and the default state (the first state unless set). Built in code:
/// <c>new AnimatorController().Float("Speed", 1).Bool("isAttacking").State("walk", walk, speedParameter: "Speed")
/// .State("eat", eat).Transition("walk", "eat").When("isAttacking", true)</c>.
/// Names that do not resolve are reported once and the transition is left out.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();
    internal readonly List<AnimatorTransition> anyStateTransitions = new();
    private string? defaultStateName;
    private bool compiled;

    public AnimatorController Float(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);

    public AnimatorController Int(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);

    public AnimatorController Bool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public AnimatorController Trigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    /// <summary>Adds a state playing <paramref name="clip"/> at <paramref name="speed"/>, further scaled by
    /// the float parameter <paramref name="speedParameter"/> if one is named.</summary>
    public AnimatorController State(string name, AnimationClip clip, float speed = 1f, string? speedParameter = null)
    {
        if (stateByName.ContainsKey(name)) throw new ArgumentException($"state '{name}' is already defined", nameof(name));
        var state = new AnimatorState(name, clip, speed, speedParameter);
        states.Add(state);
        stateByName[name] = state;
        compiled = false;
        return this;
    }

    /// <summary>The state an animator enters when it gets this controller.</summary>
    public AnimatorController DefaultState(string name)
    {
        defaultStateName = name;
        compiled = false;
        return this;
    }

    public AnimatorTransition Transition(string from, string to) => AddTransition(from, to);

    /// <summary>A transition checked from every state (before the state's own), never into the state already playing.</summary>
    public AnimatorTransition FromAny(string to) => AddTransition(null, to);

    internal AnimatorState? defaultState { get; private set; }

    /// <summary>The clip of every state.</summary>
    internal IEnumerable<AnimationClip> clips => states.Select(s => s.clip);

    internal AnimatorState? FindState(string name) => stateByName.GetValueOrDefault(name);

    /// <summary>The parameter's slot and type, or -1 when the controller has no parameter of that name.</summary>
    internal int ParameterIndex(string name) => parameterIndex.GetValueOrDefault(name, -1);

    internal AnimatorParameterType ParameterType(int index) => parameters[index].type;

    internal int parameterCount => parameters.Count;

    /// <summary>Defaults for the slots from <paramref name="kept"/> on, after the values an animator already has.</summary>
    internal double[] Values(double[] kept) =>
        kept.Concat(parameters.Skip(kept.Length).Select(p => p.defaultValue)).ToArray();

    internal void Changed() => compiled = false;

    /// <summary>Resolves state and parameter names into slots; problems are reported through <paramref name="log"/>.</summary>
    internal void EnsureCompiled(AnimationSystem log)
    {
        if (compiled) return;
        compiled = true;
        defaultState = defaultStateName is null ? states.FirstOrDefault() : FindState(defaultStateName);
        if (defaultState is null && states.Count > 0)
        {
            log.ReportOnce($"Animator controller: no default state '{defaultStateName}'; the first state is used");
            defaultState = states[0];
        }
        foreach (var s in states)
        {
            s.transitions.Clear();
            s.speedIndex = s.speedParameter is null ? -1 : ResolveSpeed(s, log);
        }
        anyStateTransitions.Clear();
        foreach (var t in transitions) Compile(t, log);
    }

    private int ResolveSpeed(AnimatorState s, AnimationSystem log)
    {
        int i = ParameterIndex(s.speedParameter!);
        if (i >= 0 && parameters[i].type == AnimatorParameterType.Float) return i;
        log.ReportOnce($"Animator state '{s.name}': no float parameter '{s.speedParameter}' for its speed; it plays at its own speed");
        return -1;
    }

    private void Compile(AnimatorTransition t, AnimationSystem log)
    {
        t.target = null;
        var source = t.from is null ? null : FindState(t.from);
        var target = FindState(t.to);
        if ((t.from is not null && source is null) || target is null)
        {
            log.ReportOnce($"Animator transition {t}: no state '{(target is null ? t.to : t.from)}'; the transition is left out");
            return;
        }
        if (t.conditions.Count == 0 && !t.hasExitTime)
        {
            log.ReportOnce($"Animator transition {t} has neither a condition nor an exit time; it is left out");
            return;
        }
        foreach (var c in t.conditions)
        {
            c.index = ParameterIndex(c.parameter);
            if (c.index >= 0 && c.Accepts(parameters[c.index].type)) continue;
            log.ReportOnce($"Animator transition {t}: parameter '{c.parameter}' is missing or of another type for a {c.mode} test; the transition is left out");
            return;
        }
        t.target = target;
        (source?.transitions ?? anyStateTransitions).Add(t);
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, double value)
    {
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"parameter '{name}' is already defined", nameof(name));
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(type, value));
        compiled = false;
        return this;
    }

    private AnimatorTransition AddTransition(string? from, string to)
    {
        var t = new AnimatorTransition(this, from, to);
        transitions.Add(t);
        compiled = false;
        return t;
    }
}
