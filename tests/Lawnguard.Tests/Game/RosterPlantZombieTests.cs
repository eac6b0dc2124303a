using Lawnguard.Engine;
using Lawnguard.Game;
using Xunit;

namespace Lawnguard.Tests.Game;

/// <summary>The pea-head walker's shots and the wall-nut walker's nut.</summary>
public class RosterPlantZombieTests
{
    private static WalkerFixture Lawn()
    {
        var lawn = WalkerFixture.Start();
        PlantZombieTemplates.Register();
        GameAPP.zombieTemplates[100] = Resources.Load(PlantZombieTemplates.PeaShooterZPath);
        GameAPP.zombieTemplates[103] = Resources.Load(PlantZombieTemplates.WallNutZPath);
        return lawn;
    }

    private static List<Bullet> Shots(WalkerFixture lawn) =>
        lawn.Board.bulletArray.Where(b => b != null).Select(b => b!.GetComponent<Bullet>()!).ToList();

    [Fact]
    public void A_pea_walker_shoots_on_its_first_playing_frame_and_its_pea_takes_20_from_the_first_plant_of_its_row()
    {
        var lawn = Lawn();
        var near = lawn.PlantAt(3, 2);
        var far = lawn.PlantAt(1, 2);
        var z = (PeaShooterZ)lawn.Walker(type: 100, x: 6f);
        lawn.Host.Step();
        Assert.Equal("shoot", WalkerFixture.State(z));
        Assert.InRange(z.thePlantAttackCountDown, 1.4f, 1.6f);
        lawn.StepUntil(() => Shots(lawn).Count == 1, 1f);
        var pea = Shots(lawn)[0];
        Assert.True(pea.isZombieBullet);
        Assert.Equal(2, pea.theBulletRow);
        lawn.StepUntil(() => near.thePlantHealth < 300, 3f);
        Assert.Equal(280, near.thePlantHealth);
        Assert.Equal(300, far.thePlantHealth);
        Assert.True(pea.gameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(GameStatus.Paused)]
    [InlineData(GameStatus.SettingUp)]
    [InlineData(GameStatus.ChoosingCards)]
    public void Out_of_play_a_pea_walker_neither_counts_down_nor_shoots(int status)
    {
        var lawn = Lawn();
        GameAPP.theGameStatus = status;
        var z = (PeaShooterZ)lawn.Walker(type: 100, x: 6f);
        lawn.Run(2f);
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
        z.TakeDamage(Zombie.DirectHit, 200);
        Assert.Equal(1, z.theStatus);
        Assert.True(z.isLoseHand && z.isLoseHead);
        lawn.Run(1f);
        Assert.Empty(Shots(lawn));
        Assert.Null(z.AnimShoot());
        Assert.Null(z.transform.Find("head"));
        Assert.False(z.transform.Find("LoseHead")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_spent_nut_stays_on_the_walker_with_its_last_crack_and_lets_every_later_hit_through()
    {
        var lawn = Lawn();
        var z = lawn.Walker(type: 103);
        var nut = z.theFirstArmor!;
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
        Assert.Equal(200, plant.thePlantHealth);
        z.theTargetPlant = null;
        z.PlayEatSound();
        Assert.True(z.isAttacking);
        Assert.True(z.GetComponent<Animator>()!.GetBool("isAttacking"));
    }
}
