namespace Lawnguard.Game.Templates;

/// <summary>
/// Checks the plant, walker and projectile descriptors once at start-up, so a broken row is named when the game
/// starts rather than found in play: two rows with one type number, a type number the tables cannot hold, a
/// template nobody registered, a fusion naming an unknown plant, two cards with one number, a plant whose shots
/// deal nothing, a walker with no cost.
/// </summary>
public static class TypeDescriptorCheck
{
    /// <summary>Walker type numbers the wave lists' allowed flags hold.</summary>
    public const int WalkerTypes = 128;

    /// <summary>Throws, naming every problem, when the game's descriptors are not sound.</summary>
    public static void Validate(Func<string, bool> hasTemplate) =>
        Validate(PlantDescriptors.All, WalkerDescriptors.All, ProjectileDescriptors.All, hasTemplate);

    /// <summary>Throws, naming every problem, when the given descriptors are not sound.</summary>
    public static void Validate(IReadOnlyList<PlantDescriptor> plants, IReadOnlyList<WalkerDescriptor> walkers,
        IReadOnlyList<ProjectileDescriptor> projectiles, Func<string, bool> hasTemplate)
    {
        var problems = Problems(plants, walkers, projectiles, hasTemplate);
        if (problems.Count > 0) throw new InvalidOperationException("the type descriptors are broken:\n" + string.Join("\n", problems));
    }

    /// <summary>Every problem of the descriptors, one line each; empty when they are sound.</summary>
    public static List<string> Problems(IReadOnlyList<PlantDescriptor> plants, IReadOnlyList<WalkerDescriptor> walkers,
        IReadOnlyList<ProjectileDescriptor> projectiles, Func<string, bool> hasTemplate)
    {
        var problems = new List<string>();
        Shared("plant", plants.Select(p => (p.type, p.template)), FusionTable.Size, hasTemplate, problems);
        Shared("walker", walkers.Select(w => (w.type, w.template)), WalkerTypes, hasTemplate, problems);
        Shared("projectile", projectiles.Select(p => (p.type, p.template)), int.MaxValue, hasTemplate, problems);
        Plants(plants, hasTemplate, problems);
        foreach (var walker in walkers)
            if (walker.cost < 1) problems.Add($"walker {walker.type} has no cost (it costs {walker.cost}): a wave would buy it for nothing");
        return problems;
    }

    private static void Shared(string kind, IEnumerable<(int type, string template)> rows, int limit, Func<string, bool> hasTemplate, List<string> problems)
    {
        var seen = new HashSet<int>();
        foreach (var (type, template) in rows)
        {
            if (!seen.Add(type)) problems.Add($"two {kind} descriptors have type number {type}");
            if (type < 0 || type >= limit) problems.Add($"{kind} type number {type} is outside 0..{limit - 1}");
            if (!hasTemplate(template)) problems.Add($"{kind} {type}: no template is registered at \"{template}\"");
        }
    }

    private static void Plants(IReadOnlyList<PlantDescriptor> plants, Func<string, bool> hasTemplate, List<string> problems)
    {
        var types = plants.Select(p => p.type).ToHashSet();
        var cards = new HashSet<int>();
        foreach (var plant in plants)
        {
            if (plant.preview is { } preview && !hasTemplate(preview)) problems.Add($"plant {plant.type}: no preview is registered at \"{preview}\"");
            foreach (var (first, second) in plant.Recipes)
                if (!types.Contains(first) || !types.Contains(second))
                    problems.Add($"plant {plant.type} is fused from {first} and {second}, but {(types.Contains(first) ? second : first)} is no plant type");
            if (plant.card is { } card && !cards.Add(card.number)) problems.Add($"two seed cards have number {card.number}");
            Shots(plant, problems);
        }
    }

    // A row with shot times but no damage for them would fire shots that hurt nobody.
    private static void Shots(PlantDescriptor plant, List<string> problems)
    {
        var values = plant.values;
        if (values.shots is { Length: > 0 } && values.damage < 1 && values.splash < 1)
            problems.Add($"plant {plant.type} shoots but its shots deal nothing: give it a damage (or a splash)");
        if (values.shots2 is { Length: > 0 } && values.damage2 < 1)
            problems.Add($"plant {plant.type} fires a second kind of shot but gives it no damage2");
    }
}
