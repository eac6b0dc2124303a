namespace Lawnguard.Engine;

/// <summary>One test of a parameter; a transition is taken when all of its conditions hold.</summary>
internal sealed class AnimatorCondition(string parameter, AnimatorConditionMode mode, double threshold)
{
    public readonly string parameter = parameter;
    public readonly AnimatorConditionMode mode = mode;
    public readonly double threshold = threshold;

    /// <summary>The parameter's slot in an animator's values, set when the controller is compiled.</summary>
    public int index = -1;

    public bool Holds(double[] values)
    {
        double v = values[index];
        return mode switch
        {
            AnimatorConditionMode.Trigger or AnimatorConditionMode.True => v != 0,
            AnimatorConditionMode.False => v == 0,
            AnimatorConditionMode.Greater => v > threshold,
            AnimatorConditionMode.Less => v < threshold,
            _ => v == threshold,
        };
    }

    /// <summary>Whether a parameter of this type can be tested this way.</summary>
    public bool Accepts(AnimatorParameterType type) => mode switch
    {
        AnimatorConditionMode.Trigger => type == AnimatorParameterType.Trigger,
        AnimatorConditionMode.True or AnimatorConditionMode.False => type == AnimatorParameterType.Bool,
        AnimatorConditionMode.Equals => type == AnimatorParameterType.Int,
        _ => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
    };
}
