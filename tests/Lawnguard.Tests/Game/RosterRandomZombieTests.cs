/*
 * Knocks the cone off one walker of type 105 and checks the cloud and the walker that follow:
 * kind, row, place, health and armour. Kind and strength are drawn at random, so the case runs
 * under six seeds and asserts ranges and ratios instead of one fixed result. The templates are
 * registered and loaded before the hit, because the newcomer and its cloud are made from them.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The random walker: when its cone falls another walker of a random kind and strength takes its place.</summary>
public class RosterRandomZombieTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    [InlineData(6UL)]
    public void When_its_cone_falls_a_random_walker_at_a_fifth_to_six_fifths_of_its_strength_takes_its_place(ulong seed)
    {
        var lawn = WalkerFixture.Start(seed);
        PolevaulterTemplates.Register();
        PaperZombieTemplates.Register();
        PlantZombieTemplates.Register();
        RandomZombieTemplates.Register();
        TypeCatalogue.LoadZombie();
        GameAPP.particleTemplates[ParticleType.RandomCloud] = Resources.Load(RandomZombieTemplates.CloudPath);
        var z = lawn.Walker(type: 105, row: 3, x: 4f);
        lawn.Host.Step();
        // Count, place and foot are read before the hit, as the first walker is destroyed by it.
        // An equal count afterwards means one left and one came.
        int count = lawn.Board.theNumOfZombie;
        float x = z.transform.position.X;
        float foot = z.transform.Find("Shadow")!.position.Y;
        z.TakeDamage(Zombie.DirectHit, 400); // the cone's 370, and 30 on to the body as it leaves
        lawn.Host.Step();
        Assert.True(z.gameObject.IsDestroyed);
        Assert.Equal(count, lawn.Board.theNumOfZombie);
        var cloud = Assert.Single(lawn.BoardObject.GetComponentsInChildren<SplatBurst>()).transform.position;
        Assert.Equal((x, foot + 1f), (cloud.X, cloud.Y));
        var next = Assert.Single(lawn.Board.zombieArray, g => g != null)!.GetComponent<Zombie>()!;
        Assert.True(next.theZombieType is >= ZombieType.Normal and <= ZombieType.Paper or >= ZombieType.PeaShooterZ and <= ZombieType.BucketNutZ, $"type {next.theZombieType}");
        Assert.Equal(3, next.theZombieRow);
        // The last argument is a precision: both values are rounded to one decimal place before
        // they are compared.
        Assert.Equal(x + 0.5f, next.transform.position.X, 1);
        var template = GameAPP.zombieTemplates[next.theZombieType]!;
        // An untouched copy from the same template supplies the full values that the draw scaled.
        var fresh = EngineObject.Instantiate(template).GetComponent<Zombie>()!;
        // Finds the one factor from 1 to 6 fifths that explains the health, cut to a whole number:
        // a full 270 with k = 6 gives 324. Both armours must then fit the same factor.
        int b = Enumerable.Range(1, 6).Single(k => (int)(fresh.theMaxHealth * (k / 5f)) == next.theMaxHealth);
        Assert.Equal((int)(fresh.theFirstArmorMaxHealth * (b / 5f)), next.theFirstArmorHealth);
        Assert.Equal((int)(fresh.theSecondArmorMaxHealth * (b / 5f)), next.theSecondArmorHealth);
    }
}
