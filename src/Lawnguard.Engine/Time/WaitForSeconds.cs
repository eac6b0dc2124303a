namespace Lawnguard.Engine;

/// <summary>Yielded by a sequence: resume after this many scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
