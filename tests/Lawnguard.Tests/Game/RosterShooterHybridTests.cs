/*
 * Checks the plants that mix shooters with cherries and nuts: what they fire, how the projectiles
 * move and hurt, how the nut shooter cracks, and what the templates carry. Some tests let a plant
 * fire by itself through OneShot, which waits for the whole clip; others call the firing methods
 * directly to leave out the countdown or the random draw. Kind turns a bullet into a short text,
 * so that shots can be compared as strings.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class RosterShooterHybridTests
{
    /// <summary>
    /// The fixture runs these two Register methods before it fills the template tables, so the
    /// hybrids and their bullets can be found there.
    /// </summary>
    private static PlantFixture Lawn() => RosterWallsFixture.Start(CherryShotTemplates.Register, ShooterHybridTemplates.Register);

    /// <summary>Starts one "shoot" with a walker far down the row and lets the clip play out.</summary>
    private static List<Bullet> OneShot(PlantFixture lawn, int type)
    {
        var plant = lawn.Plant<Shooter>(type, 1, 2);
        lawn.Walker(6f, 2);
        // So small a countdown runs out in the next frame, and the clip starts there instead of
        // after a full interval.
        plant.thePlantAttackCountDown = 0.001f;
        lawn.Host.Step();
        Assert.Equal("shoot", plant.anim!.GetCurrentAnimatorStateInfo().name);
        // Being back in "idle" proves that the clip has played out, so the bullets returned are
        // the complete shot.
        lawn.Host.Step(35);
        Assert.Equal("idle", plant.anim.GetCurrentAnimatorStateInfo().name);
        return lawn.Shots();
    }

    /// <summary>
    /// Class, damage and moving way in one text: a pea of 20 damage with moving way 0 reads
    /// "Pea:20:0".
    /// </summary>
    private static string Kind(Bullet b) => $"{b.GetType().Name}:{b.theBulletDamage}:{b.theMovingWay}";

    // Super-cherries are rare (1 in 20), so the seed is one under which this shot draws none.
    [Theory]
    [InlineData(PlantType.CherryShooter, "CherryBullet:60:0")]
    [InlineData(PlantType.SuperCherryShooter, "SuperCherryBullet:0:0")]
    [InlineData(PlantType.NutShooter, "NutBullet:20:1")]
    [InlineData(PlantType.DoubleCherry, "CherryBullet:60:0,Pea:20:0")]
    [InlineData(PlantType.CherryGatling, "CherryBullet:60:0,CherryBullet:60:0,Pea:20:0,Pea:20:0")]
    public void One_shot_of_a_hybrid_fires_its_projectiles_with_their_damage(int type, string expected)
    {
        Rng.Seed(7);
        var lawn = Lawn();

        var shots = OneShot(lawn, type);

        // Sorting takes the firing order out of the comparison; the expected texts are therefore
        // written in sorted order.
        Assert.Equal(expected, string.Join(",", shots.Select(Kind).Order()));
        Assert.All(shots, s => Assert.Equal(2, s.theBulletRow));
    }

    [Fact]
    public void A_cherry_gatling_makes_a_super_cherry_of_no_damage_on_about_one_cherry_shot_in_twenty()
    {
        var lawn = Lawn();
        var gatling = lawn.Plant<CherryGatling>(PlantType.CherryGatling, 0, 2);
        var kinds = new List<string>();
        for (int batch = 0; batch < 10; batch++)
        {
            // Fires without waiting for the countdown. The thousand shots go in ten batches, and
            // the bullets of one are cleared away before the next.
            for (int i = 0; i < 100; i++) kinds.Add(Kind(gatling.AnimShoot1()!.GetComponent<Bullet>()!));
            foreach (var shot in lawn.Shots()) shot.Die();
            lawn.Host.Step();
        }

        Assert.All(kinds, k => Assert.Contains(k, new[] { "CherryBullet:60:0", "SuperCherryBullet:0:0" }));
        // One in twenty of 1000 shots is 50, with a standard deviation of about 7. The bounds lie
        // more than three deviations away, so chance alone rarely breaks them.
        Assert.InRange(kinds.Count(k => k.StartsWith("Super")), 25, 80);
        Assert.Equal("Pea:20:0", Kind(gatling.AnimShoot2()!.GetComponent<Bullet>()!));
    }

    // The blast where the cherry hits deals what its shooter's row gives, whichever plant fired it.
    [Theory]
    [InlineData(PlantType.SuperCherryShooter)]
    [InlineData(PlantType.DoubleCherry)]
    [InlineData(PlantType.CherryGatling)]
    public void A_super_cherry_bursts_where_it_hits_for_150_to_the_walkers_of_its_row(int type)
    {
        // Adds the blast templates to the usual two, as this test is about the burst and not just
        // the bullet.
        var lawn = RosterWallsFixture.Start(CherryShotTemplates.Register, ShooterHybridTemplates.Register, BlastTemplates.Register);
        var plant = lawn.Plant<Shooter>(type, 0, 2);
        var hit = lawn.Walker(PlantFixture.Box(3, 2).X, 2);
        var farther = lawn.Walker(PlantFixture.Box(6, 2).X, 2);

        // Fired directly, because from the plant itself a super-cherry comes only on a rare draw.
        var cherry = Shooter.FireSuperCherry(plant, plant.transform, 0.1f)!.GetComponent<SuperCherryBullet>()!;
        Assert.Equal(0, cherry.theBulletDamage);
        lawn.Host.Step(90);

        // The bullet carries no damage of its own, so the loss comes from the burst: 270 - 150 =
        // 120. The walker three columns further on keeps its 270.
        Assert.Equal((120f, 270f), (hit.theHealth, farther.theHealth));
    }

    [Fact]
    public void A_nut_drops_about_0_6_below_the_muzzle_in_a_fifth_of_a_second_then_rolls_through_every_walker_of_its_row()
    {
        var lawn = Lawn();
        var shooter = lawn.Plant<NutShooter>(PlantType.NutShooter, 0, 1);
        var first = lawn.Walker(-2.5f, 1);
        var second = lawn.Walker(-1.5f, 1);
        // Stands at the same x as the first walker but one row over, to show that the nut hurts
        // its own row only.
        var otherRow = lawn.Walker(-2.5f, 2);
        var nut = shooter.AnimShoot()!.GetComponent<NutBullet>()!;
        float y0 = nut.transform.position.Y;

        // 13 frames are just over a fifth of a second at 60 frames a second.
        lawn.Host.Step(13);
        Assert.InRange(y0 - nut.transform.position.Y, 0.55f, 0.75f);
        Assert.True(nut.isLand);
        float x = nut.transform.position.X;
        int splats = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            lawn.Host.Step();
            // Keeps the highest number seen in any frame, since a splat may have vanished again
            // before the loop ends.
            splats = Math.Max(splats, lawn.Count("NutSplat"));
        }
        Assert.InRange(nut.transform.position.X - x, 2.3f, 2.7f);

        // Each walker of the row loses 20 once, 270 - 20 = 250, although the nut rolls on through
        // both.
        Assert.Equal((250f, 250f, 270f), (first.theHealth, second.theHealth, otherRow.theHealth));
        Assert.True(splats >= 1, "no splat on a hit");
    }

    // Looks: which of the heads (children 1 to 3: whole, cracked, badly cracked) show. The thirds of
    // 2000 are 666 and 1333, both strict: at exactly a third nothing changes.
    [Theory]
    [InlineData(new[] { 1333 }, "100")]
    [InlineData(new[] { 1332 }, "010")]
    [InlineData(new[] { 1332, 666 }, "010")]
    [InlineData(new[] { 1000, 2000 }, "010")]
    [InlineData(new[] { 665 }, "001")]
    [InlineData(new[] { 600, 2000 }, "001")]
    public void A_nut_shooter_cracks_at_two_thirds_and_one_third_and_never_mends(int[] healths, string looks)
    {
        var lawn = Lawn();
        var shooter = lawn.Plant<NutShooter>(PlantType.NutShooter, 3, 0);
        // A frame runs after each value so that the look can follow it. With 1332 then 666 the
        // head cracks at the first and stays at the second, as 666 is not below 666; with 600 then
        // 2000 it stays badly cracked in spite of the healing.
        foreach (int health in healths)
        {
            shooter.thePlantHealth = health;
            lawn.Host.Step();
        }

        // Starts at child 1, unlike the fixture's Looks, which reads children 0 to 2.
        string shown = string.Concat(Enumerable.Range(1, 3).Select(i => shooter.transform.GetChild(i).gameObject.activeSelf ? '1' : '0'));
        Assert.Equal(looks, shown);
    }

    [Theory]
    [InlineData(PlantType.CherryShooter, typeof(CherryPeaShooter), 300, 1.4f, false)]
    [InlineData(PlantType.NutShooter, typeof(NutShooter), 2000, 1.4f, true)]
    [InlineData(PlantType.SuperCherryShooter, typeof(SuperCherryShooter), 300, 2f, false)]
    [InlineData(PlantType.DoubleCherry, typeof(CherryGatling), 300, 1.4f, false)]
    [InlineData(PlantType.CherryGatling, typeof(CherryGatling), 300, 1.4f, false)]
    public void The_hybrid_templates_carry_their_class_health_interval_and_preview(int type, Type kind, int health, float interval, bool nut)
    {
        // Asked for by the base class, so that GetType below settles the exact class; DoubleCherry
        // and CherryGatling share one.
        var plant = Lawn().Plant<Plant>(type, 3, 3);

        Assert.Equal((kind, health, health, interval, nut), (plant.GetType(), plant.thePlantHealth, plant.thePlantMaxHealth, plant.thePlantAttackInterval, plant.isNut));
        Assert.NotNull(GameAPP.plantPreviewTemplates[type]);
    }
}
