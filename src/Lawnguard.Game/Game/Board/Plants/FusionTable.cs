namespace Lawnguard.Game.Lawn.Plants;

/// <summary>
/// The fusion lookup over the plants that fuse: the hybrid two plant types make, in either order, 0 when they do
/// not fuse. It answers for every type number from 0 to <see cref="Size"/> - 1, as the full grid it replaces did,
/// and keeps only the pairs.
/// </summary>
public sealed class FusionTable
{
    /// <summary>Type numbers the lookup answers for; anything outside is out of range.</summary>
    public const int Size = 2048;

    private readonly Dictionary<(int, int), int> results = new();

    /// <summary>Stores each pair in both orders; a later pair over the same two types wins.</summary>
    public FusionTable(IEnumerable<(int first, int second, int result)> pairs)
    {
        foreach (var (first, second, result) in pairs)
        {
            results[(first, second)] = result;
            results[(second, first)] = result;
        }
    }

    /// <summary>The hybrid of a plant of <paramref name="first"/> and one of <paramref name="second"/>; 0 when none.</summary>
    public int this[int first, int second]
    {
        get
        {
            if ((uint)first >= Size || (uint)second >= Size) throw new IndexOutOfRangeException($"plant types {first}, {second} are outside 0..{Size - 1}");
            return results.GetValueOrDefault((first, second));
        }
    }

    /// <summary>The number of type numbers along either side, as a grid's length would say.</summary>
    public int GetLength(int dimension) => dimension is 0 or 1 ? Size : throw new IndexOutOfRangeException($"the fusion table has two dimensions, not {dimension + 1}");
}
