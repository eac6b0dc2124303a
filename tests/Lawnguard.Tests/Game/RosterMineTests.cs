using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class RosterMineTests
{
    [Fact]
    public void A_buried_mine_ignores_a_walker_on_it_and_can_still_be_bitten_until_it_rises()
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Plant<PotatoMine>(PlantType.PotatoMine, 4, 2);
        var walker = lawn.Walker(PlantFixture.Box(4, 2).X, 2, 5000f);

        lawn.Host.Step(120);

        Assert.Equal(5000f, walker.theHealth);
        Assert.False(mine.isAshy);
        // 120 frames are two seconds, so a countdown that began between 14 and 16 now reads about
        // 12 to 14.
        Assert.InRange(mine.riseCountDown, 14f - 2.1f, 16f - 2f);
        Assert.Equal(0, lawn.Count("PotatoRise"));
    }

    [Fact]
    public void Rising_makes_bites_harmless_throws_up_dirt_and_arms_the_mine_a_second_later()
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Plant<PotatoMine>(PlantType.PotatoMine, 4, 2);
        mine.riseCountDown = 0.001f;

        lawn.Host.Step(2);
        Assert.True(mine.isAshy);
        Assert.False(mine.isAready);
        Assert.Equal(1, lawn.Count("PotatoRise"));

        lawn.Host.Step(60);
        Assert.True(mine.isAready);
    }

    [Fact]
    public void An_armed_mine_blasts_every_walker_of_its_row_within_one_once_and_is_gone_a_fifth_of_a_second_later()
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Armed<PotatoMine>(PlantType.PotatoMine, 4, 2);
        float x = PlantFixture.Box(4, 2).X;
        var first = lawn.Walker(x + 0.2f, 2, 5000f);
        var second = lawn.Walker(x - 0.3f, 2, 5000f);
        var far = lawn.Walker(x + 1.6f, 2, 5000f);
        var otherRow = lawn.Walker(x, 1, 5000f);

        lawn.Host.Step(3);

        // A blast takes 1800, so 3200 also proves that neither walker was hit twice.
        Assert.Equal(3200f, first.theHealth);
        Assert.Equal(3200f, second.theHealth);
        Assert.Equal(5000f, far.theHealth);
        Assert.Equal(5000f, otherRow.theHealth);
        Assert.Equal(1, lawn.Count("PotaoParticle"));
        Assert.True(mine.isActive);
        var go = mine.gameObject;
        // With the 3 frames above this makes 16, a little over the 12 that a fifth of a second
        // lasts.
        lawn.Host.Step(13);
        Assert.True(go == null);
        Assert.DoesNotContain(go, lawn.Board.plantArray);
    }

    [Fact]
    public void A_headless_walker_does_not_set_an_armed_mine_off()
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Armed<PotatoMine>(PlantType.PotatoMine, 4, 2);
        var walker = lawn.Walker(PlantFixture.Box(4, 2).X, 2, 5000f);
        walker.theStatus = 1;

        lawn.Host.Step(10);

        Assert.True(mine.isAready);
        Assert.True(walker.theHealth > 4900f);
    }

    /// <summary>
    /// A distance of 7 gives the same interval as no walker ahead, so both count as nobody near;
    /// 0.5 gives the shortest one listed, 0.2.
    /// </summary>
    [Theory]
    [InlineData(null, 6f)]
    [InlineData(7f, 6f)]
    [InlineData(4f, 2f)]
    [InlineData(0.5f, 0.2f)]
    public void The_blink_interval_follows_the_nearest_walker_ahead(float? distance, float interval)
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Plant<PotatoMine>(PlantType.PotatoMine, 1, 3);
        float x = PlantFixture.Box(1, 3).X;
        lawn.Walker(x - 0.5f, 3, 270f); // behind the mine: never the nearest
        lawn.Walker(x + 0.3f, 2, 270f); // another row
        if (distance is { } d) lawn.Walker(x + d, 3, 270f);

        // Counting a decoy would show here: the one 0.3 away in row 2 would shorten the 6 seconds
        // expected with nobody ahead.
        mine.SetFlash();

        Assert.Equal(interval, mine.flashInterval, 0.001f);
    }

    [Fact]
    public void An_armed_mine_blinks_at_its_interval()
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Armed<PotatoMine>(PlantType.PotatoMine, 1, 3);
        var anim = mine.GetComponent<Animator>()!;
        lawn.Walker(PlantFixture.Box(1, 3).X + 4f, 3, 270f);
        var blinks = new List<int>();
        for (int frame = 0; frame < 300; frame++)
        {
            lawn.Host.Step();
            // The flash state may last several frames, so a sighting counts as a new blink only
            // when more than 20 frames separate it from the last one recorded.
            if (anim.GetCurrentAnimatorStateInfo().name == "flash" && (blinks.Count == 0 || frame - blinks[^1] > 20)) blinks.Add(frame);
        }

        Assert.True(blinks.Count >= 2);
        // Four units away means a 2 second interval, or 120 frames.
        Assert.InRange(blinks[1] - blinks[0], 118, 124);
    }

    [Fact]
    public void A_pea_mine_rises_in_half_the_drawn_time()
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Plant<PeaMine>(PlantType.PeaMine, 2, 0);
        float drawn = mine.riseCountDown;
        int frames = 0;
        // The cap of 1200 frames, 20 seconds, ends the loop if the mine does not rise; half of a
        // 16 second draw is only 8.
        while (!mine.isAshy && frames < 1200)
        {
            lawn.Host.Step();
            frames++;
        }

        Assert.InRange(drawn, 13f, 16f);
        // A draw of 14, for example, must rise after 7 seconds, give or take 3 frames.
        Assert.InRange(frames / 60f, drawn / 2f - 0.05f, drawn / 2f + 0.05f);
    }

    [Theory]
    [InlineData(null, 1.5f)]
    [InlineData(6.5f, 1.5f)]
    [InlineData(3.5f, 1f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    public void The_pea_mine_shoots_faster_the_nearer_the_walker(float? distance, float interval)
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Plant<PeaMine>(PlantType.PeaMine, 1, 3);
        if (distance is { } d) lawn.Walker(PlantFixture.Box(1, 3).X + d, 3, 270f);

        mine.SetInterval();

        Assert.Equal(interval, mine.thePlantAttackInterval, 0.001f);
    }

    [Fact]
    public void A_buried_pea_mine_shoots_potatoes_along_its_row_that_hurt_the_walker()
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Plant<PeaMine>(PlantType.PeaMine, 1, 3);
        var walker = lawn.Walker(PlantFixture.Box(1, 3).X + 3f, 3, 270f);
        mine.thePlantAttackCountDown = 0.001f;

        lawn.Host.Step(2);
        var shot = Assert.Single(lawn.Shots());
        Assert.IsType<PotatoPea>(shot);
        Assert.Equal((3, 0, 20), (shot.theBulletRow, shot.theMovingWay, shot.theBulletDamage));
        Assert.False(mine.isAshy);
        // Stops at the first loss of health, so a single hit of 20 is measured: 270 to 250.
        for (int i = 0; i < 60 && walker.theHealth == 270f; i++) lawn.Host.Step();

        Assert.Equal(250f, walker.theHealth);
        Assert.Equal(1, lawn.Count("PotatoSplat"));
    }

    [Fact]
    public void A_dying_pea_mine_sprays_36_potatoes_all_round_once_that_hit_walkers_of_any_row()
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Plant<PeaMine>(PlantType.PeaMine, 4, 2);
        var above = lawn.Walker(PlantFixture.Box(4, 2).X, 1, 270f);

        mine.Die();
        // The second call must add nothing, or the count below would be 72.
        mine.Die();
        var shots = lawn.Shots();
        Assert.Equal(36, shots.Count);
        Assert.All(shots, s => Assert.Equal(2, s.theMovingWay));
        // Rotations may be negative or past a full turn, so each is brought into 0 to 360 first:
        // -10 becomes 350. Rounded to whole degrees, 36 different values mean that no two shots
        // share a direction.
        var directions = shots.Select(s => (int)MathF.Round(((s.transform.rotation % 360f) + 360f) % 360f)).ToHashSet();
        Assert.Equal(36, directions.Count);
        Assert.All(shots, s => Assert.InRange(s.transform.GetChild(0).rotation, -1.01f, 1.01f));
        lawn.Host.Step(30);

        Assert.True(above.theHealth < 270f);
    }

    [Fact]
    public void A_sun_mine_makes_sun_and_drops_two_when_it_dies()
    {
        var lawn = RosterMineFixture.Start();
        var mine = lawn.Plant<SunMine>(PlantType.SunMine, 2, 2);
        mine.thePlantProduceCountDown = 0.001f;

        lawn.Host.Step(40);
        Assert.Equal(1, lawn.SunCount());
        Assert.InRange(mine.thePlantProduceCountDown, 21f, 26f);

        // One sun is already out, so two more make 3; the repeated call must not drop another
        // pair.
        mine.Die();
        mine.Die();
        Assert.Equal(3, lawn.SunCount());
    }

    [Fact]
    public void A_sun_mine_blasts_like_a_potato_mine()
    {
        var lawn = RosterMineFixture.Start();
        lawn.Armed<SunMine>(PlantType.SunMine, 4, 2);
        var walker = lawn.Walker(PlantFixture.Box(4, 2).X, 2, 5000f);

        lawn.Host.Step(20);

        Assert.Equal(3200f, walker.theHealth);
        // These two are the ones dropped at its death, which the blast brings on within the 20
        // frames.
        Assert.Equal(2, lawn.SunCount());
    }

    [Fact]
    public void A_sunflower_dropped_on_a_potato_mine_gives_a_sun_mine_that_keeps_the_arming_time()
    {
        var lawn = RosterMineFixture.Start();
        var placement = lawn.BoardObject.AddComponent<CreatePlant>();
        var mine = lawn.Plant<PotatoMine>(PlantType.PotatoMine, 3, 1);
        mine.riseCountDown = 5f;

        var hybrid = placement.SetPlant(3, 1, PlantType.SunFlower)!.GetComponent<SunMine>()!;
        lawn.Host.Step();

        // A value near 5 was taken over from the old mine; a freshly planted potato mine would
        // read about 14 or more.
        Assert.InRange(hybrid.riseCountDown, 3.9f, 6f);
    }

    [Fact]
    public void A_cherry_bomb_dropped_on_a_potato_mine_blasts_around_the_mines_row()
    {
        var lawn = RosterMineFixture.Start();
        var placement = lawn.BoardObject.AddComponent<CreatePlant>();
        lawn.Plant<PotatoMine>(PlantType.PotatoMine, 3, 3);
        var walker = lawn.Walker(PlantFixture.Box(3, 3).X + 1f, 4, 270f);

        placement.SetPlant(3, 3, PlantType.CherryBomb);
        lawn.Host.Step();

        // The walker stands in row 4, next to the mine's row 3, so losing it shows that the blast
        // reaches beyond its own row.
        Assert.False(lawn.Listed(walker));
    }
}
