using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>
/// The pea-mine: a potato mine that rises twice as fast, shoots potatoes along its row more often the
/// nearer the walkers come, and sprays 36 potatoes all round when it dies.
/// </summary>
public class PeaMine : PotatoMine
{
    protected override void Update()
    {
        // The potato mine's own step counts the rise down once more: the pea-mine rises in half the time.
        CountDownRise();
        base.Update();
        SetInterval();
        PlantShootUpdate();
    }

    /// <summary>The shot interval: 1.5 s with no walker within 6, falling linearly to 0.5 s at distance 1.</summary>
    public void SetInterval()
    {
        var nearest = GetNearestZombie();
        float d = nearest is null ? float.PositiveInfinity : nearest.transform.position.X - transform.position.X;
        if (d > 6f) thePlantAttackInterval = 1.5f;
        else if (d < 1f) thePlantAttackInterval = 0.5f;
        else
        {
            thePlantAttackInterval = 1.5f - Math.Min((6f - d) / 5f, 1f);
            Log.Debug("thePlantAttackInterval");
        }
    }

    public override GameObject? SearchZombie() => Shooter.FindTarget(this);

    /// <summary>
    /// The shooters' countdown, buried or not. An armed mine plays "shoot"; one still under ground or
    /// climbing out fires at once, so its mound and its rise are not cut short.
    /// </summary>
    public override void PlantShootUpdate()
    {
        if (!Shooter.ShotDue(this) || SearchZombie() is null) return;
        Log.Debug("攻击预备");
        if (isAready) anim?.Play("shoot");
        else AnimShoot();
    }

    /// <summary>Where the barrel's mouth sits: on the dark lamp, which rides on the body.</summary>
    public const string Muzzle = "body/" + MineTemplates.DarkLamp + "/Shoot";

    /// <summary>A potato of the plant's damage (20) from the barrel's mouth; called by the "shoot" animation.</summary>
    public GameObject? AnimShoot()
    {
        var muzzle = transform.Find(Muzzle);
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Shooter.Fire(this, muzzle, 0.1f, BulletType.Potato, Values.damage);
    }

    /// <summary>36 potatoes in all directions, then the plant is removed.</summary>
    public override void Die()
    {
        if (FirstDeath()) Spray();
        base.Die();
    }

    private void Spray()
    {
        var factory = board?.gameObject.GetComponent<CreateBullet>();
        if (factory is null) return;
        var at = transform.position;
        for (int a = 0; a < 360; a += 10)
        {
            var potato = factory.SetBullet(at.X, at.Y, thePlantRow, BulletType.Potato, 2);
            if (potato is null) return;
            Turn(potato.transform, a - 90f);
        }
    }

    // The shot flies along its facing; its picture is put back where it was and kept upright.
    private static void Turn(Transform potato, float degrees)
    {
        var picture = potato.Find(ProjectileTemplates.Picture);
        var seen = picture?.position ?? Vector3.Zero;
        potato.rotation = degrees;
        potato.Find("Shadow")?.gameObject.SetActive(false); // no ground line to stand on in flight across rows
        if (picture is null) return;
        picture.position = seen;
        picture.rotation = -MathF.Sin(degrees * MathF.PI / 360f);
    }
}
