/*
 * The tests put walkers on a bare lawn, or in a full level for the slowing block, then drive them
 * by game frames or by direct calls such as TakeDamage, Die and Charred. Most follow one chain:
 * contact sets the target plant and the eating state, bites lower the plant's health, and losing
 * the head starts a bleed that ends in death. The endings differ in when the object is destroyed
 * and in how the board's slots are left, but each walker leaves the count once. The award depends
 * on that count and on the wave number.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>A walker's life on the lawn: walking, slowing, biting, bleeding without its head, and its ends.</summary>
public class WalkerLifeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(0.9f)]
    public void The_walk_moves_the_walker_left_at_its_speed_times_the_pace(float speed)
    {
        // The fixture gives walkers speed 1, which is replaced here. One frame runs before the
        // start is measured, so the five seconds are all walked at the new speed.
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker(x: 5f);
        z.theSpeed = speed;
        lawn.Host.Step();
        float from = WalkerFixture.FootX(z);
        lawn.Run(5f);
        Assert.Equal(from - 5f * speed * WalkerValues.WalkPace, WalkerFixture.FootX(z), 2);
    }

    /// <summary>
    /// Two slows stack: the speed goes 1, 0.5, 0.25 and the countdown adds up to 2 seconds. At 1.9
    /// seconds the walker is still at 0.25. Past 2 seconds it must be back at 1, where merely
    /// doubling the speed would give 0.5.
    /// </summary>
    [Fact]
    public void When_the_slow_runs_out_the_speed_returns_to_the_original_not_to_a_half()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        lawn.Host.Step();
        for (int i = 0; i < 2; i++)
        {
            z.theSpeed /= 2;
            z.theSlowCountDown += 1f;
        }
        lawn.Run(1.9f);
        Assert.Equal(0.25f, z.theSpeed);
        // The animator's parameter has to follow the speed, or the legs would keep the old pace.
        Assert.Equal(0.25f, z.GetComponent<Animator>()!.GetFloat("Speed"));
        lawn.Run(0.2f);
        Assert.Equal(1f, z.theSpeed);
        Assert.Equal(0f, z.theSlowCountDown);
    }

    [Fact]
    public void A_walker_slowed_by_a_block_in_a_level_wears_the_cool_tint_until_the_slow_runs_out()
    {
        var level = LevelFixture.Playing();
        // The next wave is put far off so that it does not arrive while the test runs.
        level.Board.newZombieWaveCountDown = 1000f;
        var board = level.BoardObject;
        var z = board.GetComponent<CreateZombie>()!.SetZombie(0, 2, ZombieType.Cone, fX: 2f)!.GetComponent<Zombie>()!;
        var sprites = z.gameObject.GetComponentsInChildren<SpriteRenderer>(true);
        var shadow = z.transform.Find("Shadow")!.gameObject.GetComponent<SpriteRenderer>()!;
        float shadowAlpha = shadow.color.a;
        // The block starts at -1 in the walker's row, to the left of the walker at 2, and has to
        // hit it for the slow to begin.
        board.GetComponent<CreateBullet>()!.SetBullet(-1f, PlantFixture.Box(0, 2).Y + 0.8f, 2, 4, 1);

        level.Until(() => z.theSlowCountDown > 0f, 5);
        level.Frames(1);
        // Alpha is set to 1 on both sides of the comparison because the tint changes only the
        // colour. The shadow is among these sprites and must keep its own transparency, which is
        // checked separately.
        Assert.All(sprites, s => Assert.Equal(Zombie.SlowTint, s.color.WithAlpha(1f)));
        Assert.Equal(shadowAlpha, shadow.color.a);

        level.Until(() => z.theSlowCountDown <= 0f, 3);
        level.Frames(1);
        Assert.All(sprites, s => Assert.Equal(Color.white, s.color.WithAlpha(1f)));
        Assert.Equal(shadowAlpha, shadow.color.a);
    }

    /// <summary>
    /// One second of eating takes the plant from 300 to 200, which is two bites of 50, and the feet
    /// do not move meanwhile.
    /// </summary>
    [Fact]
    public void A_walker_stops_at_a_plant_of_its_row_and_bites_it_twice_a_second_for_50()
    {
        var lawn = WalkerFixture.Start();
        var plant = lawn.PlantAt(3, 2);
        var z = lawn.Walker(row: 2, x: plant.transform.position.X + 1.2f);
        lawn.StepUntil(() => z.isAttacking);
        Assert.Same(plant.gameObject, z.theTargetPlant);
        Assert.Equal("eat", WalkerFixture.State(z));
        float x = WalkerFixture.FootX(z);
        lawn.Run(1f);
        Assert.Equal(200, plant.thePlantHealth);
        Assert.Equal(x, WalkerFixture.FootX(z), 4);
    }

    /// <summary>
    /// The plant stands one row away from the walker's path. Ending more than 0.5 to its left
    /// proves that the walker went by and did not just fail to arrive.
    /// </summary>
    [Fact]
    public void A_walker_passes_a_plant_of_another_row()
    {
        var lawn = WalkerFixture.Start();
        var plant = lawn.PlantAt(3, 1);
        var z = lawn.Walker(row: 2, x: plant.transform.position.X + 1.2f);
        lawn.Run(10f);
        Assert.False(z.isAttacking);
        Assert.Equal(300, plant.thePlantHealth);
        Assert.True(WalkerFixture.FootX(z) < plant.transform.position.X - 0.5f);
    }

    [Theory]
    [InlineData(false, false, 250)]
    [InlineData(true, false, 250)]
    [InlineData(false, true, 300)] // an ashy plant takes no bite damage
    public void A_bite_flashes_the_plant_and_takes_the_attack_damage_unless_it_is_ash(bool nut, bool ashy, int health)
    {
        var lawn = WalkerFixture.Start();
        var plant = lawn.PlantAt(4, 0);
        plant.isNut = nut;
        plant.isAshy = ashy;
        var z = lawn.Walker(row: 0);
        // The target is set by hand and the bite called directly, so neither contact nor animation
        // timing matters. Despite its name, PlayEatSound is what takes the plant's health.
        z.theTargetPlant = plant.gameObject;
        z.PlayEatSound();
        Assert.Equal(health, plant.thePlantHealth);
    }

    /// <summary>
    /// With 100 health the plant lasts two bites, about a second, so the 3 second limit is ample.
    /// The walker must then clear its target and leave the eating state by itself.
    /// </summary>
    [Fact]
    public void When_its_plant_is_gone_the_walker_walks_on()
    {
        var lawn = WalkerFixture.Start();
        var plant = lawn.PlantAt(3, 2, health: 100);
        var z = lawn.Walker(row: 2, x: plant.transform.position.X + 1.2f);
        lawn.StepUntil(() => z.isAttacking);
        lawn.StepUntil(() => plant.gameObject.IsDestroyed, 3f);
        lawn.StepUntil(() => WalkerFixture.State(z) == "walk", 1.5f);
        Assert.False(z.isAttacking);
        Assert.Null(z.theTargetPlant);
        float x = WalkerFixture.FootX(z);
        lawn.Run(1f);
        Assert.True(WalkerFixture.FootX(z) < x - 0.1f);
    }

    /// <summary>
    /// A hit of 200 leaves 70 of 270 health and takes the head. From then on each frame costs 0.2:
    /// 68 is left after 10 frames, and the rest is gone after about 350 frames, or 5.8 seconds,
    /// within the 8 allowed.
    /// </summary>
    [Fact]
    public void A_headless_walker_bleeds_until_it_falls_and_does_not_bite()
    {
        var lawn = WalkerFixture.Start();
        var plant = lawn.PlantAt(3, 2);
        var z = lawn.Walker(row: 2);
        z.TakeDamage(Zombie.DirectHit, 200);
        z.theTargetPlant = plant.gameObject;
        z.PlayEatSound();
        Assert.Equal(300, plant.thePlantHealth);
        lawn.Host.Step(10);
        Assert.Equal(70f - 10 * 0.2f, z.theHealth, 3);
        lawn.StepUntil(() => z.isDying, 8f);
        Assert.Equal(Zombie.Killed, z.dieReason);
    }

    /// <summary>
    /// Frames keep running while the time scale is 0. Without a check for the pause, 30 of them
    /// would cost 6 health.
    /// </summary>
    [Fact]
    public void A_paused_headless_walker_does_not_bleed()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        z.TakeDamage(Zombie.DirectHit, 200);
        Time.timeScale = 0f;
        lawn.Host.Step(30);
        Assert.Equal(70f, z.theHealth);
    }

    [Fact]
    public void A_killed_walker_is_unlisted_once_falls_fades_and_is_gone_after_its_death_animation()
    {
        var lawn = WalkerFixture.Start();
        var first = lawn.Walker(row: 0);
        var z = lawn.Walker(row: 1);
        var third = lawn.Walker(row: 2);
        z.TakeDamage(Zombie.DirectHit, 300);
        lawn.Host.Step(3);
        Assert.True(z.isDying);
        Assert.Equal(2, lawn.Board.theNumOfZombie);
        // A killed walker leaves its slot empty and the third walker stays in slot 2. Burning
        // behaves differently and closes the gap.
        Assert.Equal(new[] { first.gameObject, null, third.gameObject }, lawn.Board.zombieArray.Take(3));
        Assert.Null(z.GetComponent<Collider2D>());
        Assert.Null(z.transform.Find("Shadow"));
        Assert.Equal("die", WalkerFixture.State(z));
        // With the three frames above, this is 1.45 seconds after the kill and the body is still
        // there. By 1.7 seconds it must be gone, without lowering the count a second time.
        lawn.Run(1.4f);
        Assert.False(z.gameObject.IsDestroyed);
        lawn.Run(0.25f);
        Assert.True(z.gameObject.IsDestroyed);
        Assert.Equal(2, lawn.Board.theNumOfZombie);
    }

    [Theory]
    [InlineData(Zombie.Crushed)]
    [InlineData(Zombie.Removed)]
    public void A_crushed_or_removed_walker_goes_at_the_end_of_the_frame(int reason)
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        z.Die(reason);
        // The repeated call must change nothing: the count ends at 0 and not at -1. The object
        // also survives until the frame ends, so code later in the same frame can still use it.
        z.Die(reason);
        Assert.False(z.gameObject.IsDestroyed);
        lawn.Host.Step();
        Assert.True(z.gameObject.IsDestroyed);
        Assert.Equal(0, lawn.Board.theNumOfZombie);
        Assert.DoesNotContain(z.gameObject, lawn.Board.zombieArray);
    }

    /// <summary>
    /// The second reason cuts the death animation short, so the walker is gone after one frame. The
    /// count drops from 2 to 1 only, because the first call has already taken the walker off the
    /// board.
    /// </summary>
    [Fact]
    public void A_second_die_with_another_reason_only_destroys_the_falling_walker()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        lawn.Walker();
        z.Die(Zombie.Killed);
        z.Die(Zombie.Crushed);
        lawn.Host.Step();
        Assert.True(z.gameObject.IsDestroyed);
        Assert.Equal(1, lawn.Board.theNumOfZombie);
    }

    [Fact]
    public void A_burnt_walker_leaves_ash_in_its_row_and_later_walkers_move_up_a_slot()
    {
        var lawn = WalkerFixture.Start();
        var first = lawn.Walker(row: 0);
        var z = lawn.Walker(row: 3);
        var third = lawn.Walker(row: 4);
        z.Charred();
        lawn.Host.Step();
        Assert.True(z.gameObject.IsDestroyed);
        // The third walker moves from slot 2 to slot 1, so code that walks the slots while burning
        // several walkers has to allow for the shift.
        Assert.Equal(new[] { first.gameObject, third.gameObject, null }, lawn.Board.zombieArray.Take(3));
        Assert.Equal(2, lawn.Board.theNumOfZombie);
        var ash = lawn.BoardObject.transform.Find("Zombie_Charred")!.gameObject;
        var pile = ash.transform.Find("pile")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal("zombie3", pile.sortingLayerName);
        // The ash takes over the walker's row layer and base order, so it is drawn where the
        // walker was among its neighbours.
        Assert.Equal(z.baseLayer, pile.sortingOrder);
        lawn.Run(1.6f);
        Assert.True(ash.IsDestroyed);
    }

    /// <summary>
    /// A walker that is already dying keeps its ordinary death: no ash appears, the count falls
    /// once, and the body stays for its animation.
    /// </summary>
    [Fact]
    public void A_falling_walker_caught_by_a_blast_is_not_burnt_or_counted_again()
    {
        var lawn = WalkerFixture.Start();
        var z = lawn.Walker();
        lawn.Walker();
        z.Die(Zombie.Killed);
        z.Charred();
        lawn.Host.Step();
        Assert.Equal(1, lawn.Board.theNumOfZombie);
        Assert.Null(lawn.BoardObject.transform.Find("Zombie_Charred"));
        Assert.False(z.gameObject.IsDestroyed);
    }

    /// <summary>
    /// The reason -1 is this test's own mark for calling Charred in place of Die. The positions 9.4
    /// and -9 lie far to the sides, where the award has to be pulled back into view.
    /// </summary>
    [Theory]
    [InlineData(Zombie.Killed, 3f)]
    [InlineData(Zombie.Crushed, 3f)]
    [InlineData(Zombie.Removed, 9.4f)]
    [InlineData(-1, -9f)] // burnt
    public void The_last_walker_of_the_last_wave_drops_the_award_inside_the_middle_of_the_view(int reason, float x)
    {
        var lawn = WalkerFixture.Start();
        lawn.Board.theWave = lawn.Board.theMaxWave = 10;
        var z = lawn.Walker(row: 0, x: x);
        if (reason < 0) z.Charred();
        else z.Die(reason);
        var awards = lawn.BoardObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.name == "Trophy").ToList();
        var award = Assert.Single(awards);
        var v = Camera.Main!.WorldToViewportPoint(award.transform.position);
        // The award must lie between 20% and 80% of the view on both axes. The small margin allows
        // for rounding when a position is held exactly at the edge.
        Assert.InRange(v.X, 0.2f - 1e-4f, 0.8f + 1e-4f);
        Assert.InRange(v.Y, 0.2f - 1e-4f, 0.8f + 1e-4f);
        Assert.Equal(0f, award.transform.position.Z);
    }

    /// <summary>
    /// Each case breaks one of the two conditions: wave 9 of 10 with no walker left, then wave 10
    /// with one of two walkers still standing.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    public void No_award_before_the_last_wave_or_while_walkers_remain(int wave, int walkers)
    {
        var lawn = WalkerFixture.Start();
        lawn.Board.theWave = wave;
        lawn.Board.theMaxWave = 10;
        var walkersMade = Enumerable.Range(0, walkers).Select(_ => lawn.Walker()).ToList();
        walkersMade[0].Die(Zombie.Removed);
        Assert.Null(lawn.BoardObject.transform.Find("Trophy"));
    }
}
