/*
 * Checks the plain nuts and the big rolling nut: crack looks and their mending, standing still
 * while eaten, crushing walkers and the fusion of two wall nuts. Health, speed, rows and positions
 * are written straight into the objects, and the host is stepped before the result is read. Start,
 * Looks and AnimSpeed come from RosterWallsFixture through the static using.
 */
using static Lawnguard.Tests.Game.RosterWallsFixture;

namespace Lawnguard.Tests.Game;

public class RosterWallTests
{
    // Thirds of 4000 are 1333 and 2666 in whole numbers; exactly on one the look stays.
    [Theory]
    [InlineData(4000, 2, "100")]
    [InlineData(2667, 1, "100")]
    [InlineData(2666, 0, "100")]
    [InlineData(2666, 2, "001")]
    [InlineData(2000, 0, "010")]
    [InlineData(1334, 2, "010")]
    [InlineData(1333, 1, "010")]
    [InlineData(1332, 0, "001")]
    [InlineData(10, 1, "001")]
    public void A_nut_shows_its_crack_stage_by_thirds_of_its_maximum(int health, int lookBefore, string looks)
    {
        var lawn = Start();
        var nut = lawn.Plant<WallNut>(PlantType.WallNut, 2, 1);
        // Brings the nut into an earlier look first, because exactly on a third the look depends
        // on it: 2666 stays "100" after a whole nut but "001" after a badly cracked one. Off the
        // thirds the earlier look does not matter, so 2667 mends a cracked nut to "100".
        nut.thePlantHealth = lookBefore switch { 0 => 4000, 1 => 2000, _ => 100 };
        lawn.Host.Step();

        nut.thePlantHealth = health;
        lawn.Host.Step();

        Assert.Equal(looks, Looks(nut));
    }

    [Fact]
    public void A_badly_cracked_nut_healed_to_full_looks_whole_again()
    {
        var lawn = Start();
        var nut = lawn.Plant<WallNut>(PlantType.IronNut, 2, 1);
        nut.thePlantHealth = 500;
        lawn.Host.Step();
        Assert.Equal("001", Looks(nut));

        // 500 + 8000 would be 8500; the health asserted below shows that healing stops at the
        // maximum of 8000.
        nut.Recover(8000);
        lawn.Host.Step();

        Assert.Equal((8000, "100"), (nut.thePlantHealth, Looks(nut)));
        Assert.True(nut.isNut);
    }

    [Fact]
    public void A_nut_stands_still_while_a_walker_eats_it_and_sways_at_its_own_speed_once_the_walker_is_gone()
    {
        var lawn = Start();
        var nut = lawn.Plant<WallNut>(PlantType.WallNut, 2, 1);
        // Both speeds are set, so the 0.95 read at the end shows that the nut's own speed came
        // back after the 0.
        nut.thePlantSpeed = nut.theConstSpeed = 0.95f;
        var walker = lawn.Walker(nut.transform.position.X + 0.4f, 1);

        lawn.Host.Step(10);
        Assert.Equal(nut.gameObject, walker.theTargetPlant);
        Assert.Equal(0f, AnimSpeed(nut));

        walker.Die(Zombie.Removed);
        lawn.Host.Step(3);
        Assert.Equal(0.95f, AnimSpeed(nut));
    }

    [Fact]
    public void A_walker_of_another_row_or_one_not_eating_the_nut_does_not_stop_it()
    {
        var lawn = Start();
        var nut = lawn.Plant<WallNut>(PlantType.WallNut, 2, 1);
        var other = lawn.Walker(nut.transform.position.X + 0.4f, 1);
        // The walker stays within biting distance and only its row number changes, so the row
        // alone must keep it from eating.
        other.theZombieRow = 2;

        lawn.Host.Step(10);

        Assert.Null(other.theTargetPlant);
        Assert.Equal(nut.theConstSpeed, AnimSpeed(nut));
    }

    [Theory]
    [InlineData(ZombieType.Normal)]
    [InlineData(ZombieType.CherryNutZ)]
    public void The_big_nut_crushes_each_walker_of_its_row_once_however_often_it_meets_it(int walkerType)
    {
        var lawn = Start();
        var big = lawn.BoardObject.GetComponent<CreatePlant>()!.SetPlant(1, 2, PlantType.BigWallNut)!;
        var walker = lawn.Walker(big.transform.position.X + 2f, 2);
        // Only the type number is changed on an ordinary walker, so the second case tests how the
        // nut treats that number.
        walker.theZombieType = walkerType;
        walker.theHealth = 10000;
        var beside = lawn.Walker(big.transform.position.X + 2f, 3);
        beside.theHealth = 10000;

        lawn.Host.Step(60);
        Assert.Equal(10000 - BigWallNut.CrushDamage, walker.theHealth);
        // Sets the walker ahead of the nut a second time. At about 3 units in 60 frames, the 90
        // frames below take the nut past it again, and the health must not drop further.
        walker.transform.position = big.transform.position with { X = big.transform.position.X + 3f };
        lawn.Host.Step(90);

        Assert.Equal(10000 - BigWallNut.CrushDamage, walker.theHealth);
        Assert.Equal(10000f, beside.theHealth);
    }

    [Fact]
    public void Two_wall_nuts_fuse_into_a_big_nut_that_rolls_right_holds_no_box_and_is_gone_past_the_edge()
    {
        var lawn = Start();
        var place = lawn.BoardObject.GetComponent<CreatePlant>()!;
        place.SetPlant(2, 0, PlantType.WallNut);
        // The second nut on the same box fuses with the first, and SetPlant returns the big nut
        // instead of a wall nut.
        var big = place.SetPlant(2, 0, PlantType.WallNut)!;
        float x = big.transform.position.X;
        Assert.NotNull(big.GetComponent<BigWallNut>());
        // The big nut is not entered in plantArray, which leaves its box free for the pea shooter
        // asked about next.
        Assert.DoesNotContain(big, lawn.Board.plantArray);
        Assert.True(place.CheckBox(2, 0, PlantType.PeaShooter));

        lawn.Host.Step(60);
        Assert.InRange(big.transform.position.X - x, 2.8f, 3.2f);

        lawn.Host.Step(60 * 6);
        Assert.True(big == null);
    }
}
