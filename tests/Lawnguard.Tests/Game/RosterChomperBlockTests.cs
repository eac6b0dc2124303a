/*
 * Checks the blocks that chompers spit, first alone and then as the chompers make them. Block
 * creates one through the board's bullet factory, and the tests either call HitZombie on it
 * directly, which needs no movement, or step the host and let it fall, land and roll into walkers.
 * Bullet types 4 and 5 damage a walker at every hit here, while type 6 shoves it once and wears
 * out after a number of walkers. The last two tests check the kind, row and damage that the
 * chompers give their blocks.
 */
namespace Lawnguard.Tests.Game;

public class RosterChomperBlockTests
{
    private static PlantFixture Lawn() => RosterWallsFixture.Start(ChomperTemplates.Register);

    /// <summary>A block spat in row 1 from the height of a chomper's mouth.</summary>
    private static ZombieBlock Block(PlantFixture lawn, int type, int damage = 20)
    {
        // The start at x = -3 is left of the walkers used below, and the last argument sends the
        // block to the right.
        var block = lawn.BoardObject.GetComponent<CreateBullet>()!.SetBullet(-3f, PlantFixture.Box(0, 1).Y + 0.8f, 1, type, 1)!.GetComponent<ZombieBlock>()!;
        block.theBulletDamage = damage;
        return block;
    }

    // A walker hit twice by the same block; kind 2 shoves each walker once.
    [Theory]
    [InlineData(4, 1000f - 40f, 0.25f, 2f, 0f)]
    [InlineData(5, 1000f - 80f, 1f, 0f, 0f)]
    [InlineData(6, 1000f - 2f, 1f, 0f, 0.25f)]
    public void A_block_hit_deals_and_slows_or_shoves_by_its_kind(int type, float health, float speed, float slow, float shoved)
    {
        var lawn = Lawn();
        var block = Block(lawn, type);
        var walker = lawn.Walker(5f, 1);
        // The raised health keeps the walker well away from losing its head or dying, so the
        // totals are the hits alone. From a block damage of 20, two hits of type 4 take 40, two of
        // type 5 take 80, and type 6 takes 2 in all.
        walker.theHealth = walker.theMaxHealth = 1000;

        block.HitZombie(walker.gameObject);
        block.HitZombie(walker.gameObject);

        Assert.Equal(health, walker.theHealth);
        Assert.Equal(speed, walker.theSpeed);
        Assert.Equal(slow, walker.theSlowCountDown);
        Assert.Equal(5f + shoved, walker.transform.position.X, 0.001f);
        // The splat count shows that the second hit of a type 6 block did nothing at all, while
        // the other types splat at both hits.
        Assert.Equal(type == 6 ? 1 : 2, lawn.Count("ZombieBlockSplat"));
    }

    [Fact]
    public void A_shoving_block_is_gone_after_its_sixth_walker()
    {
        var lawn = Lawn();
        var block = Block(lawn, 6);
        // Five different walkers are needed, because a second hit on the same one has no effect
        // for this type.
        for (int i = 0; i < 5; i++) block.HitZombie(lawn.Walker(5f + i, 1).gameObject);
        // The step gives a removal time to take effect, so the check after it would notice a block
        // that had ended one walker too early.
        lawn.Host.Step();
        Assert.False(block == null);

        block.HitZombie(lawn.Walker(4f, 1).gameObject);
        lawn.Host.Step();

        Assert.True(block == null);
    }

    [Fact]
    public void A_spat_block_drops_about_0_6_in_a_fifth_of_a_second_then_rolls_right_through_the_walkers_of_its_row()
    {
        var lawn = Lawn();
        var block = Block(lawn, 5);
        var first = lawn.Walker(-1f, 1);
        var second = lawn.Walker(0f, 1);
        var otherRow = lawn.Walker(-1f, 2);
        lawn.Host.Step();
        float y0 = block.transform.position.Y;

        // 15 steps are 0.25 s, a little more than the fall lasts, so the block has landed and its
        // height no longer changes.
        lawn.Host.Step(15);
        Assert.InRange(y0 - block.transform.position.Y, 0.55f, 0.75f);
        Assert.True(block.isLand);
        float x = block.transform.position.X;
        lawn.Host.Step(60);
        // A second of rolling covers about 2.5 units. Starting at -3, that takes the block past
        // both walkers, at -1 and 0.
        Assert.InRange(block.transform.position.X - x, 2.3f, 2.7f);

        // Each walker loses 40, double the block's damage of 20 as for any type 5 hit, and the
        // first does not stop the block from reaching the second.
        Assert.Equal(270f - 40f, first.theHealth);
        Assert.Equal(270f - 40f, second.theHealth);
        Assert.Equal(270f, otherRow.theHealth);
    }

    [Fact]
    public void A_chewing_pea_chomper_spits_blocks_of_damage_20_that_drop_along_its_row()
    {
        var lawn = Lawn();
        var pea = lawn.Plant<PeaChomper>(PlantType.PeaChomper, 2, 1);
        var walker = lawn.Walker(pea.transform.position.X + 1.1f, 1);
        // The walker must be swallowed first, as this chomper spits only while it chews.
        Assert.True(lawn.Host.StepUntil(() => walker == null, 60));

        Assert.True(lawn.Host.StepUntil(() => lawn.Shots().Count > 0, 120), "no block spat");

        var block = Assert.IsAssignableFrom<ZombieBlock>(lawn.Shots().Single());
        Assert.Equal((1, 1, 20), (block.theBulletRow, block.theMovingWay, block.theBulletDamage));
        Assert.Contains(block.blockType, new[] { 0, 1 });
    }

    [Fact]
    public void A_super_chomper_spits_a_shoving_block_of_damage_70_after_a_big_bite()
    {
        var lawn = Lawn();
        var super = lawn.Plant<SuperChomper>(PlantType.SuperChomper, 2, 1);
        // A plain walker is weak enough to be eaten whole, which is the bite that loads the
        // shoving block.
        lawn.Walker(super.transform.position.X + 0.7f, 1);

        Assert.True(lawn.Host.StepUntil(() => lawn.Shots().Count > 0, 90), "no block spat");

        var block = Assert.IsAssignableFrom<ZombieBlock>(lawn.Shots().First());
        Assert.Equal((2, 70), (block.blockType, block.theBulletDamage));
    }
}
