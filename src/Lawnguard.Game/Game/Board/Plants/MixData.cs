namespace Lawnguard.Game.Lawn.Plants;

/// <summary>The fusion table: the hybrid type of two plant types, 0 when they do not fuse.</summary>
public static class MixData
{
    /// <summary>The pairs (first, second, result), from each hybrid's recipes in <see cref="PlantDescriptors"/>; each is stored in both orders.</summary>
    public static readonly (int first, int second, int result)[] Pairs = PlantDescriptors.Fusions.ToArray();

    /// <summary>Result type by [plant type, plant type]; symmetric. Every plant type number is below 2048.</summary>
    public static readonly FusionTable data = new(Pairs);
}
