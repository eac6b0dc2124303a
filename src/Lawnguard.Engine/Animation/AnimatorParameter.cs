namespace Lawnguard.Engine;

/// <summary>A controller parameter (its name is its index's key) and the value every animator starts with.</summary>
internal sealed record AnimatorParameter(AnimatorParameterType type, double defaultValue);
