namespace Lawnguard.Engine;

/// <summary>
/// Marks a field as the engine's bookkeeping rather than game state (a counter that numbers objects
/// across the whole process, say): the state hash leaves it out, so two runs of one game match.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStateAttribute : Attribute;
