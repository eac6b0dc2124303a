namespace Lawnguard.Game.Templates;

/// <summary>
/// Every fact of one plant type, read by the catalogue, the builders, the plant factory, the fusion lookup, the
/// seed cards and the almanac: its type number, template and preview paths, its values, its factory roles, its seed
/// card, the pairs of plant types that fuse into it and the suns it drops as it is set. What the game calls it is in
/// the text tables (<see cref="PlantInfo"/>).
/// </summary>
public sealed record PlantDescriptor(int type, string template, string? preview, PlantValues values,
    PlantRole roles = PlantRole.None, SeedCard? card = null, (int first, int second)[]? madeFrom = null,
    int birthSuns = 0)
{
    /// <summary>The pairs of plant types that fuse into this one; none for a plant no fusion makes.</summary>
    public IReadOnlyList<(int first, int second)> Recipes => madeFrom ?? [];

    /// <summary>True when the factory treats the plant as <paramref name="role"/>.</summary>
    public bool Is(PlantRole role) => (roles & role) == role;
}
