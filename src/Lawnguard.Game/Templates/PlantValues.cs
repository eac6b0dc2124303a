namespace Lawnguard.Game.Templates;

/// <summary>
/// One plant's numbers as its template gives them: health, the seconds between shots and between
/// suns (0 for a plant that does neither), and the times in its "shoot" clip at which it fires
/// (<paramref name="shots2"/> for the second kind of shot of a plant that fires two). Then what its shots deal:
/// <paramref name="damage"/> each shot of the first kind on a hit, <paramref name="damage2"/> each of the second
/// kind, and <paramref name="splash"/> each walker in reach of the small blast its super-cherry makes (a
/// super-cherry itself deals nothing). They are tuned in the plant's row of <see cref="PlantDescriptors"/>; every
/// plant builder and every shot reads them.
/// </summary>
public sealed record PlantValues(int health, float attackInterval = 0f, float produceInterval = 0f,
    float[]? shots = null, float[]? shots2 = null, int damage = 0, int damage2 = 0, int splash = 0)
{
    /// <summary>Every plant type the table gives values for.</summary>
    public static IEnumerable<int> Types => PlantDescriptors.All.Select(p => p.type);

    /// <summary>The values of plant <paramref name="type"/>.</summary>
    public static PlantValues Of(int type) => PlantDescriptors.Of(type).values;
}
