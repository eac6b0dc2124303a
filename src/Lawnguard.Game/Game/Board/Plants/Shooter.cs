using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants;

/// <summary>
/// A plant that shoots along its row: when its countdown runs out with a walker ahead in the row it
/// plays "shoot", and the animation fires the projectiles at its shooting frames.
/// </summary>
public class Shooter : Plant
{
    protected override void Update()
    {
        PlantShootUpdate();
        base.Update();
    }

    /// <summary>The first walker in list order that stands in this row, on screen, right of the plant.</summary>
    public override GameObject? SearchZombie() => FindTarget(this);

    /// <summary>Counts down; when it runs out it restarts and, with a target in sight, plays "shoot".</summary>
    public override void PlantShootUpdate()
    {
        if (!ShotDue(this)) return;
        if (SearchZombie() is null) return;
        Log.Debug("攻击预备"); // one line per shot: only in a verbose log, so a long level does not flood it
        anim?.Play("shoot");
    }

    /// <summary>
    /// Runs the plant's shot countdown one frame; true when it ran out (it is then restarted at the
    /// interval ± 0.1 s, target or not).
    /// </summary>
    public static bool ShotDue(Plant plant)
    {
        plant.thePlantAttackCountDown -= Time.deltaTime;
        if (plant.thePlantAttackCountDown >= 0f) return false;
        plant.thePlantAttackCountDown = plant.thePlantAttackInterval + Rng.Range(-0.1f, 0.1f);
        return true;
    }

    /// <summary>The shooters' target search, shared with the plants that shoot from other families.</summary>
    public static GameObject? FindTarget(Plant plant)
    {
        var camera = Camera.Main;
        if (plant.board is null || camera is null) return null;
        float plantX = plant.transform.position.X;
        foreach (var walker in plant.board.Walkers)
        {
            if (walker == null) continue;
            var zombie = walker.GetComponent<Zombie>();
            if (zombie is null || zombie.theZombieRow != plant.thePlantRow) continue;
            var at = walker.transform.position;
            if (camera.WorldToScreenPoint(at).X < Camera.ScreenWidth && at.X > plantX) return walker;
        }
        return null;
    }

    /// <summary>
    /// Fires one projectile from the world position of <paramref name="muzzle"/>, shifted right by
    /// <paramref name="offsetX"/>, in the plant's row, moving the <paramref name="movingWay"/> given, and gives it its damage.
    /// </summary>
    public static GameObject? Fire(Plant plant, Transform? muzzle, float offsetX, int bulletType, int damage, int movingWay = 0)
    {
        var factory = plant.board?.gameObject.GetComponent<CreateBullet>();
        if (muzzle is null || factory is null) return null;
        Vector3 at = muzzle.position;
        var bullet = factory.SetBullet(at.X + offsetX, at.Y, plant.thePlantRow, bulletType, movingWay);
        var component = bullet?.GetComponent<Bullet>();
        if (component is not null) component.theBulletDamage = damage;
        return bullet;
    }

    /// <summary>
    /// Fires a super-cherry as <see cref="Fire"/> does: it deals nothing itself, and the small blast it makes where
    /// it hits deals the plant's <see cref="PlantValues.splash"/>.
    /// </summary>
    public static GameObject? FireSuperCherry(Plant plant, Transform? muzzle, float offsetX)
    {
        var bullet = Fire(plant, muzzle, offsetX, BulletType.SuperCherry, SuperCherryBullet.HitDamage);
        if (bullet?.GetComponent<SuperCherryBullet>() is { } cherry) cherry.shooter = plant.Values;
        return bullet;
    }
}
