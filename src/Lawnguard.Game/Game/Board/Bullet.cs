using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// A projectile: flies along its row (straight, dropping then rolling, or along its facing), leaves at
/// the screen edge, and on its first contact with a target of its row lets its kind decide the hit.
/// </summary>
public class Bullet : Component
{
    // Hits come many a second, on top of the shots and the music: at half volume, as the other
    // sounds of play, they leave the mix room.
    private const float HitVolume = 0.5f;

    /// <summary>0 straight, 1 dropping then rolling, 2 along its facing and hitting walkers of any row.</summary>
    public int theMovingWay;

    /// <summary>Fired by a walker: flies left and hits plants.</summary>
    public bool isZombieBullet;

    public int theBulletRow;
    public GameObject? zombie;
    public GameObject? torchWood;
    public int torchWoodNum;
    public float theExistTime;

    /// <summary>Damage of a hit; the shooter sets it.</summary>
    public int theBulletDamage = 20;

    /// <summary>Set on the first accepted contact; later ones are ignored.</summary>
    public bool hasHitTarget;

    /// <summary>Where the projectile was on its first frame.</summary>
    public Vector2 startPosition;

    /// <summary>A dropping projectile has reached the ground.</summary>
    public bool isLand;

    /// <summary>Falling speed of a dropping projectile, units per second.</summary>
    public float g = 2f;

    // The damage the template gave it, for a pooled projectile made new again.
    [NotState]
    private int madeDamage;

    protected override void Awake() => madeDamage = theBulletDamage;

    /// <summary>Every field back to what a projectile has when its template has just made it.</summary>
    protected void MakeNew()
    {
        (theMovingWay, isZombieBullet, theBulletRow, zombie, torchWood, torchWoodNum, theExistTime) = (0, false, 0, null, null, 0, 0f);
        (theBulletDamage, hasHitTarget, startPosition, isLand, g) = (madeDamage, false, default, false, 2f);
    }

    protected override void Start()
    {
        var p = transform.position;
        startPosition = new Vector2(p.X, p.Y);
        if (!isZombieBullet && theMovingWay == 0) PutShadowOnGround();
    }

    protected override void Update()
    {
        Move();
        var p = transform.position;
        if (p.Z != -1f) transform.position = new Vector3(p.X, p.Y, -1f);
        if (OffScreen()) Die();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (hasHitTarget) return;
        var target = other.gameObject;
        if (isZombieBullet)
        {
            if (!target.CompareTag("Plant") || target.GetComponent<Plant>()?.thePlantRow != theBulletRow) return;
            hasHitTarget = true;
            HitPlant(target);
            return;
        }
        if (!target.CompareTag("Zombie")) return;
        var zombie = target.GetComponent<Zombie>();
        if (zombie is null || (theMovingWay != 2 && zombie.theZombieRow != theBulletRow)) return;
        hasHitTarget = true;
        HitZombie(target);
    }

    /// <summary>A walker's projectile reached a plant of its row: the plant loses the damage.</summary>
    public virtual void HitPlant(GameObject plant)
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Splat, SoundId.SplatLast), HitVolume);
        var p = plant.GetComponent<Plant>();
        if (p is not null) p.thePlantHealth -= theBulletDamage;
        Die();
    }

    /// <summary>A plant's projectile reached a walker of its row.</summary>
    public virtual void HitZombie(GameObject zombie) { }

    /// <summary>The hit sound chosen by the walker's armour.</summary>
    public virtual void PlaySound(GameObject zombie)
    {
        var z = zombie.GetComponent<Zombie>();
        int second = z?.theSecondArmorType ?? 0, first = z?.theFirstArmorType ?? 0;
        if (second != 1 && first == 2)
        {
            GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.BucketHit, SoundId.BucketHitLast), HitVolume);
            return;
        }
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Splat, SoundId.SplatLast), HitVolume);
        if (second != 1 && first == 1) GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.ConeHit, SoundId.ConeHitLast), HitVolume);
    }

    /// <summary>Clears the projectile's slot in the board's list and destroys it (a pooled pea goes back to its pool).</summary>
    public void Die()
    {
        var list = GameAPP.board?.GetComponent<Board>()?.bulletArray;
        if (list is not null)
        {
            int at = Array.IndexOf(list, gameObject);
            if (at >= 0) list[at] = null;
        }
        Recycle(gameObject);
    }

    /// <summary>Makes the splash effect of a particle number where the projectile is; splashes come from a pool, as every hit makes one.</summary>
    protected void Splash(int particle)
    {
        var template = GameAPP.particleTemplates[particle];
        if (template is null) return;
        var p = transform.position;
        InstantiatePooled(template, p, GameAPP.board?.transform);
    }

    /// <summary>A straight shot's shadow runs along its row's ground line, below the shot.</summary>
    private void PutShadowOnGround()
    {
        var shadow = transform.Find("Shadow");
        var mouse = GameAPP.board?.GetComponent<Mouse>();
        if (shadow is null || mouse is null) return;
        var at = shadow.position;
        shadow.position = new Vector3(at.X, mouse.GetBoxYFromRow(theBulletRow), at.Z);
    }

    private void Move()
    {
        float dt = Time.deltaTime;
        if (isZombieBullet)
        {
            Advance(-6f * dt);
            return;
        }
        switch (theMovingWay)
        {
            case 0 or 2:
                Advance(6f * dt);
                break;
            case 1:
                Advance(2.5f * dt);
                if (!isLand) Drop(dt);
                break;
        }
    }

    /// <summary>Moves along the projectile's own right axis.</summary>
    private void Advance(float distance)
    {
        float degrees = transform.rotation;
        if (degrees == 0f)
        {
            // Almost every shot flies straight along its row.
            transform.position += new Vector3(distance, 0f, 0f);
            return;
        }
        float radians = degrees * MathF.PI / 180f;
        transform.position += new Vector3(MathF.Cos(radians) * distance, MathF.Sin(radians) * distance, 0f);
    }

    /// <summary>Lowers the projectile while its shadow (the part seen on the ground) grows and keeps its height.</summary>
    private void Drop(float dt)
    {
        transform.position -= new Vector3(0f, g * dt, 0f);
        if (transform.Find(ProjectileTemplates.Shadow) is { } shown)
        {
            shown.localScale += new Vector3(10f * dt, 10f * dt, 0f);
            shown.position += new Vector3(0f, g * dt, 0f);
        }
        g += 10f * dt;
        if (transform.position.Y < startPosition.Y - 0.6f) isLand = true;
    }

    private bool OffScreen()
    {
        var camera = Camera.Main;
        if (camera is null) return false;
        var s = camera.WorldToScreenPoint(transform.position);
        return s.X < 0f || s.Y < 0f || s.X > Camera.ScreenWidth || s.Y > Camera.ScreenHeight;
    }
}
