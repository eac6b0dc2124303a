namespace Lawnguard.Engine;

/// <summary>What a sequence is waiting for.</summary>
internal enum CoroutineWait
{
    Frame,
    FixedStep,
    Seconds,
    Sequence,
}
