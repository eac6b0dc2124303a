/*
 * Hits walkers on a WalkerFixture lawn and reads back body health, armour, wear, brightness and
 * the pieces that come off. Health and armour fields change within TakeDamage and are compared at
 * once. Flashes, fades, falling parts and the removal of objects need Host.Step or Run first.
 * GameAPP.difficulty is static, so the theories that depend on it set it after the lawn has
 * started.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The damage pipeline: both armour layers by damage type, the difficulty's halving, wear stages, arm and head loss.</summary>
public class WalkerDamageTests
{
    /// <summary>
    /// Cone must equal the armour health a type 2 walker starts with, as the rows below count from
    /// it and from a body health of 270.
    /// </summary>
    private const int Paper = 150, Cone = 370;

    // A cone walker that also holds a second armour (a sheet) of 150.
    private static Zombie TwoLayers(WalkerFixture lawn)
    {
        var z = lawn.Walker(type: 2);
        var sheet = new GameObject("sheet");
        sheet.transform.SetParent(z.transform, false);
        z.theSecondArmor = sheet;
        z.theSecondArmorHealth = z.theSecondArmorMaxHealth = Paper;
        // Any type but 0 would do: the test sees it fall back to 0 when the sheet breaks.
        z.theSecondArmorType = 1;
        return z;
    }

    /// <summary>
    /// For type 0 what one layer can't hold passes on: of 600 the sheet takes 150 and the cone 370,
    /// and the last 80 bring the body to 190. Type 1 starts at the cone: 400 - 370 = 30, leaving
    /// 240. For type 10 the sheet takes nothing off the hit: 1800 - 370 = 1430, so the body ends at
    /// -1160, not at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 50, Cone, 270)]
    [InlineData(0, 150, 0, Cone, 270)] // exactly the sheet: nothing reaches the cone or the body
    [InlineData(0, 200, 0, 320, 270)]
    [InlineData(0, 600, 0, 0, 190)]
    [InlineData(1, 100, Paper, 270, 270)] // a bite passes the sheet by
    [InlineData(1, 400, Paper, 0, 240)]
    [InlineData(1, Cone, Paper, 0, 270)] // a bite of exactly the cone's health takes it off and stops there
    [InlineData(10, 100, 50, 270, 270)] // a blast hits the sheet and, in full, the cone
    [InlineData(10, 1800, 0, 0, 270 - (1800 - Cone))]
    [InlineData(7, 500, Paper, Cone, 270)] // an unknown type only flashes
    public void A_hit_goes_through_the_layers_its_type_reaches(int type, int damage, int second, int first, int body)
    {
        var lawn = WalkerFixture.Start();
        // Below 5, so that hits are not halved.
        GameAPP.difficulty = 2;
        var z = TwoLayers(lawn);
        // Kept here because the walker's own field is null once the sheet breaks.
        var sheet = z.theSecondArmor;
        z.TakeDamage(type, damage);
        Assert.Equal(second, z.theSecondArmorHealth);
        Assert.Equal(first, z.theFirstArmorHealth);
        Assert.Equal(body, z.theHealth);
        Assert.Equal(second > 0, z.theSecondArmor != null);
        Assert.Equal(first > 0, z.theFirstArmor != null);
        Assert.Equal(second > 0 ? 1 : 0, z.theSecondArmorType);
        lawn.Host.Step();
        // The local still refers to the sheet, so this relies on a destroyed engine object
        // comparing equal to null, which takes effect with the step above.
        Assert.Equal(second > 0, sheet != null);
    }

    /// <summary>
    /// Halving drops the fraction: 1 becomes 0, 3 becomes 1 and 101 becomes 50. A hit of -4 is not
    /// halved and adds 4 health, and at difficulty 4 a hit of 3 counts in full.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 270f)]
    [InlineData(5, 3, 269f)]
    [InlineData(5, 0, 270f)]
    [InlineData(5, -4, 274f)]
    [InlineData(6, 101, 220f)]
    [InlineData(4, 3, 267f)]
    public void From_difficulty_5_a_hit_of_1_or_more_is_halved(int difficulty, int damage, float health)
    {
        var lawn = WalkerFixture.Start();
        GameAPP.difficulty = difficulty;
        var z = lawn.Walker();
        z.TakeDamage(Zombie.DirectHit, damage);
        Assert.Equal(health, z.theHealth);
    }

    [Fact]
    public void A_hit_flashes_the_walker_for_16_physics_steps_but_not_its_shadow()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        var body = z.transform.Find("body")!.gameObject.GetComponent<SpriteRenderer>()!;
        var tie = z.transform.Find("body/tie")!.gameObject.GetComponent<SpriteRenderer>()!;
        var shadow = z.transform.Find("Shadow")!.gameObject.GetComponent<SpriteRenderer>()!;
        // Type 7 flashes without taking health, so no part is lost during the measurement.
        z.TakeDamage(7, 1);
        var seen = new List<float> { body.material.brightness };
        for (int step = 0; step < 20; step++)
        {
            lawn.Host.Step(1, Time.fixedDeltaTime);
            seen.Add(body.material.brightness);
        }
        // Brightness climbs by 1 a step to 4, then sinks by 0.25 a step. From 4 back to 1 takes 12
        // steps, so the 20 steps above cover the whole flash.
        Assert.Equal([1f, 2f, 3f, 4f, 3.75f, 3.5f], seen.Take(6));
        Assert.Equal(4f, seen.Max());
        Assert.Equal(1f, seen[^1]);
        Assert.Equal(1f, tie.material.brightness);
        Assert.Equal(1f, shadow.material.brightness);
    }

    [Fact]
    public void A_piece_knocked_off_during_a_flash_ends_it_on_one_when_the_next_hit_flashes_the_rest()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        var body = z.transform.Find("body")!;
        var head = z.transform.Find("head")!.gameObject.GetComponent<SpriteRenderer>()!;
        z.TakeDamage(7, 1);
        lawn.Host.Step(3, Time.fixedDeltaTime);
        Assert.Equal(4f, head.material.brightness);
        // Moves the body out of the walker at peak brightness, where a search through the walker's
        // children no longer finds it.
        body.SetParent(lawn.BoardObject.transform);

        z.TakeDamage(7, 1);

        // The second hit must first put the pieces of the running flash back to 1, the detached
        // body included; otherwise the body would stay at 4. Only the head, still on the walker,
        // brightens again.
        Assert.Equal(1f, body.gameObject.GetComponent<SpriteRenderer>()!.material.brightness);
        Assert.Equal(1f, head.material.brightness);
        lawn.Host.Step(3, Time.fixedDeltaTime);
        Assert.Equal(1f, body.gameObject.GetComponent<SpriteRenderer>()!.material.brightness);
        Assert.Equal(4f, head.material.brightness);
    }

    [Fact]
    public void At_the_end_of_its_death_every_sprite_fades_by_a_fifth_a_physics_step_until_the_walker_goes()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        var sprites = new[] { "body", "body/tie", "Shadow" }.Select(p => z.transform.Find(p)!.gameObject.GetComponent<SpriteRenderer>()!).ToArray();
        z.DestoryZombie();
        var seen = new List<float> { sprites[0].material.transparent };
        for (int step = 0; step < 5; step++)
        {
            Assert.False(z.gameObject.IsDestroyed);
            lawn.Host.Step(1, Time.fixedDeltaTime);
            // Unlike in a flash, the shadow and the nested tie change along with the body.
            Assert.All(sprites, s => Assert.Equal(sprites[0].material.transparent, s.material.transparent));
            seen.Add(sprites[0].material.transparent);
        }
        // Compared with a tolerance, as repeated float steps of 0.2 do not land exactly on these
        // values.
        Assert.Equal([1f, 0.8f, 0.6f, 0.4f, 0.2f, 0f], seen, (a, b) => Math.Abs(a - b) < 1e-6f);
        lawn.Host.Step(2, Time.fixedDeltaTime); // 0.1 s after the fade began, give or take the sum of the steps
        Assert.True(z.gameObject.IsDestroyed);
    }

    [Fact]
    public void Below_two_thirds_the_arm_comes_off_and_below_one_third_the_head()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        z.TakeDamage(Zombie.DirectHit, 90); // 180: not below 180
        Assert.False(z.isLoseHand);
        // Of 270, two thirds is 180 and one third is 90. This hit leaves 179, the first whole
        // number below the arm's limit.
        z.TakeDamage(Zombie.DirectHit, 1);
        Assert.True(z.isLoseHand);
        Assert.False(z.isLoseHead);
        // The upper arm stays and shows the stump; only the lower arm goes, and it is gone after
        // the next step.
        var upper = z.transform.Find("arm_upper")!;
        Assert.Same(GameAPP.spriteTable[SpriteId.ArmStump], upper.gameObject.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(4f, upper.localScale.X);
        var arm = z.transform.Find("LoseArm")!.gameObject;
        Assert.True(arm.activeSelf);
        Assert.NotNull(arm.GetComponent<ZombieHead>());
        Assert.Equal("zombie2", arm.GetComponent<SpriteRenderer>()!.sortingLayerName);
        Assert.Equal(z.baseLayer + 29, arm.GetComponent<SpriteRenderer>()!.sortingOrder);
        lawn.Host.Step();
        Assert.Null(z.transform.Find("arm_lower"));

        z.TakeDamage(Zombie.DirectHit, 90); // 89: below 90
        Assert.Equal(1, z.theStatus);
        Assert.True(z.isLoseHead);
        // The head falls as a child of the board, while the arm above stays under the walker.
        var head = lawn.BoardObject.transform.Find("LoseHead")!.gameObject;
        Assert.True(head.activeSelf);
        Assert.NotNull(head.GetComponent<ZombieHead>());
        lawn.Host.Step();
        Assert.Null(z.transform.Find("head"));
    }

    [Fact]
    public void One_big_hit_takes_arm_and_head_together()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        // Only the current health is lowered, so the limits stay at 180 and 90; 200 - 150 = 50 is
        // below both.
        z.theHealth = 200;
        z.TakeDamage(Zombie.DirectHit, 150);
        Assert.True(z.isLoseHand);
        Assert.True(z.isLoseHead);
        Assert.Equal(1, z.theStatus);
    }

    [Fact]
    public void The_falling_head_lands_on_the_walkers_ground_and_stays_after_the_walker_is_gone()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker(row: 1);
        // Read before the hit, while the walker and its shadow still exist.
        float ground = z.transform.Find("Shadow")!.position.Y;
        z.TakeDamage(Zombie.DirectHit, 200);
        var head = lawn.BoardObject.transform.Find("LoseHead")!;
        // Removes the walker in mid-fall: the head must still land at its rest height above the
        // walker's ground, and vanish only later.
        z.Die(Zombie.Removed);
        lawn.Run(0.8f);
        Assert.False(head.gameObject.IsDestroyed);
        Assert.Equal(ground + head.gameObject.GetComponent<FallingPart>()!.restHeight, head.position.Y, 3);
        lawn.Run(2f);
        Assert.True(head.gameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(new[] { 100 }, 200, 0, "Zombie_cone1")]
    [InlineData(new[] { 100, 1 }, 199, 1, "Zombie_cone2")]
    [InlineData(new[] { 100, 1, 100 }, 99, 2, "Zombie_cone3")]
    [InlineData(new[] { 201 }, 99, 2, "Zombie_cone3")] // one hit through both stages
    public void An_armour_shows_wear_below_two_thirds_and_one_third_of_its_health(int[] hits, int left, int stage, string sprite)
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker(type: 2);
        // A full health of 300 puts the limits at 200 and 100. Exactly 200 still shows no wear,
        // 199 is stage 1, and a hit of 201 leaves 99 and goes straight to stage 2.
        z.theFirstArmorHealth = z.theFirstArmorMaxHealth = 300;
        foreach (int hit in hits) z.TakeDamage(Zombie.DirectHit, hit);
        Assert.Equal(left, z.theFirstArmorHealth);
        Assert.Equal(stage, z.theFirstArmorBroken);
        Assert.EndsWith(sprite, z.theFirstArmor!.GetComponent<SpriteRenderer>()!.sprite!.Path);
        Assert.Equal(270f, z.theHealth);
    }

    [Fact]
    public void A_hit_beyond_the_cone_breaks_it_drops_it_once_and_the_rest_reaches_the_body()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker(type: 4);
        // The first hit leaves the bucket 100 of its 1100. The next spends 100 of its 150 there,
        // and the other 50 take the body from 270 to 220.
        z.TakeDamage(Zombie.DirectHit, 1000);
        z.TakeDamage(Zombie.DirectHit, 150);
        Assert.Null(z.theFirstArmor);
        Assert.Equal(0, z.theFirstArmorType);
        Assert.Equal(220f, z.theHealth);
        var piece = z.transform.Find("LoseBucket")!.gameObject;
        Assert.True(piece.activeSelf);
        Assert.Equal(z.baseLayer + 29, piece.GetComponent<SpriteRenderer>()!.sortingOrder);
        // With the armour gone, a further hit goes wholly to the body and must leave the dropped
        // piece's sorting order alone.
        z.TakeDamage(Zombie.DirectHit, 10);
        Assert.Equal(z.baseLayer + 29, piece.GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.Equal(210f, z.theHealth);
    }
}
