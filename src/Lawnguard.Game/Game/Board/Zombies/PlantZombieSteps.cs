using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies;

/// <summary>The bite, the head loss and the shooting that the plant-carrying walkers share.</summary>
public static class PlantZombieSteps
{
    /// <summary>How far below a walker's shot's own position its picture is shown.</summary>
    public const float PictureDrop = 0.5f;

    /// <summary>
    /// Counts down to the next shot, only with the head on and while the game is being played; when it
    /// runs out it starts again at <paramref name="interval"/> ± 0.1 s and the "shoot" animation starts.
    /// </summary>
    public static void ShootTimer(Zombie z, ref float countDown, float interval)
    {
        if (z.theStatus != 0 || GameAPP.theGameStatus != GameStatus.Playing) return;
        countDown -= Time.deltaTime;
        if (countDown >= 0) return;
        countDown = interval + Rng.Range(-0.1f, 0.1f);
        z.anim?.Play("shoot");
    }

    /// <summary>
    /// One shot of <paramref name="type"/> at the "Muzzle" under the "Zombie_head" marker moved by
    /// <paramref name="offset"/>, flying left at the plants of the walker's row; nothing when headless.
    /// </summary>
    public static GameObject? Fire(Zombie z, Vector2 offset, int type, int damage)
    {
        if (z.theStatus != 0) return null;
        var muzzle = z.transform.FindDescendant("Zombie_head")?.Find("Muzzle");
        var factory = (z.board != null ? z.board.gameObject : GameAPP.board)?.GetComponent<CreateBullet>();
        if (muzzle is null || factory is null) return null;
        var at = muzzle.position;
        var shot = factory.SetBullet(at.X + offset.X, at.Y + offset.Y, z.theZombieRow, type, 0);
        if (shot is null) return null;
        ShowLow(z, shot);
        var bullet = shot.GetComponent<Bullet>()!;
        bullet.isZombieBullet = true;
        bullet.theBulletDamage = damage;
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return shot;
    }

    // The picture sits below the shot's own point; the trigger rides at the plants' middle so it meets
    // them, though the head that fires it stands higher than any plant, and the shadow runs on the ground.
    private static void ShowLow(Zombie z, GameObject shot)
    {
        if (shot.transform.Find(ProjectileTemplates.Picture) is { } picture) picture.localPosition -= new Vector3(0f, PictureDrop, 0f);
        float ground = (z.transform.Find("Shadow") ?? z.transform).position.Y;
        if (shot.GetComponent<Collider2D>() is { } trigger) trigger.offset = new Vector2(0f, ground + 0.5f - shot.transform.position.Y);
        if (shot.transform.Find("Shadow") is { } shadow) shadow.position = shadow.position with { Y = ground };
    }

    /// <summary>
    /// One bite: as the plain walker's, except that with no living target it only returns (the attack
    /// animation is left alone) and a bite on a nut makes its sound but no particle.
    /// </summary>
    public static void Bite(Zombie z)
    {
        if (z.theStatus == 1) return;
        if (z.theTargetPlant == null || z.theTargetPlant.GetComponent<Plant>() is not { } plant) return;
        GameAPP.PlaySound(plant.isNut ? SoundId.ChompNut : LooksRng.RangeInclusive(SoundId.Chomp, SoundId.ChompLast), 0.5f);
        plant.FlashOnce();
        if (plant.isAshy) return;
        plant.thePlantHealth -= z.theAttackDamage;
        if (plant.thePlantHealth <= 0) GameAPP.PlaySound(SoundId.Gulp, 0.5f);
    }

    /// <summary>The plant head is gone: the walker turns headless, with no falling head and no sound.</summary>
    public static void LosePlantHead(Zombie z)
    {
        z.theStatus = 1;
        z.isLoseHead = true;
        var t = z.transform;
        var heads = new List<GameObject>();
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.CompareTag("ZombieHead")) heads.Add(t.GetChild(i).gameObject);
        foreach (var head in heads) EngineObject.Destroy(head);
    }
}
