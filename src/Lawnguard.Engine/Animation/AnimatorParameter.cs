namespace Lawnguard.Engine;

/// <summary>A named controller parameter and the value every animator starts with.</summary>
internal sealed record AnimatorParameter(string name, AnimatorParameterType type, double defaultValue);
