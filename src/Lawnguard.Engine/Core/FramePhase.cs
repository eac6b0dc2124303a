namespace Lawnguard.Engine;

/// <summary>The parts of a frame in the order <see cref="World.Step"/> runs them; a fixed-step part ends once per fixed step.</summary>
internal enum FramePhase
{
    Pointer,
    FixedUpdate,
    FixedSequences,
    Physics,
    Update,
    DelayedCalls,
    Sequences,
    Animation,
    Destroys,
}
