/*
 * Follows a pole vaulter through running, being in the air and having landed, as polevaulterStatus
 * reports it. Lawn loads the template and Vaulter places the walker at a fixed speed, after which
 * the tests step frames to the state they want. Plants start with 300 health, so one that was
 * jumped over can be told from one that was bitten.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The pole vaulter: its run, the vault over the first plant of its row, landing, and its ends.</summary>
public class RosterPolevaulterTests
{
    private static WalkerFixture Lawn()
    {
        var lawn = WalkerFixture.Start();
        PolevaulterTemplates.Register();
        GameAPP.zombieTemplates[ZombieType.Polevaulter] = Resources.Load(PolevaulterTemplates.Path);
        return lawn;
    }

    private static PolevaulterZombie Vaulter(WalkerFixture lawn, float x, int row = 2)
    {
        var z = (PolevaulterZombie)lawn.Factory.SetZombie(0, row, ZombieType.Polevaulter, x)!.GetComponent<Zombie>()!;
        // Fixed at 1 after placing, so that distances covered can be compared with RunPace
        // directly.
        z.theSpeed = 1f;
        return z;
    }

    [Fact]
    public void It_runs_at_the_run_pace_with_500_health()
    {
        var lawn = Lawn();
        var z = Vaulter(lawn, 5f);
        lawn.Host.Step();
        float from = WalkerFixture.FootX(z);
        lawn.Run(2f);
        // Walkers move towards smaller x, so two seconds take off twice the pace, compared to two
        // decimals.
        Assert.Equal(from - 2f * WalkerValues.RunPace, WalkerFixture.FootX(z), 2);
        Assert.Equal((500f, 500), (z.theHealth, z.theMaxHealth));
        Assert.Equal(PolevaulterZombie.Running, z.polevaulterStatus);
    }

    [Fact]
    public void It_vaults_the_first_plant_lands_238_beyond_its_take_off_and_bites_the_next_plant_without_jumping()
    {
        var lawn = Lawn();
        var first = lawn.PlantAt(5, 2);
        var second = lawn.PlantAt(3, 2);
        var z = Vaulter(lawn, first.transform.position.X + 2.5f);
        var collider = z.GetComponent<BoxCollider2D>()!;
        lawn.StepUntil(() => z.polevaulterStatus == PolevaulterZombie.InAir);
        float takeOff = z.jumpPos.X;
        Assert.False(collider.enabled);
        Assert.False(z.shadow!.activeSelf);
        lawn.StepUntil(() => z.polevaulterStatus == PolevaulterZombie.Landed, 2f);
        Assert.Equal(takeOff - 2.38f, z.transform.position.X, 3);
        Assert.True(z.shadow.activeSelf);
        // The collider is given a moment to come back on; the shadow is already back when the
        // landing is seen.
        lawn.Run(0.1f);
        Assert.True(collider.enabled);
        // Full health shows that the first plant was jumped and not bitten.
        Assert.Equal(300, first.thePlantHealth);
        lawn.StepUntil(() => z.isAttacking, 20f);
        Assert.Same(second.gameObject, z.theTargetPlant);
        Assert.Equal(PolevaulterZombie.Landed, z.polevaulterStatus);
        Assert.Equal("eat", WalkerFixture.State(z));
    }

    [Theory]
    [InlineData(1, false)] // a plant of the row above, inside the look-ahead box
    [InlineData(0, true)] // a headless vaulter
    public void It_does_not_jump(int rowsUp, bool headless)
    {
        var lawn = Lawn();
        // Row 2 minus 1 is the row above; with 0 the plant stands in the vaulter's own row and
        // only the missing head holds it back.
        var plant = lawn.PlantAt(4, 2 - rowsUp);
        var z = Vaulter(lawn, plant.transform.position.X + 1f);
        if (headless) z.theStatus = 1;
        lawn.Run(1f);
        Assert.Equal(PolevaulterZombie.Running, z.polevaulterStatus);
        Assert.True(z.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Burnt_it_is_counted_out_and_leaves_remains_only_on_the_ground(bool inAir, int remains)
    {
        var lawn = Lawn();
        // A second walker keeps the list from being empty, so the check below can tell removing
        // the vaulter from clearing everything.
        var other = lawn.Factory.SetZombie(0, 1, ZombieType.Normal, 6f)!;
        var z = Vaulter(lawn, 3f);
        lawn.Host.Step();
        if (inAir)
        {
            lawn.PlantAt(3, 2);
            lawn.StepUntil(() => z.polevaulterStatus == PolevaulterZombie.InAir);
        }
        int before = lawn.Board.theNumOfZombie;
        z.Charred();
        lawn.Host.Step();
        Assert.True(z.gameObject.IsDestroyed);
        Assert.Equal(before - 1, lawn.Board.theNumOfZombie);
        // The other walker was placed first and keeps slot 0; the slot after it is null once the
        // vaulter is out.
        Assert.Equal(new GameObject?[] { other, null }, lawn.Board.zombieArray.Take(2));
        Assert.Equal(remains, lawn.BoardObject.GetComponentsInChildren<Charred>().Count);
    }

    [Fact]
    public void Its_arm_comes_off_below_two_thirds_onto_its_own_stump_at_the_arms_scale()
    {
        var lawn = Lawn();
        var z = Vaulter(lawn, 5f);
        lawn.Host.Step();
        // 500 less 170 is 330, just below two thirds, which is about 333.
        z.TakeDamage(Zombie.DirectHit, 170);
        Assert.True(z.isLoseHand);
        var upper = z.transform.Find("arm_upper")!;
        Assert.Equal(PolevaulterZombie.StumpPath, upper.gameObject.GetComponent<SpriteRenderer>()!.sprite!.Path);
        Assert.Equal(Vector3.One, upper.localScale);
        Assert.False(z.isLoseHead);
    }
}
