using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies.Armored;

/// <summary>
/// The random walker: looks like a cone walker, but when its cone is knocked off it vanishes in a puff
/// and a random walker, at a random fifth of its strength up to six fifths, walks on in its place.
/// </summary>
public class RandomZombie : ConeZombie
{
    public override void FirstArmorBroken() =>
        theFirstArmorBroken = WearArmor(theFirstArmor, theFirstArmorHealth, theFirstArmorMaxHealth, theFirstArmorBroken, SpriteId.RandomCone2, SpriteId.RandomCone3);

    /// <summary>The cone falls and another walker takes this one's place.</summary>
    public override void FirstArmorFall()
    {
        int type = Rng.Range(0, 2) == 1 ? Rng.RangeInclusive(ZombieType.Normal, ZombieType.Paper) : Rng.RangeInclusive(ZombieType.PeaShooterZ, ZombieType.BucketNutZ);
        var factory = (board != null ? board.gameObject : GameAPP.board)?.GetComponent<CreateZombie>();
        var next = factory?.SetZombie(0, theZombieRow, type, transform.position.X + 0.5f)?.GetComponent<Zombie>();
        if (next is not null) Scale(next, Rng.RangeInclusive(1, 6) / 5f);
        base.FirstArmorFall();
        var cloud = GameAPP.particleTemplates[ParticleType.RandomCloud];
        var foot = transform.Find("Shadow")?.position ?? transform.position;
        if (cloud is not null) Instantiate(cloud, new Vector3(transform.position.X, foot.Y + 1f, 0f), board?.transform ?? GameAPP.board?.transform);
        Die(Removed);
    }

    // Every health and armour figure times the factor; whole-number fields drop the fraction.
    private static void Scale(Zombie z, float factor)
    {
        z.theHealth *= factor;
        z.theMaxHealth = (int)(z.theMaxHealth * factor);
        z.theFirstArmorHealth = (int)(z.theFirstArmorHealth * factor);
        z.theFirstArmorMaxHealth = (int)(z.theFirstArmorMaxHealth * factor);
        z.theSecondArmorHealth = (int)(z.theSecondArmorHealth * factor);
        z.theSecondArmorMaxHealth = (int)(z.theSecondArmorMaxHealth * factor);
    }

    public override void PlayEatSound() => PlantZombieSteps.Bite(this);
}
