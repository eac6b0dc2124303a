/*
 * Follows a dropped bucket from its fall through picking up, use and expiry, driving it with real
 * clicks on the board's pointer. Dropped sets up the scene and returns the level with its one
 * bucket. ClickAt and ClickBox turn a place on screen or a lawn box into a click, then run the
 * frames the pick needs. The pointer's theItemOnMouse tells whether the bucket is held.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The bucket an iron-nut walker drops, in a real level: its fall, picking it, using it, its five seconds.</summary>
public class LawnBucketTests
{
    /// <summary>A level in play with nothing arriving by itself, and an iron-nut walker in row 1 that has just lost its head.</summary>
    private static (LevelFixture level, Bucket bucket) Dropped()
    {
        var level = LevelFixture.Playing();
        // Both countdowns are far longer than any wait in these tests, so no wave or sky sun gets
        // in the way.
        level.Board.newZombieWaveCountDown = 1000f;
        level.Board.theFallingSunCountDown = 1000f;
        var walker = level.BoardObject.GetComponent<CreateZombie>()!.SetZombie(0, 1, ZombieType.BucketNutZ, fX: 3f)!.GetComponent<Zombie>()!;
        walker.TakeDamage(Zombie.Bite, 2200 + 181);
        level.Frames(1);
        // Fails unless exactly one bucket came from the kill.
        return (level, Assert.Single(level.BoardObject.GetComponentsInChildren<Bucket>()));
    }

    private static Mouse Pointer(LevelFixture level) => level.BoardObject.GetComponent<Mouse>()!;

    private static CreatePlant Plants(LevelFixture level) => level.BoardObject.GetComponent<CreatePlant>()!;

    /// <summary>Top-left design pixels of a world point.</summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        // The camera measures height from the bottom of the screen and clicks from the top, so Y
        // is turned over.
        return new Vector2(s.X, Camera.ScreenHeight - s.Y);
    }

    private static void ClickAt(LevelFixture level, Vector2 at)
    {
        level.Host.Click(at.X, at.Y);
        level.Frames(2); // the pick waits 0.02 s
    }

    private static void ClickBox(LevelFixture level, int column, int row) => ClickAt(level, LawnFixture.BoxPoint(column, row));

    [Fact]
    public void A_dropped_bucket_falls_a_unit_is_clicked_onto_the_pointer_and_turns_a_worn_wall_nut_into_a_whole_iron_nut()
    {
        var (level, bucket) = Dropped();
        var nut = Plants(level).SetPlant(3, 2, PlantType.WallNut)!.GetComponent<Plant>()!;
        // Worn down on purpose: 8000 health at the end then shows that the iron nut does not
        // inherit the damage.
        nut.thePlantHealth = 1000;
        Assert.Equal(5 * level.Board.theTotalNumOfCoin, bucket.GetComponent<SpriteRenderer>()!.sortingOrder);

        level.Until(() => bucket.isLand, 1.5f);
        float dropped = bucket.startPosition.Y;
        // The extra frames show that a landed bucket stays at rest, between 1 and 1.2 units below
        // where it started.
        level.Frames(30);
        Assert.InRange(bucket.transform.position.Y, dropped - 1.2f, dropped - 1f);

        ClickAt(level, ScreenOf(bucket.transform.position));
        Assert.Same(bucket.gameObject, Pointer(level).theItemOnMouse);
        Assert.False(bucket.GetComponent<BoxCollider2D>()!.enabled);

        ClickBox(level, 3, 2);
        // The engine's == counts a destroyed object as null although the variable still refers to
        // it, so this means the old plant is gone.
        Assert.True(nut == null);
        // Empty slots are dropped first, and Single then also rules out a second plant on the same
        // box.
        var iron = Assert.Single(level.Board.plantArray.Where(p => p != null).Select(p => p!.GetComponent<Plant>()!),
            p => p.thePlantColumn == 3 && p.thePlantRow == 2);
        Assert.Equal((PlantType.IronNut, 8000), (iron.thePlantType, iron.thePlantHealth));
        Assert.True(bucket == null);
        Assert.Null(Pointer(level).theItemOnMouse);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bucket_over_an_empty_box_or_an_iron_nut_changes_nothing_and_stays_held(bool ironNut)
    {
        var (level, bucket) = Dropped();
        var iron = ironNut ? Plants(level).SetPlant(3, 2, PlantType.IronNut) : null;
        ClickAt(level, ScreenOf(bucket.transform.position));

        ClickBox(level, 3, 2);

        Assert.Same(bucket.gameObject, Pointer(level).theItemOnMouse);
        // An empty box must stay empty, and an iron nut must stay the only plant.
        Assert.Equal(ironNut ? 1 : 0, level.Board.plantArray.Count(p => p != null));
        if (ironNut) Assert.False(iron == null);
    }

    [Fact]
    public void A_held_bucket_clicked_on_the_seed_bank_leaves_the_wall_nut_of_the_top_row_below_it_alone()
    {
        var (level, bucket) = Dropped();
        var nut = Plants(level).SetPlant(3, 0, PlantType.WallNut);
        ClickAt(level, ScreenOf(bucket.transform.position));

        // Straight above the nut's column but on the seed bank, so only the height of the click
        // keeps it off the lawn.
        ClickAt(level, new Vector2(LawnFixture.BoxPoint(3, 0).X, 60f));

        Assert.False(nut == null);
        Assert.Same(bucket.gameObject, Pointer(level).theItemOnMouse);
    }

    [Fact]
    public void A_click_beside_a_bucket_leaves_it_on_the_lawn()
    {
        var (level, bucket) = Dropped();
        // Waits for the landing so that the bucket no longer moves away from the point worked out
        // next.
        level.Until(() => bucket.isLand, 1.5f);
        ClickAt(level, ScreenOf(bucket.transform.position + new Vector3(1.5f, 0f, 0f)));
        Assert.Null(Pointer(level).theItemOnMouse);
        Assert.True(bucket.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void A_held_bucket_vanishes_five_seconds_after_it_dropped_and_the_pointer_is_empty()
    {
        var (level, bucket) = Dropped();
        // Clicked without waiting for the landing, so the pick must work in mid-fall too.
        ClickAt(level, ScreenOf(bucket.transform.position));
        Assert.Same(bucket.gameObject, Pointer(level).theItemOnMouse);

        // The time runs on from the drop while the bucket is held; picking it up does not restart
        // it.
        level.Until(() => bucket.existTime >= 4.9f, 6f);
        Assert.Same(bucket.gameObject, Pointer(level).theItemOnMouse);
        level.Until(() => bucket == null, 0.2f);
        Assert.Null(Pointer(level).theItemOnMouse);
        // The component can still be read after its destruction. The upper slack allows for the
        // frame on which the limit is noticed.
        Assert.InRange(bucket.existTime, Bucket.Lifetime, Bucket.Lifetime + 0.05f);
    }
}
