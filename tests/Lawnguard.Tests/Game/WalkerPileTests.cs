/*
 * A shared helper crowds several walkers onto one wall-nut in a full level and returns only when
 * all of them target it. The tests then attach probes that log physics contacts, or take one
 * walker's head, and look at who still touches or targets what. A last test applies the same idea
 * to projectiles, which must also ignore each other.
 */
using System.Numerics;
using Lawnguard.Tests.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Walkers piled on one plant: they meet the plant, not each other, and keep every rule of biting.</summary>
public class WalkerPileTests
{
    private static (LevelFixture level, Plant nut, List<Zombie> pile) PileOnANut(int walkers)
    {
        var level = LevelFixture.Playing();
        var nut = level.BoardObject.GetComponent<CreatePlant>()!.SetPlant(4, 2, PlantType.WallNut)!.GetComponent<Plant>()!;
        var create = level.BoardObject.GetComponent<CreateZombie>()!;
        // The walkers stand 0.01 apart, so their bodies overlap almost fully and any contact
        // between walkers would show.
        var pile = Enumerable.Range(0, walkers)
            .Select(i => create.SetZombie(0, 2, ZombieType.Normal, nut.transform.position.X + 0.5f + 0.01f * i)!.GetComponent<Zombie>()!).ToList();
        level.Until(() => pile.All(z => z.theTargetPlant == nut.gameObject), 10);
        return (level, nut, pile);
    }

    [Fact]
    public void Walkers_in_a_pile_never_hear_each_other_but_each_hears_its_plant()
    {
        var (level, nut, pile) = PileOnANut(4);
        // The probes are added once the pile has formed, so they hear continuing contacts with the
        // nut and no first touches.
        var ears = pile.Select(z => z.gameObject.AddComponent<PhysicsProbe>()).ToList();

        level.Seconds(0.5f);

        Assert.All(ears, ear =>
        {
            Assert.NotEmpty(ear.Log);
            Assert.All(ear.Log, line => Assert.StartsWith($"Stay {nut.name}@", line));
        });
    }

    [Fact]
    public void A_walker_losing_its_head_in_a_pile_lets_go_of_its_plant_at_the_next_physics_step()
    {
        var (level, nut, pile) = PileOnANut(4);
        var headless = pile[1];

        headless.TakeDamage(Zombie.DirectHit, 200); // below a third of 270: the head falls, the body stands
        // The damage itself does not clear the target. That waits for the next physics step, so
        // the headless walker still holds the nut here.
        Assert.Equal((1, nut.gameObject), (headless.theStatus, headless.theTargetPlant));
        level.Frames(2); // at least one physics step

        Assert.Null(headless.theTargetPlant);
        Assert.False(headless.isAttacking);
        Assert.All(pile.Where(z => z != headless), z => Assert.Same(nut.gameObject, z.theTargetPlant));
    }

    [Fact]
    public void Projectiles_flying_through_each_other_make_no_contacts()
    {
        var level = LevelFixture.Playing();
        var shots = level.BoardObject.GetComponent<CreateBullet>()!;
        var first = shots.SetBullet(0f, 0.3f, 2, BulletType.Pea, 0)!;
        var second = shots.SetBullet(0.05f, 0.3f, 2, BulletType.Pea, 0)!;
        var ear = first.AddComponent<PhysicsProbe>();
        second.AddComponent<PhysicsProbe>();

        level.Frames(6);

        Assert.Empty(ear.Log);
        // The shots start 0.05 apart. Checking that they are still close shows that the empty log
        // does not come from their having drifted apart.
        Assert.True(Vector2.Distance(new(first.transform.position.X, first.transform.position.Y), new(second.transform.position.X, second.transform.position.Y)) < 0.5f);
    }
}
