namespace Lawnguard.Engine;

/// <summary>
/// A switch from one state (or from any state) to another, taken at once when all its conditions
/// hold and, if it waits for an exit time, once the state's normalised time has reached it.
/// Builder calls chain: <c>.Transition("walk", "eat").When("isAttacking", true).Transition("eat", "walk")...</c>
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, string? from, string to)
    {
        this.controller = controller;
        this.from = from;
        this.to = to;
    }

    /// <summary>The controller this belongs to, to end a builder chain.</summary>
    public AnimatorController controller { get; }

    /// <summary>The source state's name; null for Any State.</summary>
    public string? from { get; }
    public string to { get; }
    public bool hasExitTime { get; private set; }

    /// <summary>Normalised time of the source state (1 = the end of its first play) from which the switch may happen.</summary>
    public float exitTime { get; private set; }

    /// <summary>The resolved target, set when the controller is compiled; null when the transition is unusable.</summary>
    internal AnimatorState? target;

    /// <summary>Waits for the trigger, and consumes it when taken.</summary>
    public AnimatorTransition When(string trigger) => Add(trigger, AnimatorConditionMode.Trigger, 0);

    public AnimatorTransition When(string boolParameter, bool value) =>
        Add(boolParameter, value ? AnimatorConditionMode.True : AnimatorConditionMode.False, 0);

    public AnimatorTransition WhenAbove(string parameter, float value) => Add(parameter, AnimatorConditionMode.Greater, value);

    public AnimatorTransition WhenBelow(string parameter, float value) => Add(parameter, AnimatorConditionMode.Less, value);

    public AnimatorTransition WhenEquals(string intParameter, int value) => Add(intParameter, AnimatorConditionMode.Equals, value);

    /// <summary>Waits until the source state reaches <paramref name="normalizedTime"/>; in a looping state
    /// below 1 it is the point within each loop.</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        if (!(normalizedTime >= 0) || !float.IsFinite(normalizedTime))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "exit time must be 0 or more");
        hasExitTime = true;
        exitTime = normalizedTime;
        controller.Changed();
        return this;
    }

    /// <summary>Starts the next transition of the same controller.</summary>
    public AnimatorTransition Transition(string from, string to) => controller.Transition(from, to);

    /// <summary>Starts the next Any State transition of the same controller.</summary>
    public AnimatorTransition FromAny(string to) => controller.FromAny(to);

    private AnimatorTransition Add(string parameter, AnimatorConditionMode mode, double threshold)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        controller.Changed();
        return this;
    }

    public override string ToString() => $"{from ?? "Any State"} -> {to}";
}
