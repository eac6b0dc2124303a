namespace Lawnguard.Engine;

/// <summary>
/// Marks what the state hash leaves out, so two runs of one game match. On a field: the engine's
/// bookkeeping rather than game state (a counter that numbers objects across the whole process, say).
/// On a component type: the object that carries it, with its children, is a control of how the game
/// is shown rather than of the game (the speed switch), and is left out whole.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class NotStateAttribute : Attribute;
