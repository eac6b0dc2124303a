namespace Lawnguard.Engine;

/// <summary>
/// The state an animator is in. <see cref="normalizedTime"/> counts plays of the clip: 0.5 is halfway
/// through the first, 2.25 a quarter into the third; it keeps growing past 1 when a clip does not loop.
/// </summary>
public readonly record struct AnimatorStateInfo(string name, string clipName, float normalizedTime)
{
    public bool IsName(string stateName) => name == stateName;
}
