/*
 * Drives blast clouds on a running lawn and checks whom they hurt, heal, burn or spare. A test
 * plants a bomb and lets it go off, or sets a cloud directly with the lawn's Cloud helper, then
 * steps the host and reads health, sun counts and cloud counts. The direct route needs at least
 * one step after the cloud is made, because its effect is read only then and its fields can still
 * be changed before it. Walkers' own cherries go through the same clouds, with two extra fields
 * set.
 */
using System.Numerics;

namespace Lawnguard.Tests.Game;

public class RosterBlastTests
{
    [Fact]
    public void A_cherry_bomb_goes_off_a_second_after_it_is_set_and_vanishes()
    {
        var lawn = RosterMineFixture.Start();
        var bomb = lawn.Plant<CherryBomb>(PlantType.CherryBomb, 4, 2);
        var go = bomb.gameObject;
        var walker = lawn.Walker(PlantFixture.Box(4, 2).X + 1f, 2, 5000f);

        // At 60 steps a second, 55 steps stop just short of the one-second fuse and 6 more carry
        // it past. The walker's 5000 health outlasts the blast, so the loss can be read exactly:
        // 5000 - 3200 = 1800.
        lawn.Host.Step(55);
        Assert.Equal(5000f, walker.theHealth);
        lawn.Host.Step(6);

        Assert.Equal(3200f, walker.theHealth);
        Assert.Equal(1, lawn.Count("BombCloud"));
        // The tolerance of 0.02 is a little more than one step of 1/60 s, so the shake may already
        // have lost a step's time.
        Assert.Equal(0.15f, ScreenShake.shakeDuration, 0.02f);
        // The local still holds its reference, so this relies on the engine's own equality, under
        // which a destroyed object equals null; Assert.Null would fail here.
        Assert.True(go == null);
        Assert.DoesNotContain(go, lawn.Board.plantArray);
    }

    [Fact]
    public void A_cherry_blast_hurts_the_strong_burns_the_rest_to_ash_and_spares_far_rows_and_cherry_nut_walkers()
    {
        var lawn = RosterMineFixture.Start();
        var at = PlantFixture.Box(4, 2);
        // The two walkers sit on either side of the 1800 damage: 1801 leaves 1 health, 1800 leaves
        // none and the walker is taken off the list.
        var strong = lawn.Walker(at.X + 0.5f, 2, 1801f);
        var weak = lawn.Walker(at.X - 0.5f, 2, 1800f);
        var above = lawn.Walker(at.X, 1, 270f);
        var twoRowsDown = lawn.Walker(at.X, 4, 270f);
        var outOfReach = lawn.Walker(at.X + 3f, 2, 270f);
        var cherryNutWalker = lawn.Walker(at.X + 0.2f, 2, 270f);
        cherryNutWalker.theZombieType = ZombieType.CherryNutZ;

        // The cloud belongs to row 2, so row 1 is next to it and burns while row 4 is two away and
        // does not. In its own row 3 units is already too far.
        lawn.Cloud(2, at + new Vector3(0f, 0.5f, 0f), 2, 0);
        lawn.Host.Step();

        Assert.InRange(strong.theHealth, 0.5f, 1f); // 1 left, headless and bleeding
        Assert.True(lawn.Listed(strong));
        Assert.False(lawn.Listed(weak));
        Assert.False(lawn.Listed(above));
        Assert.True(lawn.Listed(twoRowsDown));
        Assert.True(lawn.Listed(outOfReach));
        Assert.True(lawn.Listed(cherryNutWalker));
        Assert.Equal(270f, cherryNutWalker.theHealth);
        // Burning walkers with a plain cherry cloud yields no sun, unlike the sun bomb's cloud.
        Assert.Equal(0, lawn.SunCount());
    }

    [Fact]
    public void A_sun_bomb_burns_three_walkers_to_ash_and_leaves_three_suns()
    {
        var lawn = RosterMineFixture.Start();
        var at = PlantFixture.Box(4, 2);
        lawn.Plant<SunBomb>(PlantType.SunBomb, 4, 2);
        // One walker stands in the bomb's row and one in each row beside it, so the blast must
        // cover all three rows to give the three suns.
        var walkers = new[] { lawn.Walker(at.X, 1, 270f), lawn.Walker(at.X + 1f, 2, 270f), lawn.Walker(at.X - 1f, 3, 270f) };

        lawn.Host.Step(62);

        Assert.All(walkers, w => Assert.False(lawn.Listed(w)));
        Assert.Equal(3, lawn.SunCount());
        Assert.Equal(1, lawn.Count("SunBombCloud"));
    }

    [Fact]
    public void A_small_blast_deals_150_within_a_radius_of_one_and_a_quarter()
    {
        var lawn = RosterMineFixture.Start();
        var at = PlantFixture.Box(4, 2) + new Vector3(0f, 0.5f, 0f);
        // With a radius of 1.25, the walker 1 unit away is inside and drops from 270 to 120, while
        // the one 2 units away is outside and keeps its 270.
        var near = lawn.Walker(at.X + 1f, 2, 270f);
        var far = lawn.Walker(at.X + 2f, 2, 270f);

        // As a super-cherry shooter's shot makes it: the blast deals the shooter's splash.
        lawn.Cloud(14, at, 2, 2).shooter = PlantValues.Of(PlantType.SuperCherryShooter);
        lawn.Host.Step();

        Assert.Equal(120f, near.theHealth);
        Assert.Equal(270f, far.theHealth);
    }

    /// <summary>
    /// Cloud 2 heals 200, and clouds 3 and 14 with these bomb types heal 25. In the first case 3800
    /// + 200 lands exactly on the maximum of 4000. The healed nut is one row from the cloud, the
    /// far one two rows.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3800, 4000)]
    [InlineData(2, 0, 1000, 1200)]
    [InlineData(3, 1, 1000, 1025)]
    [InlineData(14, 2, 1000, 1025)]
    public void A_blast_heals_a_cherry_nut_within_a_row_and_leaves_other_plants_alone(int particle, int bombType, int health, int healed)
    {
        var lawn = RosterMineFixture.Start();
        var nut = lawn.PlainPlant(PlantType.CherryNut, 4, 1, health, 4000);
        var peaShooter = lawn.PlainPlant(PlantType.PeaShooter, 5, 2, 300, 300);
        var farNut = lawn.PlainPlant(PlantType.CherryNut, 4, 4, 1000, 4000);

        lawn.Cloud(particle, PlantFixture.Box(4, 2) + new Vector3(0f, 0.5f, 0f), 2, bombType);
        lawn.Host.Step();

        Assert.Equal(healed, nut.thePlantHealth);
        Assert.Equal(300, peaShooter.thePlantHealth);
        Assert.Equal(1000, farNut.thePlantHealth);
    }

    [Fact]
    public void A_walkers_super_cherry_on_a_cherry_nut_heals_it_and_hurts_the_plus_of_boxes_around_it()
    {
        var lawn = RosterMineFixture.Start();
        var nut = lawn.PlainPlant(PlantType.CherryNut, 4, 2, 1000, 4000);
        // These four boxes share an edge with the nut's box and lose 500 each, 600 to 100. The
        // spared ones below are two diagonal neighbours and two boxes a further step away.
        var hurt = new[] { (3, 2), (5, 2), (4, 1), (4, 3) }.Select(b => lawn.PlainPlant(PlantType.PeaShooter, b.Item1, b.Item2, 600, 600)).ToList();
        var spared = new[] { (3, 1), (5, 3), (6, 2), (4, 0) }.Select(b => lawn.PlainPlant(PlantType.PeaShooter, b.Item1, b.Item2, 600, 600)).ToList();
        var walker = lawn.Walker(PlantFixture.Box(4, 2).X, 2, 270f);

        var blast = lawn.Cloud(14, PlantFixture.Box(4, 2), 2, 0);
        (blast.isFromZombie, blast.targetPlant) = (true, nut.gameObject);
        lawn.Host.Step();

        Assert.Equal(1100, nut.thePlantHealth);
        Assert.All(hurt, p => Assert.Equal(100, p.thePlantHealth));
        Assert.All(spared, p => Assert.Equal(600, p.thePlantHealth));
        // The walker stands right in the blast and keeps its health, since a cloud marked as a
        // walker's does not hurt walkers.
        Assert.Equal(270f, walker.theHealth);
    }

    [Fact]
    public void A_walkers_super_cherry_whose_plant_is_gone_hurts_no_plant()
    {
        var lawn = RosterMineFixture.Start();
        var gone = lawn.PlainPlant(PlantType.PeaShooter, 4, 2, 300, 300);
        var neighbour = lawn.PlainPlant(PlantType.PeaShooter, 5, 2, 600, 600);
        gone.Die();
        // The step lets the plant's removal finish, so the cloud is then given a target that is
        // already destroyed. The neighbour lies in the plus of boxes that a living target would
        // have exposed to 500 damage.
        lawn.Host.Step();

        var blast = lawn.Cloud(14, PlantFixture.Box(4, 2), 2, 0);
        (blast.isFromZombie, blast.targetPlant) = (true, gone.gameObject);
        lawn.Host.Step();

        Assert.Equal(600, neighbour.thePlantHealth);
    }

    [Fact]
    public void A_blast_cloud_fades_away_on_its_own()
    {
        var lawn = RosterMineFixture.Start();
        lawn.Cloud(2, PlantFixture.Box(4, 2), 2, 0);

        lawn.Host.Step(2);
        Assert.Equal(1, lawn.Count("BombCloud"));
        lawn.Host.Step(60);

        Assert.Equal(0, lawn.Count("BombCloud"));
    }
}
