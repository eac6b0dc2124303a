/*
 * Runs TypeDescriptorCheck on the game's descriptor tables, which must pass, and on copies with a
 * spoilt row, which must be reported. Problems fills in the game's own table for each argument a
 * case leaves out, so what it reports comes from the altered row. Plant and Walker find that row
 * by type and let With replace it in a copy. Validate runs the check too, but throws, with the
 * problems in its message.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The start-up check of the plant, walker and projectile descriptors, on the game's tables and on broken ones.</summary>
public class TypeDescriptorCheckTests
{
    /// <summary>
    /// The paths the descriptors themselves name, with missing ones dropped by OfType. Checked
    /// against this set, the unaltered tables lack no template, and a made-up path such as
    /// "Plants/Nowhere" is the only one not found. No template has to be registered for that.
    /// </summary>
    private static readonly HashSet<string> Registered = PlantDescriptors.All.SelectMany(p => new[] { p.template, p.preview })
        .Concat(WalkerDescriptors.All.Select(w => w.template)).Concat(ProjectileDescriptors.All.Select(p => p.template))
        .OfType<string>().ToHashSet();

    private static List<string> Problems(PlantDescriptor[]? plants = null, WalkerDescriptor[]? walkers = null,
        ProjectileDescriptor[]? projectiles = null, Func<string, bool>? hasTemplate = null) =>
        TypeDescriptorCheck.Problems(plants ?? PlantDescriptors.All, walkers ?? WalkerDescriptors.All,
            projectiles ?? ProjectileDescriptors.All, hasTemplate ?? Registered.Contains);

    /// <summary>
    /// Returns a new array and leaves the shared static table as it was for the other tests. If
    /// FindIndex found no row, the index is -1 and nothing changes; the case then fails because no
    /// problem is reported.
    /// </summary>
    private static T[] With<T>(T[] table, int at, Func<T, T> change) => table.Select((row, i) => i == at ? change(row) : row).ToArray();

    // Rows found by type, so a new plant or walker anywhere in the tables leaves these cases as they are.
    private static PlantDescriptor[] Plant(int type, Func<PlantDescriptor, PlantDescriptor> change) =>
        With(PlantDescriptors.All, Array.FindIndex(PlantDescriptors.All, p => p.type == type), change);

    private static WalkerDescriptor[] Walker(int type, Func<WalkerDescriptor, WalkerDescriptor> change) =>
        With(WalkerDescriptors.All, Array.FindIndex(WalkerDescriptors.All, w => w.type == type), change);

    [Fact]
    public void The_games_descriptors_pass_against_the_templates_the_game_registers()
    {
        // Clearing first makes the result rest on what RegisterAll adds, not on templates an
        // earlier test left in the static registry.
        Resources.Clear();
        GameTemplates.RegisterAll();
        Assert.Empty(Problems(hasTemplate: Resources.Has));
        // Passes by not throwing; this overload takes only the template lookup.
        TypeDescriptorCheck.Validate(Resources.Has);
    }

    /// <summary>
    /// Each row pairs a piece of the expected message with a delegate that runs the check only when
    /// the test calls it. A new row must break one rule and no other: IronNut with type 2048, for
    /// instance, may yield the range message alone.
    /// </summary>
    public static TheoryData<string, Func<List<string>>> Broken() => new()
    {
        { "no template is registered at \"Plants/Nowhere\"", () => Problems(plants: Plant(PlantType.WallNut, p => p with { template = "Plants/Nowhere" })) },
        { "plant 7: no preview is registered at \"Plants/NoPreview\"", () => Problems(plants: Plant(PlantType.DoubleShooter, p => p with { preview = "Plants/NoPreview" })) },
        { "plant 1000 is fused from 0 and 999, but 999 is no plant type", () => Problems(plants: Plant(PlantType.PeaSunFlower, p => p with { madeFrom = [(0, 999)] })) },
        { "two plant descriptors have type number 0", () => Problems(plants: Plant(PlantType.IronNut, p => p with { type = PlantType.PeaShooter })) },
        { "plant type number 2048 is outside 0..2047", () => Problems(plants: Plant(PlantType.IronNut, p => p with { type = 2048 })) },
        { "plant 0 shoots but its shots deal nothing", () => Problems(plants: Plant(PlantType.PeaShooter, p => p with { values = p.values with { damage = 0 } })) },
        { "plant 1017 fires a second kind of shot but gives it no damage2",
            () => Problems(plants: Plant(PlantType.CherryGatling, p => p with { values = p.values with { damage2 = 0 } })) },
        { "two seed cards have number 0", () => Problems(plants: Plant(PlantType.SunFlower, p => p with { card = p.card! with { number = 0 } })) },
        { "walker 4 has no cost (it costs 0)", () => Problems(walkers: Walker(ZombieType.Bucket, w => w with { cost = 0 })) },
        { "two walker descriptors have type number 2", () => Problems(walkers: Walker(ZombieType.Polevaulter, w => w with { type = ZombieType.Cone })) },
        { "walker type number 128 is outside 0..127", () => Problems(walkers: Walker(ZombieType.Polevaulter, w => w with { type = 128 })) },
        { "walker 5: no template is registered at \"Zombies/Nowhere\"", () => Problems(walkers: Walker(ZombieType.Paper, w => w with { template = "Zombies/Nowhere" })) },
        { "two projectile descriptors have type number 1", () => Problems(projectiles: With(ProjectileDescriptors.All, 0, p => p with { type = BulletType.Cherry })) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_is_named_in_one_clear_line(string expected, Func<List<string>> problems)
    {
        var found = problems();
        // One fault must give one message, with no follow-on complaints from other rules about the
        // same row.
        Assert.Single(found);
        Assert.Contains(expected, found[0]);
    }

    [Fact]
    public void Validating_a_broken_table_throws_with_every_problem()
    {
        // Two faults in two different tables show that Validate gathers the problems before it
        // throws, instead of stopping at the first.
        var plants = Plant(PlantType.WallNut, p => p with { template = "Plants/Nowhere" });
        var walkers = Walker(ZombieType.Bucket, w => w with { cost = 0 });
        var error = Assert.Throws<InvalidOperationException>(() =>
            TypeDescriptorCheck.Validate(plants, walkers, ProjectileDescriptors.All, Registered.Contains));
        Assert.Contains("Plants/Nowhere", error.Message);
        Assert.Contains("walker 4 has no cost", error.Message);
    }
}
