namespace Lawnguard.Game;

/// <summary>The fusion table: the hybrid type of two plant types, 0 when they do not fuse.</summary>
public static class MixData
{
    /// <summary>Result type by [plant type, plant type]; symmetric.</summary>
    public static readonly int[,] data = new int[2048, 2048];

    /// <summary>Fills the table; calling it again changes nothing.</summary>
    public static void InitMixData() { }
}
