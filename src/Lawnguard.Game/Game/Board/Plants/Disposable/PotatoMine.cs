using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.Disposable;

/// <summary>
/// The potato mine: lies buried for about 15 s, rises, and from then on blows up the first walker of
/// its row that touches it. While armed it blinks faster the closer the nearest walker is.
/// </summary>
public class PotatoMine : Plant
{
    /// <summary>Armed: risen and not yet exploded.</summary>
    public bool isAready;

    /// <summary>Seconds until the mine starts to rise.</summary>
    public float riseCountDown = 15f;

    /// <summary>The result of the last nearest-walker search.</summary>
    public GameObject? nearestZombie;

    /// <summary>Seconds between two blinks while armed.</summary>
    public float flashInterval = 3f;

    /// <summary>Seconds since the last blink.</summary>
    public float flashTime;

    /// <summary>The explosion has happened and removal is scheduled.</summary>
    public bool isActive;

    /// <summary>Damage of the potato blast to each walker of the row within its reach.</summary>
    public const int BlastDamage = 1800;

    private bool deathSeen;

    protected override void Start()
    {
        base.Start();
        riseCountDown = Rng.Range(riseCountDown - 1f, riseCountDown + 1f);
    }

    protected override void Update()
    {
        CountDownRise();
        PlantUpdate();
        MouseUpdate();
        SetFlash();
        if (!isAready) return;
        flashTime += Time.deltaTime;
        if (flashTime <= flashInterval) return;
        flashTime = 0f;
        anim?.Play("flash");
        Log.Debug("闪烁一次"); // one line a blink: only in a verbose log
    }

    /// <summary>Runs the rise countdown one frame; once it is out the mine is told to rise on every frame.</summary>
    protected void CountDownRise()
    {
        if (riseCountDown > 0f) riseCountDown -= Time.deltaTime;
        if (riseCountDown > 0f) return;
        riseCountDown = 0f;
        anim?.SetTrigger("rise");
    }

    /// <summary>Called by an animation of the template: the plant is removed 2 s later.</summary>
    public virtual void AnimMeshed() => Invoke(nameof(Die), 2f);

    /// <summary>The nearest walker of the row, intact and not behind the mine, or none.</summary>
    public virtual GameObject? GetNearestZombie()
    {
        nearestZombie = null;
        if (board is null) return null;
        float best = float.MaxValue;
        var at = transform.position;
        foreach (var walker in board.Walkers)
        {
            if (walker == null || walker.transform.position.X < at.X) continue;
            var zombie = walker.GetComponent<Zombie>();
            if (zombie is null || zombie.theZombieRow != thePlantRow || zombie.theStatus != 0) continue;
            float distance = Vector3.Distance(walker.transform.position, at);
            if (distance >= best) continue;
            nearestZombie = walker;
            best = distance;
        }
        return nearestZombie;
    }

    /// <summary>The rise animation's start: the dig sound, bites no longer hurt, the dirt flies.</summary>
    public void AnimStartRise()
    {
        GameAPP.PlaySound(SoundId.MineRise, 0.5f);
        isAshy = true;
        Effect(ParticleType.PotatoRise, new Vector3(0f, 0.5f, 0f));
    }

    /// <summary>The rise animation's end: the mine is armed.</summary>
    public void AnimRiseOver() => isAready = true;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        var target = other.gameObject;
        if (!target.CompareTag("Zombie") || !isAready) return;
        var zombie = target.GetComponent<Zombie>();
        if (zombie is null || zombie.theZombieRow != thePlantRow || zombie.theStatus != 0) return;
        isAready = false;
        Explode();
        Effect(ParticleType.PotatoBurst, new Vector3(0f, 1f, 0f));
        GameAPP.PlaySound(SoundId.PotatoBlast, 0.5f);
        ScreenShake.shakeDuration = 0.15f;
        if (isActive) return;
        Invoke(nameof(DelayDie), 0.2f);
        isActive = true;
    }

    /// <summary>Removes the mine after its explosion.</summary>
    public void DelayDie() => Die();

    /// <summary>The potato blast: every walker of the mine's row within 1 of it.</summary>
    public void Explode() => Blast(this, new Vector2(transform.position.X, transform.position.Y), 1f, BlastDamage);

    /// <summary>A potato blast of <paramref name="damage"/> to every walker of the plant's row touching the circle.</summary>
    public static void Blast(Plant plant, Vector2 centre, float radius, int damage)
    {
        foreach (var collider in Physics2D.OverlapCircleAll(centre, radius))
        {
            if (!collider.gameObject.CompareTag("Zombie")) continue;
            var zombie = collider.gameObject.GetComponent<Zombie>();
            if (zombie is not null && zombie.theZombieRow == plant.thePlantRow) zombie.TakeDamage(Zombie.Blast, damage);
        }
    }

    /// <summary>The blink interval: slow with no walker near, quicker as the nearest comes closer.</summary>
    public void SetFlash()
    {
        var nearest = GetNearestZombie();
        float d = nearest is null ? float.PositiveInfinity : nearest.transform.position.X - transform.position.X;
        flashInterval = d > 6f ? 6f : d < 1f ? 0.2f : d * 0.5f;
    }

    /// <summary>
    /// True on the first call only: a mine that is shovelled and eaten in one frame leaves its death
    /// effect (suns, the potato spray) once.
    /// </summary>
    protected bool FirstDeath()
    {
        if (deathSeen) return false;
        deathSeen = true;
        return true;
    }

    /// <summary>A particle effect of a number at an offset from the mine, under the board.</summary>
    protected void Effect(int particle, Vector3 offset)
    {
        var template = GameAPP.particleTemplates[particle];
        var parent = board?.transform ?? GameAPP.board?.transform;
        if (template is not null) Instantiate(template, transform.position + offset, parent);
    }
}
