/*
 * Each test starts a fresh lawn through the walker fixture, asks the board's zombie factory for
 * one or more walkers and reads the result back from three places: the returned object, its zombie
 * component and the board's slots and counters. The returned object carries the position, sprites
 * and animation state, while the board holds the invisible-level flag, the total that decides the
 * drawing order and the array of slots. Tests that need a special board change it before calling
 * the factory, because the factory reads that state while it makes the walker.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The zombie factory: where walkers enter, how they are counted, listed, layered and sped.</summary>
public class WalkerFactoryTests
{
    /// <summary>
    /// Zero stands for "not given" in both numbers, and fX wins when both are set: (5, 3.25) enters
    /// at 3.25, (5, 0) at 5, and (0, 0) at 9.4.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 9.4f)]
    [InlineData(5, 0f, 5f)]
    [InlineData(5, 3.25f, 3.25f)]
    [InlineData(0, 3.25f, 3.25f)]
    public void A_walker_enters_at_fX_else_theX_else_right_of_the_lawn(int theX, float fX, float expected)
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Factory.SetZombie(theX, 3, ZombieType.Normal, fX)!;
        // The entry point is that of the shadow, the walker's feet, so the shadow is measured and
        // not the root object.
        var shadow = z.transform.Find("Shadow")!.position;
        Assert.Equal(expected, shadow.X, 3);
        // Rows lie 1.67 apart going down from 2.3, and the feet sit 0.1 higher, so row 3 gives 2.3
        // - 5.01 + 0.1 = -2.61.
        Assert.Equal(2.3f - 1.67f * 3 + 0.1f, shadow.Y, 3);
        Assert.Same(lawn.BoardObject.transform, z.transform.parent);
    }

    /// <summary>
    /// The alias is only a way to ask: its walker reports the Normal type. Armour 0 also means that
    /// there is no armour object at all.
    /// </summary>
    [Theory]
    [InlineData(ZombieType.Normal, typeof(BasicZombie), ZombieType.Normal, 0, 0)]
    [InlineData(ZombieType.NormalAlias, typeof(BasicZombie), ZombieType.Normal, 0, 0)]
    [InlineData(ZombieType.Cone, typeof(ConeZombie), ZombieType.Cone, 370, 1)]
    [InlineData(ZombieType.Bucket, typeof(BucketZombie), ZombieType.Bucket, 1100, 2)]
    public void Each_walker_type_comes_with_its_template_values(int type, Type cls, int ownType, int armour, int material)
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Factory.SetZombie(0, 1, type)!.GetComponent<Zombie>()!;
        Assert.IsType(cls, z);
        Assert.Equal(ownType, z.theZombieType);
        Assert.Equal(270f, z.theHealth);
        Assert.Equal(270, z.theMaxHealth);
        Assert.Equal(50, z.theAttackDamage);
        Assert.Equal(armour, z.theFirstArmorHealth);
        Assert.Equal(armour, z.theFirstArmorMaxHealth);
        Assert.Equal(material, z.theFirstArmorType);
        Assert.Equal(armour > 0, z.theFirstArmor != null);
        Assert.Equal(1, z.theZombieRow);
        Assert.Same(lawn.Board, z.board);
    }

    /// <summary>
    /// Slots 0 and 2 are filled by hand, so the walker has to land in the gap at 1. Both counters
    /// still read 1, since they count walkers made and not slots in use.
    /// </summary>
    [Fact]
    public void A_walker_takes_the_first_empty_slot_and_is_counted()
    {
        var lawn = WalkerFixture.Start();
        var taken = new GameObject("taken");
        lawn.Board.zombieArray[0] = taken;
        lawn.Board.zombieArray[2] = taken;
        var z = lawn.Factory.SetZombie(0, 0, ZombieType.Normal)!;
        Assert.Same(z, lawn.Board.zombieArray[1]);
        Assert.Equal(1, lawn.Board.theNumOfZombie);
        Assert.Equal(1, lawn.Board.theTotalNumOfZombie);
        Assert.Equal("Zombie", z.name);
    }

    /// <summary>
    /// Running out of slots is no failure: the walker exists and counts. Its layer of 30 comes from
    /// the total (1 × 30), so it needs no slot.
    /// </summary>
    [Fact]
    public void With_every_slot_taken_a_walker_is_made_and_counted_but_not_listed()
    {
        var lawn = WalkerFixture.Start();
        var taken = new GameObject("taken");
        Array.Fill(lawn.Board.zombieArray, taken);
        var z = lawn.Factory.SetZombie(0, 0, ZombieType.Normal);
        Assert.NotNull(z);
        Assert.DoesNotContain(z, lawn.Board.zombieArray);
        Assert.Equal(1, lawn.Board.theNumOfZombie);
        Assert.Equal(30, z!.GetComponent<Zombie>()!.baseLayer);
    }

    /// <summary>
    /// The layer is 30 times the total after this walker is added. A total of 1000 still gives
    /// 30000, 1001 starts again at 30, and 2000 gives 0, not 30000.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(999, 30000)]
    [InlineData(1000, 30)]
    [InlineData(1999, 0)]
    public void Later_walkers_draw_over_earlier_ones_in_steps_of_30_wrapping_after_1000(int before, int baseLayer)
    {
        var lawn = WalkerFixture.Start();
        lawn.Board.theTotalNumOfZombie = before;
        var z = lawn.Factory.SetZombie(0, 3, ZombieType.Normal)!;
        Assert.Equal(baseLayer, z.GetComponent<Zombie>()!.baseLayer);
        var body = z.transform.Find("body")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal("zombie3", body.sortingLayerName);
        // The base layer is added to the sprite's own order, which keeps the parts of one walker
        // in their order: the body's 4 becomes 34 for the first walker.
        Assert.Equal(4 + baseLayer, body.sortingOrder);
        var jaw = z.transform.Find("head/Zombie_jaw")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal("zombie3", jaw.sortingLayerName);
        var shadow = z.transform.Find("Shadow")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal("Default", shadow.sortingLayerName);
    }

    [Fact]
    public void On_an_invisible_level_every_walker_sprite_is_off_from_the_start()
    {
        var lawn = WalkerFixture.Start();
        // The flag has to be set before the walker is made, because no frame runs between the
        // factory call and the check.
        lawn.Board.invisibleLevel = true;
        var z = lawn.Factory.SetZombie(0, 2, ZombieType.Cone)!;
        var shown = z.GetComponentsInChildren<SpriteRenderer>().Where(r => r.enabled).Select(r => r.name);
        Assert.Empty(shown);
    }

    /// <summary>
    /// Walkers above 1.35, the middle of the 0.9 to 1.8 range, take "walk2". Of the 240 walkers
    /// made here, 180 are of a type that can do so, so an even spread of speeds gives about 90,
    /// well inside 50 to 130.
    /// </summary>
    [Fact]
    public void Fast_plain_cone_and_bucket_walkers_take_the_livelier_walk_and_type_1_never_does()
    {
        var lawn = WalkerFixture.Start();
        int fast = 0;
        for (int i = 0; i < 60; i++)
        {
            foreach (int type in new[] { ZombieType.Normal, ZombieType.NormalAlias, ZombieType.Cone, ZombieType.Bucket })
            {
                var z = lawn.Factory.SetZombie(0, i % 5, type)!.GetComponent<Zombie>()!;
                Assert.InRange(z.theSpeed, 0.9f, 1.8f);
                bool expectFast = type != ZombieType.NormalAlias && z.theSpeed > 1.35f;
                Assert.Equal(expectFast ? "walk2" : "walk", WalkerFixture.State(z));
                if (expectFast) fast++;
            }
        }
        Assert.InRange(fast, 50, 130);
    }

    /// <summary>
    /// One in a hundred of 10000 requests is 100 on average, and the range leaves 40 on either
    /// side. The fixed seed makes the outcome repeatable.
    /// </summary>
    [Fact]
    public void A_paper_cherry_request_turns_into_a_super_cherry_about_once_in_a_hundred()
    {
        var lawn = WalkerFixture.Start(seed: 7);
        int turned = Enumerable.Range(0, 10000).Count(_ => lawn.Factory.RandomType(104) == 102);
        Assert.InRange(turned, 60, 140);
        Assert.All(new[] { 0, 2, 5, 100, 102, 105, 107 }, t => Assert.Equal(t, lawn.Factory.RandomType(t)));
    }

    [Fact]
    public void An_idle_walker_stands_on_row_0_and_counts_like_any_other()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Factory.SetZombieWithIdle(ZombieType.Cone)!.GetComponent<Zombie>()!;
        Assert.Equal(0, z.theZombieRow);
        Assert.Equal("idle", WalkerFixture.State(z));
        Assert.Equal(1, lawn.Board.theNumOfZombie);
        // The position is kept and compared after 60 frames, as an idle walker must not drift.
        float x = z.transform.position.X;
        lawn.Run(1f);
        Assert.Equal(x, z.transform.position.X, 4);
    }

    /// <summary>
    /// Both a named type with no template and an unknown number give null, and the total stays 0,
    /// so a failed request does not shift the layers of later walkers.
    /// </summary>
    [Fact]
    public void A_type_without_a_template_makes_nothing_and_counts_nothing()
    {
        var lawn = WalkerFixture.Start();
        Assert.Null(lawn.Factory.SetZombie(0, 0, ZombieType.Polevaulter));
        Assert.Null(lawn.Factory.SetZombie(0, 0, 999));
        Assert.Equal(0, lawn.Board.theTotalNumOfZombie);
    }
}
