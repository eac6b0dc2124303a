using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.Other;

/// <summary>
/// The giant wall-nut two wall-nuts make: it rolls right along its row (its body carries the speed),
/// crushes each walker of the row it meets once and is gone past the right edge of the view. It is
/// no standing plant: no health check, no pointer, no box of its own.
/// </summary>
public class BigWallNut : Plant
{
    /// <summary>Blast damage of a crush.</summary>
    public const int CrushDamage = 1800;

    /// <summary>The walkers already crushed.</summary>
    public List<GameObject> zombie = new();

    protected override void Start() => GameAPP.PlaySound(SoundId.NutRoll, 0.5f);

    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera is not null && camera.WorldToViewportPoint(transform.position).X > 1f) Destroy(gameObject);
    }

    protected override void FixedUpdate() { }

    /// <summary>A walker of the row meeting the nut for the first time is crushed.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Zombie") || other.gameObject.GetComponent<Zombie>() is not { } walker) return;
        if (walker.theZombieRow != thePlantRow || zombie.Contains(other.gameObject)) return;
        zombie.Add(other.gameObject);
        walker.TakeDamage(Zombie.Blast, CrushDamage);
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Crush, SoundId.CrushLast), 0.5f);
        ScreenShake.shakeDuration = 0.02f;
    }
}
