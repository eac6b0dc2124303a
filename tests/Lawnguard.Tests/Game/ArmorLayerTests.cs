/*
 * Tests armour in two steps: first the arithmetic of ArmorHit.On by itself, then the two damage
 * methods of ArmorZombie on a walker wearing both layers. Noting overrides the hooks to record
 * what ran and what the fields held at that moment, and TwoLayers builds the walker afresh for
 * each case.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The armour step: one rule for a hit on a layer, and both layers of a walker taking it.</summary>
public class ArmorLayerTests
{
    /// <summary>
    /// Columns: health, damage, then what is left, what passes and whether the layer broke. Damage
    /// of 1800 on a health of 150 leaves 0 and passes 1800 - 150 = 1650.
    /// </summary>
    [Theory]
    [InlineData(370, 100, 270, 0, false)]
    [InlineData(370, 369, 1, 0, false)]
    [InlineData(370, 0, 370, 0, false)]
    [InlineData(370, 370, 0, 0, true)] // exactly its health: the layer goes and nothing passes
    [InlineData(370, 371, 0, 1, true)]
    [InlineData(150, 1800, 0, 1650, true)]
    [InlineData(0, 50, 0, 50, true)] // a layer with nothing left lets the whole hit through
    public void A_hit_below_the_layers_health_is_soaked_up_and_one_of_its_health_or_more_breaks_it(int health, int damage, int left, int passed, bool broken) =>
        Assert.Equal(new ArmorHit(left, passed, broken), ArmorHit.On(health, damage));

    // A walker with both layers that notes which hooks ran and whether its armour was still held when it fell.
    private sealed class Noting : ArmorZombie
    {
        /// <summary>
        /// One entry per hook call, so a hook that ran twice or for the wrong layer shows up.
        /// </summary>
        public readonly List<string> calls = [];

        /// <summary>
        /// Notes the health at the time of the call, which shows that the hit is taken off before
        /// the hook runs.
        /// </summary>
        public override void FirstArmorBroken() => calls.Add($"first worn {theFirstArmorHealth}");
        public override void SecondArmorBroken() => calls.Add($"second worn {theSecondArmorHealth}");
        /// <summary>
        /// "held=True" proves that the hook runs while the field still refers to the armour; it is
        /// cleared only afterwards.
        /// </summary>
        public override void FirstArmorFall() => calls.Add($"first falls held={theFirstArmor is not null}");
        public override void SecondArmorFall() => calls.Add($"second falls held={theSecondArmor is not null}");
    }

    /// <summary>
    /// The layers differ in health and type, so a hit on the wrong fields can't go unnoticed.
    /// </summary>
    private static Noting TwoLayers()
    {
        _ = new World { RethrowErrors = true };
        var z = new GameObject("walker").AddComponent<Noting>();
        z.theFirstArmor = new GameObject("cone");
        z.theSecondArmor = new GameObject("paper");
        (z.theFirstArmorHealth, z.theFirstArmorType) = (370, 1);
        (z.theSecondArmorHealth, z.theSecondArmorType) = (150, 2);
        return z;
    }

    [Theory]
    [InlineData(true, 100, 0, 270, "first worn 270")]
    [InlineData(true, 370, 0, 0, "first falls held=True")]
    [InlineData(true, 400, 30, 0, "first falls held=True")]
    [InlineData(false, 100, 0, 50, "second worn 50")]
    [InlineData(false, 150, 0, 0, "second falls held=True")]
    [InlineData(false, 400, 250, 0, "second falls held=True")]
    public void Each_layer_takes_the_hit_on_its_own_fields_and_runs_its_own_hook(bool first, int damage, int passed, int left, string hook)
    {
        var z = TwoLayers();
        // Both objects are kept before the hit, as a broken layer's field is null afterwards.
        var (armor, other) = first ? (z.theFirstArmor!, z.theSecondArmor!) : (z.theSecondArmor!, z.theFirstArmor!);

        int through = first ? z.FirstArmorTakeDamage(damage) : z.SecondArmorTakeDamage(damage);

        Assert.Equal(passed, through);
        Assert.Equal([hook], z.calls);
        Assert.Equal(left, first ? z.theFirstArmorHealth : z.theSecondArmorHealth);
        bool gone = left == 0;
        Assert.Equal(gone ? null : armor, first ? z.theFirstArmor : z.theSecondArmor);
        // A broken layer's type goes back to 0; a worn one keeps its 1 or 2.
        Assert.Equal(gone ? 0 : first ? 1 : 2, first ? z.theFirstArmorType : z.theSecondArmorType);
        Assert.Same(other, first ? z.theSecondArmor : z.theFirstArmor);
        // The layer that was not hit keeps its full health.
        Assert.Equal(first ? 150 : 370, first ? z.theSecondArmorHealth : z.theFirstArmorHealth);
    }
}
