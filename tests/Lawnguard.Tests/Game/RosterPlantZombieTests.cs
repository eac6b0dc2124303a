/*
 * Checks walkers with plant parts: shooters whose shots hurt plants, and nut wearers whose nut is
 * armour that wears down before the body. Lawn loads their templates and so has to run before a
 * walker is set. The tests then step frames or call TakeDamage directly, and look at the results
 * through Shots, Buckets and the walker's own fields.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The pea-head walker's shots and the wall-nut walker's nut.</summary>
public class RosterPlantZombieTests
{
    private static WalkerFixture Lawn()
    {
        var lawn = WalkerFixture.Start();
        PlantZombieTemplates.Register();
        CherryShotTemplates.Register();
        BlastTemplates.Register();
        GameAPP.bulletTemplates[BulletType.Cherry] = Resources.Load(CherryShotTemplates.CherryPath);
        GameAPP.bulletTemplates[BulletType.SuperCherry] = Resources.Load(CherryShotTemplates.SuperCherryPath);
        GameAPP.particleTemplates[ParticleType.BombCloudSmall] = Resources.Load(TypeCatalogue.ParticlePath(ParticleType.BombCloudSmall));
        GameAPP.zombieTemplates[ZombieType.PeaShooterZ] = Resources.Load(PlantZombieTemplates.PeaShooterZPath);
        GameAPP.zombieTemplates[ZombieType.CherryShooterZ] = Resources.Load(PlantZombieTemplates.CherryShooterZPath);
        GameAPP.zombieTemplates[ZombieType.SuperCherryZ] = Resources.Load(PlantZombieTemplates.SuperCherryZPath);
        GameAPP.zombieTemplates[ZombieType.WallNutZ] = Resources.Load(PlantZombieTemplates.WallNutZPath);
        GameAPP.zombieTemplates[ZombieType.BucketNutZ] = Resources.Load(PlantZombieTemplates.BucketNutZPath);
        GameAPP.zombieTemplates[ZombieType.CherryNutZ] = Resources.Load(PlantZombieTemplates.CherryNutZPath);
        return lawn;
    }

    /// <summary>
    /// Slots of bulletArray can be null and are skipped; whatever is left is expected to carry a
    /// Bullet.
    /// </summary>
    private static List<Bullet> Shots(WalkerFixture lawn) =>
        lawn.Board.bulletArray.Where(b => b != null).Select(b => b!.GetComponent<Bullet>()!).ToList();

    [Theory]
    [InlineData(100, 20)]
    [InlineData(101, 100)]
    public void A_shooter_walker_shoots_on_its_first_playing_frame_and_its_shot_hurts_only_the_first_plant_of_its_row(int type, int damage)
    {
        var lawn = Lawn();
        var near = lawn.PlantAt(3, 2);
        var far = lawn.PlantAt(1, 2);
        var z = (PeaShooterZ)lawn.Walker(type: type, x: 6f);
        lawn.Host.Step();
        Assert.Equal("shoot", WalkerFixture.State(z));
        // The countdown starts at zero, so the first frame already shoots and then sets a new wait
        // of about 1.5 seconds.
        Assert.InRange(z.thePlantAttackCountDown, 1.4f, 1.6f);
        lawn.StepUntil(() => Shots(lawn).Count == 1, 1f);
        var pea = Shots(lawn)[0];
        Assert.True(pea.isZombieBullet);
        Assert.Equal(2, pea.theBulletRow);
        lawn.StepUntil(() => near.thePlantHealth < 300, 3f);
        // Both plants stand in the shot's row with 300 each; the nearer one pays, and the far one
        // must still read 300.
        Assert.Equal(300 - damage, near.thePlantHealth);
        Assert.Equal(300, far.thePlantHealth);
        Assert.False(pea.gameObject.activeInHierarchy); // out of play: destroyed, or back in the pool
    }

    [Fact]
    public void A_super_cherry_walkers_shot_does_no_damage_itself_and_bursts_as_a_walkers_blast_on_the_plant_it_hits()
    {
        var lawn = Lawn();
        var plant = lawn.PlantAt(3, 2);
        var z = (PeaShooterZ)lawn.Walker(type: 102, x: 6f);
        lawn.StepUntil(() => Shots(lawn).Count == 1, 1f);
        var shot = Shots(lawn)[0];
        Assert.Equal(0, shot.theBulletDamage);
        // The waiting condition itself stores the blast, so the asserts below see it on the first
        // frame it is found.
        BombCherry? blast = null;
        lawn.StepUntil(() => (blast = lawn.BoardObject.GetComponentsInChildren<BombCherry>().FirstOrDefault()) is not null, 3f);
        Assert.True(blast!.isFromZombie);
        Assert.Same(plant.gameObject, blast.targetPlant);
        Assert.Equal(2, blast.bombRow);
        Assert.True(shot.gameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(GameStatus.Paused)]
    [InlineData(GameStatus.SettingUp)]
    [InlineData(GameStatus.ChoosingCards)]
    public void Out_of_play_a_pea_walker_neither_counts_down_nor_shoots(int status)
    {
        var lawn = Lawn();
        // Set before the walker exists, so not even its first frame runs in play.
        GameAPP.theGameStatus = status;
        var z = (PeaShooterZ)lawn.Walker(type: 100, x: 6f);
        lawn.Run(2f);
        // In play the first frame would have set a new wait; zero shows that the countdown was not
        // started.
        Assert.Equal(0f, z.thePlantAttackCountDown);
        Assert.Equal("walk", WalkerFixture.State(z));
        Assert.Empty(Shots(lawn));
    }

    [Fact]
    public void A_pea_walker_that_loses_its_head_mid_shot_fires_nothing_and_drops_no_head()
    {
        var lawn = Lawn();
        var z = (PeaShooterZ)lawn.Walker(type: 100, x: 6f);
        lawn.Host.Step();
        Assert.Equal("shoot", WalkerFixture.State(z));
        // 270 less 200 leaves 70, under the third (90) below which the head goes, so arm and head
        // are lost in one hit.
        z.TakeDamage(Zombie.DirectHit, 200);
        Assert.Equal(1, z.theStatus);
        Assert.True(z.isLoseHand && z.isLoseHead);
        lawn.Run(1f);
        Assert.Empty(Shots(lawn));
        // Asks for the shot directly: with the head gone it must return nothing, whatever the
        // animation does.
        Assert.Null(z.AnimShoot());
        Assert.Null(z.transform.Find("head"));
        Assert.False(z.transform.Find("LoseHead")!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(103, 1100, 0, "Plants/WallNut/crackedA", "Plants/WallNut/crackedB")]
    [InlineData(106, 2200, 2, "Zombies/PlantZombie/ironNut2", "Zombies/PlantZombie/ironNut3")]
    [InlineData(107, 1100, 0, "Plants/_Mixer/CherryNut/crack1", "Plants/_Mixer/CherryNut/crack2")]
    public void Each_nut_walker_wears_its_own_nut_through_its_own_cracks(int type, int health, int material, string worn, string badly)
    {
        var lawn = Lawn();
        var z = lawn.Walker(type: type);
        Assert.Equal((health, health, material), (z.theFirstArmorHealth, z.theFirstArmorMaxHealth, z.theFirstArmorType));
        var nut = z.theFirstArmor!.GetComponent<SpriteRenderer>()!;
        // Integer division matters here: for 1100, two thirds is 733, so this hit is 368 and
        // leaves 732. The next is 733 - 366 = 367 and leaves 365, one under a third.
        z.TakeDamage(Zombie.DirectHit, health - 2 * health / 3 + 1); // one below two thirds
        Assert.Equal(worn, nut.sprite!.Path);
        z.TakeDamage(Zombie.DirectHit, 2 * health / 3 - health / 3); // one below a third
        Assert.Equal(badly, nut.sprite!.Path);
        Assert.Equal(270f, z.theHealth);
    }

    [Fact]
    public void An_iron_nut_walker_drops_one_bucket_where_its_head_was_when_the_head_comes_off()
    {
        var lawn = Lawn();
        LawnTemplates.Register();
        var z = lawn.Walker(type: 106);
        // Read before the damage, because the position is compared after the head has come off.
        var head = z.transform.Find("head")!.position;
        z.TakeDamage(Zombie.Bite, 2200 + 180); // the nut spent, the body to 90: the arm only
        Assert.Empty(Buckets(lawn));
        // 90 is exactly a third and keeps the head; 89 is below it.
        z.TakeDamage(Zombie.Bite, 1);
        var bucket = Assert.Single(Buckets(lawn));
        // The bucket takes the head's x and y but has its own depth of -2.
        Assert.Equal(head with { Z = -2f }, bucket.transform.position);
        Assert.NotNull(bucket.GetComponent<Bucket>());
        z.TakeDamage(Zombie.Bite, 10);
        Assert.Single(Buckets(lawn));
    }

    /// <summary>
    /// Accepts the full path or its last segment as the name, and looks only at direct children of
    /// the board.
    /// </summary>
    private static List<GameObject> Buckets(WalkerFixture lawn) =>
        Enumerable.Range(0, lawn.BoardObject.transform.childCount).Select(i => lawn.BoardObject.transform.GetChild(i).gameObject)
            .Where(g => g.name == BucketNutZ.BucketPath.Split('/')[^1] || g.name == BucketNutZ.BucketPath).ToList();

    [Fact]
    public void A_cherry_blast_beside_a_cherry_nut_walker_leaves_it_untouched_and_burns_a_wall_nut_walker()
    {
        var lawn = Lawn();
        var cherry = lawn.Walker(type: 107, row: 2, x: 2f);
        var plain = lawn.Walker(type: 103, row: 2, x: 2.6f);
        lawn.Host.Step();
        var blast = new GameObject("Blast");
        // 2.3 lies 0.3 from each walker, so the different outcomes come from their types and not
        // from distance.
        blast.transform.position = new System.Numerics.Vector3(2.3f, cherry.transform.position.Y + 0.5f, 0f);
        blast.AddComponent<BombCherry>().bombRow = 2;
        lawn.Host.Step();
        Assert.False(cherry.gameObject.IsDestroyed);
        // Body and nut both keep their full values, so the blast was not merely absorbed by the
        // nut.
        Assert.Equal((270f, 1100), (cherry.theHealth, cherry.theFirstArmorHealth));
        Assert.True(plain.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_spent_nut_stays_on_the_walker_with_its_last_crack_and_lets_every_later_hit_through()
    {
        var lawn = Lawn();
        var z = lawn.Walker(type: 103);
        var nut = z.theFirstArmor!;
        // Goes through the captured nut object, since theFirstArmor becomes null once the nut is
        // spent.
        string Look() => nut.GetComponent<SpriteRenderer>()!.sprite!.Path;
        z.TakeDamage(Zombie.DirectHit, 400); // 700 left: below two thirds
        Assert.Equal("Plants/WallNut/crackedA", Look());
        z.TakeDamage(Zombie.DirectHit, 400); // 300 left: below a third
        Assert.Equal("Plants/WallNut/crackedB", Look());
        z.TakeDamage(Zombie.DirectHit, 400); // spent; 100 passes
        Assert.Null(z.theFirstArmor);
        Assert.Equal((0, 0), (z.theFirstArmorHealth, z.theFirstArmorType));
        Assert.Equal(170f, z.theHealth);
        z.TakeDamage(Zombie.DirectHit, 10);
        Assert.Equal(160f, z.theHealth);
        lawn.Host.Step();
        Assert.False(nut.IsDestroyed);
        Assert.Equal("Plants/WallNut/crackedB", Look());
    }

    [Fact]
    public void A_plant_walkers_bite_with_no_living_target_leaves_the_attack_running()
    {
        var lawn = Lawn();
        var plant = lawn.PlantAt(3, 2);
        var z = lawn.Walker(type: 103, row: 2, x: plant.transform.position.X + 1.2f);
        lawn.StepUntil(() => z.isAttacking);
        lawn.Run(1f);
        // One second of biting has cost 100 of 300, so the attack was really under way before the
        // target is taken away.
        Assert.Equal(200, plant.thePlantHealth);
        z.theTargetPlant = null;
        // Called directly to make a bite happen with no target; the walker's flag and the
        // animator's parameter must both stay set.
        z.PlayEatSound();
        Assert.True(z.isAttacking);
        Assert.True(z.GetComponent<Animator>()!.GetBool("isAttacking"));
    }
}
