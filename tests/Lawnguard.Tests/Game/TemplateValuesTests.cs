/*
 * Compares each plant, walker and projectile template with the value row of the same type number.
 * The three TheoryData methods hand the type numbers of the value tables to the theories, so a
 * number added there is tested with no edit here. Each test finds the template's path in
 * TypeCatalogue and passes it to Build, which starts the game, loads the template and instantiates
 * it.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>
/// Each row of the value tables is what the template of that type builds: a row no template reads, or a
/// builder that sets its own number over the row's, fails here.
/// </summary>
public class TemplateValuesTests
{
    public static TheoryData<int> PlantTypes() => new(PlantValues.Types);

    public static TheoryData<int> WalkerTypes() => new(WalkerValues.Types);

    public static TheoryData<int> ProjectileTypes() => new(ProjectileValues.Types);

    [Theory]
    [MemberData(nameof(PlantTypes))]
    public void A_plant_template_has_the_health_and_intervals_of_its_row(int type)
    {
        var values = PlantValues.Of(type);
        var plant = Build(Array.Find(TypeCatalogue.Plants, p => p.number == type).template).GetComponent<Plant>()!;

        Assert.Equal((type, values.health, values.health), (plant.thePlantType, plant.thePlantHealth, plant.thePlantMaxHealth));
        Assert.Equal((values.attackInterval, values.produceInterval), (plant.thePlantAttackInterval, plant.thePlantProduceInterval));
    }

    [Theory]
    [MemberData(nameof(PlantTypes))]
    public void A_plant_template_fires_at_the_shot_times_of_its_row(int type)
    {
        // A row without shots or shots2 counts as having none, so its clips may hold no AnimShoot
        // event. Both sides are sorted and keep duplicates: two shots at the same time need two
        // events.
        var values = PlantValues.Of(type);
        var clips = Build(Array.Find(TypeCatalogue.Plants, p => p.number == type).template).GetComponent<Animator>()!.controller!.clips;
        var fired = clips.SelectMany(c => c.events).Where(e => e.operation.StartsWith("AnimShoot", StringComparison.Ordinal))
            .Select(e => e.time).Order();

        Assert.Equal((values.shots ?? []).Concat(values.shots2 ?? []).Order(), fired);
    }

    [Theory]
    [MemberData(nameof(WalkerTypes))]
    public void A_walker_template_has_the_health_and_armour_of_its_row(int type)
    {
        var values = WalkerValues.Of(type);
        var walker = Build(Array.Find(TypeCatalogue.Zombies, z => z.number == type).path).GetComponent<Zombie>()!;

        // theHealth is a float, so the cast cuts off any fraction before the comparison with the
        // whole number in the row.
        Assert.Equal((type, values.health, values.health), (walker.theZombieType, (int)walker.theHealth, walker.theMaxHealth));
        // A row with no armour must give a walker with both armour health and armour type 0.
        Assert.Equal(values.firstArmour ?? (0, 0), (walker.theFirstArmorHealth, walker.theFirstArmorType));
        Assert.Equal(values.secondArmour ?? (0, 0), (walker.theSecondArmorHealth, walker.theSecondArmorType));
    }

    [Theory]
    [MemberData(nameof(ProjectileTypes))]
    public void A_projectile_template_has_the_radius_and_scale_of_its_row(int type)
    {
        var values = ProjectileValues.Of(type);
        var shot = Build(Array.Find(TypeCatalogue.Bullets, b => b.number == type).path);

        Assert.Equal(values.radius, shot.GetComponent<CircleCollider2D>()!.radius);
        Assert.Equal(values.scale, shot.transform.Find("image")!.localScale.X);
    }

    private static GameObject Build(string path)
    {
        // The returned app is dropped: the static calls below run in the game it has started.
        TestApp.Start();
        return EngineObject.Instantiate(Resources.Load(path)!);
    }
}
