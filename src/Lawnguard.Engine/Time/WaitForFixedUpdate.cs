namespace Lawnguard.Engine;

/// <summary>Yielded by a sequence: resume after the next fixed step's component steps.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
