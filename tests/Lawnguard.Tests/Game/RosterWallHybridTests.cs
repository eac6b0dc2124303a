/*
 * Checks the wall plants that do something when cracked, killed or eaten: the cherry nut's blast,
 * the potato nut's blasts and blinking, and the sun nut's suns. The tests write a health straight
 * into the plant and step the host, since the plant reacts to its health while frames run. Later
 * steps of a test build on earlier ones, so blast damage and suns are running totals.
 */
using Lawnguard.Engine;
using static Lawnguard.Tests.Game.RosterWallsFixture;

namespace Lawnguard.Tests.Game;

public class RosterWallHybridTests
{
    private static PlantFixture Lawn() => RosterWallsFixture.Start(MineTemplates.Register);

    private static Zombie WalkerBy(PlantFixture lawn, Plant plant, float dx, int row)
    {
        var walker = lawn.Walker(plant.transform.position.X + dx, row);
        // Plenty of health keeps the walker alive through several blasts, so the damage can be
        // read off as the difference from 10000.
        walker.theHealth = walker.theMaxHealth = 10000;
        return walker;
    }

    [Fact]
    public void A_shovelled_cherry_nut_goes_off_hurting_walkers_around_it_and_healing_another_cherry_nut()
    {
        var lawn = Lawn();
        var nut = lawn.Plant<CherryNut>(PlantType.CherryNut, 2, 1);
        var other = lawn.Plant<CherryNut>(PlantType.CherryNut, 3, 1);
        // Lowered so that healing can show; the 1200 expected below means the blast gave it 200.
        other.thePlantHealth = 1000;
        var walker = WalkerBy(lawn, nut, 1.2f, 1);

        // Die puts the blast on the board at once, before a frame has run; the two steps then let
        // it go off.
        nut.Die();
        var blast = lawn.BoardObject.GetComponentsInChildren<BombCherry>().Single();
        lawn.Host.Step(2);

        Assert.Equal(1, blast.bombRow);
        Assert.Equal(10000f - 1800f, walker.theHealth);
        Assert.Equal(1200, other.thePlantHealth);
        // The variable still holds its reference, so this is true only because the engine's ==
        // treats a destroyed object as null.
        Assert.True(nut == null);
    }

    [Fact]
    public void A_potato_nut_blasts_500_at_each_crack_once_and_1800_when_it_dies()
    {
        var lawn = Lawn();
        var nut = lawn.Plant<PotatoNut>(PlantType.PotatoNut, 2, 1);
        var front = WalkerBy(lawn, nut, 0.6f, 1);
        var far = WalkerBy(lawn, nut, 1.6f, 1);
        var beside = WalkerBy(lawn, nut, 0.6f, 2);
        float Front() => 10000f - front.theHealth;

        // Two thirds of 4000 are 2666, so 2600 is the first crack.
        nut.thePlantHealth = 2600;
        lawn.Host.Step();
        Assert.Equal((500f, "010"), (Front(), Looks(nut)));

        // Healed to full and brought below two thirds again, the nut must neither mend its look
        // nor repeat the first blast.
        nut.Recover(4000);
        lawn.Host.Step();
        Assert.Equal((500f, "010"), (Front(), Looks(nut)));
        nut.thePlantHealth = 2000;
        lawn.Host.Step(3);
        Assert.Equal(500f, Front());

        // Below a third, 1333, comes the second blast: 500 + 500 = 1000. The death adds 1800,
        // which makes the 2800 further down.
        nut.thePlantHealth = 1300;
        lawn.Host.Step();
        Assert.Equal((1000f, "001"), (Front(), Looks(nut)));

        nut.thePlantHealth = 0;
        lawn.Host.Step();
        Assert.Equal(2800f, Front());
        // Neither a walker 1.6 ahead in the same row nor one at the front walker's distance in row
        // 2 is hurt by any of the three blasts.
        Assert.Equal(10000f, far.theHealth);
        Assert.Equal(10000f, beside.theHealth);
    }

    // Absolute health, made for 4000; between the bands the interval stays as it was.
    [Theory]
    [InlineData(4000, 5f)]
    [InlineData(2667, 3f)]
    [InlineData(2000, 3f)]
    [InlineData(1500, 1f)]
    [InlineData(1333, 3f)]
    [InlineData(1000, 5f)]
    [InlineData(500, 3f)]
    [InlineData(400, 1f)]
    public void A_potato_nut_blinks_by_its_health(int health, float interval)
    {
        var lawn = Lawn();
        var nut = lawn.Plant<PotatoNut>(PlantType.PotatoNut, 2, 1);
        // The bands set 5 or 1, so a 3 afterwards means that SetFlash left the interval alone.
        nut.flashInterval = 3f;
        nut.thePlantHealth = health;

        nut.SetFlash();

        Assert.Equal(interval, nut.flashInterval);
    }

    [Fact]
    public void A_potato_nut_at_1500_blinks_every_second()
    {
        var lawn = Lawn();
        var nut = lawn.Plant<PotatoNut>(PlantType.PotatoNut, 2, 1);
        nut.isExplode1 = true; // past its first crack already
        nut.thePlantHealth = 1500;
        int blinks = 0;
        for (int i = 0; i < 300; i++)
        {
            lawn.Host.Step();
            // Counts a blink only near the start of its clip, not in every frame it lasts. 300
            // frames are five seconds, which at one blink a second gives 4 or 5.
            if (nut.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo() is { name: "flash", normalizedTime: < 0.05f }) blinks++;
        }

        Assert.InRange(blinks, 4, 5);
    }

    [Fact]
    public void A_sun_nut_pays_a_sun_at_each_crack_and_two_when_it_dies()
    {
        var lawn = Lawn();
        var nut = lawn.Plant<SunNut>(PlantType.SunNut, 2, 1);
        // Puts the regular sun far off, so that only cracks and death add to the count.
        nut.thePlantProduceCountDown = 100f;

        nut.thePlantHealth = 1300;
        lawn.Host.Step();
        Assert.Equal((1, "010"), (lawn.SunCount(), Looks(nut)));
        // Healing and cracking again pays nothing more; each stage pays once. The total runs 1,
        // then 2, then 4 with the two suns at death.
        nut.Recover(2000);
        nut.thePlantHealth = 1300;
        lawn.Host.Step();
        Assert.Equal(1, lawn.SunCount());

        nut.thePlantHealth = 600;
        lawn.Host.Step();
        Assert.Equal((2, "001"), (lawn.SunCount(), Looks(nut)));
        nut.thePlantHealth = 0;
        lawn.Host.Step();
        Assert.Equal(4, lawn.SunCount());
    }

    [Fact]
    public void A_sun_nut_stands_still_while_it_is_eaten()
    {
        var lawn = Lawn();
        var nut = lawn.Plant<SunNut>(PlantType.SunNut, 2, 1);
        var walker = lawn.Walker(nut.transform.position.X + 0.4f, 1);

        lawn.Host.Step(10);
        Assert.Equal(0f, AnimSpeed(nut));
        // With the eater taken away, the nut goes back to its own theConstSpeed within three
        // frames.
        walker.Die(Zombie.Removed);
        lawn.Host.Step(3);
        Assert.Equal(nut.theConstSpeed, AnimSpeed(nut));
    }
}
