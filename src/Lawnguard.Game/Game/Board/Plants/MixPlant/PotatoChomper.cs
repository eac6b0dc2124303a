using System.Numerics;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>
/// The potato-chomper: after each swallow it plants an armed potato mine in the box to its right,
/// and it blows up the walkers beside it when it dies, however it dies.
/// </summary>
public class PotatoChomper : Chomper
{
    /// <summary>Blast damage of its death.</summary>
    public const int BlastDamage = 1800;

    /// <summary>A very short reach: 0.25 to 0.75 right of the foot, 0 to 1 above it.</summary>
    public override void SetAttackRange() => AttackBox(0.5f, new Vector2(0.5f, 1f));

    public override void Swallow()
    {
        base.Swallow();
        Invoke(nameof(CreateMine), 0.5f);
    }

    /// <summary>A potato mine in the box to the right, risen at once; a taken box gives what placement gives.</summary>
    public void CreateMine()
    {
        var placed = board?.gameObject.GetComponent<CreatePlant>()?.SetPlant(thePlantColumn + 1, thePlantRow, PlantType.PotatoMine);
        if (placed?.GetComponent<PotatoMine>() is { } mine) mine.riseCountDown = 0f;
    }

    /// <summary>Every walker of the row within 1 of the plant takes a blast of 1800.</summary>
    public void Explode() => PotatoNut.BlastAround(this, BlastDamage);

    /// <summary>The blast, the potato burst, a sound and a shake, then the removal.</summary>
    public override void Die()
    {
        Explode();
        var at = transform.position;
        if (GameAPP.particleTemplates[ParticleType.PotatoBurst] is { } burst && board is not null)
            Instantiate(burst, new Vector3(at.X, at.Y + 1.5f, at.Z), board.transform);
        GameAPP.PlaySound(SoundId.PotatoBlast, 0.5f);
        ScreenShake.shakeDuration = 0.15f;
        base.Die();
    }
}
